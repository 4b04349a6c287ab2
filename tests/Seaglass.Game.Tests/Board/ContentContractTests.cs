/*
 * Holds the board to its content rules with a small puzzle whose ids contain blanks, dots and
 * capitals and whose templates are partly broken. Oddities writes the config, templates and
 * drawings into an overlay, BoardRig plays from that folder, and the tests compare the ids in
 * events, log lines and scene objects with those in the config. PlayThrough hands the board over
 * right after each snap, because finishing a group replaces its pieces and what was built from a
 * template can no longer be inspected.
 */
namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;
using Xunit;

public class ContentContractTests
{
    /// <summary>
    /// The same word appears in the overlay's folder names, the template path and the expected cue
    /// keys, so changing it means changing those too.
    /// </summary>
    private const string Id = "oddities";

    // Ids as the cue table spells them: file-name endings, capitals, dots, inner and trailing blanks.
    private const string Config = """
        <puzzle slot-color="rgb(120,150,180)">
          <resolution id="ipadhd">
            <frames>
              <frame id="frame0" x="0" y="0" width="2048" height="1536">
                <group id="head group" x="-200" y="0">
                  <piece id="Octopus-Head.png" x="-400" y="0" width="300" height="200" order="0"/>
                  <piece id="dolphin " x="0" y="0" width="300" height="200" order="1"/>
                </group>
                <group id="stairwell group" x="400" y="0">
                  <piece id="lil crate" x="400" y="-250" width="300" height="200" order="0"/>
                  <piece id="big crate" x="400" y="250" width="300" height="200" order="1"/>
                </group>
              </frame>
            </frames>
          </resolution>
        </puzzle>
        """;

    /// <summary>
    /// The first template gives its piece another sprite, a hit box and a child object. The second
    /// asks for a sprite that no file provides, which sets up the fallback to the flat image.
    /// </summary>
    private const string Templates = """
        <templates>
          <template path="pieces/Octopus-Head.png" collection="art" sprite="head">
            <component type="BoxCollider" Size="300,200,10"/>
            <component type="InputDetectable"/>
            <component type="ClickableView"/>
            <object name="eye" collection="art" sprite="eye" x="40" y="30" z="-1"/>
          </template>
          <template path="pieces/lil crate" collection="art" sprite="no such drawing"/>
        </templates>
        """;

    private static ContentOverlay Oddities()
    {
        var content = new ContentOverlay()
            .Write(Id, "config.xml", Config)
            .Write(Id, "templates.xml", Templates)
            .Write(Id, "art/head.svg", ContentOverlay.Svg(300, 200))
            .Write(Id, "art/eye.svg", ContentOverlay.Svg(40, 40, "#ffffff"))
            .Write(Id, "oddities_ipadhd_groups/head group.svg", ContentOverlay.Svg(700, 200))
            .Write(Id, "oddities_ipadhd_groups/stairwell group.svg", ContentOverlay.Svg(300, 700));
        // The ending is added to the id as it stands, so "Octopus-Head.png" becomes
        // "Octopus-Head.png.svg" and "dolphin " keeps its blank before the dot.
        foreach (var piece in new[] { "Octopus-Head.png", "dolphin ", "lil crate", "big crate" })
            content.Write(Id, $"oddities_ipadhd_frame0/{piece}.svg", ContentOverlay.Svg(300, 200, "#7cc45a"));
        return content;
    }

    /// <summary>Places every piece; <paramref name="placed"/> sees the board right after each snap, by piece id.</summary>
    private static void PlayThrough(BoardRig rig, Action<string>? placed = null)
    {
        rig.TapContinue();
        for (var guard = 0; guard < 10 && rig.View.currentPiece is not null; guard++)
        {
            var id = rig.View.currentPiece.Name;
            rig.DragCurrentHome();
            placed?.Invoke(id);
            rig.Seconds(1.2f);
            // A pause after a snap would keep the next piece from being played, so it is ended
            // before the loop goes round.
            if (rig.View.paused) rig.TapContinue();
        }
    }

