namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>
/// The cave dive on the finished submarine picture: "startPayoff" dives the submarine for <see cref="diveTime"/>
/// seconds, then an endless cave scrolls by while the child steers; the first touch winds the cave and brings coins
/// and jellyfish, a hit slows the cave and shakes the camera, and after <see cref="playTime"/> seconds of game time
/// from its first run a finish line comes in, the cave slows to a stop and the scoreboard pop-up is asked for.
/// </summary>
public partial class PayoffSubmarineView : EventView
{
    public const string Prefabs = "payoffs/prefab/submarine/";
    public const string JellyPath = "puzzles/submarine/pieces/jelly static 1";
    public const string ScoreboardPath = Prefabs + "scoreboardPopup";
    public const string ScoreHudPath = Prefabs + "scoreHud";
    public const string FinishlinePath = Prefabs + "finishline";
    public const string SubObjectName = "last group";
    public const float MaxSpeed = 200f;
    public const float HintDistance = 4500f;
    public const float HintSeconds = 5f;
    public const int MaxJellies = 10;
    public const int MaxCoins = 10;

    public enum State
    {
        RUN = 0,
        END_READY = 1,
        END = 2,
    }

    public State state;
    public Template? jelly1Prefab;
    public Template? coinPrefab;
    public GameObject? sub;
    public SubView? subView;
    public GameObject? background0;
    public float diveTime = 5f;
    public GameObject? hintTop;
    public GameObject? hintBottom;
    public GameObject? finishline;
    public GameObject? jellies;
    public List<GameObject> jellyHoldList = new();
    public GameObject? coinHolder;
    public List<GameObject> coinHoldList = new();
    public float scrollSpeed = 20f;
    public bool isMoving;
    public float jellyinterval = 5000f;
    public float lastjelly;
    public float coininterval = 5000f;
    public float lastcoin;
    public Camera? boardCam;
    public Vector3 boardCamInitPos;
    public float camjitter = 100f;
    public float camjitterTime = 0.5f;
    public float camjitterStart;
    public float internalSpeed;
    public float takeoverTime = 1f;
    public float takeoverStart;
    public float distance;
    public float playTime = 60f;
    public float startTime;
    public bool hintshowing;
    public bool doneHint;
    public int score;
    public float pointInteracted;
    public bool spawn;

    /// <summary>Scenery the finished submarine covers, removed with the puzzle's other leftovers (its cabin wall).</summary>
    public string sceneryBehindSub = "";

    /// <summary>Scenery that fades away as the dive begins (the sea floor the submarine rests on).</summary>
    public string sceneryFadingOnDive = "";

    public const float SceneryFadeSeconds = 1f;

    protected override void OnEnable()
    {
        spawn = false;
        straight = true;
        doneHint = false;
    }

    protected override void Start()
    {
        base.Start();
        LeaveThePicture();
        score = 0;
        state = State.RUN;
        startTime = Time.TimeSinceStart;
        lastjelly = 0f;
        foreach (var name in new[] { "first group", "back wall group", "frame0Slots", "frame1Slots", sceneryBehindSub })
            if (name.Length > 0 && GameObject.Find(name) is { } go) Destroy(go);
        foreach (var held in new[] { caveA, caveB, jellies, coinHolder })
            if (Alive(held)) Destroy(held!);

        boardCam = GameBoardCamera.main;
        sub = GameObject.Find(SubObjectName);
        subView = sub?.GetComponent<SubView>();
        if (subView is not null) subView.controller = this;
        background0 = GameObject.Find("background0");
        foreach (var name in new[] { "group2", "group3" })
            if (GameObject.Find(name) is { } go) Destroy(go);

        var templates = Engine.Current.Templates;
        jelly1Prefab = templates.Find(JellyPath);
        coinPrefab = templates.Find(PayoffBoatView.BubblePath);
        initCoinList();
        initJellyList();
        prepSub();
        buildCave();
        hintshowing = false;
        AddScoreBoardHud();
    }

    [Callable]
    public void startPayoff() => StartSubDive();

    public void StartSubDive()
    {
        PlaySound("subdescription", 1f);
        background0?.Transform.MoveTo(new Vector3(0f, 8362f, 710f), diveTime);
        sub?.Transform.ScaleTo(new Vector3(0.3f, 0.3f, 1f), diveTime);
        // The puzzle's frame shows less than a cave segment; the view opens up to one whole segment as the sub dives.
        if (boardCam is not null && Alive(boardCam)) boardCam.OrthoSizeTo(CaveDivePicture.ViewHalfHeight(boardCam.Aspect), diveTime);
        if (sceneryFadingOnDive.Length > 0 && GameObject.Find(sceneryFadingOnDive) is { } scenery)
            foreach (var r in scenery.GetComponentsInChildren<SpriteRenderer>()) r.FadeTo(0f, SceneryFadeSeconds);
        Invoke(nameof(SubArrive), diveTime);
    }

    // The controller comes with the finished submarine's artwork but must not move or shrink with it: it and the cave
    // it builds stand at the origin under the payoff holder (at the scene root without one).
    private void LeaveThePicture()
    {
        if (Transform.Parent is null) return;
        Transform.SetParent(GameObject.Find(InitPayoffCommand.HolderName)?.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    [Callable]
    public void SubArrive()
    {
        PlaySound("subsonar", 0.5f);
        PlaySound("dragsubinstr", 1f);
        if (subView is not null) subView.animate = true;
        // The finished picture holds its submarine still among the pieces it replaced; from here on it is steered.
        if (sub?.GetComponent<Rigidbody>() is { IsKinematic: true } body) body.IsKinematic = false;
        isMoving = true;
        distance = 0f;
        if (boardCam is not null) boardCamInitPos = boardCam.Transform.Position;
        Core.GameScene.MAIN.contextDispatcher?.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData("batucada", playedsound, 0.4f));
    }

    public void PlaySound(string id, float volume) => new SoundEventData(id, AudioCallback, volume).Play();

    public void initCoinList()
    {
        coinHolder = Holder("coinHolder");
        coinHoldList = new List<GameObject>();
    }

    public void initJellyList()
    {
        jellies = Holder("jellies");
        jellyHoldList = new List<GameObject>();
    }

    public void prepSub()
    {
        if (sub?.GetComponent<Collider>() is { } collider) collider.Enabled = true;
    }

    public void AddScoreBoardHud()
    {
        if (Engine.Current.Templates.Find(ScoreHudPath) is { } hud) Instantiate(hud, Transform);
    }

    public void EndGame()
    {
        state = State.END;
        Core.GameScene.BOARD.contextDispatcher?.Dispatch(GameBoardEvent.ADD_SCOREBOARD_POPUP,
            new Core.PayoffEventData { view = this, score = score, prefab = Engine.Current.Templates.Find(ScoreboardPath) });
        PlaySound("youvereached", 1f);
    }

    public void AudioCallback()
    {
    }

    public void playedsound()
    {
    }

    /// <summary>No effect; kept for scene data that may call it.</summary>
    [Callable]
    public void TurnSubEngineOn()
    {
    }

    /// <summary>Sets the jelly's position; no caller.</summary>
    public void AnimateIn(GameObject jelly, Vector3 position) => jelly.Transform.Position = position;

    private GameObject Holder(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        return go;
    }
}
