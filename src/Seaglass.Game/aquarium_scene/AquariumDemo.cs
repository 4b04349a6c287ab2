#if DEBUG
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

/// <summary>
/// Debug builds only: SEAGLASS_AQUARIUM_DO lists what a scripted screenshot needs, comma-separated: rewards by puzzle
/// id ("submarine", "boat", ...), "sub" (the submarine in view), "light" (its headlight on), "fact" (a fact bubble
/// that opens), "food" (the shaker held at the pointer), "tray" (the creature tray open), "dolphin" (the camera
/// follows a dolphin).
/// </summary>
public class AquariumDemo : Behaviour
{
    public static string[] Steps => (Environment.GetEnvironmentVariable("SEAGLASS_AQUARIUM_DO") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    private int _frame;

    /// <summary>Earns the asked-for rewards before the builder runs and adds the demo.</summary>
    public static void Attach(GameObject root)
    {
        var steps = Steps;
        if (steps.Length == 0) return;
        if (AquariumSpaw.instance is { } state)
        {
            state.Init();
            foreach (var id in steps)
            {
                if (state.puzzleData.All(r => r.id != id)) continue;
                state.SetShouldSpawn(id);
                state.SetSpawned(id);
            }
        }
        root.AddComponent<AquariumDemo>();
    }

    protected override void Update()
    {
        _frame++;
        var steps = Steps;
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName);
        if (cam is null) return;
        var at = cam.Transform.Position;
        // Held in view: left alone, the submarine would coast back to where it was parked.
        if (_frame >= 30 && steps.Contains("sub") && FindObjectOfType<aquariumController>()?.SubMarine is { } sub)
        {
            sub.Transform.Position = new Vector3(at.X - 450f, at.Y - 150f, sub.Transform.Position.Z);
            if (_frame == 30 && steps.Contains("light")) sub.GetComponent<SubMove>()?.light?.Toggle();
            // Two deep creatures, one in the beam and one behind the submarine, show what the light reveals.
            var deep = FindObjectsOfType<VisibilityDeepObject>().Where(d => d.GetComponent<Seaglass.Game.Creatures.GlowDude>() is not null).Take(2).ToArray();
            for (var i = 0; i < deep.Length; i++)
                deep[i].Transform.Position = new Vector3(at.X + (i == 0 ? 750f : -1150f), at.Y - 150f + i * 250f, deep[i].Transform.Position.Z);
        }
        if (_frame == 20 && steps.Contains("dolphin") && FindObjectOfType<Seaglass.Game.Creatures.SmoothDolphin>() is { } dolphin)
            cam.GetComponent<FingerCam>()!.FollowTarget = dolphin.Transform;
        if (_frame == 60 && steps.Contains("tray")) FindObjectOfType<FishTrayView>()?.OpenTray();
        if (_frame == 5 && steps.Contains("fact")) FindObjectOfType<FactsBubbleSpawner>()?.DueIn(0f);
        if (_frame == 20 && steps.Contains("fact") && FindObjectOfType<FactsBubbleSpawner>()?.LastBubble is { } bubble)
        {
            bubble.Transform.Position = new Vector3(at.X - 250f, at.Y, bubble.Transform.Position.Z);
            var item = bubble.GetComponent<InputDetectable>()!;
            item.dispatcher.Dispatch(Seaglass.Game.Input.InputEvent.CLICK, item);
        }
        if (_frame == 10 && steps.Contains("food") && FindObjectOfType<FishFood>() is { } food)
        {
            food.Enable();
            var menu = GameObject.Find("menu.mainCamera")?.GetComponent<Camera>();
            var p = Input.MousePosition;
            if (menu is not null) food.Transform.Position = menu.ScreenToWorldPoint(new Vector3(p.X, p.Y, 100f));
        }
    }
}
#endif
