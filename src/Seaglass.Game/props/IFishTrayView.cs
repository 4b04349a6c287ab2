namespace Seaglass.Game.Props;

/// <summary>The creature tray's two flags that gate taps: open or opening, and still on screen while it slides closed.</summary>
public interface IFishTrayView
{
    bool TrayShowing { get; }

    bool TrayVisible { get; }
}
