namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// The cave dive's submarine on "last group": once <see cref="animate"/> is set it is pushed by impulses toward a
/// quarter cave width left of the camera's centre and toward the camera's height, the finger's height (keeping the
/// press's offset) or the controller's recovery target; it reports every collision and every "coin" trigger.
/// </summary>
public class SubView : EventView
{
    public const float SteerPush = 5000f;
    public const float TakeoverPush = 8000f;
    public const string CoinName = "coin";

    public float speedY = 0.4f;
    public InputDetectable? input;
    public bool useMouse;
    public bool mouseDown;
    public Camera? boardcam;
    public Vector3 prevpos;
    public Vector3 takeoverPosition;
    public bool takeover;
    public bool animate;
    public PayoffSubmarineView? controller;
    public float soundInterval = 0.2f;
    public float lastSound;
    public Vector3 mousepos;
    public float clickToRealPosDelta;
    public bool takeoverPosCarryover;
    public Vector3 worldPos;

    protected override void Start()
    {
        base.Start();
        input = GetComponent<InputDetectable>();
        boardcam = GameBoardCamera.main;
        useMouse = false;
        mouseDown = false;
        animate = false;
        takeoverPosCarryover = false;
        lastSound = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        if (!animate || boardcam is null || !Alive(boardcam)) return;
        var own = Transform.Position;
        var cam = boardcam.Transform.Position;
        var targetX = cam.X - (controller?.cavewidth ?? 0f) / 4f;
        Vector3 push;
        // A new press ends a recovery at once; a finger held since before the hit does not.
        if (takeover && Input.GetMouseButtonDown(0)) takeover = false;
        if (takeover)
        {
            worldPos = new Vector3(takeoverPosition.X, takeoverPosition.Y, own.Z);
            push = new Vector3(targetX - own.X, worldPos.Y - own.Y, 0f) * TakeoverPush;
            takeoverPosCarryover = true;
        }
        else
        {
            ReadPointer(own);
            if (useMouse)
            {
                if (mouseDown) mousepos = Input.MousePosition;
                if (!takeoverPosCarryover)
                {
                    var w = PointerWorld(mousepos, own.Z);
                    worldPos = new Vector3(w.X, w.Y - clickToRealPosDelta, own.Z);
                }
                push = new Vector3(targetX - own.X, worldPos.Y - own.Y, 0f) * SteerPush;
            }
            else
            {
                push = new Vector3(targetX - own.X, cam.Y - own.Y, 0f) * SteerPush;
                takeoverPosCarryover = true;
                worldPos = new Vector3(targetX, cam.Y, 0f);
            }
        }
        GetComponent<Rigidbody>()?.AddForce(push, ForceMode.Impulse);
    }

    private void ReadPointer(Vector3 own)
    {
        if (!Input.GetMouseButton(0) || !Seaglass.Game.Input.ModalLayer.Admits(this))
        {
            mouseDown = false;
            return;
        }
        if (Input.GetMouseButtonDown(0)) clickToRealPosDelta = PointerWorld(Input.MousePosition, own.Z).Y - own.Y;
        mouseDown = true;
        takeover = false;
        takeoverPosCarryover = false;
        controller?.interacted();
        controller?.RemoveHint();
    }

    private Vector3 PointerWorld(Vector3 screen, float z) =>
        boardcam!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, z - boardcam.Transform.Position.Z));

    public override void OnCollisionEnter(Collision collision)
    {
        var now = Time.RealtimeSinceStartup;
        if (now - lastSound > soundInterval)
        {
            lastSound = now;
            new SoundEventData("subsonar", AudioCallback).Play();
        }
        controller?.subCollide();
    }

    /// <summary>A trigger on an object named "coin", or on a part of one, is a collected coin.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        for (var t = other.Transform; t is not null; t = t.Parent)
        {
            if (t.Name != CoinName) continue;
            controller?.hitCoin(t.GameObject);
            return;
        }
    }

    /// <summary>Handler of a press that is never subscribed.</summary>
    public void OnDown(IEvent evt)
    {
        mouseDown = true;
        takeover = false;
    }

    public void OnRelease(IEvent evt)
    {
    }

    public void AudioCallback()
    {
    }
}
