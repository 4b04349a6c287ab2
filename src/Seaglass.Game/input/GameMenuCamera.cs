using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The aquarium scene's main camera, input manager and view size in world units, cached until destroyed.</summary>
public static class GameMenuCamera
{
    private static SceneLookupState S => SceneLookupState.Current;

    public static Camera? mainCamera => S.menuMainCamera = CameraSizing.MainCamera(S.menuMainCamera);

    public static Camera? main => mainCamera;

    public static InputManager? mainInputManager =>
        S.menuMainInputManager = GameBoardCamera.FindManager(S.menuMainInputManager, "menu.mainCamera.inputManager");

    public static Vector2 cameraWorldSize => S.cameraWorldSize;

    /// <summary>The menu camera's view size, recomputed at each call; zero without a camera.</summary>
    public static Vector2 cameraOrthoWorldSize
    {
        get
        {
            if (mainCamera is not { } c) return S.cameraWorldSize = Vector2.Zero;
            var size = c.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)) - c.ViewportToWorldPoint(Vector3.Zero);
            return S.cameraWorldSize = new Vector2(size.X, size.Y);
        }
    }
}
