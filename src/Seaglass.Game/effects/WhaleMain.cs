/*
 * Each frame handles a tap first, then the pause timer, then the spout and the boat. A tap that
 * hits the whale strengthens the emission and sets nextPauseAnimation to delay seconds ahead; once
 * that time passes, isAnimatingSpout lets Settle weaken the spout frame by frame. RideSpout runs
 * last and places the boat by the spout's current bounds.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: taps on "Whale" raise the spout; 2 s after the last tap it falls back, the boat riding its top.</summary>
public class WhaleMain : Behaviour
{
    public Camera? guiCamera;
    public GameObject? spoutObject;
    public float delay;
    public float nextPauseAnimation;
    public bool isAnimatingSpout;
    public GameObject? shipObj;
    public WhaleShip? ship;

    private ParticleSystem? _spout;

    protected override void Start()
    {
        isAnimatingSpout = false;
        delay = 2f;
        // The timer also runs from the start, so the spout settles once even if nobody taps.
        nextPauseAnimation = Time.TimeSinceStart + 2f;
        spoutObject = GameObject.Find("SpoutParticles");
        _spout = spoutObject?.GetComponent<ParticleSystem>();
        shipObj = GameObject.Find("boat");
        ship = shipObj?.GetComponent<WhaleShip>();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && Seaglass.Game.Input.ModalLayer.Admits(this)) Tapped(Input.MousePosition);
        if (nextPauseAnimation > 0f && Time.TimeSinceStart > nextPauseAnimation)
        {
            // 0 means no pause is pending, so this block runs once per deadline.
            nextPauseAnimation = 0f;
            isAnimatingSpout = true;
            Log.Info("animation start");
        }
        if (_spout is null) return;
        if (isAnimatingSpout) Settle();
        RideSpout();
    }

    /// <summary>A tap at a screen point; one on "Whale" raises the spout.</summary>
    public void Tapped(Vector3 screen)
    {
        Log.Info("Whale");
        var camera = guiCamera ?? Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(screen), out var hit)) return;
        if (hit.Collider?.GameObject.Name != "Whale" || _spout is null) return;
        _spout.EmissionEnabled = true;
        _spout.StartSpeed += 1f;
        _spout.StartLifetime += 0.3f;
        nextPauseAnimation = Time.TimeSinceStart + delay;
    }

    private void Settle()
    {
        if (ship is not null) ship.freeFall = true;
        // Falls 0.3 a frame: from 3 it reaches 0.9 in seven frames, and the eighth sets the
        // resting values and ends the fall.
        if (_spout!.StartSpeed > 1f)
        {
            _spout.StartSpeed -= 0.2f;
            _spout.StartSpeed -= 0.1f;
            return;
        }
        _spout.StartSpeed = 1f;
        _spout.StartLifetime = 0.1f;
        _spout.EmissionEnabled = false;
        isAnimatingSpout = false;
    }

    private void RideSpout()
    {
        if (ship is null || shipObj is null) return;
        var spoutTop = spoutObject!.GetComponent<ParticleSystemRenderer>()?.Bounds.Max.Y ?? spoutObject.Transform.Position.Y;
        var h = shipObj.GetComponent<Renderer>()?.Bounds.Size.Y ?? 0f;
        var p = shipObj.Transform.Position;
        // The boat goes half its height above the spout top: with top 10 and height 4 its y is 12,
        // but a start height of 14 or more puts it back at its start.
        shipObj.Transform.Position = ship.initPos.Y < spoutTop + h ? new Vector3(p.X, spoutTop + h / 2f, p.Z) : ship.initPos;
    }
}
