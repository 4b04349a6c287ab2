/*
 * Finds the camera by name on demand and keeps it in SceneLookupState, so separate instances share
 * one cache.
 */
namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The core interface camera on "core.uiCamera", cached until destroyed.</summary>
public sealed class CoreCamera
{
    public static Camera? uiCamera
    {
        get
        {
            var s = SceneLookupState.Current;
            // A destroyed camera fails Alive too, so the next read searches again.
            if (!EngineObject.Alive(s.coreUiCamera)) s.coreUiCamera = GameBoardCamera.FindCamera("core.uiCamera");
            return s.coreUiCamera;
        }
    }

    public static Camera? ui => uiCamera;

    public void ClearCache() => SceneLookupState.Current.coreUiCamera = null;
}
