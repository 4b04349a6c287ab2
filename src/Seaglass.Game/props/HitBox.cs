namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Reads the channel's CLICK and RELEASE data: the touched hit-box's object name.</summary>
public static class HitBox
{
    /// <summary>The hit-box name, or none when the data carries no hit-box.</summary>
    public static string? NameOf(IEvent evt) => (evt.data as PayoffEventData)?.transform?.Name;

    /// <summary>Sends a channel value on the board dispatcher, looked up afresh; nothing when no board runs.</summary>
    public static void Send(InteractionEvent value, object data) => GameScene.BOARD.contextDispatcher?.Dispatch(value, data);

    /// <summary>Listens on the board dispatcher of the moment until <paramref name="owner"/> is next disabled.</summary>
    public static void Listen(Behaviour owner, InteractionEvent value, Action<IEvent> callback) =>
        owner.Listen(GameScene.BOARD.contextDispatcher, value, callback);
}
