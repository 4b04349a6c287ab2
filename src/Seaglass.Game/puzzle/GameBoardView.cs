/*
 * Turns the data of a PuzzleVO into scene objects, one step at a time. init looks up the cameras
 * and fixed objects and has to run before SetPuzzle, since the building code relies on the fields
 * it fills. SetPuzzle leads to InitPuzzle, which makes the first step through NextPiece or jumps
 * ahead through SetState. The puzzle keeps the position in the data while the view keeps the
 * matching objects, so NextPiece advances the puzzle first and then creates a frame or a piece.
 * Clear winds both sides back before another puzzle is built.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;

/// <summary>
/// The puzzle board: builds a puzzle frame by frame, offers one draggable piece at a time, snaps correct drops, hints,
/// completes groups, frames and the puzzle and hands over to the payoff. Its progress events go out on its own
/// dispatcher, which its mediator relays to the board dispatcher.
/// </summary>
public partial class GameBoardView : EventView
{
    public const string ResultsPath = "puzzles/results/ResultsSpriteCollection";
    /// <summary>
    /// Ends in a slash, and the puzzle id follows it directly: PuzzleArtFile joins it with the id
    /// "reef", a slash and "templates" to read "puzzles/reef/templates".
    /// </summary>
    public const string RESOURCES_PUZZLES_PATH = "puzzles/";
    public const string RESOURCES_BACKGROUNDS_DIR = "backgrounds/";
    public const string RESOURCES_FOREGROUNDS_DIR = "foregrounds/";
    public const string RESOURCES_GROUPS_DIR = "groups/";
    public const string RESOURCES_PIECES_DIR = "pieces/";
    public const string RESOURCES_RESULTS_DIR = "results/";
    public const int DEFAULT_FX = 30;
    /// <summary>
    /// Starting depths of the four layers, with a smaller number nearer the viewer: foregrounds at
    /// 50 lie over pieces at 300, then come slots at 600 and backgrounds at 700. The running
    /// current...Z values start here and Clear puts them back, so the order of the four has to be
    /// kept.
    /// </summary>
    public const int DEFAULT_FOREGROUND_Z = 50;
    public const int DEFAULT_PIECE_Z = 300;
    public const int DEFAULT_SLOT_Z = 600;
    public const int DEFAULT_BACKGROUND_Z = 700;
    public const float hintTimeout = 10.0f;
    public const float hintFails = 2.0f;

    public string PuzzleName_Reef = "reef";
    public string PuzzleName_Orca = "orca";
    public string PuzzleName_Boat = "boat";
    public string PuzzleName_Octopus = "octopus";
    public string PuzzleName_Herring = "herring";
    public string PuzzleName_Submarine = "submarine";

    public int currentForegroundZ = DEFAULT_FOREGROUND_Z;
    public int currentPieceZ = DEFAULT_PIECE_Z;
    public int currentSlotZ = DEFAULT_SLOT_Z;
    public int currentBackgroundZ = DEFAULT_BACKGROUND_Z;
    public PuzzleVO? puzzle;
    public Camera? boardMainCamera;
    public Camera? boardUiBgCamera;
    public Camera? boardMainBgCamera;
    public Camera? boardFGCamera;
    public GameObject? pieceBg0;
    public GameObject? pieceBg1;
    public GameObject? pieceBg2;
    public GameObject? continueButton;
    public List<GameObject> pieces = [];
    public Dictionary<GameObject, GameBoardEventData> _removables = new();
    /// <summary>
    /// The scene object on offer, not the data record: puzzle.CurrentPiece can be set while this is
    /// null, and SetState tests both.
    /// </summary>
    public GameObject? currentPiece;
    public List<GameObject> currentSlots = [];
    public Vector3 defaultPiecePos;
    public GameObject? currentTouchingSlot;
    public bool skipTweens;
    public SpriteCollection? groupSpriteCollection;
    public SpriteCollection? pieceSpriteCollection;
    public float failCounter;
    public GameObject? particleOne;
    /// <summary>
    /// True from the moment NextPiece stops at a piece marked Pause until a later NextPiece call
    /// gets past it; it keeps the same piece from stopping the board twice.
    /// </summary>
    public bool paused;
    public bool _preloadedPiecesAndGroups;
    public SpriteRenderer? _resultSprite;
    public GameObject? _result;
    public Action? alternateContinueButtonAction;
    public Dictionary<GameObject, Vector3> _removablePositions = new();
    public bool _partsRemoved;
    public bool _backButtonClicked;
    public bool _ceaseAllActivities;

    // PUZZLE_COMPLETE has gone out: no frame or group completion follows it.
    private bool _puzzleCompleted;
    private float _placedZ;

    private InputDetectable? _continueInput;

    /// <summary>True once leaving the board has begun.</summary>
    public bool CeaseAllActivities => _ceaseAllActivities;

    /// <summary>
    /// Frame width relative to 2048 units: a 1024-wide frame gives 0.5. Without a puzzle or a
    /// current frame the width counts as 2048, so the scale is 1.
    /// </summary>
    private float FrameScale => (puzzle?.CurrentFrame?.Width ?? 2048f) / 2048f;

    public void init()
    {
        boardMainCamera = GameBoardCamera.mainCamera;
        boardUiBgCamera = GameBoardCamera.uiBgCamera;
        boardMainBgCamera = GameBoardCamera.mainBgCamera;
        boardFGCamera = GameBoardCamera.uiFgCamera;
        // A missing camera or child leaves its field null instead of failing here, which is why
        // later uses of these objects go through null checks.
        if (boardUiBgCamera is not null)
        {
            pieceBg0 = boardUiBgCamera.Transform.Find("anchorTR/pieceBg0")?.GameObject;
            pieceBg1 = boardUiBgCamera.Transform.Find("anchorTR/pieceBg1")?.GameObject;
            pieceBg2 = boardUiBgCamera.Transform.Find("anchorTR/pieceBg2")?.GameObject;
        }
        pieceBg1?.SetActive(false);
        pieceBg2?.SetActive(false);
        continueButton = boardFGCamera?.Transform.Find("anchorTR/continuebutton")?.GameObject;
        if (continueButton is not null)
        {
            continueButton.SetActive(false);
            // Reuses the detector the button already carries, so calling init again does not add a
            // second one.
            _continueInput = continueButton.GetComponent<InputDetectable>() ?? continueButton.AddComponent<InputDetectable>();
            continueButton.GetComponent<BasicButton>()?.markInitSize();
        }
        pieces = [];
        currentSlots = [];
        particleOne = GameObject.Find("feedback01");
        // Moves just the direct children to the foreground UI layer; the parent object keeps its
        // own layer.
        if (particleOne is not null)
            foreach (var child in particleOne.Transform.Children) child.GameObject.Layer = LayerMask.NameToLayer(BoardLayers.UiFg);
    }

    public void SetPuzzle(PuzzleVO puzzle)
    {
        Log.Info("# GameBoardView.SetPuzzle: " + puzzle);
        // Clear leaves this.puzzle set, so this shortcut is for a view that holds no puzzle yet.
        // Otherwise the old board is cleared now and the new one is built after the end of the
        // frame, which keeps the objects being destroyed apart from the new ones.
        if (this.puzzle is null)
        {
            InitPuzzle(puzzle);
            return;
        }
        Clear();
        StartRoutine(InitAtEndOfFrame(puzzle));
    }

    private System.Collections.IEnumerator InitAtEndOfFrame(PuzzleVO next)
    {
        yield return new WaitForEndOfFrame();
        InitPuzzle(next);
    }

    public void InitPuzzle(PuzzleVO? puzzle)
    {
        Log.Info("# GameBoardView.InitPuzzle: " + puzzle);
        // Assigned before the null check, so a null argument also drops the previous puzzle, and
        // NextPiece then returns without doing anything.
        this.puzzle = puzzle;
        if (puzzle is null)
        {
            Log.Error("### BUG! Why should InitPuzzle be called with an empty puzzle?");
            return;
        }
        var groupsName = puzzle.ID + "_" + Resolution.IPAD_HD.id + "_groups";
        Log.Info("collection spriteName: " + groupsName);
        // Has to be set before the first step below, because that step already creates the frame.
        groupSpriteCollection = LoadCollection(GroupsCollectionPath(puzzle));
        // The plain start needs both indexes at zero or less. With frame 0 and piece 3 the test
        // fails, and SetState makes the first step and then forces three more.
        if (Core.GameProperties.defaultPuzzleFrameIndex <= 0 && Core.GameProperties.defaultPuzzlePieceIndex <= 0)
        {
            Log.Info("# InitPuzzle() -> NextPiece");
            NextPiece();
        }
        else
        {
            Log.Info("# InitPuzzle() -> SetState");
            SetState(Core.GameProperties.defaultPuzzleFrameIndex, Core.GameProperties.defaultPuzzlePieceIndex);
        }
        // The scene must be both listed under the puzzle's id plus "Preload" and registered with
        // the engine. The load is asynchronous, so the flag set below says that it was requested,
        // not that its objects are there yet.
        var preload = Core.Scene.allScenes.FirstOrDefault(s => s.id == puzzle.ID + "Preload");
        if (preload is not null && Engine.Current.Scenes.IsRegistered(preload.id))
        {
            SceneManager.LoadSceneAsync(preload.id, LoadSceneMode.Additive);
            _preloadedPiecesAndGroups = true;
        }
        else
        {
            _preloadedPiecesAndGroups = false;
        }
        Log.Info("# _preloadPiecesAndGroups = " + _preloadedPiecesAndGroups);
        // Goes out after the first step, so listeners find the puzzle set and its first frame
        // already requested.
        Send(GameBoardEvent.PUZZLE_START, new GameBoardEventData { puzzleId = puzzle.ID });
        DoIntro();
        if (puzzle.PuzzleFinished())
        {
            Log.Error("### BUG! Why should a puzzle be already finished when InitPuzzle is called?");
            CompletePuzzle(false);
        }
    }

    /// <summary>
    /// The opening NextPiece enters the first frame, as there is nothing to skip before that. The
    /// inner loop stops at a piece that is last in its frame, or when no piece object is on the
    /// board, so it does not keep forcing steps on an empty board.
    /// </summary>
    public void SetState(int frameIndex, int pieceIndex)
    {
        NextPiece();
        if (frameIndex >= 1)
            for (var i = 0; i < frameIndex; i++)
                while (puzzle?.CurrentPiece is { LastInFrame: false } && currentPiece is not null) ForceNextPiece();
        for (var i = 0; i < pieceIndex; i++) ForceNextPiece();
    }

    public void NextPiece()
    {
        Log.Info("# GameBoardView.NextPiece");
        if (puzzle is null) return;
        // The current piece is still the one handed out before, so its Pause flag takes effect
        // when the board wants to move on. This call returns without advancing the puzzle; the
        // next one finds paused true, skips this block and continues.
        if (puzzle.CurrentPiece is { Pause: true } && !paused)
        {
            dispatcher.AddListener(GameBoardEvent.UNPAUSE_PUZZLE, OnUnpausePuzzle);
            paused = true;
            EnableContinue();
            pieceBg0?.SetActive(false);
            return;
        }
        currentTouchingSlot = null;
        paused = false;
        DestroyCurrentPiece();
        // Both flags must be read before puzzle.NextPiece(), which moves the position they
        // describe. An index of -1 means that no frame has been entered; read afterwards, the
        // first frame would no longer be recognised.
        var initialFrame = puzzle.CurrentFrameIndex == -1;
        var lastPieceInFrame = puzzle.CurrentPiece?.LastInFrame ?? false;
        var pieceData = puzzle.NextPiece();
        Log.Info("# pieceData = " + pieceData);
        Log.Info("# initialFrame = " + initialFrame);
        Log.Info("# lastPieceInFrame = " + lastPieceInFrame);
        // Entering a frame creates no piece in this method. Backgrounds and foregrounds are made
        // on the first frame only and stay for the later ones.
        if (initialFrame || lastPieceInFrame)
        {
            CreateFrame();
            if (initialFrame)
            {
                CreateBackgrounds();
                CreateForegrounds();
            }
            return;
        }
        // The piece is created in a callback once the sound lock is released, so currentPiece can
        // still be null when NextPiece returns.
        StartRoutine(Sound.Lockotron5000.WaitForRelease(() => CreatePiece(pieceData)));
    }

    public void Clear()
    {
        Log.Info(" # GameBoardView.Clear()");
        pieceBg0?.SetActive(true);
        pieceBg1?.SetActive(false);
        pieceBg2?.SetActive(false);
        DisableContinue();
        currentForegroundZ = DEFAULT_FOREGROUND_Z;
        currentPieceZ = DEFAULT_PIECE_Z;
        currentSlotZ = DEFAULT_SLOT_Z;
        currentBackgroundZ = DEFAULT_BACKGROUND_Z;
        failCounter = 0;
        paused = false;
        // Rewinds the old puzzle's data but keeps the reference, which SetPuzzle relies on to tell
        // a first puzzle from a later one.
        puzzle?.Reset();
        pieces.Clear();
        currentSlots.Clear();
        currentTouchingSlot = null;
        currentPiece = null;
        skipTweens = false;
        groupSpriteCollection = null;
        pieceSpriteCollection = null;
        _removables.Clear();
        _removablePositions.Clear();
        if (_result is not null) Destroy(_result);
        _result = null;
        _resultSprite = null;
        // Loops over a copy of the list, since destroying children may change the collection being
        // walked. The unload request comes last, after the references to collections and objects
        // have been dropped.
        foreach (var child in Transform.Children.ToList()) Destroy(child.GameObject);
        ReleaseArtAhead();
        Resources.RequestUnload();
    }

    /// <summary>Sends a progress event on the view's dispatcher, for the mediator to relay.</summary>
    private void Send(GameBoardEvent evt, GameBoardEventData data) => dispatcher.Dispatch(evt, data);

    private static SpriteCollection? LoadCollection(string path) => Resources.Load<SpriteCollection>(path);
}
