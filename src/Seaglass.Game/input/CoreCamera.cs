namespace Seaglass.Game.Input;

/// <summary>The core interface camera on "core.uiCamera", cached until destroyed.</summary>
public sealed class CoreCamera
{
    public static Camera? uiCamera =>
        SceneLookupState.Current.coreUiCamera = Seaglass.Engine.EngineObject.Alive(SceneLookupState.Current.coreUiCamera)
            ? SceneLookupState.Current.coreUiCamera
            : GameBoardCamera.FindCamera("core.uiCamera");

    public static Camera? ui => uiCamera;

    public void ClearCache() => SceneLookupState.Current.coreUiCamera = null;
}
