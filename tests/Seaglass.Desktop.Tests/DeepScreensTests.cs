using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;

/// <summary>
/// The glowing deep creatures in a real window at the aquarium's deep stop, the submarine's headlight on: once lined
/// up in full light, once swimming about the beam as a child meets them. Saved under TestResults/screens/deep/; the
/// pictures are for looking at, the test checks that each creature was made as a glowing plane and nothing logged
/// an error.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class DeepScreensTests
{
    private static readonly string[] Glowing = [.. aquariumController.BaseGlowKinds];

    [DisplayTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void ShowsEveryGlowingDeepCreatureInTheHeadlight(int width, int height)
    {
        var folder = Path.Combine(WindowShots.Root(), "deep");
        Directory.CreateDirectory(folder);
        string Png(string name) => Path.Combine(folder, $"{width}x{height} {name}.png");
        using var window = new AquariumWindow(width, height, realPointer: false, AquariumWindow.AllRewards);
        var builder = window.Builder!;
        Assert.NotNull(builder);
        window.Frames(240);
        var cameraObject = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
        var camera = cameraObject.GetComponent<Camera>()!;
        var cam = cameraObject.GetComponent<FingerCam>()!;
        cam.Controlled = true;
        var at = Vector2.Clamp(new Vector2(7200f, -12600f), new Vector2(cam.cameraMinX, cam.cameraMinY), new Vector2(cam.cameraMaxX, cam.cameraMaxY));
        cameraObject.Transform.Position = new Vector3(at, cameraObject.Transform.Position.Z);
        cam.targetPos = at;
        var sub = builder.SubMarine!;
        if (sub.GetComponent<SubMove>()?.light is { } light && !light.IsShining()) light.Toggle();
        var subAt = new Vector2(at.X - 500f, at.Y + 100f);
        void Hold(int frames, string? png = null)
        {
            for (var i = 0; i < frames; i++)
            {
                cameraObject.Transform.Position = new Vector3(at, cameraObject.Transform.Position.Z);
                sub.Transform.Position = new Vector3(subAt, sub.Transform.Position.Z);
                window.Frames(1, i == frames - 1 ? png : null);
            }
        }
        Hold(30);

        var made = Glowing.Select(id => builder.CreateAnimal(id)).ToList();
        for (var i = 0; i < made.Count; i++)
        {
            Assert.True(made[i] is not null, $"{Glowing[i]} was not made");
            Assert.NotNull(made[i]!.GetComponent<GlowDude>());
        }
        Hold(2);
        // The submarine waits below the view so the line-up is seen whole.
        subAt = new Vector2(at.X, at.Y - 3000f);
        var lo = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 2000f));
        var hi = camera.ScreenToWorldPoint(new Vector3(width, height, 2000f));
        var columns = (made.Count + 1) / 2;
        var rows = (made.Count + columns - 1) / columns;
        for (var i = 0; i < made.Count; i++)
        {
            var go = made[i]!;
            var (c, r) = (i % columns, i / columns);
            go.Transform.Position = new Vector3(lo.X + (hi.X - lo.X) * (c + 0.5f) / columns, hi.Y - (hi.Y - lo.Y) * (0.25f + 0.55f * (r + 0.5f) / rows), 0f);
            go.Transform.Rotation = Quaternion.Identity;
            go.GetComponent<Fish>()!.Enabled = false;
            go.GetComponent<VisibilityDeepObject>()!.Enabled = false;
            go.GetComponent<Renderer>()!.Material.SetColor(LightSubmarine.TintColor, Color.White);
        }
        Hold(20, Png("1-line-up in full light"));

        // Free again: each hovers about a spot in and about the beam ahead of the submarine and is lit by how near it is.
        subAt = new Vector2(lo.X + (hi.X - lo.X) * 0.2f, at.Y);
        var beam = new Vector2(subAt.X + 1100f, subAt.Y);
        for (var i = 0; i < made.Count; i++)
        {
            var go = made[i]!;
            var a = i * MathF.Tau / made.Count;
            var spot = new Vector3(beam.X + (i % 2 == 0 ? 650f : 380f) * MathF.Cos(a), beam.Y + (i % 2 == 0 ? 380f : 220f) * MathF.Sin(a), 0f);
            go.Transform.Position = spot;
            go.GetComponent<GlowDude>()!.setInitPos(spot.X, spot.Y, spot.Z);
            go.GetComponent<Fish>()!.Enabled = true;
            go.GetComponent<VisibilityDeepObject>()!.Enabled = true;
        }
        Hold(90, Png("2-deep with the headlight on"));

        var errors = window.Errors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
