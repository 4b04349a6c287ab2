namespace Seaglass.Game.Core;

/// <summary>Marks a callback field with the argument types it takes; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CallbackAttribute : Attribute
{
    public CallbackAttribute(params Type[] argumentTypes) => ArgumentTypes = argumentTypes;

    public Type[] ArgumentTypes { get; }
}
