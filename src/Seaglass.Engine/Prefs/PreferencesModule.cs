namespace Seaglass.Engine;

/// <summary>Flushes the engine's preferences when the game quits, after behaviours have had their last word.</summary>
internal sealed class PreferencesModule : EngineModule
{
    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Quit) Engine.Prefs.Save();
    }
}
