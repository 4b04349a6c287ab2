namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>Base of data assets prepared with the game's content; a key-value store is one.</summary>
public abstract class DataAsset : EngineObject
{
}
