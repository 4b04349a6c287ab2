namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>
/// The shipped title's modal layers (the year keypad, the swipe riddle) over the title and over the open corner: a grid
/// of taps across the whole window, on the layer's keys, its empty parts and beside it, changes nothing beneath.
/// </summary>
public class ModalTapGridTests
{
    [Theory]
    [InlineData("keypad", false)]
    [InlineData("keypad", true)]
    [InlineData("riddle", false)]
    public void ATapGridOverAnOpenTitleLayerChangesNothingBeneath(string layer, bool overCorner)
    {
        using var rig = new TitleRig();
        var title = overCorner ? CornerTabsTests.OpenCorner(rig) : rig.EnterTitle();
        // The settings page, with every switch under the grid.
        if (overCorner) rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        void Open()
        {
            // In the open corner no link asks again: the keypad is shown there by itself.
            if (layer == "keypad" && overCorner) rig.Keypad.Present(false);
            else if (layer == "keypad") title.PerformIfParent(() => opened.Add("the gate passed"));
            else title.PresentParentsRiddle();
            rig.RunFor(0.3);
        }
        Open();
        // The title's own timed moves (the privacy notice) are over before the picture of what lies beneath is taken.
        rig.RunFor(3);
        var before = Beneath(rig);
        var exits = layer == "keypad" ? new[] { GameObject.Find(KeypadBuilder.CloseName)!.GetComponent<RectTransform>()!.ScreenRect } : [];

        // Any tap closes the riddle (it is its way out): it is opened again for each, and that tap too must stay on it.
        foreach (var at in Grid(rig.Engine, layer == "riddle" ? 128f : 64f).Where(p => !exits.Any(e => e.Contains(p))))
        {
            if (!ModalLayer.IsOpen) Open();
            Tap(rig.Engine, at);
        }

        Assert.Equal(before, Beneath(rig));
        Assert.Empty(opened);
    }

    /// <summary>Points a step apart across the whole screen, from its corners in.</summary>
    internal static IEnumerable<Vector2> Grid(Engine engine, float step = 64f)
    {
        var size = engine.Screen;
        for (var y = 4f; y < size.Height; y += step)
            for (var x = 4f; x < size.Width; x += step)
                yield return new Vector2(x, y);
    }

    /// <summary>A press and its release at a screen point, a frame apart, then a moment for what it starts.</summary>
    internal static void Tap(Engine engine, Vector2 at)
    {
        engine.Input.Scripted.NextFrame().MouseMove(at).MouseDown(at);
        engine.RunFrame();
        engine.Input.Scripted.NextFrame().MouseUp(at);
        engine.RunFrames(4);
    }

    /// <summary>What a tap could change beneath: the corner, its page, every switch, the scene requests and the stored preferences.</summary>
    private static string Beneath(TitleRig rig)
    {
        Prefs.Save();
        var pages = ParentsCornerBuilder.PageNames.Where(p => GameObject.Find(p + Tapbar.PageSuffix) is { ActiveInHierarchy: true });
        var switches = EngineObject.FindObjectsOfType<SpriteToggleButton>(true).Select(s => s.Name + "=" + s.State);
        var requests = rig.Sent.Where(s => !s.StartsWith("sound ", StringComparison.Ordinal) && !s.StartsWith("loop ", StringComparison.Ordinal));
        var prefs = File.ReadAllText(Path.Combine(rig.DataDir, PreferenceStore.FileName));
        return $"corner {rig.Title.Visible}; page {string.Join(",", pages)}; switches {string.Join(",", switches)}; "
            + $"requests {string.Join(",", requests)}\n{prefs}";
    }
}
