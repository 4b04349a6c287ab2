namespace Seaglass.Game.Tests.CaveDive;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Payoffs;

/// <summary>The race rig (recording dispatchers, a main camera) with the cave dive's templates and a camera framing one cave width.</summary>
internal sealed class CaveRig : IDisposable
{
    public CaveRig()
    {
        Race = new RaceRig(Fixtures.ShippedContent.Root);
        CaveDiveTemplates.Register(Engine);
        Camera = Camera.Main!;
        Camera.OrthographicSize = CaveDivePicture.ViewHalfHeight(Camera.Aspect);
        Camera.Transform.Position = new Vector3(CaveDivePicture.ViewCentre.X, CaveDivePicture.ViewCentre.Y, -100f);
    }

    public RaceRig Race { get; }

    public Engine Engine => Race.Engine;

    public Camera Camera { get; }

    public List<string> Sounds => Race.Sounds;

    /// <summary>A bare controller (no picture, so no submarine to bump into) that has run its set-up.</summary>
    public PayoffSubmarineView Bare(float playTime = 60f)
    {
        var dive = new GameObject("dive").AddComponent<PayoffSubmarineView>();
        dive.playTime = playTime;
        Engine.RunFrame();
        return dive;
    }

    /// <summary>
    /// The shipped finished submarine and its sea, where the board puts them, its set-up run. Without
    /// <paramref name="countdown"/> the picture's own call of "startPayoff" is taken out, as a picture without one.
    /// </summary>
    public PayoffSubmarineView Picture(bool countdown = false)
    {
        PuzzleTemplates.Register(Engine);
        var puzzle = new XMLPuzzleService().LoadPuzzleSync(CaveDivePicture.PuzzleId)!;
        var frame = puzzle.Frames![0];
        var group = frame.Groups!.Single(g => g.ID == PayoffSubmarineView.SubObjectName);
        var sea = EngineObject.Instantiate(Engine.Templates.Find(CaveDivePicture.BackgroundTemplate)!)!;
        sea.Transform.Position = new Vector3(frame.X, -frame.Y, 700f);
        var sub = EngineObject.Instantiate(Engine.Templates.Find(CaveDivePicture.SubTemplate)!)!;
        sub.Transform.Position = new Vector3(group.X, -group.Y, 0f);
        var dive = sub.GetComponentInChildren<PayoffSubmarineView>()!;
        if (!countdown) EngineObject.Destroy(dive.GetComponent<Animation>()!);
        Engine.RunFrame();
        return dive;
    }

    /// <summary>Starts the dive and runs until the submarine has arrived.</summary>
    public void Dive(PayoffSubmarineView dive)
    {
        dive.SendMessage("startPayoff");
        RunFor(dive.diveTime + 0.05);
    }

    public void RunFor(double seconds) => Race.RunFor(seconds);

    public void RunUntil(Func<bool> done, int maxFrames = 20000)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Engine.RunFrame();
        Assert.True(done(), "condition reached");
    }

    public void Dispose() => Race.Dispose();
}
