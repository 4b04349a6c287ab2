namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>A settings asset that the first <see cref="AppSettings"/> of a run runs once, at start-up.</summary>
public abstract class AppSettingsPlugin : EngineObject
{
    public abstract void ApplicationDidFinishLaunching();
}
