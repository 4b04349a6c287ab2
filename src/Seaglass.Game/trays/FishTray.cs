/*
 * Equips an aquarium scene for dragging creatures out of the tray. AddTo registers the tray
 * templates and sets the anchors, makes sure an input manager exists, then adds the food shaker
 * and finally the tray view, which it returns. The shaker starts out parked, silent and scaled to
 * zero, and stays so until FishFood.Enable wakes it.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Puts the creature tray into an aquarium scene: the bottom and middle anchors on the menu camera, the food shaker and the tray view.</summary>
public static class FishTray
{
    public static FishTrayView AddTo(Transform parent, Camera menuCamera)
    {
        FishTrayTemplates.Register(Engine.Current);
        PuzzleTray.Anchor("anchorBL", menuCamera, new Vector3(0f, 0f, 0f));
        PuzzleTray.Anchor("anchorBR", menuCamera, new Vector3(1f, 0f, 0f));
        PuzzleTray.Anchor("anchorMC", menuCamera, new Vector3(0.5f, 0.5f, 0f));
        // Looked up by name, so a second call adds no second manager; one that is already there
        // keeps its own camera.
        if (GameObject.Find("menu.mainCamera.inputManager") is null)
        {
            var manager = new GameObject("menu.mainCamera.inputManager");
            manager.Transform.SetParent(menuCamera.Transform, false);
            manager.AddComponent<InputManager>().inputCamera = menuCamera;
        }
        AddShaker(parent);
        var view = new GameObject("menu.fishtray");
        view.Transform.SetParent(parent, false);
        return view.AddComponent<FishTrayView>();
    }

    /// <summary>The shaker in the menu camera's world, parked, with its flakes as the first child.</summary>
    public static FishFood AddShaker(Transform parent)
    {
        var shaker = new GameObject("fishfood.shaker");
        shaker.Transform.SetParent(parent, false);
        shaker.Transform.Position = FishFood.ParkedAt;
        var look = shaker.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(FishTrayTemplates.Art) is { } art) look.SetSprite(art, "shaker");
        var flakes = new GameObject("fishfood.flakes");
        flakes.Transform.SetParent(shaker.Transform, false);
        var particles = flakes.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.StartColor = new Color(0.85f, 0.6f, 0.3f);
        particles.StartSize = 14f;
        particles.StartSpeed = 60f;
        particles.StartLifetime = 2.5f;
        particles.EmissionRate = 25f;
        particles.GravityModifier = 10f;
        // FishFood moves the emitter with the finger, and in world space the flakes already in the
        // air keep falling where they were shed.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        shaker.Transform.LocalScale = Vector3.Zero;
        // FishFood.Awake takes child 0 as its flakes and moves it beside the shaker, so the flakes
        // must be attached before it runs.
        return shaker.AddComponent<FishFood>();
    }
}
