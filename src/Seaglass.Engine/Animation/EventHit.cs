namespace Seaglass.Engine;

/// <summary>One thing passed while time moved on: an event, or (with a null event) the end of a cycle.</summary>
internal readonly record struct EventHit(RigEvent? Event);
