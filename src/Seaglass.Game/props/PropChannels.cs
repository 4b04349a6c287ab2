namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Listening on the board and main dispatchers by any event value, each looked up afresh; nothing when absent.</summary>
public static class PropChannels
{
    public static void ListenBoard(object value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.AddListener(value, callback);

    public static void UnlistenBoard(object value, Action<IEvent> callback) =>
        GameScene.BOARD.contextDispatcher?.RemoveListener(value, callback);

    public static void ListenMain(object value, Action<IEvent> callback) =>
        GameScene.MAIN.contextDispatcher?.AddListener(value, callback);

    public static void UnlistenMain(object value, Action<IEvent> callback) =>
        GameScene.MAIN.contextDispatcher?.RemoveListener(value, callback);
}
