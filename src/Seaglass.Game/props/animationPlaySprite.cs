/*
 * Plays a sprite clip in answer to clicks on hit-boxes picked by name, and in hold mode ends it on
 * release. Enabling subscribes Click and Release and stops the animator; both handlers compare the
 * event's hit-box name with hitboxName and althitboxes. No state passes between them, so a release
 * goes by its name and NeedsRelease alone, whether or not a click came before.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Ties named hit-boxes to one sprite clip; the main hit-box also requests sounds. In hold mode the release at once
/// stops the animator and plays the idle clip. No touch is ever locked out.
/// </summary>
public class animationPlaySprite : View
{
    public SpriteAnimator? myAnimationData;
    public bool NeedsRelease;
    public string myAnimationName = "";
    public string hitboxName = "";
    public bool playSound;
    public string? soundName;
    public string? secondSoundName;
    public List<string> althitboxes = new();
    public string? idleAnim = animationPlay.NoIdle;

    protected override void Awake()
    {
        myAnimationData = GetComponentInChildren<SpriteAnimator>();
        base.Awake();
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, Click);
        HitBox.Listen(this, InteractionEvent.RELEASE, Release);
        myAnimationData?.Stop();
        if (myAnimationName == animationPlay.FlagWave) NeedsRelease = true;
    }

    public void Click(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        Log.Info(name ?? "");
        if (name is not null && althitboxes.Contains(name))
        {
            // An alternate calls Play without the Stop that the main hit-box makes first, and
            // requests no sound.
            myAnimationData?.Play(myAnimationName);
            return;
        }
        if (name != hitboxName) return;
        myAnimationData?.Stop();
        myAnimationData?.Play(myAnimationName);
        if (!playSound) return;
        PropSound.Request(soundName);
        if (!string.IsNullOrEmpty(secondSoundName)) PropSound.Request(secondSoundName);
    }

    public void Release(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        Log.Info(name ?? "");
        // Outside hold mode a release changes nothing, and the clip runs on as its own wrap mode
        // says.
        if (!NeedsRelease || name is null || (name != hitboxName && !althitboxes.Contains(name))) return;
        myAnimationData?.Stop();
        if (!string.IsNullOrEmpty(idleAnim) && idleAnim != animationPlay.NoIdle) myAnimationData?.Play(idleAnim);
    }
}
