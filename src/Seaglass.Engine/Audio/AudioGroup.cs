namespace Seaglass.Engine;

/// <summary>A named output group of the mixer: sources routed to it are scaled by its gain and silenced by its mute, and by those of its parents.</summary>
public sealed class AudioGroup
{
    private float _gain = 1f;

    internal AudioGroup(string name, AudioGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioGroup? Parent { get; }

    /// <summary>Gain 0..1; values outside are clamped.</summary>
    public float Gain
    {
        get => _gain;
        set => _gain = float.IsFinite(value) ? MathUtil.Clamp01(value) : 1f;
    }

    public bool Mute { get; set; }

    /// <summary>Gain after this group's and its parents' gains and mutes.</summary>
    public float EffectiveGain
    {
        get
        {
            var g = 1f;
            for (var x = this; x is not null; x = x.Parent)
            {
                if (x.Mute) return 0f;
                g *= x.Gain;
            }
            return g;
        }
    }

    public override string ToString() => $"AudioGroup({Name})";
}
