namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The emulated touch of one engine, which the game reads as <see cref="TouchManager"/>'s static state.</summary>
internal sealed class TouchManagerState : EngineModule
{
    public readonly TouchItem[] touchCache = new TouchItem[TouchManager.MAX_TOUCHES];
    public int count;
    public bool mouseLeftButtonDown;
    public TouchItem touchItem;
    public int processedFrame = -1;

    public static TouchManagerState Current => Engine.Current.Module<TouchManagerState>();
}
