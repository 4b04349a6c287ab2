namespace Seaglass.Game.Effects;

/// <summary>Marks a text field as naming a skeleton event of the skeleton data held in <see cref="dataField"/>; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SkeletonEventNameAttribute(string dataField = "") : Attribute
{
    public readonly string dataField = dataField;
}
