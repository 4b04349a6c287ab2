namespace Seaglass.Framework;

/// <summary>Marks a property or field the framework fills from the injection bindings, optionally under a binding name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = true)]
public sealed class InjectAttribute(object? name = null) : Attribute
{
    public object? Name { get; } = name;
}
