namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Places a payoff picture's water element ("foreground0") at <see cref="yPos"/>, or off screen at <see cref="yOffScreen"/> when that is not 0.</summary>
public class Water2DView : View
{
    public const string WaterObjectName = "foreground0";

    public float yPos;
    public float yOffScreen;
    public Vector3 initPos;
    public GameObject? water;

    private bool _placed;

    protected override void Start()
    {
        base.Start();
        Place();
    }

    /// <summary>
    /// Places the water once, whoever asks first: its own start, or a payoff that starts earlier in the same frame and
    /// must read <see cref="initPos"/> before this component's start has run.
    /// </summary>
    public void Place()
    {
        if (_placed) return;
        _placed = true;
        water = GameObject.Find(WaterObjectName);
        if (water is null)
        {
            Log.Error($"Water2DView '{Name}': no \"{WaterObjectName}\" in the scene");
            return;
        }
        var own = Transform.Position;
        water.Transform.Position = new Vector3(own.X, yPos, own.Z);
        initPos = water.Transform.Position;
        if (yOffScreen != 0f) water.Transform.Position = new Vector3(initPos.X, yOffScreen, initPos.Z);
    }

    protected override void OnDestroy()
    {
        Log.Info("Water2DView destroy");
        base.OnDestroy();
    }
}
