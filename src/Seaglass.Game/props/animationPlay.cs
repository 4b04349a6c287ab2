/*
 * Turns touches on a picture's hit-boxes into clip and sound calls, filtered by the hit-box name
 * the event carries. Enabling subscribes Click and Release. Click goes through Animate, which in
 * hold mode also sets alreadyPlaying so that further clicks return early. Release then clears that
 * flag at once or, for a matching name in hold mode, leaves it to the WaitForRelease routine,
 * which also ends the loops.
 */
namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Ties named hit-boxes to one bone clip: the main hit-box animates and requests sounds, alternates only animate.
/// In hold mode (forced by "flag_wave") the clip loops, with looping sounds, until <see cref="delayBeforeRelease"/>
/// after the release, and touches meanwhile are ignored.
/// </summary>
public class animationPlay : View
{
    public const string FlagWave = "flag_wave";
    public const string NoIdle = "none";

    public BoneAnimation? myAnimationData;
    public bool NeedsRelease;
    public string myAnimationName = "";
    public string hitboxName = "";
    public bool playSound;
    public string? soundName;
    public string? secondSoundName;
    public List<string> althitboxes = new();
    public float delayBeforeRelease;
    public string? idleAnim = NoIdle;
    public bool alreadyPlaying;

    protected override void Awake()
    {
        myAnimationData = GetComponent<BoneAnimation>();
        base.Awake();
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, Click);
        HitBox.Listen(this, InteractionEvent.RELEASE, Release);
        myAnimationData?.Stop();
        // Only ever switches hold mode on, so a NeedsRelease set in the data stands for other
        // clips.
        if (myAnimationName == FlagWave) NeedsRelease = true;
    }

    public void Click(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        Log.Info(name ?? "");
        if (alreadyPlaying) return;
        // Alternates are tested first, so a name that is in althitboxes and also equals hitboxName
        // animates without sound.
        if (name is not null && althitboxes.Contains(name))
        {
            Animate();
            return;
        }
        if (name != hitboxName) return;
        Animate();
        if (!playSound) return;
        var second = !string.IsNullOrEmpty(secondSoundName);
        if (NeedsRelease)
        {
            PropSound.Loop(soundName);
            if (second) PropSound.Loop(secondSoundName);
        }
        else
        {
            PropSound.Request(soundName);
            if (second) PropSound.Request(secondSoundName);
        }
    }

    public void Release(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        Log.Info(name ?? "");
        if (NeedsRelease && Matches(name)) StartRoutine(WaitForRelease());
        else alreadyPlaying = false;
    }

    public IEnumerator WaitForRelease()
    {
        // The lock stays on through the delay: with delayBeforeRelease at 0.5, a click 0.3 s after
        // the release is still ignored.
        yield return new WaitForSeconds(delayBeforeRelease);
        alreadyPlaying = false;
        PropSound.StopLoop(soundName);
        if (!string.IsNullOrEmpty(secondSoundName)) PropSound.StopLoop(secondSoundName);
        ClipWrap.Set(this, myAnimationData, WrapMode.Once);
        myAnimationData?.Stop(myAnimationName);
        // An empty name and "none" both mean no idle clip, so the prop is left stopped.
        if (!string.IsNullOrEmpty(idleAnim) && idleAnim != NoIdle) myAnimationData?.Play(idleAnim);
    }

    private bool Matches(string? name) => name is not null && (name == hitboxName || althitboxes.Contains(name));

    private void Animate()
    {
        if (NeedsRelease)
        {
            ClipWrap.Set(this, myAnimationData, WrapMode.Loop);
            alreadyPlaying = true;
        }
        myAnimationData?.Stop(myAnimationName);
        myAnimationData?.Play(myAnimationName);
    }
}
