namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The boat's engine: held on "engineHit" it runs <see cref="animName"/> and, with <see cref="playSound"/>, revs up
/// into a running loop if the hit-box is still held when the rev ends; the release stops it and plays <see cref="idle"/>.
/// </summary>
public class EngineView : HitBoxView
{
    public const string HitBoxName = "engineHit";
    public const string RevSound = "shiprev";
    public const string LoopSound = "shiprunloop";
    public const string StopSound = "shipenginestop";

    public BoneAnimation? anim;
    public bool playSound;
    public string animName = "engine fast";
    public string idle = "";
    public bool isclicked;
    public bool playLoop;

    protected override BoneAnimation? Bones => anim;

    protected override bool ListensForRelease => true;

    protected override void OnEnable()
    {
        Log.Info("ONENABLE CLICK ENGINE");
        base.OnEnable();
    }

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != HitBoxName) return;
        isclicked = true;
        Play(animName);
        if (playSound) PropSound.Request(RevSound, StartSoundLoop);
    }

    /// <summary>The rev's completion: the loop starts once per hold, only while the hit-box is held.</summary>
    public void StartSoundLoop()
    {
        if (!playSound || !isclicked || playLoop) return;
        PropSound.Loop(LoopSound);
        playLoop = true;
    }

    public override void Release(IEvent evt)
    {
        if (HitBox.NameOf(evt) != HitBoxName) return;
        if (playLoop)
        {
            PropSound.StopLoop(LoopSound);
            playLoop = false;
        }
        if (playSound) SoundSubmarine.PlaySound(StopSound, null, PropSound.LoopVolume);
        isclicked = false;
        if (!string.IsNullOrEmpty(idle)) Play(idle);
        else ClipWrap.Set(this, anim, WrapMode.Once);
    }
}
