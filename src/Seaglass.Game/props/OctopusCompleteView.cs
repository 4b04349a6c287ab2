namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>
/// The finished octopus: a silent entrance on its first frame, a spoken one when the board reuses it, and one pass
/// of <see cref="idle"/> with a voice-over for a tap or a touched body part (wired in the scene to the DidTouch operations).
/// </summary>
public class OctopusCompleteView : SkeletonTapProp, IReloadableSkeletonAnimation
{
    public string? spawn;
    public string? idle;
    public string? spawnSound;
    public string? idleSound;
    public string? voiceOver;
    public string? idleVoiceOver;
    public string? tentaclesVoiceOver;
    public string? siphonVoiceOver;
    public string? eyesVoiceOver;
    public string? mantleVoiceOver;

    public override void Play()
    {
        Set(spawn, false);
        Add(idle, false);
    }

    public void ReloadAnimation()
    {
        Set(spawn, false);
        PropSound.Request(spawnSound);
        SkeletonMoves.OnStart(Add(idle, false), () =>
        {
            PropSound.Request(idleVoiceOver);
            PropSound.Request(idleSound);
        });
    }

    public override void TouchDown(IEvent evt) => PlayWithVoiceOver(voiceOver);

    public void PlayWithVoiceOver(string? id)
    {
        Set(idle, false);
        PropSound.Request(idleSound);
        PropSound.Request(id);
    }

    [Seaglass.Engine.Callable]
    public void DidTouchTentacles() => PlayWithVoiceOver(tentaclesVoiceOver);

    [Seaglass.Engine.Callable]
    public void DidTouchSiphon() => PlayWithVoiceOver(siphonVoiceOver);

    [Seaglass.Engine.Callable]
    public void DidTouchEyes() => PlayWithVoiceOver(eyesVoiceOver);

    [Seaglass.Engine.Callable]
    public void DidTouchMantle() => PlayWithVoiceOver(mantleVoiceOver);
}
