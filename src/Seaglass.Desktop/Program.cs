namespace Seaglass.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Seaglass");
        return 0;
    }
}
