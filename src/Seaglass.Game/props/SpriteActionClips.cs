namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// Gives the sprite animator on its object an idle loop and one action clip, both lists of sprite names written as
/// text ("eel_in,eel_mid"), plays the idle loop and goes back to it when the action has played once. For props a
/// puzzle template places, whose sprite clips the file cannot list otherwise.
/// </summary>
public class SpriteActionClips : Behaviour
{
    public string idleClip = "idle";
    public string idleFrames = "";
    public float idleFps = 2f;
    public string actionClip = "action";
    public string actionFrames = "";
    public float actionFps = 8f;

    private SpriteAnimator? _animator;

    protected override void Start()
    {
        _animator = GetComponent<SpriteAnimator>() ?? GameObject.AddComponent<SpriteAnimator>();
        _animator.AddClip(new SpriteClip(idleClip, SpriteClipFrames.Names(idleFrames), idleFps));
        _animator.AddClip(new SpriteClip(actionClip, SpriteClipFrames.Names(actionFrames), actionFps, SpriteWrapMode.Once));
        _animator.AnimationCompleted += BackToIdle;
        _animator.Play(idleClip);
    }

    protected override void OnDestroy()
    {
        if (_animator is not null) _animator.AnimationCompleted -= BackToIdle;
    }

    private void BackToIdle(SpriteAnimator animator, string clip)
    {
        if (clip == actionClip) animator.Play(idleClip);
    }
}
