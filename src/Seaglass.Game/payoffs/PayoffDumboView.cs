/*
 * Runs the setup and the shared helpers of a colour game played on the puzzle board. Start finds
 * the three answer spots, loads the templates, builds containers, colours, the first round and the
 * walls, and leaves a coroutine to open the game once the voice channel is quiet; a missing
 * template ends it before any container or round exists. From then on two board events, an answer
 * to check and a pressed character, drive the view. The helpers switch idling, dragging and
 * drawing for the objects held in elements, answers and patternContainer.
 */
namespace Seaglass.Game.Payoffs;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>
/// The colour-pattern game: six rounds in which the child drags the missing colour into a row of nine singing
/// characters (A-A-B groups, then one A-B-C round), with spoken hints after wrong tries, then free play in a walled box.
/// </summary>
public partial class PayoffDumboView : View
{
    public const string Prefabs = "payoffs/prefab/dumbo/";
    public const string EmptySlotPath = Prefabs + "character";
    public const string CharacterPath = Prefabs + "character ";
    public const string WallPath = "payoffs/prefab/wall";
    public const string CharacterName = "character";
    public const float RowX = 8565f;
    public const float RowY = -10800f;
    public const float RowZ = 900f;
    /// <summary>
    /// RowZ less one, 899 against 900, so the answer spots lie in a plane of their own.
    /// </summary>
    public const float AnswerZ = 899f;
    public const float IntroWait = 5f;
    public const float IdleAfter = 6f;
    public const float Lift = 300f;
    public const int RowLength = 9;

    public enum State
    {
        PUZZLE = 0,
        PAYOFF = 1,
    }

    public enum PaterrnType
    {
        SINGLE = 0,
        DOUBLE = 1,
        TRIPLE = 2,
    }

    /// <summary>
    /// Row order is bound to the template numbers: BuildColors pairs row i with
    /// characterPrefabs[i], so white goes with "character 0" and pink with "character 7". Moving a
    /// row alone would give characters the wrong name and hints.
    /// </summary>
    private static readonly (string Name, string Hint1, string Hint2)[] s_palette =
    [
        ("white", "puzzle 66-Audio", "puzzle 74-Audio"), ("orange", "puzzle 68-Audio", "puzzle 76-Audio"),
        ("yellow", "puzzle 67-Audio", "puzzle 75-Audio"), ("red", "puzzle 69-Audio", "puzzle 77-Audio"),
        ("purple", "puzzle 70-Audio", "puzzle 79-Audio"), ("blue", "puzzle 71-Audio", "puzzle 80-Audio"),
        ("green", "puzzle 72-Audio", "puzzle 81-Audio"), ("pink", "puzzle 73-Audio", "puzzle 82-Audio"),
    ];

    public State state = State.PUZZLE;
    public IEventDispatcher? dispatcher;
    public Template? emptySlotPrefab;
    public Template?[] characterPrefabs = new Template?[8];
    public GameObject? patternContainer;
    public GameObject? answerContainer;
    public GameObject? frame0Pieces;
    public GameObject? pieceBg0;
    public GameObject? pieceBg1;
    public GameObject? pieceBg2;
    public bool isIntroFinish;
    public bool soundPlaying;
    public Camera? boardUiBgCamera;
    public Camera? boardMainCamera;
    public InputItem? input;
    public float lastInteraction;
    public float padding = 30f;
    public float fullOrthoHeight;
    public float fullOrthoWidth;
    public int nextColorIndex;
    public int elementsInGroupCount = 3;
    public PaterrnType type;
    public List<PayoffDumboAnswerVO> elements = new();
    public List<PayoffDumboColorVO> colors = new();
    public List<PayoffDumboAnswerVO> answers = new();
    public List<PayoffDumboColorVO> colorsDescInPattern = new();
    public PayoffDumboAnswerVO? missingPieceVO;
    public GameObject? slot;
    public Vector3 answerPos0;
    public Vector3 answerPos1;
    public Vector3 answerPos2;
    public GameObject? wallRight;
    public GameObject? wallLeft;
    public GameObject? wallTop;
    public GameObject? wallBottom;
    public int rounds;
    public int roundsToPayoff = 6;
    public string wrongSoundId = "puzzle 65-Audio";
    public string payoffStartSoundId = "puzzle 83-Audio";
    public string startSoundId = "puzzle 64-Audio";
    public List<string> factSounds = new();
    public int tryCount;

    /// <summary>
    /// Turns true in Start once templates, containers and shuffled colours exist, just before the
    /// first round is generated; it stays false when LoadTemplates fails.
    /// </summary>
    private bool _ready;

    /// <summary>
    /// Built anew from the three fields at each read, so FindAnswerSpots has to assign them before
    /// it takes its copy.
    /// </summary>
    private GameObject?[] PieceBgs => [pieceBg0, pieceBg1, pieceBg2];

