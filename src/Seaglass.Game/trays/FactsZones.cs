namespace Seaglass.Game.Trays;

using System.Runtime.CompilerServices;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// The aquarium's four zone rectangles. <see cref="ZoneToBounds"/> is filled on creation in the order Beach, Reef,
/// Zelvo, Deep, which is the order its users walk; the latest holder is <see cref="Instance"/> (a second one logs an
/// error and replaces the first). Scenes place the rectangles' markers; replacing a rectangle after creation leaves
/// the map with the old one.
/// </summary>
public class FactsZones : Behaviour
{
    private static readonly PerEngine<StrongBox<FactsZones?>> s_instance = new();

    /// <summary>Editor setting; the running game draws nothing.</summary>
    public bool DrawDebug = true;

    public BoundRectangle BeachBounds = new();
    public BoundRectangle ReefBounds = new();
    public BoundRectangle ZelvoBounds = new();
    public BoundRectangle DeepBounds = new();

    public readonly Dictionary<FactsZone, BoundRectangle> ZoneToBounds = new();

    public static FactsZones? Instance => Alive(s_instance.Value.Value) ? s_instance.Value.Value : null;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this) Log.Error("Multiple instances of Boundaries script detected!");
        ZoneToBounds[FactsZone.Beach] = BeachBounds;
        ZoneToBounds[FactsZone.Reef] = ReefBounds;
        ZoneToBounds[FactsZone.Zelvo] = ZelvoBounds;
        ZoneToBounds[FactsZone.Deep] = DeepBounds;
        s_instance.Value.Value = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance.Value.Value == this) s_instance.Value.Value = null;
    }
}
