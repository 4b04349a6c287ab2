using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// One aquarium creature: each frame it eases toward its target, turns to its direction of travel, bends its plane
/// and lets its brain pick the next target. A tap squeezes it and dashes it away, a hold past 0.12 s makes it the
/// finger-steered leader of its school. The builder sets bounds, depth and school before its first frame.
/// </summary>
public partial class Fish : Behaviour
{
    public const float TapTimeout = 0.1f;
    public const float ShootTime = 1.0f;
    public const float YTweak = 0.3f;
    public const float HoldTime = 0.12f;
    public const float FrontLayer = -550f;
    public const string ModeWandering = "wandering";
    public const string ModeContract = "contract";
    public const string ModeContractNoTarget = "contractNoTarget";
    public const string ModeExpand = "expand";
    public const string ModeExpandNoTarget = "expandNoTarget";
    public const string Leaving = "leaving";

    private static readonly PerEngine<FishSharedState> s_shared = new();

    public bool IsClicked;
    public Rect changeZAllowedRect = new(-1200f, 2000f, 4000f, -3100f);
    public MeshFilter? MeshFilter;
    public Vector3[] InitVertices = [];
    public List<Transform> AttachedObjects = new();
    public Vector3 RecoverScale = Vector3.One;
    public float SelfWidth;
    public Vector3 InitWorld;
    public float AddReefOffset;
    public int SwimDist = 2000;
    public float DetectedV;
    public float DragSpeed = 3000f;
    public float MaxV = 70f;
    public float OldMaxV = 70f;
    public float VMult = 500f;
    public bool doIntro;
    public int ChoiceCount;
    public int ChoiceBase = 100;
    public int ChoiceInterval = 150;
    public int ChoiceRange = 150;
    public bool GetRandomPosOnStart = true;
    public bool stayPut;
    public float TarX;
    public float TarY;
    public float VxDelta;
    public float TarVxDelta;
    public Vector3 PrevPos;
    public float PrevVx;
    public Quaternion TarQuat = new(0f, 0f, 0f, 0f);
    public float MyResponseTime;
    public School? MySchool;
    public bool IsLeader;
    public int SchoolID;
    public float DefaultEase = 0.05f;
    public float DragEase = 0.1f;
    public float Ease = 0.05f;
    public float IdealVx;
    public float IdealVy;
    public float Vx;
    public float Vy;
    public float TurnDir;
    public Vector2 MySize;
    public float WigglePhase;
    public float SwellAmp;
    public float SwellSpeed;
    public float SwellPhase;
    public float TapStart;
    public float ShootStart;
    public string mode = ModeWandering;
    public float WaterLevel = float.MaxValue;
    public Vector3[] meshVertices = [];
    public Mesh? mesh;
    public float MinX = -3000f;
    public float MaxX = 10000f;
    public float MinY = -3000f;
    public float MaxY = 3000f;
    public BoxCollider[] AvoidList = [];
    public Vector3 AvoidVector;
    public bool RescaleOnUpdate = true;
    public bool BlockChoiceEngine;
    public Vector3 ContractFactor = new(1.3f, 0.7f, 1f);
    public bool isOffCam = true;
    public float NaturalTurnSpeed = 50f;
    public bool startOffscreenLeft;

    protected bool _dragMode;
    protected bool _setMaxVCalled;
    private Routine? _holdCheck;

    /// <summary>The aquarium camera, shared by every creature of the engine; found by the first creature created.</summary>
    public static Camera? ScrollCam
    {
        get => s_shared.Value.ScrollCam;
        set => s_shared.Value.ScrollCam = value;
    }

    /// <summary>Setting the mode tells <see cref="FishDidChangeMode"/> the new and the old one.</summary>
    public string Mode
    {
        get => mode;
        set
        {
            var old = mode;
            mode = value;
            FishDidChangeMode(value, old);
        }
    }

    public Vector3 Target => new(TarX, TarY, 0f);

    /// <summary>Whether the creature stands where it may change its depth layer (strictly inside the region).</summary>
    public bool CanChangeZ
    {
        get
        {
            var p = Transform.Position;
            return IsInChangeRegion(new Vector2(p.X, p.Y));
        }
    }

    public bool CanBeginSwimmingInForeground => CanChangeZ || AddReefOffset == FrontLayer;

    public bool IsSqueezingOrDashing =>
        mode is ModeContract or ModeContractNoTarget or ModeExpand or ModeExpandNoTarget;

    /// <summary>Strict on every edge; the region's height may be negative.</summary>
    public bool IsInChangeRegion(Vector2 p)
    {
        var r = changeZAllowedRect;
        var x0 = MathF.Min(r.X, r.X + r.Width);
        var x1 = MathF.Max(r.X, r.X + r.Width);
        var y0 = MathF.Min(r.Y, r.Y + r.Height);
        var y1 = MathF.Max(r.Y, r.Y + r.Height);
        return x0 < p.X && p.X < x1 && y0 < p.Y && p.Y < y1;
    }

