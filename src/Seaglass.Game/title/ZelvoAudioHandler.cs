namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>
/// Off stops the title's surf loop at once; on starts it again unless it runs (the music setting is not asked). Either
/// way the skeleton animations' sound players follow.
/// </summary>
public sealed class ZelvoAudioHandler : AudioHandler
{
    public override bool Sound
    {
        set
        {
            var d = GameScene.MAIN.contextDispatcher;
            if (!value) d?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData(IntroUIController.SurfLoop, () => { }, 1f, false, SoundLoopData.FadeMode.None, 0f, 1f, 1f));
            else if (GameObject.Find(IntroUIController.SurfLoop) is null)
                d?.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(IntroUIController.SurfLoop, () => { }, 0.1f, false, SoundLoopData.FadeMode.EaseInOut, 0f, 0.25f, 1f));
            foreach (var player in FindObjectsOfType<SkeletonAnimationEventSoundPlayer>()) player.Enabled = value;
        }
    }
}
