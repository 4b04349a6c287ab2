namespace Seaglass.Engine;

/// <summary>A rig file that does not follow the rig format; the message says where.</summary>
public sealed class RigFormatException(string message) : Exception(message);
