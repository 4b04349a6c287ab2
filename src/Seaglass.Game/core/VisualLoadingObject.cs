namespace Seaglass.Game.Core;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// The spinning marker shown while a load is asked for: kept across loads, shown on PRELOAD, following the aquarium
/// or board camera, and hidden one frame after such a camera is found (it stays shown in "interrim").
/// </summary>
public class VisualLoadingObject : Behaviour
{
    /// <summary>The marker's layer outside the board: drawn by the aquarium's camera, left out by the title's.</summary>
    public const string AquariumLayer = "aquarium";

    public GameObject? cam;

    /// <summary>The aquarium layer's index, filed with the engine on first use.</summary>
    public static int DefineAquariumLayer()
    {
        if (Layers.IndexOf(AquariumLayer) < 0) Layers.Define(8, AquariumLayer);
        return Layers.IndexOf(AquariumLayer);
    }

    private Renderer? _renderer;
    private Routine? _setUp;

    protected override void Awake() => _renderer = GetComponent<Renderer>();

    protected override void Start()
    {
        EngineObject.DontDestroyOnLoad(Transform.Root.GameObject);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnEnable() => this.Listen(GameScene.MAIN.contextDispatcher, MainEvent.PRELOAD, OnPreload);

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull is not null) SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, 0f, 1f), Space.Self);
        if (EngineObject.Alive(cam)) Transform.Position = cam!.Transform.Position + new Vector3(0f, 0f, 10f);
    }

    private void OnPreload()
    {
        if (_renderer is not null) _renderer.Enabled = true;
    }

    private void OnSceneLoaded(global::Seaglass.Engine.Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single || !IsAlive) return;
        // A set-up still retrying for the previous scene gives way to this one.
        if (_setUp is not null) StopRoutine(_setUp);
        _setUp = StartRoutine(AfterLoad());
    }

    private IEnumerator AfterLoad()
    {
        yield return new WaitForEndOfFrame();
        while (true)
        {
            var loaded = SceneFlow.LoadedSceneName;
            if (loaded == GameScene.MENU.id) TakeCamera("aquarium.camera", AquariumLayer);
            else if (loaded == GameScene.BOARD.id) TakeCamera("board.mainCamera", "Default");
            if (EngineObject.Alive(cam)) break;
            yield return new WaitForEndOfFrame();
        }
        if (SceneFlow.LoadedSceneName == GameScene.INTERRIM.id) yield break;
        yield return new WaitForSeconds(0f);
        if (_renderer is not null) _renderer.Enabled = false;
    }

    private void TakeCamera(string cameraName, string layerName)
    {
        cam = GameObject.Find(cameraName);
        var layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0) GameObject.Layer = layer;
    }
}
