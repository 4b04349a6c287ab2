namespace Seaglass.Framework;

/// <summary>How a binding produces its object.</summary>
public enum InjectionKind
{
    /// <summary>A new object per request.</summary>
    Factory,

    /// <summary>One object, created on the first request and then shared.</summary>
    Singleton,

    /// <summary>A given object.</summary>
    Value,
}
