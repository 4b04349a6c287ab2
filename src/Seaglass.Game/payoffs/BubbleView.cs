namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// A coin bubble of the boat race: scrolls and bobs (turning 200 units from where it started), reports itself
/// missed every step while left of <see cref="missX"/>, and pops once on its first contact, sparkling 1.5 s before it goes.
/// </summary>
public class BubbleView : ScrollingPropView
{
    public const float BobSpeed = 0.2f;
    public const float BobRange = 200f;
    public const float SparkleSeconds = 1.5f;
    public const string BubbleObjectName = "bubbleObject";

    public ParticleSystem? starsSystem;
    public Vector3 initPos;
    public int dir = 1;
    public bool dontDelete;

    /// <summary>World x left of which the bubble counts as missed: the left edge of the race's view.</summary>
    public float missX;

    public override void initWithVelocity(float x, float y, float z) => velocity = new Vector3(x, y + BobSpeed, z);

    protected override void Start()
    {
        base.Start();
        initPos = Transform.Position;
        starsSystem = Transform.Find("stars")?.GetComponent<ParticleSystem>();
        if (starsSystem is not null) starsSystem.EmissionEnabled = false;
    }

    protected override void FixedUpdate()
    {
        Transform.Position -= new Vector3(velocity.X, velocity.Y * dir, velocity.Z);
        if (MathF.Abs(Transform.Position.Y - initPos.Y) > BobRange) dir = -dir;
        if (Transform.Position.X < missX) Send(BoatPayoffEvent.BUBBLE_MISSED);
    }

    public override void OnTriggerEnter(Collider other) => OnContact();

    public override void OnCollisionEnter(Collision collision) => OnContact();

    /// <summary>Pops the bubble unless it is a kept coin or has popped already.</summary>
    public void OnContact()
    {
        if (dontDelete || Transform.Find(BubbleObjectName) is not { } bubble) return;
        // Destruction is deferred, so the child must leave the tree now for a second contact in this step to find it gone.
        bubble.SetParent(null, true);
        Destroy(bubble.GameObject);
        Send(BoatPayoffEvent.BUBBLE_POPPED);
        if (starsSystem is not null)
        {
            starsSystem.EmissionEnabled = true;
            starsSystem.Play();
        }
        Invoke(nameof(DestroyWithDelay), SparkleSeconds);
    }

    [Callable]
    public void DestroyWithDelay() => Destroy(GameObject);

    private void Send(BoatPayoffEvent e) => dispatcher?.Dispatch(e, new PayoffEventData { view = this });
}
