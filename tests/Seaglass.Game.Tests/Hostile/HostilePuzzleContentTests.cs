/*
 * Feeds the game puzzle folders with extreme nesting or extreme particle numbers and checks that
 * the damage stays within that puzzle. Each test writes its files into a ContentOverlay, starts a
 * BoardRig on that content root, plays or waits, and then reads the events and the log. The
 * overlay is declared before the rig, so it is disposed after it and its files outlast the engine.
 * Nested and Config supply the deep markup and a small valid puzzle to combine it with.
 */
namespace Seaglass.Game.Tests.Hostile;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Board;
using Seaglass.Game.Tests.Fixtures;

/// <summary>A puzzle folder made to hurt (depth generated here): one log line, that puzzle goes without, the game goes on.</summary>
public class HostilePuzzleContentTests
{
    private const string Id = "deeppuzzle";
    private const string SprayId = "spraypuzzle";

    /// <summary>
    /// Writes depth openers, the inner text, then as many closers, so the markup stays balanced and
    /// depth is its one extreme. A depth of 0 gives just the inner text.
    /// </summary>
    private static string Nested(string open, string close, int depth, string inner = "") =>
        string.Concat(Enumerable.Repeat(open, depth)) + inner + string.Concat(Enumerable.Repeat(close, depth));

    /// <summary>
    /// One frame with one piece, so a single drag home completes the puzzle. The piece id is what
    /// the template path pieces/crab refers to.
    /// </summary>
    private const string Config = """
        <puzzle slot-color="rgb(29,95,143)">
          <resolution id="ipadhd">
            <frames>
              <frame id="frame0" x="0" y="0" width="2048" height="1536">
                <group id="g" x="0" y="0">
                  <piece id="crab" x="0" y="200" width="260" height="180" order="0"/>
                </group>
              </frame>
            </frames>
          </resolution>
        </puzzle>
        """;

    [Fact]
    public void Templates_nested_beyond_the_limit_are_one_line_and_every_puzzle_still_plays()
    {
        using var content = new ContentOverlay()
            .WritePuzzle(Id, Config)
            .Write(Id, "templates.xml", "<templates><template path=\"pieces/crab\">" + Nested("<object>", "</object>", 15_000) + "</template></templates>");
        using var rig = new BoardRig(Id, contentRoot: content.Root);
        rig.TapContinue();
        rig.DragCurrentHome();
        rig.Seconds(1.5f);

        // The puzzle file is valid here, so play must reach the end without the rejected
        // templates.
        Assert.Contains("PUZZLE_COMPLETE", rig.Events);
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains($"{Id}/templates") && l.Text.Contains("nest deeper"));
        // A template of another puzzle must still be found, so one bad file does not cost the
        // rest.
        Assert.NotNull(rig.Engine.Templates.Find("puzzles/boat/results/intro"));
    }

    [Fact]
    public void A_puzzle_file_nested_beyond_the_limit_is_one_line_and_the_game_goes_on()
    {
        using var content = new ContentOverlay()
            .Write(Id, "config.xml", "<puzzle><resolution id=\"ipadhd\"><frames><frame id=\"frame0\">" + Nested("<group>", "</group>", 50_000) + "</frame></frames></resolution></puzzle>");
        using var rig = new BoardRig(Id, contentRoot: content.Root);
        // The puzzle file itself is the deep one and holds no piece, so there is nothing to drag;
        // the test lets time pass and then runs further frames to show the engine still works.
        rig.Seconds(2f);

        Assert.Contains(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains(Id) && l.Text.Contains("nest deeper"));
        rig.Engine.RunFrames(10);
    }

    [Fact]
    public void A_template_asking_for_billions_of_particles_gets_the_cap_and_one_line()
    {
        // Slips a foreground into the valid puzzle, with the id that the template path
        // foregrounds/spray names, so that the particle system gets created during play.
        using var content = new ContentOverlay()
            .WritePuzzle(SprayId, Config.Replace("<frames>", "<foreground id=\"spray\" x=\"0\" y=\"0\" width=\"100\" height=\"100\"/><frames>"))
            .Write(SprayId, "templates.xml", """
                <templates><template path="foregrounds/spray">
                  <object name="spray"><component type="ParticleSystem" MaxParticles="2147483647" EmissionRate="1e30" StartLifetime="100"/></object>
                </template></templates>
                """);
        using var rig = new BoardRig(SprayId, contentRoot: content.Root);
        rig.TapContinue();
        rig.DragCurrentHome();
        rig.Seconds(1.5f);

        Assert.Contains("PUZZLE_COMPLETE", rig.Events);
        var spray = Assert.Single(EngineObject.FindObjectsOfType<ParticleSystem>(true), p => p.GameObject.Name == "spray");
        Assert.Equal(ParticleSystem.MaxParticlesCap, spray.MaxParticles);
        Assert.Equal(ParticleSystem.EmissionRateCap, spray.EmissionRate);
        // The lower bound of 1 shows that the limited system still emits instead of being switched
        // off.
        Assert.InRange(spray.ParticleCount, 1, ParticleSystem.MaxParticlesCap);
        // Each limited property gets a line of its own, so the two are matched separately.
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("'spray' MaxParticles"));
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("'spray' EmissionRate"));
    }
}
