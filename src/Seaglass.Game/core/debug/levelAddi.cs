namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Writes one log line when it wakes.</summary>
public sealed class levelAddi : Behaviour
{
    protected override void Awake() => Log.Info("Wake me up before you GOGO");
}
