namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// The boat race on the finished boat picture: waits for the first press on the boat, however long that takes, then
/// scrolls islands and coin bubbles faster as bubbles are caught, brings in the finish line after
/// <see cref="playTime"/> seconds of game time from that press, slows to a stop and asks for the scoreboard pop-up.
/// </summary>
public partial class PayoffBoatView : View
{
    public const string Prefabs = "payoffs/prefab/boat/";
    public const string BubblePath = Prefabs + "bubble";
    public const string FinishlinePath = Prefabs + "finishline";
    public const string ScoreboardPath = Prefabs + "scoreboardPopup";
    public const string ScoreHudPath = Prefabs + "scoreHud";
    public const float BubbleIntervalFloor = 0.1f;

    /// <summary>Seconds the world takes to come to rest once the finish line has reached the boat.</summary>
    public const float StopSeconds = 2f;

    /// <summary>The least speed at which the finish line comes in, so a slow race does not cruise on for long.</summary>
    public const float FinishApproachSpeed = 10f;

    public enum State
    {
        START = 0,
        RUN = 1,
        END_READY = 2,
        END = 3,
    }

    public State state;
    public Camera? gameMainCamera;
    public GameObject? boat;
    public GameObject? foreground;
    public GameObject? background;
    public GameObject? island;
    public GameObject? water;
    public Template? bubblePrefab;
    public GameObject? backgroundHolder;
    public List<Template?> islands = new();
    public List<float> speedLevels = new();
    public List<int> levels = new();
    public BoxCollider? myBoxCollider;
    public int nextIslandIndex;
    public IEventDispatcher? dispatcher;
    public int currentSpeedIndex;
    public float currentSpeed;
    public int score;
    public bool readytoBubble;
    public bool randomOscMode;
    public float waterLevel;
    public float fullOrthoHeight;
    public float fullOrthoWidth;
    public float bubbleInterval = 3f;
    public float lastBubble;
    public float playTime = 60f;

    /// <summary>Game time of the first press on the boat: the race's time counts from there.</summary>
    public float startTime;
    public float posPhase;
    public float waveSpeed = 0.1f;
    public float switchWaveSpeed = 4f;
    public float lastSwitch;

    /// <summary>A scenery object of the picture hidden while the race runs (the ship's cut-open walls behind the hull).</summary>
    public string scenery = "";

    /// <summary>World x of the left edge of the camera's view: props enter one view width right of it and leave left of it.</summary>
    public float viewLeft;

    /// <summary>How much wider the view opens when the race starts (1 keeps it), so a big ship leaves sea ahead to race on.</summary>
    public float raceZoom = 1f;

    public const float ZoomSeconds = 1f;

    /// <summary>Speed taken off every physics step once the finish line has reached the boat; 0 before.</summary>
    public float stopStep;

    protected override void OnEnable()
    {
        dispatcher = GameScene.BOARD.contextDispatcher;
        this.Listen(dispatcher, BoatPayoffEvent.BUBBLE_POPPED, onBubblePopped);
        this.Listen(dispatcher, BoatPayoffEvent.BUBBLE_MISSED, onBubbleMissed);
        this.Listen(dispatcher, BoatPayoffEvent.START, OnPayoffStart);
    }

