namespace Seaglass.Game.Core.KeyValueStorage;

/// <summary>The part of a runtime store that its file holds: the items; the path is set after loading and never written.</summary>
public sealed class RuntimeKeyValueStore
{
    public List<Item> items = new();
    public string persistendPath = "";
}
