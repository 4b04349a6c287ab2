/*
 * Gives the UI tests short ways to build canvas elements and to act as a pointer. Elements are
 * placed by their centre, measured from the parent's lower left corner, so tests can work with
 * plain coordinates. The pointer helpers feed a state and then run a frame, which is when the UI
 * handles it.
 */
using System.Numerics;

namespace Seaglass.Engine.Tests.UI;

/// <summary>Builds canvas trees in a 1280x720 headless engine and drives the pointer frame by frame.</summary>
internal static class CanvasFixture
{
    public static Canvas NewCanvas(string name = "canvas", int order = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Both anchors sit at the parent's lower left corner, so the size is absolute and does not
    /// follow the parent. The result has no graphic; the caller adds one where it is needed.
    /// </summary>
    public static RectTransform Element(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Panel(Component parent, string name, Vector2 centre, Vector2 size) =>
        Element(parent, name, centre, size).GameObject.AddComponent<Image>();

    public static void Press(Engine engine, Vector2 at, int id = 0)
    {
        engine.UI.FeedPointer(id, at, true);
        engine.RunFrame();
    }

    public static void Release(Engine engine, Vector2 at, int id = 0)
    {
        engine.UI.FeedPointer(id, at, false);
        engine.RunFrame();
    }

    /// <summary>
    /// Takes two frames, so the UI sees the press and the release as separate steps.
    /// </summary>
    public static void Tap(Engine engine, Vector2 at, int id = 0)
    {
        Press(engine, at, id);
        Release(engine, at, id);
    }
}