    protected override void OnDestroy()
    {
        Log.Info("PayoffBoatView destroy");
        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        state = State.START;
        readytoBubble = false;
        randomOscMode = false;
        lastSwitch = Time.RealtimeSinceStartup;
        score = 0;
        levels = [0, 2, 6, 12, 20];
        speedLevels = [0f, 3f, 4f, 5f, 6f];
        currentSpeedIndex = 0;

        water = GameObject.Find(Water2DView.WaterObjectName);
        if (water is not null)
        {
            if (water.GetComponent<Water2DView>() is { } placement)
            {
                // The water may not have placed itself yet: its start can come after this one in the same frame.
                placement.Place();
                water.Transform.Position = placement.initPos;
            }
            myBoxCollider = water.GetComponent<BoxCollider>();
            if (myBoxCollider is not null) myBoxCollider.Enabled = true;
        }
        gameMainCamera = GameBoardCamera.main;
        backgroundHolder = GameObject.Find("background");
        background = GameObject.Find("background0");
        foreground = water;
        boat = GameObject.Find("boat complete group");
        if (water is not null && myBoxCollider is not null) waterLevel = WaterLevel(water, myBoxCollider);

        var templates = Engine.Current.Templates;
        islands = Enumerable.Range(0, 4).Select(i => templates.Find(Prefabs + "island" + i)).ToList();
        foreach (var name in new[] { "frame1Pieces", "frame0Pieces" })
            if (GameObject.Find(name) is { } holder) Destroy(holder);
        if (scenery.Length > 0) GameObject.Find(scenery)?.SetActive(false);
        if (boat is not null && foreground is not null)
        {
            var local = boat.Transform.LocalPosition;
            boat.Transform.LocalPosition = new System.Numerics.Vector3(local.X, local.Y, foreground.Transform.Position.Z + 100f);
        }
        bubblePrefab = templates.Find(BubblePath);
        lastBubble = Time.RealtimeSinceStartup;
        AddScoreBoardHud();
    }

    /// <summary>World height of the top of the water's box: its extents point taken from the water's local space.</summary>
    public static float WaterLevel(GameObject water, BoxCollider box) => water.Transform.TransformPoint(box.Bounds.Extents).Y;

    [Callable]
    public void startPayoff() => new SoundEventData("boatinstr", playedsound).Play();