    [Fact]
    public void IdsWithBlanksDotsAndCapitalsPlayAsTheyStandAndBuildTheirCueKeys()
    {
        using var content = Oddities();
        using var rig = new BoardRig(Id, contentRoot: content.Root);
        Assert.NotEmpty(rig.View.currentSlots);
        // An id that was trimmed or cut at its dot on the way to the file would show up here as a
        // slot with a missing sprite.
        Assert.All(rig.View.currentSlots, s => Assert.False(s.GetComponent<SpriteRenderer>()!.Missing, s.Name));
        PlayThrough(rig);

        var completed = rig.Events.Select((e, i) => (e, rig.Data[i])).Where(p => p.e == "PIECE_COMPLETE").Select(p => p.Item2!.pieceId);
        // Both sides are sorted because this test is about the ids arriving unchanged, not about
        // the order of play.
        Assert.Equal(new[] { "Octopus-Head.png", "dolphin ", "lil crate", "big crate" }.Order(StringComparer.Ordinal), completed.Order(StringComparer.Ordinal));
        Assert.Contains("PUZZLE_COMPLETE", rig.Events);
        var keys = rig.Engine.Logger.Lines.Select(l => l.Text).ToList();
        // A key joins event, puzzle, frame, group and piece without separators, so the blank
        // inside "head group" and the one ending "dolphin " must both survive.
        Assert.Contains("# PIECE_COMPLETEodditiesframe0head groupdolphin ", keys);
        Assert.Contains("# GROUP_COMPLETEodditiesframe0head group", keys);
    }

    [Fact]
    public void APiecesTemplateFromItsPuzzleFolderReplacesItsFlatImageWithItsPartsAndHitBox()
    {
        using var content = Oddities();
        using var rig = new BoardRig(Id, contentRoot: content.Root);
        // The template file says "pieces/...", and the lookup finds it under the puzzle's own
        // folder, here "puzzles/oddities/".
        var template = rig.Engine.Templates.Find("puzzles/oddities/pieces/Octopus-Head.png");
        Assert.NotNull(template);
        // The assertions sit inside a callback, so this flag shows that they ran; without it a
        // head that was never offered would pass.
        var checkedHead = false;
        PlayThrough(rig, id =>
        {
            if (id != "Octopus-Head.png") return;
            // Checked at once: completing the group later puts the group's artwork in its place.
            var head = rig.View.Transform.Find("frame0Pieces/head groupPieces/Octopus-Head.png")!.GameObject;
            Assert.NotNull(head.GetComponent<ClickableView>());
            Assert.Equal("head", head.GetComponent<SpriteRenderer>()!.SpriteName);
            Assert.Equal("eye", head.Transform.Find("eye")!.GetComponent<SpriteRenderer>()!.SpriteName);
            Assert.Equal(new System.Numerics.Vector3(300f, 200f, 10f), head.GetComponent<BoxCollider>()!.Size);
            checkedHead = true;
        });
        Assert.True(checkedHead);
    }

    [Fact]
    public void ATemplateNamingAMissingSpriteIsOneLogLineAndThePieceKeepsItsFlatImage()
    {
        using var content = Oddities();
        using var rig = new BoardRig(Id, contentRoot: content.Root);
        string? crateSprite = null;
        PlayThrough(rig, id =>
        {
            if (id == "lil crate")
                crateSprite = rig.View.Transform.Find("frame0Pieces/stairwell groupPieces/lil crate")?.GetComponent<SpriteRenderer>()?.SpriteName;
        });

        // The sprite name equals the piece's id, so the flat image stayed when the template's
        // sprite could not be found.
        Assert.Equal("lil crate", crateSprite);
        var warnings = rig.Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Warning && l.Text.Contains("no such drawing")).ToList();
        // One line is expected even though the piece is shown, dragged and placed, so the warning
        // must not repeat along the way.
        Assert.Single(warnings);
        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Error);
    }
}
