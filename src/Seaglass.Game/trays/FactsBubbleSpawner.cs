namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// Lets one fact bubble at a time drift into the aquarium while "ShowFacts" is on: the first 30 s after the aquarium
/// opens, each next one <see cref="SpawnTime"/> s after the previous one is gone, until no unopened fact is left.
/// </summary>
public class FactsBubbleSpawner : Behaviour
{
    public const float FirstBubbleDelay = 30f;
    public const float SpawnTime = 60f;
    public const float MaxSpawningHeight = 1400f;
    public const float BubbleZ = -810f;

    /// <summary>Left out in Japanese.</summary>
    public static readonly string[] JapaneseExcludedIds = ["8", "9"];

    public Template? FactsBubblePrefab;

    private float _nextBubble = float.MaxValue;
    private GameObject? _lastBubble;

    public GameObject? LastBubble => Alive(_lastBubble) ? _lastBubble : null;

    private static float Now => Time.RealtimeSinceStartup;

    protected override void Start() => _nextBubble = Now + FirstBubbleDelay;

    protected override void Update()
    {
        if (AquariumSpaw.instance is not { ShowFactBubbles: true }) return;
        if (Now <= _nextBubble) return;
        Spawn();
        _nextBubble = float.MaxValue;
    }

    /// <summary>Brings the next bubble forward, for a scripted look at the aquarium.</summary>
    public void DueIn(float seconds) => _nextBubble = Now + seconds;

    private void Spawn()
    {
        if (Alive(_lastBubble) || FactsBubblePrefab is null) return;
        var excluded = Localization.DefaultLanguage == SystemLanguage.Japanese ? JapaneseExcludedIds : null;
        if (XMLFactsService.Instance.GetUnusedFactExcluding(excluded) is not { } fact) return;
        if (Instantiate(FactsBubblePrefab) is not { } bubble) return;
        bubble.Transform.Position = PlaceOf(fact);
        bubble.Transform.Rotation = Quaternion.Identity;
        _lastBubble = bubble;
        if (bubble.GetComponent<FactsBubble>() is not { } facts) return;
        facts.Fact = fact;
        facts.Destroyed += () => _nextBubble = Now + SpawnTime;
    }

    /// <summary>
    /// The fact's own place, or a random one in its zone (0.8 of the bounds, never above the spawning height); with
    /// the aquarium camera in the scene, only where that camera can show the whole bubble at this screen's shape.
    /// </summary>
    public static Vector3 PlaceOf(Fact fact)
    {
        float x0 = fact.XPos, x1 = fact.XPos, y0 = fact.YPos, y1 = fact.YPos;
        if (x0 == 0 || y0 == 0)
        {
            var bounds = FactsZones.Instance?.ZoneToBounds.GetValueOrDefault(fact.Zone);
            if (bounds is null) Log.WarningOnce("facts zones", "# fact bubbles: no zone rectangles in the scene; placing at the origin");
            if (x0 == 0 && bounds is not null) (x0, x1) = (0.8f * bounds.MinX, 0.8f * bounds.MaxX);
            if (y0 == 0 && bounds is not null) (y0, y1) = (MathF.Min(MaxSpawningHeight, 0.8f * bounds.MinY), MathF.Min(MaxSpawningHeight, 0.8f * bounds.MaxY));
        }
        var at = InView(Rect.MinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)), Views());
        return new Vector3(at, BubbleZ);
    }

    /// <summary>Where the aquarium camera can show a whole bubble, drift included; empty without that camera.</summary>
    private static Rect[] Views()
    {
        if (GameObject.Find(AquariumSpaw.AquariumCameraName)?.GetComponent<FingerCam>() is not { } cam) return [];
        const float margin = 2f * FactsTemplates.Radius;
        return cam.ReachableViews()
            .Select(v => Rect.MinMax(v.XMin + margin, v.YMin + margin, v.XMax - margin, v.YMax - margin))
            .Where(v => v.Width >= 0f && v.Height >= 0f).ToArray();
    }

    /// <summary>
    /// A uniform point of the place that the views can show, each view weighted by the area it shares; when they show
    /// none of it, a random point of the place moved to the nearest point they show.
    /// </summary>
    private static Vector2 InView(Rect place, Rect[] views)
    {
        var random = Rng.Cosmetic;
        var shared = views.Select(v => Rect.MinMax(MathF.Max(place.XMin, v.XMin), MathF.Max(place.YMin, v.YMin), MathF.Min(place.XMax, v.XMax), MathF.Min(place.YMax, v.YMax)))
            .Where(r => r.Width >= 0f && r.Height >= 0f).ToArray();
        if (shared.Length > 0)
        {
            var total = shared.Sum(r => MathF.Max(r.Width * r.Height, 1f));
            var pick = random.Range(0f, total);
            var chosen = shared[^1];
            foreach (var r in shared)
            {
                pick -= MathF.Max(r.Width * r.Height, 1f);
                if (pick > 0f) continue;
                chosen = r;
                break;
            }
            return new Vector2(random.Range(chosen.XMin, chosen.XMax), random.Range(chosen.YMin, chosen.YMax));
        }
        var p = new Vector2(random.Range(place.XMin, place.XMax), random.Range(place.YMin, place.YMax));
        return views.Length == 0 ? p : views.Select(v => Vector2.Clamp(p, v.Min, v.Max)).MinBy(q => Vector2.DistanceSquared(p, q));
    }
}
