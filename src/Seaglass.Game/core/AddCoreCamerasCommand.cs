namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>In debug builds, adds the interface camera "core.uiCamera" below the main root, so it lives as long as the main context.</summary>
public class AddCoreCamerasCommand : EventCommand
{
    public const string UiCameraName = "core.uiCamera";
    public const string UiLayerName = "core.ui";
    public const int UiCameraDepth = 100;

    /// <summary>The layer "core.ui" takes when nothing has named it yet: the last one, clear of the scenes' own.</summary>
    public const int UiLayerIndex = 31;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        Log.Info($"# AddCoreCamerasCommand.Execute() <- {evt.type}");
        if (!CoreProperties.debug) return;
        var cameraObject = new GameObject(UiCameraName);
        cameraObject.Transform.SetParent(contextView.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = UiCameraDepth;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 1 << UiLayer();
    }

    private static int UiLayer()
    {
        var index = Layers.IndexOf(UiLayerName);
        if (index >= 0) return index;
        Layers.Define(UiLayerIndex, UiLayerName);
        return UiLayerIndex;
    }
}
