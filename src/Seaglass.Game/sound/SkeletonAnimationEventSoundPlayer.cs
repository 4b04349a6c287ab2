/*
 * Waits for a skeleton animation on its own object, listens to its events and turns each match
 * into a sound request. Start runs Subscribe as a coroutine, OnEvent filters and sends, and
 * OnDestroy takes the handler off again.
 */
namespace Seaglass.Game.Sound;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Requests <see cref="soundName"/> whenever its object's skeleton animation fires the event <see cref="eventName"/> while enabled.</summary>
public class SkeletonAnimationEventSoundPlayer : Behaviour
{
    public string? eventName;

    public string? soundName;

    public SkeletonAnimation? skeletonAnimation;

    private bool _subscribed;

    protected override void Start() => StartRoutine(Subscribe());

    protected override void OnDestroy()
    {
        if (_subscribed && skeletonAnimation is not null) skeletonAnimation.State.Event -= OnEvent;
    }

    private IEnumerator Subscribe()
    {
        // The loop ends on a pass that began with the field filled, so a component found on one
        // pass is subscribed to after the next end of frame.
        while (true)
        {
            var wasEmpty = skeletonAnimation is null;
            skeletonAnimation = GetComponent<SkeletonAnimation>();
            if (!wasEmpty) break;
            yield return new WaitForEndOfFrame();
        }
        if (skeletonAnimation is null)
        {
            Log.Error($"<Error> SkeletonAnimationEventSoundPlayer on '{GameObject.Name}': no skeleton animation on its object");
            yield break;
        }
        skeletonAnimation.State.Event += OnEvent;
        _subscribed = true;
    }

    private void OnEvent(AnimationState state, int trackIndex, SkeletonEvent e)
    {
        // Disabling does not unsubscribe, so the check is made per event.
        if (!Enabled || e.Name != eventName) return;
        SoundEventData.Play(soundName, () => { });
    }
}
