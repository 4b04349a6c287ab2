namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Event record of hit-boxes, payoffs and the aquarium boat; each sender fills only the fields it needs.</summary>
public class PayoffEventData
{
    /// <summary>The view that sends the event, if any.</summary>
    public View? view;

    /// <summary>The scene transform the event is about, such as the touched hit-box.</summary>
    public Transform? transform;

    public Vector3 velocityValue;

    public float score;

    /// <summary>As a rule an object template to instantiate, such as a score-board pop-up.</summary>
    public EngineObject? prefab;
}
