#if DEBUG
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// Debug builds only: SEAGLASS_AQUARIUM_AT=reef, deep or "x,y" in the environment holds the aquarium camera there
/// once the scene runs, so a scripted screenshot shows that part of the sea.
/// </summary>
public class AquariumCameraDemo : Behaviour
{
    public static string? Where => Environment.GetEnvironmentVariable("SEAGLASS_AQUARIUM_AT");

    public FingerCam? Cam;

    private bool _done;

    /// <summary>Adds the demo to the camera's object when the variable names a known place.</summary>
    public static void Attach(FingerCam cam)
    {
        if (Place(Where) is null) return;
        cam.GameObject.AddComponent<AquariumCameraDemo>().Cam = cam;
    }

    public static Vector2? Place(string? where)
    {
        switch (where)
        {
            case null or "": return null;
            case "reef": return new Vector2(0f, -600f);
            case "deep": return new Vector2(7500f, -10000f);
        }
        var parts = where.Split(',');
        return parts.Length == 2 && float.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var y) ? new Vector2(x, y) : null;
    }

    protected override void Update()
    {
        if (_done || Cam is null || Place(Where) is not { } at) return;
        _done = true;
        Cam.ForceMoveTo(new Vector3(at, Cam.Transform.Position.Z), Vector2.Zero, 1e6f);
    }
}
#endif
