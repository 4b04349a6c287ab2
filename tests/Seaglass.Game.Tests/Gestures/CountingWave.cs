namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Game.AquariumScene;

/// <summary>A wave that counts its splashes.</summary>
public sealed class CountingWave : TriggerInputWave
{
    public int Waves { get; private set; }

    public override void Wave() => Waves++;
}
