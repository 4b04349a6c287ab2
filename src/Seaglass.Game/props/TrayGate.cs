namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>The tap props' tray gate: with it on, a missing tray or a tray that is out blocks the tap.</summary>
public static class TrayGate
{
    /// <summary>The first creature tray among the loaded scenes' active objects, or none (there is none on a puzzle board).</summary>
    public static IFishTrayView? Find() => EngineObject.FindObjectOfType<IFishTrayView>();

    /// <summary>True when the tap is to be ignored; members that do not read <c>TrayVisible</c> pass <paramref name="readVisible"/> false.</summary>
    public static bool Blocks(bool fishtrayOpen, IFishTrayView? tray, bool readVisible = true)
    {
        if (!fishtrayOpen) return false;
        if (tray is null || (tray is EngineObject o && !o.IsAlive)) return true;
        return (readVisible && tray.TrayVisible) || tray.TrayShowing;
    }
}
