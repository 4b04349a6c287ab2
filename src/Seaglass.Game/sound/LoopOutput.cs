namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Where new loops are routed: the output group of the aquarium controller while an aquarium is loaded. The aquarium
/// sets <see cref="MuteGroup"/> to its group's lookup; without one, loops go to the master group.
/// </summary>
public static class LoopOutput
{
    private static readonly PerEngine<Holder> s_holder = new();

    public static Func<AudioGroup?>? MuteGroup
    {
        get => s_holder.Value.Lookup;
        set => s_holder.Value.Lookup = value;
    }

    private sealed class Holder
    {
        public Func<AudioGroup?>? Lookup;
    }
}
