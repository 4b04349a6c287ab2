/*
 * Turns the contact hooks called on a game object into an ordered list of strings, so that physics
 * tests can compare both sides of a contact and the order of events. Entries are added as the
 * hooks arrive, and compaction works on a copy that leaves the log intact.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Physics;

/// <summary>Records the contact hooks it receives as "Kind:other".</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Log { get; } = new();

    /// <summary>
    /// Holds enters only, in log order, for tests that need the normal, velocity or body.
    /// </summary>
    public List<Collision> Collisions { get; } = new();

    public override void OnTriggerEnter(Collider other) => Log.Add("TriggerEnter:" + other.Name);

    public override void OnTriggerStay(Collider other) => Log.Add("TriggerStay:" + other.Name);

    public override void OnTriggerExit(Collider other) => Log.Add("TriggerExit:" + other.Name);

    public override void OnCollisionEnter(Collision collision)
    {
        Log.Add("CollisionEnter:" + collision.Collider.Name);
        Collisions.Add(collision);
    }

    public override void OnCollisionExit(Collision collision) => Log.Add("CollisionExit:" + collision.Collider.Name);

    /// <summary>The log with runs of Stay entries collapsed to one "TriggerStay*".</summary>
    public List<string> Compact()
    {
        var result = new List<string>();
        foreach (var line in Log)
        {
            var entry = line.StartsWith("TriggerStay", StringComparison.Ordinal) ? "TriggerStay*" : line;
            // Only neighbouring stays merge, whichever collider they name: Enter, Stay, Stay, Exit
            // becomes Enter, TriggerStay*, Exit.
            if (entry == "TriggerStay*" && result.Count > 0 && result[^1] == entry) continue;
            result.Add(entry);
        }
        return result;
    }
}
