using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>
/// The shark's bite: while enabled by a press it plays the "Bite" clip every 2 s of real time; at every animation event
/// of the shark, creatures of other schools within <see cref="ScatterDistance"/> dart away and side divers in reach get scared.
/// </summary>
public class FishScatter : Behaviour
{
    public const float DefaultScatterDistance = 1500f;
    public const float ScatterTimeDelay = 2.0f;
    public const string BiteClip = "Bite";
    public const string BiteSound = "sharkbite";

    private static readonly PerEngine<List<FishScatter>> s_sources = new();

    public float ScatterDistance = DefaultScatterDistance;

    private aquariumController? _aquariumController;
    private SmoothFish? _smoothFish;
    private bool _active;
    private float _lastScatter;

    /// <summary>Every enabled scatter component of the engine; the side divers keep away from them.</summary>
    public static List<FishScatter> ScareSources => s_sources.Value;

    protected override void Awake()
    {
        _aquariumController = FindObjectOfType<aquariumController>();
        Attach();
    }

    protected override void Start()
    {
        if (_smoothFish is null) Attach();
        if (!Alive(_aquariumController)) _aquariumController = FindObjectOfType<aquariumController>();
    }

    private void Attach()
    {
        _smoothFish = GetComponent<SmoothFish>();
        if (_smoothFish is not null) _smoothFish.SpriteAnimationAction += OnSharkEvent;
    }

    protected override void OnEnable() => ScareSources.Add(this);

    protected override void OnDisable() => ScareSources.Remove(this);

    protected override void OnDestroy()
    {
        if (_smoothFish is not null) _smoothFish.SpriteAnimationAction -= OnSharkEvent;
    }

    private void OnSharkEvent(string name)
    {
        new SoundEventData(BiteSound).Play();
        ScatterNearbyFish();
    }

    /// <summary>Bites from the next frame on, then every 2 s.</summary>
    public void Enable()
    {
        _active = true;
        _lastScatter = float.NegativeInfinity;
    }

    /// <summary>Stops biting; a bite clip already playing still scatters at its event.</summary>
    public void Disable() => _active = false;

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (!_active || now <= _lastScatter + ScatterTimeDelay) return;
        _lastScatter = now;
        _smoothFish?.PlayAnimation(BiteClip);
    }

    /// <summary>Members of every school not named after the shark that lie closer than the reach (in 3D).</summary>
    public List<GameObject> GetNearbyFish(float reach)
    {
        var found = new List<GameObject>();
        var at = Transform.Position;
        var schools = _aquariumController?.SchoolManager?.Schools ?? [];
        foreach (var school in schools)
        {
            if (school is null || (school.TagName?.Contains(Fishes.Shark, StringComparison.Ordinal) ?? false)) continue;
            foreach (var member in school.Group)
            {
                if (Alive(member) && Vector3.Distance(member.Transform.Position, at) < reach) found.Add(member);
            }
        }
        Log.Warning("# found " + found.Count + " nearby fishes!");
        return found;
    }

    public void ScatterNearbyFish()
    {
        Log.Warning("# ScatterNearbyFish()");
        var at = Transform.Position;
        foreach (var member in GetNearbyFish(ScatterDistance))
        {
            if (member.GetComponent<Fish>() is not { } fish) continue;
            var p = member.Transform.Position;
            var d = p - at;
            var away = new Vector3(d.X + Rng.Range(-200, 200), 0.5f * d.Y + Rng.Range(-200, 200), 0f);
            var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.UnitX;
            fish.SetTarget(p + direction * Rng.Range(1000f, ScatterDistance));
            fish.SetMode(Fish.ModeContractNoTarget);
            fish.ResetChoice();
        }
        foreach (var diver in FindObjectsOfType<Diver_Side>())
        {
            if (diver.InRange(at, ScatterDistance)) diver.Scare(at);
        }
        ScatterDistance = DefaultScatterDistance;
    }
}
