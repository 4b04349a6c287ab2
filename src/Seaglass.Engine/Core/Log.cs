namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's logger; with no engine it writes to standard error.</summary>
public static class Log
{
    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs a warning once per key for the current engine.</summary>
    public static void WarningOnce(string key, string text)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null) SafeConsole.Error(text);
        else engine.Logger.Once(LogLevel.Warning, key, text);
    }

    public static void Write(LogLevel level, string text)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null)
        {
            if (level >= LogLevel.Warning) SafeConsole.Error(text);
            return;
        }
        engine.Logger.Write(level, text);
    }
}
