using System.Collections;
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;

/// <summary>
/// The aquarium's builder on "aquarium.view". Enabling it builds a visit: camera set-up, the base population, the
/// rewards of finished puzzles (with a camera shot to a new one), the saved collection and the clouds. While it runs
/// it owns the schools and steers the held leader; disabling it saves the collection and vehicle positions and
/// destroys what it built.
/// </summary>
public partial class aquariumController : EventView
{
    public const int MaxFishCount = 5;
    public const int MaxMammalCount = 2;
    public const int MaxDeepCount = 3;
    public const int MaxJellyCount = 3;
    public const string Materialpath = "materials/transparentparticle2";
    public const string MaskPath = "materials/depthmask";
    public const string Materialglow = "materials/cheapglow";
    public const float TopBound = 4000f;
    public const float UnderwaterTopBound = 2350f;
    public const float SeaLevel = 2500f;
    public const string LayerName = "aquarium";
    public const int LayerIndex = 8;
    public const string ReefTag = "reef";

    /// <summary>The mixer group of the aquarium's loops and deep music.</summary>
    public const string MuteGroupName = "Aquarium";

    public Template? SkeletonBottlenoseDolphinPrefab;
    public Template? SkeletonChineseDolphinPrefab;
    public Template? SkeletonHectorDolphinPrefab;
    public Template? SmoothDolphinPrefab;
    public Template? LargeSmoothDolphinPrefab;
    public Template? SmoothAnglerPrefab;
    public Template? SmoothTurtlePrefab;
    public Template? SmoothPufferPrefab;
    public Template? SmoothParrotfishPrefab;
    public Template? SmoothSeahorsePrefab;
    public Template? SmoothSealPrefab;
    public Template? SmoothSharkPrefab;
    public Template? SmoothViperPrefab;
    public Template? SmoothLanternPrefab;
    public Template? SmoothDumboPrefab;
    public Template? SmoothOrcaPrefab;
    public Template? SmoothRay;
    public AudioGroup? muteGroup;
    public Template? Octopus;
    public Template? SkeletonDiverPrefab;
    public Template? SkeletonDiverPrefab2;

    public string _assetpathReefFish = "aquarium/reeffish";
    public string _assetpathFish = "aquarium/fish";
    public string _assetpathJellies = "aquarium/jellies";
    public string _assetpathDeep = "aquarium/deep";
    // Ids whose drawing or rig was found missing this visit; each is logged once.
    private readonly HashSet<string> _missingArt = new();
    private readonly List<string> _keptUnbuilt = new();

    public List<Texture2D> _reefFishTextures = new();
    public List<Texture2D> _fishTextures = new();
    public List<Texture2D> _jellyTextures = new();
    public List<Texture2D> _deepTextureList = new();
    public Camera? _scrollCam;
    public PopUpSprites? ReefToSpawn;
    public SchoolManager SchoolManager = new();
    public List<EngineObject> _destroyAssets = new();
    public Material? _standardMaterial;
    public Material? _glowMaterial;
    public GameObject? SubMarine;
    public GameObject? Boat;
    public bool enableDolphinInteractionIndicatorAfterIntro;
    public bool _onApplicationQuit;
    public GameObject? octInstance;
    public List<GameObject?> Divers1 = new();
    public List<GameObject?> Divers2 = new();
    public string[] _skipNames = [Fishes.Herring, Fishes.Orca];

    private bool _built;

