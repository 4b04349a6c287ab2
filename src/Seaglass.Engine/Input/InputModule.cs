namespace Seaglass.Engine;

/// <summary>Starts each frame's input before any other module or behaviour reads it.</summary>
internal sealed class InputModule : EngineModule
{
    public override int Order => int.MinValue;

    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input) Engine.Input.BeginFrame();
    }
}
