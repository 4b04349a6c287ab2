namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// A sprite clip written as data: on waking it adds the clip <see cref="clip"/> of the sprites named in
/// <see cref="frames"/> (comma-separated, from the animator's collection) to the sprite animator on its object and makes
/// it the default. Place it after the animator and before the prop that plays the clip.
/// </summary>
public class SpriteClipFrames : Behaviour
{
    public string clip = "";
    public string frames = "";
    public float fps = 15f;
    public bool loop = true;

    protected override void Awake()
    {
        if (GetComponent<SpriteAnimator>() is not { } animator)
        {
            Log.Warning("# SpriteClipFrames on '" + Name + "': no sprite animator");
            return;
        }
        var names = Names(frames);
        if (clip.Length == 0 || names.Length == 0)
        {
            Log.Warning("# SpriteClipFrames on '" + Name + "': a clip needs a name and frames");
            return;
        }
        animator.AddClip(new SpriteClip(clip, names, fps, loop ? SpriteWrapMode.Loop : SpriteWrapMode.Once));
        animator.DefaultClip = clip;
    }

    /// <summary>The sprite names of a frame list written as text ("eel_in, eel_mid").</summary>
    public static string[] Names(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
