namespace Seaglass.Game.Props;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>
/// Scenery drift at a constant speed, wrapped between <see cref="minX"/> and <see cref="maxX"/> and clamped between
/// <see cref="minY"/> and <see cref="maxY"/> (local position). <see cref="eventToListenTo"/> on the board starts a move
/// of <see cref="distanceToMoveWhenEventOccurs"/> and arms the hit-box <see cref="trigger"/>, which ramps the drift up
/// to ten times its speed for <see cref="delay"/> seconds (or until a release with <see cref="needRelease"/>).
/// </summary>
#pragma warning disable CS8981 // the scenes know the component by this name
public class mover : Behaviour
{
    public const float SpeedUpFactor = 9f;

    public Vector3 directionToMove;
    public Vector3 distanceToMoveWhenEventOccurs;
    public Vector3 distanceMovedAfterEventOccurred;
    public float speedAfterEventOccurs = 1f;
    public float speed;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
    public Transform? t;
    public bool useLimits = true;
    public GameBoardEvent eventToListenTo = GameBoardEvent.PUZZLE_COMPLETE;
    public bool canReact;
    public bool isON;
    public string trigger = "";
    public float delay = 2f;
    public float oldSpeed;
    public float progress;
    public bool needRelease;

    private readonly Action<IEvent> _event;
    private bool _listeningForEvent;

    public mover() => _event = OnPuzzleComplete;

    /// <summary>Kept for the scene; nothing sets or reads it.</summary>
    public GameBoardView? view { get; set; }

    protected override void Start()
    {
        oldSpeed = speed;
        t = Transform;
        PropChannels.ListenBoard(eventToListenTo, _event);
        _listeningForEvent = true;
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, Click);
        HitBox.Listen(this, InteractionEvent.RELEASE, Release);
    }

    protected override void OnDestroy()
    {
        if (_listeningForEvent) PropChannels.UnlistenBoard(eventToListenTo, _event);
        view = null;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        progress = MathUtil.Clamp01(progress + (isON ? dt : -dt));
        speed = oldSpeed + progress * oldSpeed * SpeedUpFactor;
        (t ?? Transform).Translate(directionToMove * speed * dt, Space.Self);
        CheckBoundaries();
    }

    public void CheckBoundaries()
    {
        if (!useLimits) return;
        var target = t ?? Transform;
        if (target.LocalPosition.X > maxX) target.LocalPosition = target.LocalPosition with { X = minX };
        if (target.LocalPosition.X < minX) target.LocalPosition = target.LocalPosition with { X = maxX };
        if (target.LocalPosition.Y > maxY) target.LocalPosition = target.LocalPosition with { Y = maxY };
        if (target.LocalPosition.Y < minY) target.LocalPosition = target.LocalPosition with { Y = minY };
    }

    public void OnPuzzleComplete(IEvent evt)
    {
        StartRoutine(nameof(PFinishedMove));
        canReact = true;
    }

    /// <summary>One step of the event's move per frame; it restarts itself by name until the distance is covered.</summary>
    [Callable]
    public IEnumerator PFinishedMove()
    {
        var step = distanceToMoveWhenEventOccurs * 0.01f * speedAfterEventOccurs * Time.DeltaTime;
        (t ?? Transform).Translate(step, Space.Self);
        distanceMovedAfterEventOccurred += step;
        yield return new WaitForEndOfFrame();
        if (distanceMovedAfterEventOccurred.Length() < distanceToMoveWhenEventOccurs.Length()) StartRoutine(nameof(PFinishedMove));
    }

    public void Click(IEvent evt)
    {
        if (string.IsNullOrEmpty(trigger) || HitBox.NameOf(evt) != trigger || !canReact) return;
        isON = true;
        if (!needRelease) StartRoutine(StopAfterWait());
    }

    public void Release(IEvent evt)
    {
        if (needRelease) isON = false;
    }

    public IEnumerator StopAfterWait()
    {
        yield return new WaitForSeconds(delay);
        isON = false;
    }
}