    protected override void Awake()
    {
        if (!Alive(ScrollCam)) ScrollCam = GameObject.Find("aquarium.camera")?.GetComponent<Camera>();
    }

    /// <summary>Subclasses learn of every mode change here; empty in the base creature.</summary>
    public virtual void FishDidChangeMode(string newMode, string oldMode)
    {
    }

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is null) GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        AvoidList = GameObject.Find("avoidlayer")?.GetComponentsInChildren<BoxCollider>().ToArray() ?? [];
        MySize = RendererSize();
        PrevPos = Transform.Position;
        MeshFilter = GetComponent<MeshFilter>();
        mesh = MeshFilter?.SharedMesh;
        InitVertices = mesh is null ? [] : (Vector3[])mesh.Vertices.Clone();
        SelfWidth = mesh?.Bounds.Size.Y ?? 0f;
        InitWorld = Transform.Position;
        if (!DragMode && GetRandomPosOnStart) GetRandomPos(false, false);
        ResetChoice();
        if (!_setMaxVCalled) ResetVelocityAndEase();
        ResetRestState();
        SetWaterLevel();
    }

    /// <summary>
    /// A swimmer that nobody gave a target by its first frame picks one in its band, rather than heading for the
    /// world origin, where an untouched target points.
    /// </summary>
    protected void AimIfNoTarget()
    {
        if (!DragMode && GetRandomPosOnStart && TarX == 0f && TarY == 0f) GetRandomPos(false, false);
    }

    /// <summary>The first-run values that the plain and the animated creatures share.</summary>
    protected void ResetRestState()
    {
        MyResponseTime = Rng.Range(0.3f, 1f);
        VxDelta = 0f;
        WigglePhase = 0f;
        SwellPhase = 0f;
        SwellAmp = 0.2f * MySize.Y;
    }

    protected Vector2 RendererSize()
    {
        var renderer = GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>();
        if (renderer is null) return Vector2.Zero;
        var size = renderer.Bounds.Size;
        return new Vector2(size.X, size.Y);
    }

    protected override void Update()
    {
        ActToMode();
        HandleRotation();
        if (IsSqueezingOrDashing) return;
        MeshBending();
        if (mode != Leaving && !doIntro) FishBrainMakingChoices();
    }

    /// <summary>Press handler of the creature's input item.</summary>
    public virtual void Clicked(IEvent? evt)
    {
        if (doIntro) return;
        IsClicked = true;
        if (mode == Leaving) return;
        TapStart = Time.RealtimeSinceStartup;
        StopRoutine(_holdCheck);
        _holdCheck = StartRoutine(HoldCheck());
    }

    private IEnumerator HoldCheck()
    {
        yield return new WaitForSecondsRealtime(HoldTime);
        _holdCheck = null;
        if (!IsClicked || mode == Leaving) yield break;
        MaxV = OldMaxV = 1000f;
        Ease = DragEase;
        MySchool?.MakeMeControlledLeader(this);
    }

    /// <summary>Release handler: gives up the finger-steered lead; a release soon after the press is a tap.</summary>
    public virtual void Release(IEvent? evt)
    {
        IsClicked = false;
        if (mode == Leaving) return;
        ResetChoice();
        ResetVelocityAndEase();
        IsLeader = false;
        if (MySchool is { } school)
        {
            school.MakeMeCivillian();
            school.PickRandomLeader();
        }
        if (Time.RealtimeSinceStartup - TapStart < TapTimeout) Tap();
    }

    public virtual void Tap()
    {
        ChoiceCount = 0;
        Mode = ModeContract;
    }

    public virtual void ResetVelocityAndEase()
    {
        Ease = DefaultEase;
        MaxV = OldMaxV = Rng.Range(0.2f, 0.7f) * VMult;
    }

    public virtual void ResetChoice()
    {
        ChoiceCount = 0;
        ChoiceInterval = ChoiceBase + Rng.Range(0, ChoiceRange);
    }

    /// <summary>A cap given before the first run survives it.</summary>
    public virtual void SetMaxV(float cap)
    {
        MaxV = OldMaxV = cap;
        _setMaxVCalled = true;
    }

    public bool IsOffCamera() => isOffCam;

    public override void OnBecameVisible() => isOffCam = false;

    public override void OnBecameInvisible() => isOffCam = true;

    protected override void OnDestroy()
    {
        if (GetComponent<InputDetectable>() is { } item)
        {
            item.dispatcher.RemoveListener(InputEvent.DOWN, Clicked);
            item.dispatcher.RemoveListener(InputEvent.RELEASE, Release);
        }
        ScrollCam = null;
        foreach (var attached in AttachedObjects)
        {
            if (Alive(attached)) Destroy(attached.GameObject);
        }
    }

    /// <summary>Subscribes the press and release handlers on the item's DOWN and RELEASE.</summary>
    public void ListenTo(InputDetectable item)
    {
        item.dispatcher.AddListener(InputEvent.DOWN, Clicked);
        item.dispatcher.AddListener(InputEvent.RELEASE, Release);
    }
}
