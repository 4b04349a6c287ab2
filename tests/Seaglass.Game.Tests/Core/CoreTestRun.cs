namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Successive starts of the game over one data folder and one content folder, each start a fresh engine.</summary>
internal sealed class CoreTestRun : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "seaglass-core-" + Guid.NewGuid().ToString("N"));
    private Engine? _engine;

    public CoreTestRun(params string[] supported)
    {
        Directory.CreateDirectory(Path.Combine(ContentRoot, "Settings"));
        var list = string.Join(", ", supported.Select(s => $"\"{s}\""));
        WriteContent("Settings/LocalizationData.json",
            $"{{ \"defaultLanguage\": \"English\", \"SystemLanguageAsDefault\": true, \"supportedLanguages\": [{list}] }}");
    }

    public string ContentRoot => Path.Combine(_root, "content");

    public Engine Engine => _engine ?? throw new InvalidOperationException("not started");

    public void WriteContent(string path, string text) => File.WriteAllText(Path.Combine(ContentRoot, path), text);

    /// <summary>Quits the running start, if any, and starts again on a device set to the locale name (LANG).</summary>
    public Engine Start(string deviceLocale)
    {
        Stop();
        _engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = ContentRoot, DataDir = Path.Combine(_root, "data") });
        SetDevice(deviceLocale);
        return _engine;
    }

    public void SetDevice(string deviceLocale) =>
        DeviceLanguage.UseEnvironment(name => name == "LANG" ? deviceLocale : null);

    public void Stop()
    {
        if (_engine is null) return;
        _engine.Prefs.Save();
        _engine.Dispose();
        _engine = null;
    }

    public void Dispose()
    {
        _engine?.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
