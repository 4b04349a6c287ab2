/*
 * Plays the intro film scene under scripted input and checks when, and how often, it asks for the
 * title.
 */
namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class MovieTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFilmAsksForTheTitleOnceAndNeverBeforeTwoFrames(bool click)
    {
        using var rig = new TitleRig();
        var input = new ScriptedInput();
        rig.Engine.Input.Source = input;
        rig.Engine.Scenes.LoadNow(GameScene.INTROMOVIE.id);
        if (click) input.Wait(4).MouseDown(new Vector2(100, 100)).NextFrame().MouseUp();
        rig.Engine.RunFrame();
        rig.Engine.RunFrame();
        Assert.DoesNotContain("LOAD_START_SCREEN", rig.Sent);

        // A click must bring the request within 0.2 seconds; an unclicked film has 5 seconds to
        // send it.
        rig.RunFor(click ? 0.2 : 5);
        Assert.Equal(["LOAD_START_SCREEN"], rig.Sent.Where(s => s == "LOAD_START_SCREEN"));
        // One more second would reveal a repeated request.
        rig.RunFor(1);
        Assert.Single(rig.Sent, s => s == "LOAD_START_SCREEN");
    }
}
