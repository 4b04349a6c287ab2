/*
 * Keeps the floating bodies inside the trigger in three lists, which OnTriggerEnter fills,
 * OnTriggerExit empties and FixedUpdate walks to call Push on each body. Both trigger callbacks
 * also hand the collider to CheckWaveTrigger, which asks the Water2D on this object for a wave,
 * and its object to TryToPlaySound, which picks a sound by the kind of object. Lift and drag need
 * a FloatingObject marker on the collider; waves and sounds do not.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Sound;

/// <summary>
/// Sits beside a <see cref="Water2D"/> and its box trigger: lifts and slows the floating bodies inside the trigger each
/// physics step, turns fast entries and exits into splashes and plays the splash sounds.
/// </summary>
public class Buoyancy2D : Behaviour
{
    public float dragCoefficent = 0.4f;
    public float angularDragCoefficent = 0.4f;
    public float buoyancyFactor = 0.001f;
    public BoxCollider? myBoxCollider;
    public float gravity;
    public Transform? myTransform;
    /// <summary>
    /// The three lists run in parallel: index i must mean the same floater in each, so entries are
    /// added and removed together.
    /// </summary>
    public readonly List<Rigidbody> rigidbodiesUnderWater = new();
    public readonly List<Transform> transformsUnderWater = new();
    public readonly List<FloatingObject> floatingObjectUnderWater = new();

    protected override void Start()
    {
        myBoxCollider = GetComponent<Collider>() as BoxCollider;
        gravity = MathF.Abs(Physics.Gravity.Y);
        myTransform = Transform;
    }

    protected override void FixedUpdate()
    {
        if (myBoxCollider is null || !myBoxCollider.IsAlive) return;
        var top = Transform.TransformPoint(myBoxCollider.Bounds.Extents).Y;
        for (var i = 0; i < rigidbodiesUnderWater.Count; i++)
        {
            var body = rigidbodiesUnderWater[i];
            if (!Alive(body) || !Alive(transformsUnderWater[i]) || !Alive(floatingObjectUnderWater[i]))
            {
                // The clean-up changes the lists under the loop, so the method returns at once;
                // bodies not yet reached get no push in this step.
                CleanUpList(rigidbodiesUnderWater);
                CleanUpList(transformsUnderWater);
                CleanUpList(floatingObjectUnderWater);
                return;
            }
            Push(body, floatingObjectUnderWater[i].floatingArea, top);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        CheckWaveTrigger(other);
        if (other.TryGetComponent<FloatingObject>(out var marker))
        {
            var body = other.AttachedRigidbody;
            // A floater is added only if its body, transform and marker are all new to the lists,
            // so a repeated entry does not get it pushed twice per step.
            if (body is null) Log.Warning($"Buoyancy2D '{Name}': floating object '{other.GameObject.Name}' has no rigid body; it does not float");
            else if (!rigidbodiesUnderWater.Contains(body) && !transformsUnderWater.Contains(other.Transform) && !floatingObjectUnderWater.Contains(marker))
            {
                rigidbodiesUnderWater.Add(body);
                transformsUnderWater.Add(other.Transform);
                floatingObjectUnderWater.Add(marker);
            }
            if (other.TryGetComponent<FloatingAnchor>(out var anchor) && TryGetComponent<Water2D>(out var water)) anchor.EnterWater(water);
        }
        TryToPlaySound(other.GameObject);
    }

    public override void OnTriggerExit(Collider other)
    {
        CheckWaveTrigger(other);
        if (other.TryGetComponent<FloatingObject>(out var marker))
        {
            var at = floatingObjectUnderWater.IndexOf(marker);
            // The transform serves as a second key when the marker is not in the list; either way
            // the index found applies to all three lists.
            if (at < 0) at = transformsUnderWater.IndexOf(other.Transform);
            if (at >= 0)
            {
                rigidbodiesUnderWater.RemoveAt(at);
                transformsUnderWater.RemoveAt(at);
                floatingObjectUnderWater.RemoveAt(at);
            }
            if (other.TryGetComponent<FloatingAnchor>(out var anchor)) anchor.ExitWater();
        }
        TryToPlaySound(other.GameObject);
    }

    /// <summary>
    /// Chooses the wave from the distance measured by the mover's WaveTrigger: above 60, or with
    /// AlwaysTrigger set, a big one; above 5 and up to 60 a small one; 5 or less none. A distance
    /// of 30 thus makes a small wave, unless AlwaysTrigger is set.
    /// </summary>
    public void CheckWaveTrigger(Collider other)
    {
        if (!other.TryGetComponent<WaveTrigger>(out var meter)) return;
        bool big;
        if (meter.distance > 60f || meter.AlwaysTrigger) big = true;
        else if (meter.distance > 5f) big = false;
        else return;
        if (TryGetComponent<Water2D>(out var water)) water.SimulateCollision(other.Transform.Position, false, big);
        else Log.WarningOnce($"buoyancy-nowater:{GetHashCode()}", $"Buoyancy2D '{Name}': no Water2D beside it; movers make no waves");
    }

    public void TryToPlaySound(GameObject other)
    {
        // Objects below this object's own height are silent. Above it, a boat needs a WaveTrigger
        // distance over 5, a SubMove sounds each time, and anything else only after 3 s of level
        // time.
        if (other.Transform.Position.Y < Transform.Position.Y) return;
        string? id = null;
        if (other.TryGetComponent<Boat>(out _))
        {
            if (other.TryGetComponent<WaveTrigger>(out var meter) && meter.distance > 5f) id = "splashBoat";
        }
        else if (other.TryGetComponent<SubMove>(out _)) id = "splashSub";
        else if (Time.TimeSinceLevelLoad > 3f) id = "splash";
        if (id is not null) PlaySound(id);
    }

    public void PlaySound(string id) => SoundEventData.Play(id, null, WaterSound.Volume);

    /// <summary>Drops the entries whose object has been destroyed, keeping the order of the rest.</summary>
    public static void CleanUpList<T>(List<T> list) where T : EngineObject => list.RemoveAll(static e => !Alive(e));

    private void Push(Rigidbody body, Vector3 area, float top)
    {
        var w = area.X;
        var h = area.Y;
        var m = body.Mass;
        // The body's position is taken as the middle of its area. With height 2, position 10 and
        // water top 10, the bottom is at 9 and the submerged share is (10 - 9) / 2 = 0.5.
        var bottom = body.Transform.Position.Y - h / 2f;
        // A marker without height has no volume to lift.
        var submerged = h > 0f ? MathUtil.Clamp01((top - bottom) / h) : 0f;
        // Lift grows with the submerged area and shrinks with mass. Half of a 100 by 50 area at
        // factor 0.001, mass 2 and gravity 10 gives 0.5 * 0.001 * 5000 / 2 * 10 = 12.5, applied as
        // 0.125 after the division by 100.
        var lift = Vector3.UnitY * (submerged * buoyancyFactor * (w * h) / m * gravity);
        var drag = -body.Velocity * dragCoefficent * m;
        body.AddForce((lift + drag) / 100f, ForceMode.Force);
        var spin = body.AngularVelocity;
        var rate = spin.LengthSquared();
        // The torque opposes the spin and grows with the square of its speed. A body without spin
        // is left out because normalizing a zero vector gives NaN.
        if (rate > 0f) body.AddTorque(-Vector3.Normalize(spin) * rate * angularDragCoefficent, ForceMode.Force);
    }
}
