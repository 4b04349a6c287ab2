namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Placed in scenes; does nothing.</summary>
public sealed class ChangeMaterialAfterLoading : Behaviour
{
}
