namespace Seaglass.Game.Core.KeyValueStorage;

/// <summary>One named, typed value of an item; <see cref="type"/> is the full name of the type it was created with.</summary>
public sealed class Field
{
    public string name = "";
    public string type = "";
    public FieldValue value = new();
}
