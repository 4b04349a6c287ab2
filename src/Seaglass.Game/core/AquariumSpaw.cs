using System.Numerics;

namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// The game's one persistent state, made on first use and kept across scene loads: the puzzles' reward records, the
/// creature collection, the vehicles' last positions and the aquarium camera's rest position. It reads the settings
/// switches, stores its state in the preferences only while "SaveZelvo" is on, marks rewards of finished puzzles and
/// hands every starting input item to every input manager.
/// </summary>
public sealed partial class AquariumSpaw : Behaviour
{
    public const string ObjectName = "AquariumSpawn";
    public const string AquariumCameraName = "aquarium.camera";

    public const string PuzzleReef = "reef";
    public const string PuzzleHerring = "herring";
    public const string PuzzleOrca = "orca";
    public const string PuzzleBoat = "boat";
    public const string PuzzleSub = "submarine";
    public const string PuzzleOctopus = "octopus";

    /// <summary>"(-1, -1, -1)": no vehicle position known.</summary>
    public static readonly Vector3 NoPosition = new(-1f, -1f, -1f);

    /// <summary>Where "aquarium.camera" stood when the records were built; the parallax layers rest there.</summary>
    public Vector3 OriginalCameraPos;

    public bool started;

    /// <summary>Written every frame by the submarine's driver.</summary>
    public Vector3 LastSubPosition = NoPosition;

    public Vector3 LastShipPosition = NoPosition;

    public List<EndPuzzleSpawnInfo> puzzleData = new();

    /// <summary>Not stored: the puzzle tray opens itself at aquarium start until the child first closes it.</summary>
    public bool ForcePuzzleTrayOpen = true;

    public Transform? fingerCam;

    /// <summary>The creature collection in the order the aquarium wrote it; entries are catalogue ids.</summary>
    public List<string> FishCollection = new();

    public List<InputManager> iManager = new();

    public bool hasLoaded;

    private readonly Dictionary<string, bool> _introPlayed = new(StringComparer.Ordinal);

    /// <summary>Set when the application quits; from then on <see cref="instance"/> answers none.</summary>
    public static bool IsShuttingDown
    {
        get => AquariumSpawState.Current.IsShuttingDown;
        private set => AquariumSpawState.Current.IsShuttingDown = value;
    }

    /// <summary>The one state object: adopted from the loaded scenes, else made, kept across loads and initialised.</summary>
    public static AquariumSpaw? instance
    {
        get
        {
            var state = AquariumSpawState.Current;
            if (state.IsShuttingDown) return null;
            if (!Alive(state.Instance)) state.Instance = FindObjectOfType<AquariumSpaw>();
            if (state.Instance is null)
            {
                var made = new GameObject(ObjectName).AddComponent<AquariumSpaw>();
                state.Instance = made;
                DontDestroyOnLoad(made.GameObject);
                made.Init();
            }
            return state.Instance;
        }
    }

    public bool PlayVoiceOvers => PrefKeys.ReadSwitch(PrefKeys.PlayerVoiceOver, firstRun: true);

    public bool PlayMusic => PrefKeys.ReadSwitch(PrefKeys.PlayMusic, firstRun: true);

    public bool ShowFactBubbles => PrefKeys.ReadSwitch(PrefKeys.ShowFacts, firstRun: true);

    public bool SaveZelvo => PrefKeys.ReadSwitch(PrefKeys.SaveZelvo, firstRun: false);

    /// <summary>Marks the first start and builds the records when they are still missing; safe to call again.</summary>
    public void Init()
    {
        if (Prefs.HasKey(PrefKeys.Started))
        {
            started = true;
        }
        else
        {
            Prefs.SetInt(PrefKeys.Started, 1);
            Prefs.Save();
        }
        if (puzzleData.Count == 0) GO();
    }

    /// <summary>Builds the six records once the aquarium camera exists, then loads the stored state.</summary>
    public void GO()
    {
        var camera = GameObject.Find(AquariumCameraName);
        if (camera is null) return;
        OriginalCameraPos = camera.Transform.Position;
        var octopusX = AspectRatioUtils.IsIPhoneX ? -1425f : -1700f;
        puzzleData.Add(Record(PuzzleOrca, new(8700f, 2100f, -2000f), new(-20f, 0f), 2.3f, 4f));
        puzzleData.Add(Record(PuzzleBoat, new(2500f, 4500f, -2000f), new(0f, -30f), 0f, 1f));
        puzzleData.Add(Record(PuzzleSub, new(5500f, 3500f, -2000f), new(0f, -15f), 0f, 3f));
        puzzleData.Add(Record(PuzzleReef, new(-500f, -700f, -2000f), Vector2.Zero, 0f, 1f));
        puzzleData.Add(Record(PuzzleHerring, new(9500f, 1900f, -2000f), Vector2.Zero, 0f, 1f));
        puzzleData.Add(Record(PuzzleOctopus, new(octopusX, -750f, -2000f), Vector2.Zero, 0f, 1f));
        LoadDataFromPrefs();
    }

    public bool WasIntroPlayed(string puzzleId) => _introPlayed.GetValueOrDefault(puzzleId);

    public void FlagIntroPlayed(string puzzleId) => _introPlayed[puzzleId] = true;

    private static EndPuzzleSpawnInfo Record(string id, Vector3 pos, Vector2 velocity, float delay, float duration) =>
        new() { id = id, LookPos = pos, LookVelocity = velocity, lookDelay = delay, durationOfVelocity = duration };
}
