/*
 * Checks the fact bubbles against the shipped facts: that the ShowFacts preference decides whether
 * one comes, that a tap opens and speaks it, and that its place can be seen. The reach tests share
 * FingerCam.ReachableViews: one holds the bubbles' places against those rectangles, the other puts
 * the camera at their corners to show that it really can rest there.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The shipped aquarium's fact bubbles, with their facts file, pictures and voice-overs.</summary>
public class FactBubbleInTheAquariumTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    public void WithFactsOnABubbleRisesAndATapShowsItsPictureAndSpeaksItsFact(string showFacts, bool comes)
    {
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.ShowFacts, showFacts));
        var sink = new RecordingSink(visit.Engine);
        // The recording sink goes in before Visit, so the clip names are captured from the start
        // of the scene.
        visit.Engine.Audio.Sink = sink;
        visit.Visit();
        var spawner = GameObject.Find(MenuScene.FactsSpawnerName)!.GetComponent<FactsBubbleSpawner>()!;
        visit.RunSeconds(FactsBubbleSpawner.FirstBubbleDelay + 1f);
        Assert.Equal(comes, spawner.LastBubble is not null);
        // With facts off there is no bubble to tap, so that case ends here.
        if (!comes) return;

        var bubble = spawner.LastBubble!.GetComponent<FactsBubble>()!;
        var item = bubble.GetComponent<InputDetectable>()!;
        item.dispatcher.Dispatch(InputEvent.CLICK, item);
        visit.RunSeconds(3f);

        Assert.Equal(FactsBubbleState.ShowingBig, bubble.State);
        var picture = bubble.FactsImage!;
        Assert.True(picture.Enabled);
        Assert.Equal(bubble.Fact!.ClipName, picture.SpriteName);
        Assert.NotNull(picture.Sprite);
        Assert.Contains(sink.ClipNames, c => c.Contains(bubble.Fact.ClipName, StringComparison.Ordinal));
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.ToString().Contains("fact bubbles: no zone"));
    }

    /// <summary>Screens of every aspect class, and the widest desktop shape.</summary>
    public static readonly TheoryData<int, int> Screens = new()
    {
        { 1024, 768 }, { 1600, 900 }, { 1440, 960 }, { 1280, 800 }, { 2340, 1080 }, { 1430, 1000 }, { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPlacedBubbleLiesWhereTheCameraCanShowAllOfIt(int width, int height)
    {
        using var visit = new AquariumVisit(width: width, height: height);
        visit.Visit();
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<FingerCam>()!;
        var views = cam.ReachableViews();
        Assert.NotEmpty(views);
        var facts = XMLFactsService.Instance.Facts.Values.SelectMany(f => f).ToList();
        var unseen = new Dictionary<FactsZone, int>();
        for (var i = 0; i < 10000; i++)
        {
            // The index wraps round, so with 40 facts each one is placed 250 times, which also
            // covers places that differ from call to call.
            var fact = facts[i % facts.Count];
            var at = FactsBubbleSpawner.PlaceOf(fact);
            var r = FactsTemplates.Radius;
            // Two opposite corners inside one upright rectangle put the whole square inside it: a
            // bubble at (100, 50) with radius 30 is tested at (70, 20) and (130, 80). Both must
            // lie in the same view, as the camera shows one at a time.
            var seen = views.Any(v => v.Contains(new Vector2(at.X - r, at.Y - r)) && v.Contains(new Vector2(at.X + r, at.Y + r)));
            if (!seen) unseen[fact.Zone] = unseen.GetValueOrDefault(fact.Zone) + 1;
        }
        Assert.True(unseen.Count == 0, $"{width}x{height}: bubbles out of the camera's reach by zone: " + string.Join(", ", unseen));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheCameraRestsAtEveryCornerOfWhatItCanShow(int width, int height)
    {
        using var visit = new AquariumVisit(width: width, height: height);
        visit.Visit();
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<FingerCam>()!;
        var camera = cam.GetComponent<Camera>()!;
        // Half of what the camera shows: a size of 768 on a 1024x768 window gives 1024 by 768.
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        visit.RunSeconds(8f);
        foreach (var view in cam.ReachableViews())
        {
            // The camera's centre stays half a screen inside each edge: a view from 0 to 4000 with
            // a half width of 1024 gives centres at 1024 and 2976.
            foreach (var corner in new[] { view.Min + half, view.Max - half, new Vector2(view.XMin + half.X, view.YMax - half.Y), new Vector2(view.XMax - half.X, view.YMin + half.Y) })
            {
                cam.Transform.Position = new Vector3(corner, cam.Transform.Position.Z);
                // Two seconds give FingerCam time to pull the camera back from a corner outside
                // its limits; a drift under 20 units passes.
                visit.RunSeconds(2f);
                var p = cam.Transform.Position;
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), corner) < 20f, $"the camera left {corner} for ({p.X}, {p.Y})");
            }
        }
    }
}