    protected override void OnEnable()
    {
        dispatcher = GameScene.BOARD.contextDispatcher;
        this.Listen(dispatcher, DumboPayoffEvent.CHECK_ANSWER, OnCheckAnswer);
        this.Listen(dispatcher, DumboPayoffEvent.DUMBO_PRESSED, OnPressed);
    }

    protected override void OnDestroy()
    {
        Log.Info("PayoffDumbo veio destroy");
        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        factSounds = ["puzzle 59-Audio", "puzzle 60-Audio", "puzzle 61-Audio", "puzzle 62-Audio", "puzzle 63-Audio"];
        boardUiBgCamera = GameBoardCamera.uiBg;
        boardMainCamera = GameBoardCamera.main;
        state = State.PUZZLE;
        elements = new();
        colors = new();
        answers = new();
        colorsDescInPattern = new();
        frame0Pieces = GameObject.Find("frame0Pieces");
        FindAnswerSpots();
        if (!LoadTemplates()) return;
        patternContainer = Container("pattern-container");
        answerContainer = Container("answers-container");
        setDifficulities();
        nextColorIndex = 0;
        BuildColors();
        // Shuffled once after filling, so getNewColor can walk the list in order and still hand
        // out colours in a random order.
        colors.Shuffle(n => Rng.Range(0, n));
        _ready = true;
        GenerateRound();
        BuildWalls();
        enableWalls(false);
        ShowPieceBgs(false);
        StartRoutine(OpenWhenTheVoiceIsDone());
    }

    /// <summary>How long the voice channel must stay quiet before the game speaks: longer than the step between two lines of a sequence.</summary>
    public const float QuietBeforeOpening = 0.5f;

    // The board may still be speaking the finished picture's lines (a sequence pauses a frame between its clips); the
    // game's opening would cut the line that plays and its start would end the sequence, so it waits for quiet.
    private IEnumerator OpenWhenTheVoiceIsDone()
    {
        // A missing or silent voice channel opens the game at once. Otherwise each frame with
        // sound restarts the clock: if a clip ends at 10.0 s and the next starts at 10.1 s, the
        // half second is counted afresh from the end of the second. Real time keeps the wait
        // independent of the time scale.
        var voice = GameObject.Find(SoundChannels.VOChannel)?.GetComponent<AudioSource>();
        if (voice is { IsPlaying: true })
        {
            var quietSince = Time.RealtimeSinceStartup;
            while (Time.RealtimeSinceStartup - quietSince < QuietBeforeOpening)
            {
                if (voice.IsPlaying) quietSince = Time.RealtimeSinceStartup;
                yield return null;
            }
        }
        new SoundEventData(factSounds[Rng.Range(0, factSounds.Count)], OnOpeningSoundDone).Play();
        AnnounceOnBoard(GameBoardEvent.PUZZLE_START);
    }

    // The game is heard on the board as the puzzle "dumbo": its start ends a running spoken sequence and keeps the
    // board music off while the characters sing; its completion plays nothing, in place of the finished-puzzle sound.
    private void AnnounceOnBoard(GameBoardEvent e) =>
        dispatcher?.Dispatch(e, new GameBoardEventData { puzzleId = ColourPatternPicture.PuzzleId });