    /// <summary>The "aquarium" layer, defined on first use.</summary>
    public static int AquariumLayer
    {
        get
        {
            var index = LayerMask.NameToLayer(LayerName);
            if (index >= 0) return index;
            Layers.Define(LayerIndex, LayerName);
            return LayerIndex;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        AquariumSpaw.instance?.Init();
        AssignDefaultTemplates();
        _standardMaterial = AquariumMaterials.Load(Materialpath);
        _glowMaterial = AquariumMaterials.Load(Materialglow);
        ReefToSpawn = GameObject.FindWithTag(ReefTag)?.GetComponent<PopUpSprites>();
    }

    protected override void OnEnable()
    {
        ReefToSpawn?.InstantShrink();
        _scrollCam = GameObject.Find(AquariumSpaw.AquariumCameraName)?.GetComponent<Camera>();
        _destroyAssets = new List<EngineObject>();
        LoadTextures();
        SchoolManager.Clear();
        // Outside the aquarium scene (a development stage, a test) the builder only offers its makers.
        if (_scrollCam is null)
        {
            Log.Warning("# aquarium: no \"aquarium.camera\" in the scene; nothing is built");
            _built = false;
            return;
        }
        _built = true;
        _scrollCam.TransparencySortMode = TransparencySortMode.Orthographic;
        PlaceCamera();
        if (Octopus is not null && Instantiate(Octopus) is { } octopus)
        {
            octInstance = octopus;
            octInstance.Transform.Position = new Vector3(-2300f, -1465f, -900f);
            octInstance.Transform.Rotation = Quaternion.Identity;
        }
        CheckAdd();
        RestoreFish();
        SchoolManager.PickRandomLeadersAll();
        SchoolManager.InitPositionAll();
        AddClouds();
        AddBoatListeners();
    }

    private void PlaceCamera()
    {
        if (_scrollCam is null) return;
        _scrollCam.FarClipPlane = 5000f;
        var t = _scrollCam.Transform;
        t.Position = t.Position with { Z = -2000f };
        var r = ScreenRatio.Class();
        if (r is AspectRatioUtils.threeByTwo) t.Position = new Vector3(1900f, 2766.755f, -2000f);
        else if (r is AspectRatioUtils.sixteenByNine) t.Position = new Vector3(-1400f, 2766.755f, -2000f);
    }

    private void LoadTextures()
    {
        var hd = RetinaUtil.IsHD();
        _reefFishTextures = AquariumMaterials.LoadFolder(_assetpathReefFish, hd);
        _fishTextures = AquariumMaterials.LoadFolder(_assetpathFish, hd);
        _jellyTextures = AquariumMaterials.LoadFolder(_assetpathJellies, hd);
        _deepTextureList = AquariumMaterials.LoadFolder(_assetpathDeep, hd);
    }

    private void AddClouds()
    {
        for (var i = 1; i <= 20; i++)
        {
            var path = "aquarium/clouds/cloud" + (i % 4);
            var template = Engine.Current.Templates.Find(path);
            if (template is null)
            {
                Log.WarningOnce("aquarium-cloud:" + path, $"# aquarium: no cloud template '{path}'; that cloud is left out");
                continue;
            }
            if (Instantiate(template, Transform) is not { } cloud) continue;
            cloud.Layer = AquariumLayer;
            _destroyAssets.Add(cloud);
        }
    }

    protected override void Update()
    {
        SchoolManager.Update();
        if (SchoolManager.CurrentControlledLeader is not { } leader || !Alive(leader) || _scrollCam is null) return;
        var pointer = Input.MousePosition;
        var depth = leader.Transform.Position.Z - _scrollCam.Transform.Position.Z;
        var world = _scrollCam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
        leader.SetTarget(world, false);
    }

    // Whether the game state's own save at quit runs before or after this, the flush that follows every quit hook
    // stores where the vehicles are now, not where they were when the aquarium was last left.
    protected override void OnApplicationQuit()
    {
        _onApplicationQuit = true;
        WriteVehiclePositions();
    }

    protected override void OnDisable()
    {
        // A builder that built nothing must not empty the collection it never restored.
        var rescued = !_onApplicationQuit && _built;
        if (rescued) RescueFish();
        WriteVehiclePositions();
        // Leaving keeps what the child built; at quit the game state saves itself.
        if (rescued) AquariumSpaw.instance?.Save();
        _glowMaterial = null;
        _standardMaterial = null;
        _deepTextureList.Clear();
        _jellyTextures.Clear();
        _fishTextures.Clear();
        _reefFishTextures.Clear();
        SchoolManager.Clear();
        RemoveBoatListeners();
        foreach (var asset in _destroyAssets)
        {
            if (asset is GameObject go && Alive(go)) Destroy(go);
        }
        _destroyAssets.Clear();
        Resources.RequestUnload();
    }

    public void HideReef() => ReefToSpawn?.Shrink();

    public void HideSub()
    {
        if (Alive(SubMarine)) PopOut(SubMarine!);
    }

    public void HideBoat()
    {
        if (Alive(Boat)) PopOut(Boat!);
    }

    /// <summary>Forgets the divers: they keep swimming but are neither counted nor saved.</summary>
    public void ClearSpecialEntities()
    {
        Divers1.Clear();
        Divers2.Clear();
    }

    /// <summary>Shrinks the object away elastically and deactivates it, keeping every reference to it.</summary>
    public void PopOut(GameObject target)
    {
        target.Transform.ScaleTo(Vector3.Zero, 0.9f + Rng.Range(0f, 0.3f)).SetEase(Ease.InElastic)
            .OnComplete(() =>
            {
                if (Alive(target)) target.SetActive(false);
            });
    }

    public void PopUpAnimal(GameObject? creature)
    {
        if (creature is not null) StartRoutine(PopUpAnimalRoutine(creature));
    }

    private static IEnumerator PopUpAnimalRoutine(GameObject creature)
    {
        yield return null;
        if (Alive(creature) && creature.GetComponent<Renderer>() is { } renderer) renderer.Enabled = true;
    }
}
