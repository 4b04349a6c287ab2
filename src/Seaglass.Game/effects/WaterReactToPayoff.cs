/*
 * Start saves the water's idle wave values and the particles' emission rate as baselines, then
 * sets that rate to 0, so the particles emit nothing until a tap. The board event sets canReact,
 * which Clicked checks before anything else. A matching tap then either starts React, which raises
 * the values and later puts the baselines back, or, with needsRelease, restores the rate until
 * Released zeroes it.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

/// <summary>
/// Once armed by a board event, a tap on the named hit-box stirs the 2D water (idle waves times <see cref="factor"/>) and
/// runs the object's particles for <see cref="delay"/> seconds; with <see cref="needsRelease"/> the particles run only while the hit-box is held.
/// </summary>
public class WaterReactToPayoff : Behaviour
{
    public float factor = 20f;
    public float delay = 2f;
    public GameBoardEvent eventToListenTo = GameBoardEvent.PUZZLE_COMPLETE;
    public bool UseClickEventToCheckForActivation;
    public string ClickEventName = "engineHit";
    public bool needsRelease;
    public bool canReact;
    public bool isOn;
    public Water2D? water;
    public float wavespeed;
    public float idleFactor;
    public float originalrate;

    private readonly Action _armed;
    private ParticleSystem? _particles;
    /// <summary>
    /// Kept from Start so OnDestroy still has a dispatcher to unsubscribe from when the board no
    /// longer has one.
    /// </summary>
    private IEventDispatcher? _armDispatcher;

    public WaterReactToPayoff() => _armed = Armed;

    protected override void Start()
    {
        water = GetComponent<Water2D>();
        if (water is not null)
        {
            wavespeed = water.idleWavesSpeed;
            idleFactor = water.idleFactor;
        }
        _particles = GetComponent<ParticleSystem>();
        if (_particles is not null)
        {
            // The rate is read before it is zeroed; the other way round, every later tap would
            // restore 0.
            originalrate = _particles.EmissionRate;
            _particles.EmissionRate = 0f;
        }
        _armDispatcher = GameScene.BOARD.contextDispatcher;
        _armDispatcher?.AddListener(eventToListenTo, _armed);
    }

    protected override void OnEnable()
    {
        var board = GameScene.BOARD.contextDispatcher;
        this.Listen(board, InteractionEvent.CLICK, Clicked);
        this.Listen(board, InteractionEvent.RELEASE, Released);
    }

    protected override void OnDestroy()
    {
        (GameScene.BOARD.contextDispatcher ?? _armDispatcher)?.RemoveListener(eventToListenTo, _armed);
    }

    private void Armed()
    {
        // With UseClickEventToCheckForActivation set, the board event leaves canReact as it is.
        if (!UseClickEventToCheckForActivation) canReact = true;
    }

    private void Clicked(IEvent evt)
    {
        if (!canReact) return;
        var name = (evt.data as PayoffEventData)?.transform?.Name;
        Log.Info(name ?? "(no hit-box)");
        // isOn drops taps while React is running, so a second run does not overlap the first.
        if (name != ClickEventName || isOn) return;
        if (!needsRelease) StartRoutine(React());
        else if (_particles is not null) _particles.EmissionRate = originalrate;
    }

    private void Released(IEvent evt)
    {
        if (needsRelease && _particles is not null) _particles.EmissionRate = 0f;
    }

    private IEnumerator React()
    {
        isOn = true;
        if (water is not null)
        {
            // Scaled from the saved baseline, so repeated taps do not compound: a saved speed of
            // 0.5 becomes 10 at factor 20 each time.
            water.idleWavesSpeed = wavespeed * factor;
            water.idleFactor = idleFactor * factor;
        }
        if (_particles is not null) _particles.EmissionRate = originalrate;
        yield return new WaitForSeconds(delay);
        if (water is not null)
        {
            water.idleWavesSpeed = wavespeed;
            water.idleFactor = idleFactor;
        }
        if (_particles is not null) _particles.EmissionRate = 0f;
        isOn = false;
    }
}
