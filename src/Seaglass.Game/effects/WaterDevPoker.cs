namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: simulates an impact on its water every <see cref="interval"/> seconds, sweeping across it.</summary>
public class WaterDevPoker : Behaviour
{
    public Water2D? water;
    public float interval = 1.2f;

    private float _next;
    private int _count;

    protected override void Update()
    {
        if (water is null || !water.IsBuilt || Time.TimeSinceLevelLoad < _next) return;
        _next = Time.TimeSinceLevelLoad + interval;
        var x = water.Transform.Position.X + (_count++ % 5 - 2) * water.width * 0.18f;
        var top = water.Transform.Position.Y + water.height * 0.5f;
        water.SimulateCollision(new Vector3(x, top, 0f), false, _count % 2 == 0);
    }
}
