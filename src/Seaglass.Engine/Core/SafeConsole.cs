namespace Seaglass.Engine;

/// <summary>Console lines that never end the game: a line the console cannot take (a full disk, a closed pipe) is dropped.</summary>
public static class SafeConsole
{
    public static void Out(string text) => TryWriteLine(Console.Out, text);

    public static void Error(string text) => TryWriteLine(Console.Error, text);

    /// <summary>True when the line was written.</summary>
    public static bool TryWriteLine(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            return false;
        }
    }

    public static bool IsWriteFault(Exception e) =>
        e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException;
}
