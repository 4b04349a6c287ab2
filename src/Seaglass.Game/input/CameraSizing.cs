namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Sizes a freshly found camera from the named resolution that matches the screen, if any.</summary>
internal static class CameraSizing
{
    /// <summary>The cached camera while it lives, else the scene's main camera, sized afresh.</summary>
    public static Camera? MainCamera(Camera? cached)
    {
        if (EngineObject.Alive(cached)) return cached;
        if (Camera.Main is not { } found) return null;
        SizeFromResolution(found);
        return found;
    }

    /// <summary>Orthographic size = half the landscape height; false when no named resolution matches.</summary>
    public static bool SizeFromResolution(Camera camera)
    {
        if (Resolution.currentResolution is not { } r) return false;
        camera.OrthographicSize = r.getHeight(Orientation.LANDSCAPE) * 0.5f;
        return true;
    }
}
