/*
 * Runs a timed game of shark waves by counting events. StartWave creates the sharks of one
 * sub-wave; OnSharkScared counts the scares and starts the next sub-wave, while OnRemoveShark
 * counts the sharks still present and, at zero, either ends the wave or replays it after a reset.
 * The state field decides which events count: NORMAL plays, RESET waits for the screen to empty,
 * END lets sharks leave without starting more. Update alone sets END, when the time is up.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;

/// <summary>
/// The reef defence: sharks swim in waves from eight edge slots towards the octopus at the world origin; each shark
/// tapped away scores, a shark reaching the octopus replays the wave once the screen is clear, every finished wave
/// is a second faster, and after <see cref="playTime"/> seconds of game time the scoreboard pop-up is asked for.
/// </summary>
public class PayoffReefView : View
{
    public const string Prefabs = "payoffs/prefab/reef/";
    public const string SharkPath = Prefabs + "shark";
    public const string OctopusPath = Prefabs + "octopus";
    public const string InkPath = Prefabs + "ink";
    public const string ScoreHudPath = Prefabs + "scoreHud";
    public const string ScoreboardPath = Prefabs + "scoreboardPopup";
    public const float Depth = 100f;
    public const float MinSwimTime = 2f;

    public enum State
    {
        NORMAL = 0,
        RESET = 1,
        END = 2,
    }

    public State state;
    public GameObject? octopusObject;
    public Template? sharkPrefab;
    public float fullOrthoHeight;
    public float fullOrthoWidth;
    public Camera? boardMainCamera;
    /// <summary>
    /// Has to match the cases in Slot: a number above 7 would fall into its last case and share the
    /// top right corner.
    /// </summary>
    public int numOfSlots = 8;
    public int nextSlot;
    public float nextSharkTime;
    /// <summary>
    /// Sharks per sub-wave. With the two extra ones in the last, a full wave is 2 + 3 + 4 + 5 + 2 =
    /// 16 sharks.
    /// </summary>
    public List<int> wavePattern = [2, 3, 4, 5];
    public float swimTime = 10f;
    public int currentSubWaveIndex;
    public int responseCounter;
    public IEventDispatcher? dispatcher;
    public int activeSharkCounter;
    public List<GameObject> sharks = new();
    public int numberOfPausedSharks;
    public int maxNumberOfPausedSharksPerSubWave = 1;
    public int score;
    public float playTime = 60f;
    public float startTime;

    protected override void OnEnable()
    {
        dispatcher = GameScene.BOARD.contextDispatcher;
        this.Listen(dispatcher, ReefPayoffEvent.SCARED_SHARK, OnSharkScared);
        this.Listen(dispatcher, ReefPayoffEvent.REMOVE_SHARK, OnRemoveShark);
        this.Listen(dispatcher, ReefPayoffEvent.RESET, OnReset);
    }

    protected override void Start()
    {
        base.Start();
        state = State.NORMAL;
        sharks.Clear();
        activeSharkCounter = 0;
        currentSubWaveIndex = 0;
        var templates = Engine.Current.Templates;
        sharkPrefab = templates.Find(SharkPath);
        if (sharkPrefab is null) Log.Warning($"# PayoffReefView: no shark template '{SharkPath}'; no sharks will come");
        if (templates.Find(OctopusPath) is { } octopus && Instantiate(octopus) is { } o)
        {
            octopusObject = o;
            o.Name = "octopus";
            var p = o.Transform.Position;
            o.Transform.Position = new Vector3(p.X, p.Y, Depth);
            o.Transform.SetParent(Transform, true);
        }
        boardMainCamera = GameBoardCamera.main;
        if (boardMainCamera is not null)
        {
            // Must be set before StartWave, because Slot places the sharks from these sizes.
            fullOrthoHeight = 2f * boardMainCamera.OrthographicSize;
            fullOrthoWidth = fullOrthoHeight * boardMainCamera.Aspect;
        }
        if (templates.Find(ScoreHudPath) is { } hud) Instantiate(hud, Transform);
        startTime = Time.TimeSinceStart;
        StartWave();
    }

    /// <summary>
    /// Does nothing, as play already begins in Start; the name receives the "startPayoff" message
    /// that PayoffPicture sends to its picture.
    /// </summary>
    [Callable]
    public void startPayoff()
    {
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }

    protected override void Update()
    {
        if (state == State.END || Time.TimeSinceStart - startTime <= playTime) return;
        // Set before the dispatches, so the early return above keeps the scoreboard request to a
        // single one.
        state = State.END;
        dispatcher?.Dispatch(BoatPayoffEvent.VELOCITY_CHANGED, new PayoffEventData { velocityValue = Vector3.Zero });
        dispatcher?.Dispatch(GameBoardEvent.ADD_SCOREBOARD_POPUP,
            new PayoffEventData { view = this, score = score, prefab = Engine.Current.Templates.Find(ScoreboardPath) });
    }

    /// <summary>Starts the current sub-wave; nothing calls it from outside.</summary>
    public void StartWave()
    {
        responseCounter = 0;
        numberOfPausedSharks = 0;
        for (var i = 0; i < wavePattern[currentSubWaveIndex]; i++) CreateShark();
        // The octopus looks at the newest shark; the count check covers the case where no shark
        // could be created.
        if (octopusObject?.GetComponent<OctopusView>() is { } octopus && sharks.Count > 0) octopus.lookObject = sharks[^1];
    }

    /// <summary>
    /// Slot position (x, y) and facing, measured from the world origin. The top left corner is the board's way back
    /// to the aquarium, so the first slot comes in from the top edge a quarter of the width in from the left instead.
    /// </summary>
    public (Vector2 At, string Facing) Slot(int slot)
    {
        // Half extents: a view 3000 wide and 2000 high gives w = 1500 and h = 1000, so slot 0 is
        // (-750, 1000) and slot 2 is (-1500, 500).
        float w = fullOrthoWidth / 2f, h = fullOrthoHeight / 2f;
        return slot switch
        {
            0 => (new(-w / 2f, h), SharkView.Right),
            1 => (new(w, -h), SharkView.Left),
            2 => (new(-w, h / 2f), SharkView.Right),
            3 => (new(w, -h / 2f), SharkView.Left),
            4 => (new(-w, -h / 2f), SharkView.Right),
            5 => (new(w, h / 2f), SharkView.Left),
            6 => (new(-w, -h), SharkView.Right),
            _ => (new(w, h), SharkView.Left),
        };
    }

    public void CreateShark()
    {
        if (sharkPrefab is null || Instantiate(sharkPrefab) is not { } go) return;
        sharks.Add(go);
        go.Transform.SetParent(Transform, true);
        var (at, facing) = Slot(nextSlot);
        go.Transform.Position = new Vector3(at.X, at.Y, Depth);
        var shark = go.GetComponent<SharkView>();
        shark?.SetOrientation(facing);
        // Uses nextSlot before it advances. In an undisturbed first wave, slots 0 and 1 bring no
        // pause; the second sub-wave takes 2, 3 and 4, and just the shark from slot 2 pauses, as
        // the allowance of one is then spent.
        var pause = nextSlot is >= 2 and <= 5 && numberOfPausedSharks < maxNumberOfPausedSharksPerSubWave;
        if (pause) numberOfPausedSharks++;
        nextSlot = (nextSlot + 1) % numOfSlots;
        Log.Info("swimtime:" + swimTime);
        shark?.MoveToTarget(0f, 0f, Depth, swimTime, pause);
        activeSharkCounter++;
    }

    public void OnSharkScared(IEvent evt)
    {
        if (state != State.NORMAL) return;
        score++;
        responseCounter++;
        var last = currentSubWaveIndex == wavePattern.Count - 1;
        // The counter passes 2 once per sub-wave, so the extra pair comes once. The last sub-wave
        // starts no successor here; its wave ends in OnRemoveShark.
        if (last && responseCounter == 2)
        {
            CreateShark();
            CreateShark();
        }
        if (!last && responseCounter == wavePattern[currentSubWaveIndex])
        {
            // The next sharks are created within the final scare, so when that shark's removal
            // follows later, activeSharkCounter does not fall to zero between sub-waves.
            currentSubWaveIndex = (currentSubWaveIndex + 1) % wavePattern.Count;
            StartWave();
        }
    }

    public void OnRemoveShark(IEvent evt)
    {
        activeSharkCounter--;
        if ((evt.data as PayoffEventData)?.view is { } shark && Alive(shark)) Destroy(shark.GameObject);
        if (activeSharkCounter > 0) return;
        if (state == State.RESET)
        {
            // A replay starts again at the first sub-wave but keeps score and swimTime.
            currentSubWaveIndex = 0;
            state = State.NORMAL;
            StartWave();
        }
        else if (state == State.NORMAL)
        {
            EndWave();
        }
    }

    public void OnReset(IEvent evt)
    {
        // While in RESET, scares neither score nor start a sub-wave, which lets the screen empty.
        // END is kept, so a late reset cannot restart play.
        if (state != State.END) state = State.RESET;
    }

    private void EndWave()
    {
        Log.Info("end wave");
        // From 10 seconds this reaches 2 after eight finished waves and stays there.
        swimTime = MathF.Max(swimTime - 1f, MinSwimTime);
        sharks.Clear();
        currentSubWaveIndex = 0;
        StartWave();
    }
}
