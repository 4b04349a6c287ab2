/*
 * Publishes the scene's named rectangles through the shared SceneLookupState: Awake stores this
 * object there, Instance reads it back, and OnDestroy empties the slot.
 */
namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The aquarium scene's single holder of the swimming, driving and camera areas; the latest holder is <see cref="Instance"/>.</summary>
public sealed class Boundaries : Behaviour
{
    public bool DrawDebug = true;
    public BoundRectangle FishBounds = new();
    public BoundRectangle MammalsBounds = new();
    public BoundRectangle JelliesBounds = new();
    public BoundRectangle SubmarineBounds = new();
    public BoundRectangle DeppfishBounds = new();
    public BoundRectangle CameraBounds = new();
    public BoundRectangle CameraBounds16to9 = new();
    public BoundRectangle CameraBounds3to2 = new();
    public BoundRectangle CameraBoundsIPX = new();

    public static Boundaries? Instance => SceneLookupState.Current.boundaries;

    protected override void Awake()
    {
        var state = SceneLookupState.Current;
        // Alive rather than a plain null test, so a destroyed holder left in the slot does not
        // count as a duplicate; a live one is logged and still replaced.
        if (Alive(state.boundaries)) Log.Error("Multiple instances of Boundaries script detected!");
        state.boundaries = this;
    }

    protected override void OnDestroy() => SceneLookupState.Current.boundaries = null;
}
