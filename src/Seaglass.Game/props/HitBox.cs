namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Reads the channel's CLICK and RELEASE data: the touched hit-box's object name.</summary>
public static class HitBox
{
    /// <summary>The hit-box name, or none when the data carries no hit-box.</summary>
    public static string? NameOf(IEvent evt) => (evt.data as PayoffEventData)?.transform?.Name;

    /// <summary>Sends a channel value on the board dispatcher, looked up afresh; nothing when no board runs.</summary>
    public static void Send(InteractionEvent value, object data) => GameScene.BOARD.contextDispatcher?.Dispatch(value, data);

    public static void Listen(InteractionEvent value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.AddListener(value, callback);

    public static void Unlisten(InteractionEvent value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.RemoveListener(value, callback);
}
