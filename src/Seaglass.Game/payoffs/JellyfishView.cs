namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// A jellyfish obstacle of the cave dive: bobs by <see cref="speed"/> a frame within <see cref="maxY"/> of where it
/// started, never moves faster than <see cref="MaxSpeed"/> when pushed, becomes MOVING at its first collision for good,
/// and carries the colour material that a paint trail takes.
/// </summary>
public class JellyfishView : View, IPaintingJelly
{
    public const float MaxSpeed = 2000f;

    public enum State
    {
        IDLE = 0,
        MOVED = 1,
        MOVING = 2,
    }

    public Vector2 offPos;
    public List<Material> colorMaterial = new();
    public int currentMaterialIndex;
    public float animationTime = 1f;
    public Draggable? draggable;
    public Vector3 initPos;
    public State viewState;
    public int dir = 1;
    public float speed;
    public bool isEnabled;
    public float maxY;
    public InputDetectable? input;
    public float idleTime;
    public Vector3 prevPos;
    public Vector3 avgVelo;
    public float vsense = 0.6f;
    public bool isBackgroundJelly;
    public IEventDispatcher? dispatcher;

    protected override void Start()
    {
        base.Start();
        dispatcher = GameScene.BOARD.contextDispatcher;
        input = GetComponent<InputDetectable>();
        initPos = Transform.Position;
        prevPos = initPos;
        viewState = State.IDLE;
    }

    protected override void Update()
    {
        if (GetComponent<Rigidbody>() is { } body && body.Velocity.Length() > MaxSpeed)
            body.Velocity = Vector3.Normalize(body.Velocity) * MaxSpeed;
        var y = Transform.Position.Y;
        if (y > initPos.Y + maxY || y < initPos.Y - maxY) dir = -dir;
        Transform.Position += new Vector3(0f, speed * dir, 0f);
        if (viewState == State.IDLE && Transform.Find("Paint") is { } paint)
        {
            paint.SetParent(null, true);
            Destroy(paint.GameObject);
        }
        var position = Transform.Position;
        avgVelo = avgVelo * (1f - vsense) + (position - prevPos) * vsense;
        prevPos = position;
    }

    public override void OnCollisionEnter(Collision collision) => viewState = State.MOVING;

    public Material? GetNextMaterial() =>
        currentMaterialIndex >= 0 && currentMaterialIndex < colorMaterial.Count ? colorMaterial[currentMaterialIndex] : null;

    /// <summary>Swims back to where it started; scene data may call it.</summary>
    [Callable]
    public void AnimateIn()
    {
        if (!isEnabled) return;
        Tweening.DefaultEase = Ease.OutSine;
        Transform.MoveTo(initPos, animationTime);
        if (GetComponent<Renderer>() is { } r) r.Enabled = true;
    }

    /// <summary>Never subscribed: a press would stop the jelly.</summary>
    public void OnDown(IEvent evt)
    {
        viewState = State.MOVING;
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Never subscribed: a release would throw the jelly with its recent motion.</summary>
    public void OnRelease(IEvent evt)
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = avgVelo * 20f;
    }

    /// <summary>The pointer's world point at the jelly's own depth; no caller.</summary>
    public Vector3 CalculateNewPosition()
    {
        var camera = GameBoardCamera.main;
        if (camera is null) return Transform.Position;
        var m = Input.MousePosition;
        return camera.ScreenToWorldPoint(new Vector3(m.X, m.Y, Transform.Position.Z - camera.Transform.Position.Z));
    }

    public void init()
    {
    }

    public void Paint()
    {
    }
}
