namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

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

    /// <summary>The fact's own place, or a random one in its zone (0.8 of the bounds, never above the spawning height).</summary>
    public static Vector3 PlaceOf(Fact fact)
    {
        float x = fact.XPos, y = fact.YPos;
        if (x == 0 || y == 0)
        {
            var bounds = FactsZones.Instance?.ZoneToBounds.GetValueOrDefault(fact.Zone);
            if (bounds is null) Log.WarningOnce("facts zones", "# fact bubbles: no zone rectangles in the scene; placing at the origin");
            var random = Rng.Cosmetic;
            if (x == 0 && bounds is not null) x = random.Range(0.8f * bounds.MinX, 0.8f * bounds.MaxX);
            if (y == 0 && bounds is not null) y = MathF.Min(MaxSpawningHeight, random.Range(0.8f * bounds.MinY, 0.8f * bounds.MaxY));
        }
        return new Vector3(x, y, BubbleZ);
    }
}
