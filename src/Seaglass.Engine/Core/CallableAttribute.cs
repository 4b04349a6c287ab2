namespace Seaglass.Engine;

/// <summary>Marks a method that may be reached by name: delayed calls, messages and routines started by name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class CallableAttribute : Attribute
{
}
