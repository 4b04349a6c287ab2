using System.Numerics;

namespace Seaglass.Desktop.Graphics;

/// <summary>
/// Where the game's screen sits in the window: the game keeps the size it started with, scaled to fit the window
/// whole and centred, with bars on the sides that do not fit. So every screen fact the game took at start stays true.
/// </summary>
public readonly record struct GameViewport(int GameWidth, int GameHeight, int WindowWidth, int WindowHeight)
{
    public static GameViewport Identity(int width, int height) => new(width, height, width, height);

    public float Scale => MathF.Min(WindowWidth / (float)GameWidth, WindowHeight / (float)GameHeight);

    /// <summary>Window pixels left of the game's screen.</summary>
    public float OffsetX => (WindowWidth - GameWidth * Scale) / 2f;

    /// <summary>Window pixels above the game's screen.</summary>
    public float OffsetY => (WindowHeight - GameHeight * Scale) / 2f;

    public bool IsIdentity => GameWidth == WindowWidth && GameHeight == WindowHeight;

    /// <summary>A window point (origin top left) in the game's screen pixels (origin bottom left).</summary>
    public Vector2 WindowToGame(Vector2 window)
    {
        var s = Scale;
        return new Vector2((window.X - OffsetX) / s, GameHeight - (window.Y - OffsetY) / s);
    }

    /// <summary>A rectangle in the game's top-left pixels as whole window pixels, grown to cover every touched pixel.</summary>
    public (int X, int Y, int Width, int Height) GameToWindow(float x, float y, float width, float height)
    {
        var s = Scale;
        var left = (int)MathF.Floor(OffsetX + x * s);
        var top = (int)MathF.Floor(OffsetY + y * s);
        var right = (int)MathF.Ceiling(OffsetX + (x + width) * s);
        var bottom = (int)MathF.Ceiling(OffsetY + (y + height) * s);
        return (left, top, right - left, bottom - top);
    }
}
