namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Listening on the board and main dispatchers by any event value, each looked up afresh; nothing when absent.</summary>
public static class PropChannels
{
    public static void ListenBoard(object value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.AddListener(value, callback);

    /// <summary>Listens on the board dispatcher of the moment until <paramref name="owner"/> is next disabled.</summary>
    public static void ListenBoard(Behaviour owner, object value, Action<IEvent> callback) =>
        owner.Listen(GameScene.BOARD.contextDispatcher, value, callback);

    public static void UnlistenBoard(object value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.RemoveListener(value, callback);

    public static void ListenMain(object value, Action<IEvent> callback) =>
        GameScene.MAIN.contextDispatcher?.AddListener(value, callback);

    public static void UnlistenMain(object value, Action<IEvent> callback) =>
        GameScene.MAIN.contextDispatcher?.RemoveListener(value, callback);
}
