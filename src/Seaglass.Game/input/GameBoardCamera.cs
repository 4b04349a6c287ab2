namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// The board scene's cameras and input managers, found by object name and cached until their objects are destroyed
/// or <see cref="Clear"/> runs; a camera found afresh is sized from the matching named resolution.
/// </summary>
public static class GameBoardCamera
{
    private const float BackgroundFarClip = 10000f;

    private static SceneLookupState S => SceneLookupState.Current;

    public static Camera? uiFgCamera => S.uiFgCamera = FindSized(S.uiFgCamera, "board.uiFgCamera");

    public static Camera? uiFg => uiFgCamera;

    public static Camera? mainCamera => S.mainCamera = CameraSizing.MainCamera(S.mainCamera);

    public static Camera? main => mainCamera;

    public static Camera? uiBgCamera => S.uiBgCamera = FindSized(S.uiBgCamera, "board.uiBgCamera");

    public static Camera? uiBg => uiBgCamera;

    /// <summary>Also sets the far clip plane to 10000, except on a fresh find that matched no named resolution.</summary>
    public static Camera? mainBgCamera
    {
        get
        {
            var s = S;
            if (!EngineObject.Alive(s.mainBgCamera))
            {
                s.mainBgCamera = FindCamera("board.mainBgCamera");
                if (s.mainBgCamera is null || !CameraSizing.SizeFromResolution(s.mainBgCamera)) return s.mainBgCamera;
            }
            s.mainBgCamera!.FarClipPlane = BackgroundFarClip;
            return s.mainBgCamera;
        }
    }

    public static Camera? mainBg => mainBgCamera;

    public static InputManager? uiFgInputManager =>
        S.uiFgInputManager = FindManager(S.uiFgInputManager, "board.uiFgCamera.inputManager");

    public static InputManager? mainInputManager =>
        S.mainInputManager = FindManager(S.mainInputManager, "board.mainCamera.inputManager");

    public static void Clear()
    {
        var s = S;
        s.uiFgCamera = s.mainCamera = s.uiBgCamera = s.mainBgCamera = null;
        s.uiFgInputManager = s.mainInputManager = null;
    }

    internal static Camera? FindSized(Camera? cached, string name)
    {
        if (EngineObject.Alive(cached)) return cached;
        var found = FindCamera(name);
        // The sprite toolkit's native and forced resolutions belong here once that camera component exists.
        if (found is not null) CameraSizing.SizeFromResolution(found);
        return found;
    }

    internal static Camera? FindCamera(string name) => GameObject.Find(name)?.GetComponent<Camera>();

    internal static InputManager? FindManager(InputManager? cached, string name) =>
        EngineObject.Alive(cached) ? cached : GameObject.Find(name)?.GetComponent<InputManager>();
}
