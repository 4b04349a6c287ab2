namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>The board's layer names; <see cref="Define"/> files them with the engine when they are missing.</summary>
public static class BoardLayers
{
    public const string MainBg = "board.mainBg";
    public const string UiBg = "board.uiBg";
    public const string UiFg = "board.uiFg";
    public const string Default = "Default";

    public static void Define()
    {
        if (Layers.IndexOf(MainBg) < 0) Layers.Define(24, MainBg);
        if (Layers.IndexOf(UiBg) < 0) Layers.Define(25, UiBg);
        if (Layers.IndexOf(UiFg) < 0) Layers.Define(26, UiFg);
    }

    public static int Mask(string name) => 1 << LayerMask.NameToLayer(name);
}
