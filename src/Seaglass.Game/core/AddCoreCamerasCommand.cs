namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>In debug builds, adds the interface camera "core.uiCamera" below the main root, so it lives as long as the main context.</summary>
public class AddCoreCamerasCommand : EventCommand
{
    public const string UiCameraName = "core.uiCamera";
    public const string UiLayerName = "core.ui";
    public const int UiCameraDepth = 100;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        Log.Info($"# AddCoreCamerasCommand.Execute() <- {evt.type}");
        if (!CoreProperties.debug) return;
        var cameraObject = new GameObject(UiCameraName);
        cameraObject.Transform.SetParent(contextView.Transform, false);
        PlatformBridge.AddUiCamera(cameraObject, UiLayerName, UiCameraDepth);
    }
}
