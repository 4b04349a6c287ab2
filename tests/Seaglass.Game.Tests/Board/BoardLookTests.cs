/*
 * Builds boards with BoardRig and checks what surrounds the pieces. The intro picture and the
 * scenery are measured against the camera's view on several window shapes, using renderer bounds
 * in world units. The hint and particle tests play the board instead: TapContinue leaves the
 * intro, drags place or misplace the current piece, and the rig's clock is run forward to see
 * timed effects start or stop.
 */
namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;
using Xunit;

/// <summary>What the board shows around the pieces: the intro picture, the scenery, the hints and the props' effects.</summary>
public class BoardLookTests
{
    /// <summary>
    /// Reads the puzzle folders at run time, so a newly shipped puzzle is tested on a wide and a
    /// 4:3 window without a change here.
    /// </summary>
    public static TheoryData<string, int, int> ShippedOnTwoScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var dir in Directory.GetDirectories(Path.Combine(Fixtures.ShippedContent.Root, "puzzles")))
        {
            // A folder without config.xml is no playable puzzle and is passed over.
            if (!File.Exists(Path.Combine(dir, "config.xml"))) continue;
            data.Add(Path.GetFileName(dir), 1600, 900);
            data.Add(Path.GetFileName(dir), 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedOnTwoScreens))]
    public void TheIntroPictureLiesInsideTheFirstFramesView(string puzzleId, int width, int height)
    {
        using var rig = new BoardRig(puzzleId, width, height);
        var result = GameObject.Find(GameBoardView.ResultName)!;
        // Hidden renderers don't count, and the check for an empty list keeps the loop below from
        // passing with nothing to measure.
        var bounds = result.GetComponentsInChildren<Renderer>().Where(r => r.Enabled).Select(r => r.Bounds).ToList();
        Assert.NotEmpty(bounds);
        var camera = rig.MainCamera;
        // The orthographic size is half the view's height: 768 on a 1600x900 window gives a half
        // width of about 1365.
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var c = camera.Transform.Position;
        foreach (var b in bounds)
        {
            // Both edges of each drawing must lie in the view on both axes, with half a unit
            // allowed for rounding.
            Assert.InRange(b.Min.X, c.X - half.X - 0.5f, c.X + half.X + 0.5f);
            Assert.InRange(b.Max.X, c.X - half.X - 0.5f, c.X + half.X + 0.5f);
            Assert.InRange(b.Min.Y, c.Y - half.Y - 0.5f, c.Y + half.Y + 0.5f);
            Assert.InRange(b.Max.Y, c.Y - half.Y - 0.5f, c.Y + half.Y + 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(BoardScreens.All), MemberType = typeof(BoardScreens))]
    public void TheSceneryReachesAcrossTheWholeWindow(int width, int height)
    {
        using var rig = new BoardRig("boat", width, height);
        var camera = rig.MainCamera;
        // Only the width matters here, so this is half the view's width alone.
        var half = camera.OrthographicSize * camera.Aspect;
        var x = camera.Transform.Position.X;
        var scenery = new[] { "background", "foreground" }
            .SelectMany(h => rig.View.Transform.Find(h)!.GetComponentsInChildren<SpriteRenderer>()).ToList();
        Assert.NotEmpty(scenery);
        // Scenery as a whole reaches across; a drawing of the picture's own (the boat's cut-open hull) may stand inside it.
        var from = scenery.MinBy(r => r.Bounds.Min.X)!;
        // The leftmost and rightmost edges may belong to different drawings, as the background and
        // foreground are taken together.
        var to = scenery.MaxBy(r => r.Bounds.Max.X)!;
        Assert.True(from.Bounds.Min.X <= x - half + 0.5f, $"{from.GameObject.Name} starts at {from.Bounds.Min.X}, the view at {x - half}");
        Assert.True(to.Bounds.Max.X >= x + half - 0.5f, $"{to.GameObject.Name} ends at {to.Bounds.Max.X}, the view at {x + half}");
    }

    [Fact]
    public void AfterTwoWrongDropsAHintDrawingBuildsUpOverTheSlotAndGoesWithThePlacedPiece()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        // The slot is taken from the piece before any drop, so the same slot is watched
        // throughout.
        var slot = rig.View.currentPiece!.GetComponent<PuzzlePieceView>()!.partnerSlot!;
        // This point is away from the slot, so the drop counts as wrong. The first miss must not
        // bring a hint; the second one does.
        rig.DragCurrentTo(new Vector3(-1750f, 560f, 0f));
        Assert.Null(slot.GetComponentInChildren<HintView>());
        rig.DragCurrentTo(new Vector3(-1750f, 560f, 0f));

        var hint = slot.GetComponentInChildren<HintView>()!;
        Assert.NotNull(hint);
        Renderer Step(int i) => hint.Transform.Find("child" + i)!.GetComponent<Renderer>()!;
        Assert.False(Step(2).Enabled);
        // The steps appear in turn: after 1.1 seconds only the first shows, and after 1.6 the
        // second has joined it.
        rig.Seconds(1.1f);
        Assert.True(Step(1).Enabled);
        Assert.False(Step(2).Enabled);
        rig.Seconds(0.5f);
        Assert.True(Step(2).Enabled);
        // A smaller Z is nearer the camera, so the hint is drawn over the waiting piece.
        Assert.True(hint.Transform.Position.Z < rig.View.currentPiece!.Transform.Position.Z);

        rig.DragCurrentHome();
        // Two frames let the removal of the hint take effect before it is checked.
        rig.Frames(2);
        Assert.False(hint.IsAlive);
    }

    [Fact]
    public void APropsParticlesStopOnceItsTriggerPieceIsPlaced()
    {
        // The pipe has order 0 and so comes up first; the cap leaves the board unfinished after
        // the pipe is placed.
        const string config = """
            <puzzle><resolution id="ipadhd">
              <foreground id="chimney smoke" x="0" y="0"/>
              <frames><frame id="frame0" x="0" y="0" width="2048" height="1536">
                <group id="stack"><piece id="pipe" x="-300" y="0" width="200" height="160" order="0"/>
                  <piece id="cap" x="300" y="0" width="200" height="160" order="1"/></group>
              </frame></frames>
            </resolution></puzzle>
            """;
        // The template's path ends in the foreground's id, which ties the particle system and its
        // trigger to that drawing.
        const string templates = """
            <templates>
              <template path="foregrounds/chimney smoke">
                <component type="ParticleSystem"/>
                <component type="DeactivateAfterpuzzlepiece" trigger="pipe" delay="0.5"/>
              </template>
            </templates>
            """;
        // Both files must be written before the rig is built, because it loads the puzzle from
        // this content root.
        using var content = new ContentOverlay().WritePuzzle("smoky", config).Write("smoky", "templates.xml", templates);
        using var rig = new BoardRig("smoky", contentRoot: content.Root);
        var smoke = rig.View.Transform.Find("foreground/chimney smoke")!.GetComponent<ParticleSystem>()!;
        rig.TapContinue();
        Assert.True(smoke.EmissionEnabled);
        rig.DragCurrentHome();
        // The delay is half a second, so smoke still comes right after the drop and has stopped
        // 0.6 seconds later.
        Assert.True(smoke.EmissionEnabled);
        rig.Seconds(0.6f);
        Assert.False(smoke.EmissionEnabled);
    }
}
