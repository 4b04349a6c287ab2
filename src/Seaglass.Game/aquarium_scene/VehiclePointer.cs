namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The pointer (first touch, else the mouse) as a world point of a camera in the depth plane of a given z.</summary>
internal static class VehiclePointer
{
    public static Vector3 WorldAt(Camera camera, float z)
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, z - camera.Transform.Position.Z));
    }

    public static Camera? AquariumCamera() => GameObject.Find(AquariumCameraName)?.GetComponent<Camera>();

    public const string AquariumCameraName = "aquarium.camera";
}
