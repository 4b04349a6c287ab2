namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>One smoke or bubble puff: each physics step it drifts, grows and fades, and goes once above <see cref="destroyAtY"/> (0: never).</summary>
public class SmokeView : View
{
    public SpriteRenderer? sprite;
    public float destroyAtY;
    public Vector3 modifyScaleOverTime = new(0.002f, 0.002f, 0.002f);
    public Vector3 modifyLocationOverTime;
    public float alphaFadeStep = 0.01f;

    protected override void Start()
    {
        base.Start();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        Transform.LocalPosition += modifyLocationOverTime;
        Transform.LocalScale += modifyScaleOverTime;
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(sprite.Color.A - alphaFadeStep);
        if (destroyAtY != 0f && Transform.Position.Y > destroyAtY) Destroy(GameObject);
    }
}
