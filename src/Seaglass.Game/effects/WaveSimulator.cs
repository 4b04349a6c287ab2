namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>The bobbing wave driver of a <see cref="Water"/>: its world y swings around its start height with game time.</summary>
public class WaveSimulator : Behaviour
{
    public float WaveSpeed;
    public float WaveHeight;
    public float OriginalY;

    private bool _hasOrigin;

    protected override void Start() => KeepOrigin();

    protected override void FixedUpdate()
    {
        KeepOrigin();
        var p = Transform.Position;
        p.Y = OriginalY + MathF.Sin(Time.TimeSinceStart * WaveSpeed) * WaveHeight;
        Transform.Position = p;
    }

    private void KeepOrigin()
    {
        if (_hasOrigin) return;
        OriginalY = Transform.Position.Y;
        _hasOrigin = true;
    }
}
