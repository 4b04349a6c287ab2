namespace Seaglass.Framework;

/// <summary>Thrown when an injection point has no binding or a bound type cannot be created.</summary>
public sealed class InjectionException(string message) : Exception(message);
