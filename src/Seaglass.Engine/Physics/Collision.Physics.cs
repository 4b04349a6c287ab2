using System.Numerics;

namespace Seaglass.Engine;

/// <summary>The other side of a contact as seen by one side: its collider, object, body, the contact points and the relative velocity.</summary>
public sealed partial class Collision
{
    private static readonly ContactPoint[] s_none = Array.Empty<ContactPoint>();

    internal Collision(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, ContactPoint[]? contacts)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts ?? s_none;
        Rigidbody = otherBody;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if any.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other side's velocity minus this side's, taken when the contact was found (before it was resolved).</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The contact points; empty on exit.</summary>
    public ContactPoint[] Contacts { get; }

    public int ContactCount => Contacts.Length;

    public ContactPoint GetContact(int index) => Contacts[index];
}