    public void OnPayoffStart(IEvent evt)
    {
        if (state != State.START) return;
        readytoBubble = true;
        state = State.RUN;
        startTime = Time.TimeSinceStart;
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData("hodown", playedsound, 0.4f));
        OpenView();
        MeasureView();
        Invoke(nameof(ShowRaceClouds), raceZoom == 1f ? 0f : ZoomSeconds);
        CreateIsland();
        CreateBubble();
        IncreaseVelocity();
    }

    public void onBubblePopped(IEvent evt)
    {
        new SoundEventData("boatcoin", playedsound).Play();
        if (state == State.END) return;
        score++;
        if (state != State.END_READY) CheckNextLevel();
    }

    public void onBubbleMissed(IEvent evt)
    {
        if ((evt.data as PayoffEventData)?.view is { } bubble && Alive(bubble)) Destroy(bubble.GameObject);
    }

    public void IncreaseVelocity()
    {
        currentSpeedIndex = Math.Min(currentSpeedIndex + 1, speedLevels.Count - 1);
        SendVelocity(speedLevels[currentSpeedIndex]);
        currentSpeed = speedLevels[currentSpeedIndex];
    }

    public void CheckNextLevel()
    {
        if (score > levels[currentSpeedIndex]) IncreaseVelocity();
    }

    protected override void FixedUpdate()
    {
        if (state == State.END) return;
        if (Alive(island) && island!.Transform.Position.X < viewLeft)
        {
            Destroy(island);
            CreateIsland();
        }
        if (state == State.RUN && Time.TimeSinceStart - startTime > playTime)
        {
            state = State.END_READY;
            CreateFinishLine();
            if (currentSpeed < FinishApproachSpeed && currentSpeed > 0f) SetSpeed(FinishApproachSpeed);
        }
        if (state == State.END_READY)
        {
            SlowDown();
            return;
        }
        if (readytoBubble && Time.RealtimeSinceStartup - lastBubble > bubbleInterval)
        {
            CreateBubble();
            lastBubble = Time.RealtimeSinceStartup;
            bubbleInterval = MathF.Max(bubbleInterval * 0.95f, BubbleIntervalFloor);
            if (bubbleInterval == BubbleIntervalFloor) randomOscMode = true;
        }
    }

    /// <summary>
    /// After the play time: no more timed bubbles; the world keeps its pace until the finish line reaches the boat
    /// (at once when there is no line or no boat), then comes to rest in <see cref="StopSeconds"/> and the race ends.
    /// </summary>
    private void SlowDown()
    {
        if (stopStep == 0f)
        {
            if (!FinishLineReachedBoat()) return;
            stopStep = MathF.Max(currentSpeed, 0f) * Time.FixedDeltaTime / StopSeconds;
            if (stopStep == 0f) stopStep = float.Epsilon;
        }
        currentSpeed -= stopStep;
        SendVelocity(MathF.Max(currentSpeed, 0f));
        if (currentSpeed <= 0f) EndGame();
    }

    private bool FinishLineReachedBoat()
    {
        var line = backgroundHolder?.Transform.Find("finishline") ?? GameObject.Find("finishline")?.Transform;
        if (line is null || boat is null || currentSpeed <= 0f) return true;
        return line.Position.X <= boat.Transform.Position.X;
    }

    private void SetSpeed(float speed)
    {
        currentSpeed = speed;
        SendVelocity(speed);
    }

    public void EndGame()
    {
        state = State.END;
        SendVelocity(0f);
        dispatcher?.Dispatch(Puzzle.GameBoardEvent.ADD_SCOREBOARD_POPUP,
            new PayoffEventData { view = this, score = score, prefab = Engine.Current.Templates.Find(ScoreboardPath) });
        new SoundEventData("youvereached", playedsound).Play();
    }

    public void AddScoreBoardHud()
    {
        // The display keeps the place in the view its template gives it, whatever the controller's own place.
        if (Engine.Current.Templates.Find(ScoreHudPath) is { } hud && Instantiate(hud) is { } made) made.Transform.SetParent(Transform, true);
    }

    public void playedsound()
    {
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }

    // The board's main and background cameras open out together; the race measures the view it will have.
    private float _raceSize;

    private void OpenView()
    {
        if (gameMainCamera is null || raceZoom == 1f || raceZoom <= 0f) return;
        _raceSize = gameMainCamera.OrthographicSize * raceZoom;
        gameMainCamera.OrthoSizeTo(_raceSize, ZoomSeconds);
        if (FindObjectOfType<Puzzle.GameBoardView>()?.boardMainBgCamera is { } back && back != gameMainCamera) back.OrthoSizeTo(_raceSize, ZoomSeconds);
    }

    private void MeasureView()
    {
        if (gameMainCamera is null) return;
        fullOrthoHeight = 2f * (_raceSize > 0f ? _raceSize : gameMainCamera.OrthographicSize);
        fullOrthoWidth = fullOrthoHeight * gameMainCamera.Aspect;
        viewLeft = gameMainCamera.Transform.Position.X - fullOrthoWidth / 2f;
    }

    public const string RaceCloudsName = "race clouds";

    /// <summary>
    /// Wakes the picture's race clouds once the view has opened: their holder stands at the view's left edge, where
    /// they come round, and they start spread over the upper part of the view, scrolling with the race.
    /// </summary>
    [Callable]
    public void ShowRaceClouds()
    {
        if (GameObject.Find(RaceCloudsName) is not { } holder || gameMainCamera is null) return;
        var top = gameMainCamera.Transform.Position.Y + fullOrthoHeight / 2f;
        holder.Transform.Position = new System.Numerics.Vector3(viewLeft, top - 0.18f * fullOrthoHeight, holder.Transform.Position.Z);
        var clouds = holder.GetComponentsInChildren<CloudView>(true);
        for (var i = 0; i < clouds.Length; i++)
        {
            var t = clouds[i].Transform;
            t.LocalPosition = t.LocalPosition with { X = fullOrthoWidth * (i + 0.6f) / clouds.Length };
            // The race's current speed, as if they had heard every change since the start.
            clouds[i].velocity = new System.Numerics.Vector3(currentSpeed, 0f, 0f);
            clouds[i].GameObject.SetActive(true);
        }
    }

    private void SendVelocity(float speed) =>
        dispatcher?.Dispatch(BoatPayoffEvent.VELOCITY_CHANGED, new PayoffEventData { velocityValue = new System.Numerics.Vector3(speed, 0f, 0f) });
}
