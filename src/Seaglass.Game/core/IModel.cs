namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>A model of the game: it tells every context of its changes through the cross-context dispatcher.</summary>
public interface IModel
{
    IEventDispatcher crossContextDispatcher { get; set; }
}
