namespace Seaglass.Framework;

/// <summary>What a binding answers: a type, optionally under a name.</summary>
public readonly record struct InjectionKey(Type Type, object? Name)
{
    public override string ToString() => Name is null ? Type.Name : $"{Type.Name} named {Name}";
}
