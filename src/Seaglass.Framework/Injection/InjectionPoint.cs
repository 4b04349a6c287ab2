using System.Reflection;

namespace Seaglass.Framework;

/// <summary>One [Inject] member of a type, with its setter.</summary>
internal sealed class InjectionPoint(MemberInfo member, Type type, object? name, Action<object, object?> set)
{
    public MemberInfo Member { get; } = member;

    public InjectionKey Key { get; } = new(type, name);

    public Action<object, object?> Set { get; } = set;
}
