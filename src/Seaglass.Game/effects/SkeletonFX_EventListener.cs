namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Sound;

/// <summary>
/// Requests a sound and plays a particle system when its skeleton animation fires <see cref="EventName"/>
/// (on a track playing <see cref="AnimationName"/>, when that is set); attached while enabled.
/// </summary>
public sealed class SkeletonFX_EventListener : Behaviour
{
    public SkeletonAnimation? _anim;
    public string AnimationName = "";
    [SkeletonEventName]
    public string EventName = "";
    public ParticleSystem? ParticleSystemToPlay;
    public string SoundToPlay = "";
    public bool registered;

    protected override void OnEnable()
    {
        if (!registered) StartRoutine(nameof(Register));
    }

    protected override void OnDisable()
    {
        StopRoutine(nameof(Register));
        if (registered && _anim is not null) _anim.State.Event -= OnEvent;
        registered = false;
    }

    /// <summary>Attaches as soon as the animation has its state (its rig is loaded), checking again after each frame.</summary>
    [Callable]
    public IEnumerator Register()
    {
        _anim ??= GetComponentInParent<SkeletonAnimation>();
        while (_anim is null || !_anim.Valid)
        {
            yield return new WaitForEndOfFrame();
            _anim ??= GetComponentInParent<SkeletonAnimation>();
        }
        _anim.State.Event += OnEvent;
        registered = true;
    }

    public void OnEvent(AnimationState state, int trackIndex, SkeletonEvent e)
    {
        if (e.Name != EventName) return;
        if (AnimationName.Length > 0 && state.GetCurrent(trackIndex)?.Animation.Name != AnimationName) return;
        if (!string.IsNullOrEmpty(SoundToPlay)) SoundEventData.Play(SoundToPlay);
        if (ParticleSystemToPlay is not null) ParticleSystemToPlay.Play();
    }
}
