using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>One engine's cached camera lookups, screen shape and live <see cref="Boundaries"/> holder, so engines never share them.</summary>
internal sealed class SceneLookupState : EngineModule
{
    public Camera? uiFgCamera;
    public Camera? mainCamera;
    public Camera? uiBgCamera;
    public Camera? mainBgCamera;
    public InputManager? uiFgInputManager;
    public InputManager? mainInputManager;

    public Camera? menuMainCamera;
    public InputManager? menuMainInputManager;
    public Vector2 cameraWorldSize;

    public Camera? coreUiCamera;

    public Boundaries? boundaries;

    public bool aspectInitialized;
    public float aspectClass;

    public Resolution? currentResolution;

    public static SceneLookupState Current => Engine.Current.Module<SceneLookupState>();
}
