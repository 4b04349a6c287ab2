namespace Seaglass.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args.Contains("core")) CoreBench.Run();
        if (args.Length == 0 || args.Contains("physics")) PhysicsBench.Run();
        return 0;
    }
}
