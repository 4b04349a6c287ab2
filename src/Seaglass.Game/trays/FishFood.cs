namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// The aquarium's one food shaker: while the food icon is dragged it rattles, sprinkles flakes below the finger and every
/// 0.1 to 0.2 s calls a random school of the camera's zone to the food; on release it shrinks away and parks off-screen.
/// </summary>
public class FishFood : Behaviour
{
    public const string ShakeSound = "fishfoodshake";
    public const float CallRadiusSquared = 15000f;
    public static readonly Vector3 ParkedAt = new(-10000f, -10000f, 0f);

    public Camera? AquariumCamera;
    public aquariumController? AquariumController;

    private bool _active;
    private FingerCam? _fingerCam;
    private Transform? _food;
    private School? _randomFishSchoolWithLeader;
    private float _nextFeed;
    private Vector3 _feedPoint;
    private List<string> _targetSchools = new();
    private readonly Dictionary<FactsZone, List<string>> _zoneToSchools = new();

    public bool Active => _active;

    public School? CalledSchool => _randomFishSchoolWithLeader;

    public IReadOnlyList<string> TargetSchools => _targetSchools;

    /// <summary>The zone's names of schools that answer the food.</summary>
    public static List<string> NamesFor(FactsZone zone) => zone switch
    {
        FactsZone.Beach or FactsZone.Reef => Fishes.FishNames.Where(n => n is not Fishes.Herring and not Fishes.Barracuda).ToList(),
        FactsZone.Zelvo => [.. Fishes.MammalNames, Fishes.Herring, Fishes.Barracuda],
        FactsZone.Deep => [.. Fishes.DeepNames, .. Fishes.JellyNames],
        _ => [],
    };

    public void Enable()
    {
        _active = true;
        Particles?.Play(true);
        PlayShake();
        Transform.LocalScale = Vector3.One;
        ShakeMe();
    }

    public void Disable()
    {
        _active = false;
        Particles?.Stop(true);
        new SoundEventData(ShakeSound, null, -1f, SoundEventData.DefaultChannel).Stop();
        Tweening.Kill(Transform);
        Transform.ScaleTo(Vector3.Zero, 0.4f).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (IsAlive) Transform.Position = new Vector3(ParkedAt.X, ParkedAt.Y, Transform.Position.Z);
        });
    }

    public void FingerCamOnOnZoneChanged()
    {
        if (_fingerCam is null || _fingerCam.CurrentZone == FactsZone.Default) return;
        _targetSchools = _zoneToSchools[_fingerCam.CurrentZone];
    }

    private ParticleSystem? Particles => Alive(_food) ? _food!.GetComponent<ParticleSystem>() : null;

    private void PlayShake()
    {
        if (!_active) return;
        new SoundEventData(ShakeSound, PlayShake, -1f, SoundEventData.DefaultChannel).Play();
    }

    private void ShakeMe()
    {
        Tweening.Kill(Transform);
        Transform.Rotation = Quaternion.Identity;
        Transform.RotateTo(new Vector3(0f, 0f, 160f), 0.4f).SetEase(Ease.InOutSine).OnComplete(() => Wiggle(-30f));
    }

    private void Wiggle(float degrees)
    {
        if (!_active || !IsAlive) return;
        Transform.RotateBy(new Vector3(0f, 0f, degrees), 0.15f).SetEase(Ease.OutSine).OnComplete(() => Wiggle(-degrees));
    }

    protected override void Awake()
    {
        if (Transform.ChildCount > 0)
        {
            _food = Transform.GetChild(0);
            _food.SetParent(Transform.Parent);
        }
        foreach (var zone in new[] { FactsZone.Beach, FactsZone.Zelvo, FactsZone.Deep }) _zoneToSchools[zone] = NamesFor(zone);
        _zoneToSchools[FactsZone.Reef] = _zoneToSchools[FactsZone.Beach];
        _targetSchools = _zoneToSchools[FactsZone.Reef];
    }

    protected override void Start()
    {
        AquariumCamera ??= GameObject.Find(AquariumSpaw.AquariumCameraName)?.GetComponent<Camera>();
        AquariumController ??= FindObjectOfType<aquariumController>();
        _fingerCam = AquariumCamera?.GetComponent<FingerCam>();
        if (_fingerCam is not null) _fingerCam.OnZoneChanged += FingerCamOnOnZoneChanged;
    }

    protected override void OnDestroy()
    {
        if (_fingerCam is not null) _fingerCam.OnZoneChanged -= FingerCamOnOnZoneChanged;
        if (Alive(_food)) Destroy(_food!.GameObject);
    }

    protected override void Update()
    {
        if (!_active || AquariumCamera is null) return;
        var pointer = Input.MousePosition;
        var world = AquariumCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        if (Alive(_food)) _food!.Position = new Vector3(world.X, world.Y - 150f, Fish.FrontLayer);
        var now = Time.RealtimeSinceStartup;
        if (now <= _nextFeed) return;
        var target = new Vector3(world.X, world.Y - 350f, Fish.FrontLayer);
        _feedPoint = target;
        SelectNextTargetSchool();
        if (_randomFishSchoolWithLeader?.Leader is { } leader && Alive(leader))
        {
            leader.SetTarget(target);
            // Out of the reef's layer region (open sea, deep) a school comes to the food in its own layer.
            if (MathF.Abs(leader.AddReefOffset - Fish.FrontLayer) > 0.1f && leader.CanChangeZ)
                Log.Error("Fish was expected to swim into the foreground but didn't. AddReefOffset=" + leader.AddReefOffset);
            // The shaker is drawn by the menu camera; the fish are measured in the sea, against the place they are
            // called to, so those already at the food stop squeezing and only stragglers dash.
            var here = target;
            foreach (var member in _randomFishSchoolWithLeader.Group)
            {
                if (!Alive(member) || member.GetComponent<Fish>() is not { } fish) continue;
                var d = new Vector2(member.Transform.Position.X - here.X, member.Transform.Position.Y - here.Y);
                if (d.LengthSquared() > CallRadiusSquared) fish.SetMode(Fish.ModeContractNoTarget);
            }
        }
        else
        {
            Log.Info("# No suitable school for feeding found :/");
        }
        _nextFeed = now + Rng.Range(0.1f, 0.2f);
    }

    private bool FoodOverTheReef(School school) =>
        school.Leader is { } leader && leader.IsInChangeRegion(new Vector2(_feedPoint.X, _feedPoint.Y));

    public void SelectNextTargetSchool()
    {
        var previous = _randomFishSchoolWithLeader;
        var schools = AquariumController?.SchoolManager.Schools ?? [];
        var chosen = schools
            .Where(s => Alive(s.Leader) && s.TagName is { } tag && _targetSchools.Any(n => tag.StartsWith(n, StringComparison.Ordinal)))
            .OrderBy(_ => Rng.Value)
            .FirstOrDefault();
        _randomFishSchoolWithLeader = chosen;
        // Over the reef the food is in front of it: a school that cannot come to the front gives way to the one already
        // called (if that one still has its leader). Out in the open sea and the deep there is no front to come to.
        if (chosen is not null && FoodOverTheReef(chosen)
            && chosen.Group.Any(m => Alive(m) && m.GetComponent<Fish>() is { CanBeginSwimmingInForeground: false }))
            _randomFishSchoolWithLeader = previous is not null && Alive(previous.Leader) ? previous : null;
        Log.Warning("# _randomFishSchoolWithLeader = " + (_randomFishSchoolWithLeader?.TagName ?? "[null]"));
    }
}
