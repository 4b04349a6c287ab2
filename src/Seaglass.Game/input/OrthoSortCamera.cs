namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Switches its object's camera to orthographic sorting of transparent objects, once, at the first enable.</summary>
public sealed class OrthoSortCamera : Behaviour
{
    public Camera? camera;
    public bool started;

    protected override void OnEnable()
    {
        if (started) return;
        camera = GetComponent<Camera>();
        if (camera is not null) camera.TransparencySortMode = TransparencySortMode.Orthographic;
        started = true;
    }
}
