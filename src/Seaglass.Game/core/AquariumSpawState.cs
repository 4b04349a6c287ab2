namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>The game state's run-wide slots, kept per engine so that each engine is a fresh run.</summary>
internal sealed class AquariumSpawState : EngineModule
{
    public static AquariumSpawState Current => Engine.Current.Module<AquariumSpawState>();

    public AquariumSpaw? Instance { get; set; }

    public bool IsShuttingDown { get; set; }
}
