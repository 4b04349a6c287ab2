/*
 * Samples the title's animated parts by object name, just after entry and again after 1.5 seconds,
 * to prove that they move and where they end. The second test then starts play and checks that the
 * running tweens are gone.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Title;

public class TitleMotionTests
{
    private static Transform Part(string name) => GameObject.Find(name)!.Transform;

    [Fact]
    public void TheLogoDropsAndTheSandSlidesOntoTheirPlacesWhileTheSunBreathesAndTheBubblesRise()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var place = Part(TitleMotion.LogoPlaceName).Position;
        // The target is a local position, so the sand is compared by LocalPosition, while the logo
        // is compared by world position.
        var sandPlace = Part("sand").GetComponent<Seaglass.Game.Effects.MoveTransform>()!.target;
        Assert.True(Part("title.logo").Position.Y > place.Y + 400f);
        Assert.True(Part("sand").LocalPosition.Y < sandPlace.Y - 200f);
        var bubble = GameObject.FindObjectsOfType<SpriteRenderer>().First(r => r.Name == TitleMotion.BubbleName);
        // Kept before time runs, because the later check is relative: the bubble must have risen
        // more than 30 units.
        var bubbleStart = bubble.Transform.LocalPosition.Y;

        rig.RunFor(1.5);
        Assert.InRange(Vector3.Distance(place, Part("title.logo").Position), 0f, 1f);
        Assert.InRange(Vector3.Distance(sandPlace, Part("sand").LocalPosition), 0f, 1f);
        Assert.True(Part("sun").LocalScale.X > 1.02f);
        Assert.True(bubble.Transform.LocalPosition.Y > bubbleStart + 30f);
        Assert.InRange(bubble.Color.A, 0.5f, 1f);
        Assert.NotEqual(Vector3.One, Part("title.fish").LocalScale);
    }

    [Fact]
    public void PlayStopsTheMotionWhereItIs()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        rig.RunFor(1.5);
        var bubble = GameObject.FindObjectsOfType<SpriteRenderer>().First(r => r.Name == TitleMotion.BubbleName).Transform;
        var sun = Part("sun");

        // Proves both tweens are running first, since the checks after Play would otherwise pass
        // without anything being stopped.
        Assert.True(Tweening.IsTweening(sun) && Tweening.IsTweening(bubble));

        rig.Title.Play();
        // The sun does not keep its swollen size: its scale is back at exactly one.
        Assert.Equal(Vector3.One, sun.LocalScale);
        Assert.False(Tweening.IsTweening(sun));
        Assert.False(Tweening.IsTweening(bubble));
    }
}
