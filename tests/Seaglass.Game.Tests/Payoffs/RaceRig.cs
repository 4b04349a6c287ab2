/*
 * Gives payoff tests a small world to act in: an engine, a camera, templates and lists that fill
 * as events are dispatched. The constructor connects the static GameScene entries to this rig's
 * dispatchers before anything can send. Race then builds the boat scene, Press and Pop send the
 * player's events, RunFor lets time pass, and the lists are read afterwards.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>A headless engine with board and main dispatchers that record what the race sends, a main camera and the race's templates.</summary>
internal sealed class RaceRig : IDisposable
{
    /// <summary>
    /// Without a content root the engine starts with its default options. The dispatchers and lists
    /// are property initialisers, so they already exist when the listeners are added here.
    /// </summary>
    public RaceRig(string? contentRoot = null)
    {
        Engine = contentRoot is null ? Engine.CreateHeadless() : Engine.CreateHeadless(new EngineOptions { ContentRoot = contentRoot });
        GameScene.BOARD.contextDispatcher = Board;
        GameScene.MAIN.contextDispatcher = Main;
        Main.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID!));
        Main.AddListener(SoundLoopEvent.PLAY, e => Loops.Add(((SoundLoopData)e.data!).soundID!));
        // Keeps only the horizontal part of the velocity, one entry per change event.
        Board.AddListener(BoatPayoffEvent.VELOCITY_CHANGED, e => Speeds.Add(((PayoffEventData)e.data!).velocityValue.X));
        Board.AddListener(GameBoardEvent.ADD_SCOREBOARD_POPUP, e => Popups.Add((PayoffEventData)e.data!));
        var camera = new GameObject("board.mainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(1000f, 500f, -100f);
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 500f;
        BoatRaceTemplates.Register(Engine);
    }

    public Engine Engine { get; }

    public EventDispatcher Board { get; } = new();

    public EventDispatcher Main { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<string> Loops { get; } = new();

    public List<float> Speeds { get; } = new();

    public List<PayoffEventData> Popups { get; } = new();

    /// <summary>A bare picture: water with its box at y 0..200, holder, sky, a boat object and the controller.</summary>
    public PayoffBoatView Race(float playTime = 60f)
    {
        // The named objects are made before the view is added. The box is centred on its object,
        // so a width of 2000 around x 1000 covers 0 to 2000.
        var water = new GameObject("foreground0");
        water.Transform.Position = new Vector3(1000f, 100f, 0f);
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(2000f, 200f, 100f);
        box.IsTrigger = true;
        new GameObject("background");
        new GameObject("background0").Transform.Position = new Vector3(0f, 0f, 500f);
        new GameObject("boat complete group");
        var race = new GameObject("race").AddComponent<PayoffBoatView>();
        // Set before the first frame runs, so the view's first update already sees the test's play
        // time.
        race.playTime = playTime;
        Engine.RunFrame();
        return race;
    }

    public void Press() => Board.Dispatch(BoatPayoffEvent.START, null);

    /// <summary>
    /// Sends the events back to back with no frame between them, so Pop(3) is three pops at the
    /// same moment. Call RunFor to let time pass between pops.
    /// </summary>
    public void Pop(int n = 1)
    {
        for (var i = 0; i < n; i++) Board.Dispatch(BoatPayoffEvent.BUBBLE_POPPED, new PayoffEventData());
    }

    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Engine.Dispose();
}
