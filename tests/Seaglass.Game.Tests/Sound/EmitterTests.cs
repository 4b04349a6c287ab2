/*
 * The submarine's motor sound is driven as a component through start, loop and finish, with time
 * advanced by the rig and the results read from the sink.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Sound;

public class EmitterTests
{
    private const string Catalogue = """
        <sounds>
          <sound id="subrev01" url="sounds/sfx/half" volume="0.9"/>
          <sound id="subrunloop01" url="sounds/sfx/long" volume="0.9"/>
          <sound id="subenginestop" url="sounds/sfx/half" volume="0.9"/>
        </sounds>
        """;

    [Fact]
    public void TheMotorRevsThenLoopsFromTwoSecondsAndStopsAtTheEndOfTheFinishFrame()
    {
        using var rig = new SoundRig(Catalogue);
        var motor = new GameObject("sub").AddComponent<SoundSubmarine>();
        motor.MotorStart();
        // The repeated start is ignored: Single below would fail on a second rev sound. The 0.3
        // heard is the motor's own volume, which wins over the catalogue's 0.9.
        motor.MotorStart();
        rig.Engine.RunFrame();
        Assert.Equal(("half", 0.3f), (rig.Sink.Played.Single().ClipName, rig.Sink.Played.Single().Volume));

        rig.RunFor(2.1);
        var loop = rig.Sink.Played.Single(p => p.SourceName == SoundSubmarine.RunLoop);
        Assert.InRange(loop.StartTime, 1.99, 2.1);
        rig.RunFor(1);
        motor.MotorFinish();
        rig.Engine.RunFrame();
        rig.Engine.RunFrame();

        Assert.False(loop.IsSounding);
        Assert.False(motor.isRunning);
        // Rev, loop and stop sound, once each.
        Assert.Equal(3, rig.Sink.Played.Count);
    }

    /// <summary>
    /// The finish request is still remembered in turnOffPlease, although nothing was running.
    /// </summary>
    [Fact]
    public void AFinishWithoutStartPlaysNothing()
    {
        using var rig = new SoundRig(Catalogue);
        var motor = new GameObject("sub").AddComponent<SoundSubmarine>();
        motor.MotorFinish();
        rig.RunFor(1);

        Assert.Empty(rig.Sink.Played);
        Assert.True(motor.turnOffPlease);
    }
}
