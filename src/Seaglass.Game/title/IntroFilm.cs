/*
 * Begin starts every tween of the film in one call and returns; staggered durations and delays,
 * not a routine, give the order of events.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The intro film: a sun rises, fish swim across, bubbles rise and the logo pops up over the waves, all by tweens.</summary>
public sealed class IntroFilm : Behaviour
{
    public SpriteRenderer? Sun;
    public List<SpriteRenderer> Fish = [];
    public List<SpriteRenderer> Bubbles = [];
    public SpriteRenderer? Logo;

    public void Begin()
    {
        if (Sun is not null) Sun.Transform.LocalMoveTo(Sun.Transform.LocalPosition + new Vector3(0f, 170f, 0f), 2f).SetEase(Ease.OutSine);
        for (var i = 0; i < Fish.Count; i++)
        {
            var t = Fish[i].Transform;
            var p = t.LocalPosition;
            // Mirrors X about the parent's origin, so a fish at -500 ends at 500; successive fish
            // take 3.6, 4.1 and 4.6 s.
            t.LocalMoveTo(p with { X = -p.X }, 3.6f + 0.5f * i).SetEase(Ease.InOutSine);
        }
        for (var i = 0; i < Bubbles.Count; i++)
        {
            var t = Bubbles[i].Transform;
            t.LocalMoveTo(t.LocalPosition + new Vector3(0f, 420f, 0f), 3f).SetDelay(0.3f * i).SetEase(Ease.InSine);
        }
        if (Logo is null) return;
        var full = Logo.Transform.LocalScale;
        // The full scale is read first, as zeroing would lose the tween's target. The logo is full
        // size after 1.6 + 0.8 = 2.4 s.
        Logo.Transform.LocalScale = Vector3.Zero;
        Logo.Transform.ScaleTo(full, 0.8f).SetDelay(1.6f).SetEase(Ease.OutBack);
    }
}
