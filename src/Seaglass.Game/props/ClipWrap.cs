namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// Sets the wrap mode that governs a prop's bone clips: the clip-animation component on the object when it has one,
/// and the bone animation itself, which in this engine plays its clips on its own.
/// </summary>
public static class ClipWrap
{
    public static void Set(Component owner, ClipPlayer? bones, WrapMode mode)
    {
        if (owner.GetComponent<Animation>() is { } clips) clips.WrapMode = mode;
        if (bones is not null) bones.WrapMode = mode;
    }
}
