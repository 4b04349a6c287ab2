/*
 * Takes one shark from its slot to its target and back, one tween at a time. MoveToTarget starts
 * the approach at once or through a delayed ResumeAttack, while taps and trigger contacts both end
 * in Flee, which sends the shark back to initPos. Either run finishes in OnTweenEnd, where
 * shouldRemove tells an arrival from a completed flight. After a flight, RemoveMe dispatches
 * REMOVE_SHARK with this view and leaves the removal to the listener.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// One reef shark: approaches its target in a straight line (a waiting shark starts later and faster), and on a tap
/// or a contact squirts ink, turns and flees back to its slot five times faster, hides and a second later asks to be removed.
/// </summary>
public class SharkView : View
{
    public const string Right = "right";
    public const string Left = "left";
    public const float PausedResumeFraction = 0.6f;
    public const float FleeSpeedMult = 5f;
    public const float InkDepth = 50f;

    public Vector3 initPos;
    /// <summary>
    /// Holds the approach's duration in seconds as given to MoveToTarget, not a velocity.
    /// </summary>
    public float speed;
    public Tween? currentTween;
    /// <summary>
    /// When the approach began: set in Start and again by ResumeAttack. Flee bases the length of
    /// the return on the time passed since.
    /// </summary>
    public float startTime;
    public InputDetectable? input;
    public bool shouldRemove;
    public Template? inkPrefab;
    public GameObject? inkObject;
    public IEventDispatcher? dispatcher;
    public int dir = 1;
    public Vector3 finalPos;
    public bool isPaused;
    public bool isMovingBack;
    public string orientation = Right;
    public Transform? rightObject;
    public Transform? flipper_right;
    public Transform? tail_right;
    public Transform? leftObject;
    public Transform? flipper_left;
    public Transform? tail_left;
    public float speedMult = 1f;

    /// <summary>
    /// Kept in a field so that Start, Flee and OnDestroy add and remove the same delegate.
    /// </summary>
    private readonly Action<IEvent> _down;
    private bool _initPosTaken;

    public SharkView() => _down = OnTap;

    protected override void OnEnable() => dispatcher = GameScene.BOARD.contextDispatcher;

    protected override void OnDestroy()
    {
        input?.dispatcher.RemoveListener(InputEvent.DOWN, _down);
        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        rightObject = Transform.Find("shark_right");
        flipper_right = rightObject?.Find("flipper_right");
        tail_right = rightObject?.Find("tail_right");
        leftObject = Transform.Find("shark_left");
        flipper_left = leftObject?.Find("flipper_left");
        tail_left = leftObject?.Find("tail_left");
        isMovingBack = false;
        inkPrefab = Engine.Current.Templates.Find(PayoffReefView.InkPath);
        startTime = Time.TimeSinceStart;
        TakeInitPos();
        input = GetComponent<InputDetectable>();
        input?.dispatcher.AddListener(InputEvent.DOWN, _down);
        SetOrientation(orientation);
        speedMult = 1f;
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }

    public string GetOrientation() => orientation;

    public void SetOrientation(string facing)
    {
        orientation = facing;
        // Before Start has found the drawings only the value is stored; Start then applies it by
        // calling this again.
        if (rightObject is null && leftObject is null) return;
        var right = facing == Right;
        Show(right, rightObject, flipper_right, tail_right);
        Show(!right, leftObject, flipper_left, tail_left);
    }

    /// <summary>Heads for the target over <paramref name="duration"/> seconds; with <paramref name="pause"/> it first waits 1.5 to 4 s.</summary>
    public void MoveToTarget(float x, float y, float z, float duration, bool pause)
    {
        TakeInitPos();
        speed = duration;
        finalPos = new Vector3(x, y, z);
        isPaused = pause;
        if (pause) Invoke(nameof(ResumeAttack), Rng.Range(1.5f, 4f));
        else TweenTo(finalPos, duration);
    }

    [Callable]
    public void ResumeAttack()
    {
        startTime = Time.TimeSinceStart;
        isPaused = false;
        // Bypasses TweenTo, so speedMult plays no part: a duration of 10 gives a 6 second approach
        // after the wait.
        ReplaceTween(Transform.MoveTo(finalPos, PausedResumeFraction * speed));
    }

    [Callable]
    public void RemoveInk()
    {
        if (Alive(inkObject)) Destroy(inkObject);
    }

    [Callable]
    public void RemoveMe()
    {
        RemoveInk();
        dispatcher?.Dispatch(ReefPayoffEvent.REMOVE_SHARK, new PayoffEventData { view = this });
    }

    public override void OnTriggerEnter(Collider other) => Flee();

    private void OnTap(IEvent evt)
    {
        Flee();
        new SoundEventData("babyclick", null).Play();
    }

    /// <summary>Turns the shark away once; later taps and contacts do nothing.</summary>
    public void Flee()
    {
        if (isMovingBack) return;
        RemoveInk();
        // With the listener gone, later taps neither reach Flee nor play the sound in OnTap.
        input?.dispatcher.RemoveListener(InputEvent.DOWN, _down);
        if (inkPrefab is not null && Instantiate(inkPrefab) is { } ink)
        {
            inkObject = ink;
            ink.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, InkDepth);
        }
        dispatcher?.Dispatch(ReefPayoffEvent.SCARED_SHARK, new PayoffEventData { view = this });
        isMovingBack = true;
        // Must be set before TweenTo below, which divides the duration by it.
        speedMult = FleeSpeedMult;
        shouldRemove = true;
        // A waiting shark must not resume its approach after it has turned away.
        CancelInvoke(nameof(ResumeAttack));
        if (isPaused)
        {
            // A waiting shark has made no approach to time, so it gets a fixed 1 / 5 = 0.2 seconds
            // and keeps its facing. The tween is still needed, because its end starts the hiding
            // and removal.
            TweenTo(initPos, 1f);
        }
        else
        {
            SetOrientation(orientation == Right ? Left : Right);
            // The time spent approaching, divided by five, covers the way back: 4 seconds out
            // gives 0.8 seconds home.
            TweenTo(initPos, Time.TimeSinceStart - startTime);
        }
        Invoke(nameof(RemoveInk), 1f);
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + 0.03f * dir, p.Z);
        // Bobs 0.03 units a step and reverses beyond 40 units from the slot's height, which takes
        // about 1,333 steps from the slot if nothing else moves the shark.
        if (MathF.Abs(Transform.Position.Y - initPos.Y) > 40f) dir = -dir;
    }

    private void TakeInitPos()
    {
        // The controller aims the shark before its first run; the slot it was put at is where it started.
        if (_initPosTaken) return;
        _initPosTaken = true;
        initPos = Transform.Position;
    }

    private void TweenTo(Vector3 target, float duration) => ReplaceTween(Transform.MoveTo(target, duration / speedMult));

    private void ReplaceTween(Tween tween)
    {
        // The old tween is killed first so that two never pull the shark to different places.
        currentTween?.Kill();
        currentTween = tween.SetEase(Ease.Linear).OnComplete(OnTweenEnd);
    }

    private void OnTweenEnd()
    {
        currentTween = null;
        // An approach that reaches its target stops here and the shark stays visible; only Flee
        // sets shouldRemove.
        if (!shouldRemove) return;
        Show(false, rightObject, flipper_right, tail_right);
        Show(false, leftObject, flipper_left, tail_left);
        Invoke(nameof(RemoveMe), 1f);
    }

    /// <summary>
    /// Switches renderers only, so a hidden shark's object stays active and its pending RemoveMe
    /// can still run. Missing parts are skipped.
    /// </summary>
    private static void Show(bool visible, params Transform?[] parts)
    {
        foreach (var part in parts)
            if (part?.GetComponent<Renderer>() is { } r) r.Enabled = visible;
    }
}
