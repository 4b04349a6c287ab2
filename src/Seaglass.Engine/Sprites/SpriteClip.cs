namespace Seaglass.Engine;

/// <summary>A named list of sprite names played at a frame rate; <see cref="Collection"/>, when set, overrides the animator's.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<string> Frames, float Fps = 15f, SpriteWrapMode WrapMode = SpriteWrapMode.Loop)
{
    public SpriteCollection? Collection { get; init; }

    /// <summary>Indices of the frames that raise <see cref="SpriteAnimator.FrameEvent"/> each time they are shown.</summary>
    public IReadOnlySet<int> EventFrames { get; init; } = new HashSet<int>();

    /// <summary>Seconds of one pass through the frames.</summary>
    public float Duration => Fps > 0f ? Frames.Count / Fps : 0f;
}
