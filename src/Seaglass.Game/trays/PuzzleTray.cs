namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Puts the puzzle tray into an aquarium scene: corner anchors and an input manager on the menu camera, and the tray view.</summary>
public static class PuzzleTray
{
    /// <summary>Anchors sit this far behind the camera's plane so the tray's tap spheres lie wholly in front of it.</summary>
    public const float AnchorDepth = 300f;

    public static GameMenuView AddTo(Transform parent, Camera menuCamera)
    {
        Anchor("anchorTR", menuCamera, new Vector3(1f, 1f, 0f));
        Anchor("anchorTL", menuCamera, new Vector3(0f, 1f, 0f));
        if (GameObject.Find("menu.mainCamera.inputManager") is null)
        {
            var manager = new GameObject("menu.mainCamera.inputManager");
            manager.Transform.SetParent(menuCamera.Transform, false);
            manager.AddComponent<InputManager>().inputCamera = menuCamera;
        }
        var view = new GameObject("menu.tray");
        view.Transform.SetParent(parent, false);
        return view.AddComponent<GameMenuView>();
    }

    /// <summary>An anchor object under the camera at a viewport point; one the camera already has is kept.</summary>
    internal static void Anchor(string name, Camera camera, Vector3 viewport)
    {
        if (camera.Transform.Find(name) is not null) return;
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(camera.Transform, false);
        var corner = camera.ViewportToWorldPoint(viewport);
        anchor.Transform.Position = new Vector3(corner.X, corner.Y, camera.Transform.Position.Z + AnchorDepth);
    }
}
