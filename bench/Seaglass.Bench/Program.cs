namespace Seaglass.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them; "list" names them; "soak" plays the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // As the desktop program does, so memory figures are the game's.
        Seaglass.Desktop.Platform.NativeHeap.GiveBackBigBuffers();
        if (args.Length == 1 && args[0] == "list")
        {
            foreach (var b in Benchmarks.All) Console.WriteLine($"{b.Name,-16} {b.Description}");
            return 0;
        }
        if (args.Length >= 1 && args[0] == "soak") return Soak.Play(args.Skip(1).ToArray());
        var chosen = new List<Benchmark>();
        foreach (var name in args)
        {
            if (Benchmarks.Find(name) is not { } b)
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; try 'list'");
                return 2;
            }
            chosen.Add(b);
        }
        foreach (var b in chosen.Count == 0 ? Benchmarks.All : chosen) b.Run();
        return 0;
    }
}
