namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The race boat on "boat complete group": its two hint arrows show until the first press, however long that takes;
/// a press starts the race, a release puffs smoke and sounds the horn (never over itself), the crew jumps when the
/// boat comes back up after a fall, and a drag deeper than 600 under the water line is dropped.
/// </summary>
public class BoatView : View
{
    public const string SmokePath = PayoffBoatView.Prefabs + "smoke";
    public const string HintPath = PayoffBoatView.Prefabs + "hint";
    public const float DropDepth = 600f;

    /// <summary>A crew member's jump starts at 1 or 2 times this many units a physics step.</summary>
    public const float CrewJumpStep = 5f;

    public float minY;
    public BoxCollider? myBoxCollider;
    public GameObject? water;
    public float waterLevel;
    public Draggable? draggable;
    public bool dragStart;
    public Transform? lildudes;
    public Transform? bird0;
    public Transform? bird1;
    public Transform? pinkgirl;
    public Transform? skipper;
    public Transform? eggman;
    public bool isImpactOn;
    public bool isBoatReleased;
    public List<Transform?> characters = new();
    public Template? smokePrefab;
    public bool isHornSoundOn;
    public GameObject? hintTop;
    public GameObject? hintBottom;

    protected override void OnEnable()
    {
        draggable ??= GetComponent<Draggable>();
        if (draggable is null) return;
        draggable.inputManager = GameBoardCamera.mainInputManager;
        this.Listen(draggable.dispatcher, InputEvent.DOWN, OnDown);
        this.Listen(draggable.dispatcher, InputEvent.RELEASE, OnRelease);
    }

    protected override void Start()
    {
        base.Start();
        lildudes = Transform.Find("lildudes");
        bird0 = Transform.Find("bird0");
        bird1 = Transform.Find("bird1");
        pinkgirl = Transform.Find("pinkgirl");
        skipper = Transform.Find("skipper");
        eggman = Transform.Find("eggman");
        characters = [lildudes, bird0, bird1, pinkgirl, skipper, eggman];
        smokePrefab = Engine.Current.Templates.Find(SmokePath);
        water = GameObject.Find(Water2DView.WaterObjectName);
        myBoxCollider = water?.GetComponent<BoxCollider>();
        RefreshWaterLevel();
        if (Engine.Current.Templates.Find(HintPath) is { } hint)
        {
            var p = Transform.Position;
            hintTop = Instantiate(hint, Transform);
            if (hintTop is not null) hintTop.Transform.Position = new Vector3(p.X, p.Y + 1000f, p.Z - 2f);
            hintBottom = Instantiate(hint, Transform);
            if (hintBottom is not null)
            {
                var s = hintBottom.Transform.LocalScale;
                hintBottom.Transform.LocalScale = new Vector3(s.X, -s.Y, s.Z);
                hintBottom.Transform.LocalPosition = new Vector3(0f, -800f, -111f);
            }
            _hints = [Place(hintTop), Place(hintBottom)];
        }
    }

    /// <summary>A hint arrow, its drawing and its place on the boat.</summary>
    private readonly record struct HintPlace(GameObject Hint, Renderer Art, Vector3 At);

    private HintPlace[] _hints = [];

    private static HintPlace Place(GameObject? hint) =>
        hint?.GetComponentInChildren<Renderer>() is { } art ? new HintPlace(hint, art, hint.Transform.LocalPosition) : default;

    // The view is framed for the race after the arrows are placed, so they are fitted into it as it is each frame.
    protected override void LateUpdate()
    {
        foreach (var hint in _hints) KeepInView(hint);
    }

    /// <summary>Puts a hint arrow at its place on the boat, moved up or down just enough that the whole arrow shows in the board's view.</summary>
    private static void KeepInView(in HintPlace place)
    {
        if (!Alive(place.Hint) || GameBoardCamera.mainCamera is not { } camera) return;
        const float margin = 20f;
        var t = place.Hint.Transform;
        t.LocalPosition = place.At;
        var top = camera.Transform.Position.Y + camera.OrthographicSize - margin;
        var bottom = camera.Transform.Position.Y - camera.OrthographicSize + margin;
        var b = place.Art.Bounds;
        var dy = b.Max.Y > top ? top - b.Max.Y : b.Min.Y < bottom ? bottom - b.Min.Y : 0f;
        if (dy != 0f) t.Position += new Vector3(0f, dy, 0f);
    }

    [Callable]
    public void RemoveHint()
    {
        if (Alive(hintTop)) Destroy(hintTop!);
        if (Alive(hintBottom)) Destroy(hintBottom!);
    }

    public void OnDown(IEvent evt)
    {
        dragStart = true;
        RemoveHint();
        GameScene.BOARD.contextDispatcher?.Dispatch(BoatPayoffEvent.START, this);
    }

    public void OnRelease(IEvent evt)
    {
        isBoatReleased = true;
        dragStart = false;
        if (smokePrefab is not null)
        {
            var p = Transform.Position;
            Puff(new Vector3(p.X, p.Y + Rng.Range(700, 850), p.Z));
            Puff(new Vector3(p.X + 500f, p.Y + Rng.Range(700, 850), p.Z));
        }
        if (isHornSoundOn) return;
        isHornSoundOn = true;
        new SoundEventData("boatshiphorn", AudioCallback).Play();
    }

    public void AudioCallback() => isHornSoundOn = false;

    protected override void FixedUpdate()
    {
        RefreshWaterLevel();
        if (dragStart && draggable is not null && Hull() is { } shape)
        {
            var bottom = Transform.Position.Y - shape.Bounds.Size.Y / 2f;
            if (bottom < waterLevel - DropDepth)
            {
                draggable.Enabled = false;
                draggable.Enabled = true;
            }
        }
        if (GetComponent<Rigidbody>() is not { } body) return;
        if (isBoatReleased && body.Velocity.Y < 0f) isImpactOn = true;
        if (!isImpactOn || body.Velocity.Y <= 0f) return;
        isImpactOn = false;
        isBoatReleased = false;
        foreach (var member in characters)
        {
            // A member still in the air finishes its jump rather than starting again from where it is.
            if (member?.GetComponent<BoatCharacterView>() is not { isJump: false } crew) continue;
            crew.isJump = true;
            crew.velY = Rng.Range(1, 3) * CrewJumpStep;
        }
    }

    /// <summary>The boat's drawing: its own renderer, else that of its first drawn child (a picture whose hull is a child object).</summary>
    private Renderer? Hull() => GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>();

    private void RefreshWaterLevel()
    {
        if (water is not null && myBoxCollider is not null) waterLevel = PayoffBoatView.WaterLevel(water, myBoxCollider);
    }

    private void Puff(Vector3 at)
    {
        if (Instantiate(smokePrefab!) is { } puff) puff.Transform.Position = at;
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }
}
