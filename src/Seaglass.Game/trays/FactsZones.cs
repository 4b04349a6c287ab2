namespace Seaglass.Game.Trays;

using System.Runtime.CompilerServices;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// The aquarium's zone holder: <see cref="ZoneToBounds"/> is filled on creation in the order Beach, Reef, Zelvo, Deep,
/// and the latest live holder is <see cref="Instance"/>. Scenes place the rectangles' markers; replacing a rectangle
/// after creation leaves the map with the old one.
/// </summary>
public class FactsZones : Behaviour
{
    private static readonly PerEngine<StrongBox<FactsZones?>> s_instance = new();

    public BoundRectangle BeachBounds = new();
    public BoundRectangle ReefBounds = new();
    public BoundRectangle ZelvoBounds = new();
    public BoundRectangle DeepBounds = new();

    public readonly Dictionary<FactsZone, BoundRectangle> ZoneToBounds = new();

    public static FactsZones? Instance => Alive(s_instance.Value.Value) ? s_instance.Value.Value : null;

    protected override void Awake()
    {
        s_instance.Value.Value = this;
        ZoneToBounds[FactsZone.Beach] = BeachBounds;
        ZoneToBounds[FactsZone.Reef] = ReefBounds;
        ZoneToBounds[FactsZone.Zelvo] = ZelvoBounds;
        ZoneToBounds[FactsZone.Deep] = DeepBounds;
    }

    protected override void OnDestroy() => s_instance.Value.Value = null;
}
