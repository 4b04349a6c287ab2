/*
 * Opens the alert through the real button and measures it in screen pixels, by projecting the
 * sprite's bounds through the menu camera. Width samples are collected while it grows and compared
 * with its settled width, after which the confirm button must lie inside the panel.
 */
namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Xunit;

/// <summary>The shipped aquarium's clear-aquarium alert: drawn at its picture's size, growing in from nothing.</summary>
public class ClearAlertOnScreenTests
{
    [Fact]
    public void TheAlertGrowsInOverAQuarterSecondToAPanelThatFitsTheScreen()
    {
        using var visit = new TrayVisit(() =>
        {
            // Set before the visit starts, because the clear button exists only with the editor
            // tools on.
            DevStart.EditorTools = true;
            Prefs.SetInt(AquariumSpaw.PuzzleHerring, 1);
        });
        visit.Tap(GameObject.Find("button.clear")!);
        var alert = GameObject.Find("ClearZelvo.alert")!;
        var sprite = alert.GetComponent<SpriteRenderer>()!;
        var yes = alert.Transform.Find(ZelvoClearAlertView.ConfirmButton)!.GameObject;

        // The first sample and four steps of 0.06 s reach 0.24 s, just short of the full 0.25 s,
        // so every sample should still be wider than the one before.
        var widths = new List<float> { ScreenWidth(visit, sprite) };
        for (var i = 0; i < 4; i++)
        {
            visit.RunSeconds(0.06);
            widths.Add(ScreenWidth(visit, sprite));
        }
        visit.RunSeconds(0.3);
        var full = ScreenWidth(visit, sprite);

        // Grows: small at first, wider every step, full after 0.25 s.
        Assert.True(widths[0] < full * 0.5f, $"first frame {widths[0]:0} px of {full:0}");
        for (var i = 1; i < widths.Count; i++) Assert.True(widths[i] > widths[i - 1], string.Join(", ", widths));
        // Full: a panel well inside the 1280 x 720 window, its buttons on it.
        Assert.InRange(full, 150f, 640f);
        var panel = ScreenRect(visit, sprite);
        var button = visit.ScreenOf(yes);
        Assert.InRange(button.X, panel.min.X, panel.max.X);
        Assert.InRange(button.Y, panel.min.Y, panel.max.Y);
    }

    private static float ScreenWidth(TrayVisit visit, SpriteRenderer sprite)
    {
        var (min, max) = ScreenRect(visit, sprite);
        return max.X - min.X;
    }

    /// <summary>
    /// The projected corners are sorted per axis, so the minimum stays the minimum even if the
    /// projection swaps their order.
    /// </summary>
    private static (System.Numerics.Vector3 min, System.Numerics.Vector3 max) ScreenRect(TrayVisit visit, SpriteRenderer sprite)
    {
        var b = sprite.Bounds;
        var a = visit.MenuCamera.WorldToScreenPoint(b.Min);
        var c = visit.MenuCamera.WorldToScreenPoint(b.Max);
        return (System.Numerics.Vector3.Min(a, c), System.Numerics.Vector3.Max(a, c));
    }
}
