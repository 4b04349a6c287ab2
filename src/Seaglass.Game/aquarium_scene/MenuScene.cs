namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

/// <summary>
/// The aquarium scene "menu": the menu context's root with the area markers, the aquarium camera and its finger
/// driver, the menu camera, the sea backdrop, the floating surface, the reef decoration, the fact bubbles and, last, the builder
/// "aquarium.view", which fills the sea. The back key returns to the title; the puzzle tray opens a puzzle.
/// </summary>
public class MenuScene : SceneDefinition
{
    public const string RootName = "menu";
    public const string ViewName = "aquarium.view";
    public const string FactsSpawnerName = "aquarium.facts";
    public const float MenuCameraHeight = 40000f;

    /// <summary>At the aquarium's scale (a screen is 1536 high): a hop of 5000 rises about 1500 and lands within 1.5 s.</summary>
    public static readonly Vector3 AquariumGravity = new(0f, -8000f, 0f);

    public override string Name => GameScene.MENU.id;

    public override int BuildIndex => GameScene.MENU.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        AquariumTemplates.Register(Engine.Current);
        VehicleTemplates.Register(Engine.Current);
        var layer = aquariumController.AquariumLayer;
        var root = new GameObject(RootName);
        root.AddComponent<SceneGravity>().Apply(AquariumGravity);
        root.AddComponent<GameMenuRoot>();
        AquariumStage.MakeBoundaries(root.Transform);
        AquariumStage.MakeZones(root.Transform);
        var camera = StandInStage.MakeCamera(AquariumSpaw.AquariumCameraName, root.Transform, 0f, new Color(0.02f, 0.05f, 0.14f), main: true);
        camera.OrthographicSize = AquariumStage.CameraHalfHeight;
        camera.Transform.Position = new Vector3(-1700f, AquariumStage.StartY, -2000f);
        camera.FarClipPlane = 5000f;
        camera.CullingMask = ~((1 << 5) | (1 << AddCoreCamerasCommand.UiLayerIndex));
        var menuCamera = StandInStage.MakeCamera("menu.mainCamera", root.Transform, 1f, Color.Clear, main: false, clears: false);
        // Far above the sea, so the aquarium camera never sees the trays and the menu camera sees nothing else.
        menuCamera.Transform.Position = new Vector3(0f, MenuCameraHeight, -100f);
        // The tray's sizes and its slide are in the aquarium camera's units (it measures the screen with that camera).
        menuCamera.OrthographicSize = AquariumStage.CameraHalfHeight;
        AquariumStage.MakeInputManager(camera);
        AquariumStage.MakeTouchBackground(root.Transform);
        var fingerCam = camera.GameObject.AddComponent<FingerCam>();
        if (DevStart.EditorTools) AddEverythingCamera(camera);
#if DEBUG
        AquariumCameraDemo.Attach(fingerCam);
        AquariumDemo.Attach(root);
#endif
        AquariumBackdrop.Build(root.Transform);
        AquariumBackdrop.BuildWater(root.Transform);
        var reef = AquariumBackdrop.BuildReef(root.Transform).GameObject;
        reef.Layer = layer;
        // Before the builder: it reads the reef flag that the builder's first build clears.
        var hints = root.AddComponent<HintSystem>();
        hints.HintPrefab = Engine.Current.Templates.Find(VehicleTemplates.HintTemplate);
        hints.ObjectsWithSmallOffset.Add(reef);
        var back = root.AddComponent<AndroidBackButtonBehaviour>();
        back.InitializeForMenu = true;
#if DEBUG
        FlowDemo.Attach(root, () => back.OnReturn?.Invoke());
#endif
        var facts = AquariumStage.Child(FactsSpawnerName, root.Transform).AddComponent<FactsBubbleSpawner>();
        facts.FactsBubblePrefab = Engine.Current.Templates.Find(FactsTemplates.BubblePath);
        PuzzleTray.AddTo(root.Transform, menuCamera);
        FishTray.AddTo(root.Transform, menuCamera);
        var view = AquariumStage.Child(ViewName, root.Transform);
        view.Layer = layer;
        view.AddComponent<aquariumController>().muteGroup = Engine.Current.Audio.Mixer.Add(aquariumController.MuteGroupName);
    }

    /// <summary>With the editor tools, Space blends the aquarium camera to a perspective view that shows the depth of its layers.</summary>
    private static void AddEverythingCamera(Camera camera)
    {
        var everything = camera.GameObject.AddComponent<EverythingCamera>();
        everything.orthographicSize = camera.OrthographicSize;
        (everything.near, everything.far) = (camera.NearClipPlane, camera.FarClipPlane);
        // The creatures' plane keeps its size; the backdrop behind it shrinks.
        everything.fov = EverythingCamera.MatchingFov(camera.OrthographicSize, -camera.Transform.Position.Z);
    }
}
