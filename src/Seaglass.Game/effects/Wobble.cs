namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Drifts and squashes its object at random and brings it back, cycle after cycle from 0.3 s after enabling;
/// <see cref="Rustle()"/> shakes it, and its partner chain, twice quickly before it wobbles on.
/// </summary>
public sealed class Wobble : Behaviour
{
    public Tween? _tweenAnimation;
    public Tween? _rustleAnimation;
    public Vector3 _location;
    public Wobble? RustlePartner;
    public bool rustling;

    protected override void OnEnable() => StartRoutine(After(0.3f, () =>
    {
        _location = Transform.Position;
        WobbleCycle();
    }));

    // A disabled wobble takes no step; killing its halves keeps a re-enabling from running two chains at once.
    protected override void OnDisable()
    {
        _tweenAnimation?.Kill();
        _rustleAnimation?.Kill();
        rustling = false;
    }

    public static IEnumerator After(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    public static float RandomRealRange(float minimum, float maximum)
    {
        var m = minimum < 0f ? minimum : 0f;
        return Rng.Cosmetic.Range(minimum - m, maximum - m) - (maximum - minimum) / 2f;
    }

    public void WobbleCycle()
    {
        var offsetX = RandomRealRange(-8f, 8f) + 9f;
        var offsetY = RandomRealRange(-8f, 8f) + 9f;
        var d = 1.25f + RandomRealRange(-0.25f, 0.25f);
        var dx = RandomRealRange(-0.05f, 0.05f);
        var dy = RandomRealRange(-0.05f, 0.05f);
        _tweenAnimation = Half(new Vector3(1f + dx / 2f, 1f + dy / 2f, 1f), new Vector3(offsetX, offsetY, 0f), d, Ease.InOutSine)
            .OnComplete(() => _tweenAnimation = Half(new Vector3(1f + dx, 1f + dy, 1f), new Vector3(-offsetX, -offsetY, 0f), d, Ease.InOutQuad)
                .OnComplete(WobbleCycle));
    }

    /// <summary>Shakes this wobble and each partner down the chain, stopping at one that is not wobbling yet or already shaking.</summary>
    [Callable]
    public void Rustle()
    {
        for (var w = this; w is not null; w = w.RustlePartner)
        {
            if (w._tweenAnimation is null || w.rustling) return;
            w.rustling = true;
            w._tweenAnimation.Kill();
            var shaking = w;
            w.SwingToLocation(0.001f).OnComplete(() => shaking.Rustle(2, () =>
            {
                shaking.rustling = false;
                shaking.WobbleCycle();
            }));
        }
    }

    public void Rustle(int times, Action completition)
    {
        if (times < 1)
        {
            _rustleAnimation = null;
            completition();
            return;
        }
        var offsetX = RandomRealRange(-10f, 10f) + 9f;
        var offsetY = RandomRealRange(-10f, 10f) + 9f;
        var d = 0.15f + RandomRealRange(-0.01f, 0.01f);
        var dx = RandomRealRange(-0.08f, 0.08f);
        var dy = RandomRealRange(-0.08f, 0.08f);
        _rustleAnimation = Half(new Vector3(1f + dx / 2f, 1f + dy / 2f, 1f), new Vector3(offsetX, offsetY, 0f), d, Ease.InOutSine)
            .OnComplete(() => _rustleAnimation = Half(new Vector3(1f + dx, 1f + dy, 1f), new Vector3(-offsetX, -offsetY, 0f), d, Ease.InOutQuad)
                .OnComplete(() => Rustle(times - 1, completition)));
    }

    public Tween SwingToLocation(float duration) =>
        _rustleAnimation = Transform.MoveTo(_location, duration).SetEase(Ease.InOutSine).OnComplete(() => _rustleAnimation = null);

    /// <summary>One tween that scales to <paramref name="scale"/> and moves by <paramref name="move"/> together.</summary>
    private Tween Half(Vector3 scale, Vector3 move, float duration, Ease ease) =>
        Tweening.Sequence(Transform)
            .Append(Transform.ScaleTo(scale, duration).SetEase(ease))
            .Join(Transform.MoveBy(move, duration).SetEase(ease));
}