    /// <summary>
    /// Carries each tray position from the UI camera to the main camera's world by way of screen
    /// pixels, so Start must assign both cameras first. A missing background sends its own spot to
    /// the fallback, a missing camera all three.
    /// </summary>
    private void FindAnswerSpots()
    {
        var anchors = boardUiBgCamera?.Transform;
        pieceBg0 = anchors?.Find("anchorTR/pieceBg0")?.GameObject;
        pieceBg1 = anchors?.Find("anchorTR/pieceBg1")?.GameObject;
        pieceBg2 = anchors?.Find("anchorTR/pieceBg2")?.GameObject;
        ShowPieceBgs(true);
        var spots = new Vector3[3];
        var bgs = PieceBgs;
        for (var k = 0; k < 3; k++)
        {
            if (bgs[k] is { } bg && boardUiBgCamera is not null && boardMainCamera is not null)
            {
                var screen = boardUiBgCamera.WorldToScreenPoint(bg.Transform.Position);
                // The third value is a distance from the camera, not a world z: for a camera at z
                // = -1000 looking along +z it is 899 + 1000 = 1899, which lands on the AnswerZ
                // plane.
                spots[k] = boardMainCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, AnswerZ - boardMainCamera.Transform.Position.Z));
                continue;
            }
            Log.WarningOnce("dumbo:answer-spots", "# PayoffDumboView: the board's piece-tray backgrounds are missing; answers wait above the row");
            // For k = 0, 1, 2 this gives x = 10545, 11205 and 11865, all at y = -9700.
            spots[k] = new Vector3(RowX + 660f * (k + 3), RowY + 1100f, AnswerZ);
        }
        (answerPos0, answerPos1, answerPos2) = (spots[0], spots[1], spots[2]);
    }

    private bool LoadTemplates()
    {
        var templates = Engine.Current.Templates;
        emptySlotPrefab = templates.Find(EmptySlotPath);
        // CharacterPath ends in a space, so the paths run from "character 0" to "character 7"; a
        // single gap among them stops the game.
        for (var i = 0; i < characterPrefabs.Length; i++) characterPrefabs[i] = templates.Find(CharacterPath + i);
        if (emptySlotPrefab is not null && characterPrefabs.All(t => t is not null)) return true;
        Log.Error("# PayoffDumboView: character templates under " + Prefabs + " are missing; the colour game does not start");
        return false;
    }

    private GameObject Container(string name)
    {
        var go = new GameObject(name);
        if (frame0Pieces is null) Log.WarningOnce("dumbo:frame0", "# PayoffDumboView: no \"frame0Pieces\"; the rows hang under the controller");
        go.Transform.SetParent(frame0Pieces?.Transform ?? Transform, true);
        // This is the world position, so the container sits at the world origin wherever its
        // parent stands.
        go.Transform.Position = Vector3.Zero;
        return go;
    }

    private void BuildColors()
    {
        for (var i = 0; i < s_palette.Length; i++)
        {
            var (name, hint1, hint2) = s_palette[i];
            colors.Add(new PayoffDumboColorVO(7 - i, characterPrefabs[i], name, [hint1, hint2], new Color(1f, 0.25f, 0.21f, 0f), name));
        }
    }

    /// <summary>Rounds 0 to 4 are A-A-B, later rounds A-B-C.</summary>
    public void setDifficulities()
    {
        // The type is stored, not worked out on reading, so this has to run again after rounds
        // changes for the new count to take effect.
        type = rounds < 5 ? PaterrnType.DOUBLE : PaterrnType.SINGLE;
        elementsInGroupCount = 3;
    }

    public PayoffDumboColorVO getNewColor()
    {
        // Steps first, then reads: from index 0 with eight colours the calls return entries 1 to 7
        // and then 0, so eight calls in a row give eight different entries. The list must be
        // filled before, as an empty one would divide by zero.
        nextColorIndex = (nextColorIndex + 1) % colors.Count;
        return colors[nextColorIndex];
    }

    public void OnPressed(IEvent evt)
    {
        OnDumboPressed();
        OnRemoveHint();
    }

    public void OnDumboPressed()
    {
        foreach (var c in RowViews()) c.idle = false;
        lastInteraction = Time.TimeSinceStart;
    }

    public void OnRemoveHint()
    {
    }

    public void SetDumboInterctive(bool on)
    {
        // The container is null until Start has got past the templates; a call before that does
        // nothing.
        if (patternContainer is null) return;
        foreach (var c in patternContainer.GetComponentsInChildren<DumboView>()) c.idle = !on;
    }

    public static void EnableDrag(GameObject? go, bool on)
    {
        if (go?.GetComponent<Draggable>() is { } d) d.dragEnabled = on;
    }

    /// <summary>
    /// Switches the renderers alone, so hidden answers stay active as objects. Passing true reaches
    /// renderers on inactive children too, and entries whose object is gone are skipped.
    /// </summary>
    public void enableAnswers(bool on)
    {
        foreach (var a in answers)
            if (a.gameObject is { IsAlive: true } go)
                foreach (var r in go.GetComponentsInChildren<Renderer>(true)) r.Enabled = on;
    }

    /// <summary>
    /// Evaluated afresh in each loop, so it follows the current elements; adding or removing one
    /// inside such a loop would throw. Entries without a live object or a DumboView drop out.
    /// </summary>
    private IEnumerable<DumboView> RowViews() =>
        elements.Select(e => e.gameObject).Where(go => go is { IsAlive: true }).Select(go => go!.GetComponent<DumboView>()).OfType<DumboView>();

    private void ShowPieceBgs(bool on)
    {
        foreach (var bg in PieceBgs) bg?.SetActive(on);
    }

    /// <summary>Plays a hint or the wrong sound; no other hint starts until it has ended.</summary>
    public void PlaySoundById(string id)
    {
        // Raised before Play, so even an end callback that came at once would leave the flag
        // false.
        soundPlaying = true;
        new SoundEventData(id, () => soundPlaying = false).Play();
    }

    public void RemoveHint()
    {
    }

    public void AddPuzzleHint()
    {
    }

    public void AudioFirstVisitCallbackPlayInro()
    {
    }
}
