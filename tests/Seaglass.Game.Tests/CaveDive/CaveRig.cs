namespace Seaglass.Game.Tests.CaveDive;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Tests.Payoffs;

/// <summary>The race rig (recording dispatchers, a main camera) with the cave dive's templates and a camera framing one cave width.</summary>
internal sealed class CaveRig : IDisposable
{
    public CaveRig()
    {
        Race = new RaceRig();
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

    /// <summary>The whole finished picture, its set-up run.</summary>
    public PayoffSubmarineView Picture()
    {
        EngineObject.Instantiate(Engine.Templates.Find(CaveDivePicture.Path)!);
        Engine.RunFrame();
        return EngineObject.FindObjectOfType<PayoffSubmarineView>()!;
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
