using System.Collections;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

// Playing clips on whichever animation component the artwork has.
public partial class SmoothFish
{
    /// <summary>Plays the clip on the bone animation, else on the sprite animator, else logs a warning.</summary>
    public void PlayAnimation(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return;
        if (Alive(_boneAnimation)) _boneAnimation!.Play(clip);
        else if (Alive(_animatedSprite)) _animatedSprite!.Play(clip);
        else WarnNoAnimation();
    }

    /// <summary>Whether the named clip is playing on the artwork's animation component.</summary>
    public bool IsPlayingClip(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return false;
        if (Alive(_boneAnimation)) return _boneAnimation!.IsPlaying(clip);
        return Alive(_animatedSprite) && _animatedSprite!.IsPlaying(clip);
    }

    /// <summary>Whether any clip is playing on the artwork's animation component.</summary>
    public bool IsPlayingAny()
    {
        if (Alive(_boneAnimation)) return _boneAnimation!.IsPlaying();
        return Alive(_animatedSprite) && _animatedSprite!.Playing;
    }

    /// <summary>Plays the clip once the playing ones have ended.</summary>
    protected void StartFollowUp(string? clip)
    {
        if (!string.IsNullOrEmpty(clip)) StartRoutine(FollowUp(clip));
    }

    private IEnumerator FollowUp(string clip)
    {
        if (!Alive(_boneAnimation) && !Alive(_animatedSprite))
        {
            WarnNoAnimation();
            yield break;
        }
        while (IsPlayingAny()) yield return new WaitForEndOfFrame();
        PlayAnimation(clip);
    }

    private void WarnNoAnimation() =>
        Log.WarningOnce("smoothfish-noanim:" + GetInstanceHash(),
            "# SmoothFish '" + GameObject.Name + "' has neither a bone animation nor a sprite animator");

    private int GetInstanceHash() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
