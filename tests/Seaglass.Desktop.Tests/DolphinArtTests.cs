using System.Numerics;
using SkiaSharp;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>The shipped dolphin rigs drawn as the game draws them: where the tail is jointed, both drawings are solid.</summary>
public sealed class DolphinArtTests
{
    private const float JointRadius = 5f;

    public static readonly TheoryData<string> Rigs = new() { "dolphin", "bottlenose_dolphin", "chinese_dolphin", "hectors_dolphin" };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void TheTailJoinsTheBodyInEveryKeyframeOfEveryAnimation(string rigName)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var file = Path.Combine(content, "rigs", rigName + ".json");
        var rig = RigLibrary.Parse(rigName, File.ReadAllText(file), file);
        var body = rig.FindPart("body")!;
        var tail = rig.FindPart("tail")!;
        Assert.Equal(body.Index, tail.ParentIndex);
        using var bodyArt = Draw(content, body);
        using var tailArt = Draw(content, tail);

        // The tail turns about its pivot, so it stays joined exactly when a disc about the pivot is solid in the tail
        // and the same disc about the joint is solid in the body, wherever the animations put the joint.
        Assert.True(SolidDisc(tailArt, tail.Pivot * new Vector2(tailArt.Width, tailArt.Height)), $"{rigName}: the tail's drawing is not solid at its pivot");
        foreach (var animation in rig.Animations)
        {
            var track = animation.Tracks.FirstOrDefault(t => t.PartIndex == tail.Index);
            var times = animation.Tracks.SelectMany(t => t.Position.Select(k => k.Time).Concat(t.Rotation.Select(k => k.Time)).Concat(t.Scale.Select(k => k.Time)))
                .Append(0f).Append(animation.Length).Distinct();
            foreach (var time in times)
            {
                var joint = track is { Position.Length: > 0 } ? KeySampler.Sample(track.Position, time) : tail.Rest.Position;
                var scale = track is { Scale.Length: > 0 } ? KeySampler.Sample(track.Scale, time) : tail.Rest.Scale;
                Assert.True(scale.X >= 0.5f && scale.Y >= 0.5f, $"{rigName} {animation.Name} at {time}: the tail shrinks to {scale}");
                // Body space has its origin at the body's pivot, y up; the drawing's pixels run from its top left.
                var atPixel = body.Pivot * new Vector2(bodyArt.Width, bodyArt.Height) + joint;
                Assert.True(SolidDisc(bodyArt, atPixel), $"{rigName} {animation.Name} at {time}: the body's drawing is not solid at the tail's joint {joint}");
            }
        }
    }

    private static SKBitmap Draw(string content, RigPart part)
    {
        var bitmap = SvgRasterizer.Rasterize(Path.Combine(content, part.Collection, part.Sprite + ".svg"), 1, out var fault);
        Assert.True(bitmap is not null, fault);
        return bitmap!;
    }

    /// <summary>Whether every pixel of the disc about the point (pixels from the bottom left, y up) is nearly opaque.</summary>
    private static bool SolidDisc(SKBitmap art, Vector2 centre)
    {
        for (var dy = -JointRadius; dy <= JointRadius; dy++)
        for (var dx = -JointRadius; dx <= JointRadius; dx++)
        {
            if (dx * dx + dy * dy > JointRadius * JointRadius) continue;
            var x = (int)MathF.Round(centre.X + dx);
            var y = art.Height - 1 - (int)MathF.Round(centre.Y + dy);
            if (x < 0 || y < 0 || x >= art.Width || y >= art.Height || art.GetPixel(x, y).Alpha < 200) return false;
        }
        return true;
    }
}
