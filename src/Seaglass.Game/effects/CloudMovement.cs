/*
 * Awake scatters the cloud over the whole range, and Update then moves it and calls Place when it
 * leaves either end. Pop works alongside the drift: the cloud keeps moving while it fades and
 * stays invisible until Place restores its alpha, scale and collider.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// A cloud drifting sideways by <see cref="speedMovement"/> world units per frame, put back at the other edge with a new
/// height and size once it passes one; <see cref="Pop"/> swells and fades it until its next placement.
/// </summary>
public sealed class CloudMovement : Behaviour
{
    private const float LowestY = 2800f;
    private const float HighestY = 3700f;
    private const float PopSeconds = 0.25f;

    public float minX = -3254f;
    public float maxX = 7000f;
    public float offsetZ = 570f;
    public float speedMovementMin = 0.5f;
    public float speedMovementMax = 1f;
    public Transform? myTransform;
    public float speedMovement = 1f;
    public bool fixedY = true;
    public SpriteRenderer? sprite;
    public float maxScale = 2.5f;

    protected override void Awake()
    {
        myTransform = Transform;
        sprite = GetComponent<SpriteRenderer>();
        var p = myTransform.Position;
        myTransform.Position = new Vector3(Rng.Cosmetic.Range(minX, maxX), NewY(p.Y), offsetZ);
        speedMovement = Rng.Cosmetic.Range(speedMovementMin, speedMovementMax);
        myTransform.LocalScale = NewScale();
    }

    protected override void Update()
    {
        var t = myTransform ?? Transform;
        var p = t.Position;
        var x = p.X + speedMovement;
        // Both ends are checked, so a negative speed wraps too, from minX to maxX.
        if (x > maxX) Place(t, minX, p.Y);
        else if (x < minX) Place(t, maxX, p.Y);
        else t.Position = p with { X = x };
    }

    [Callable]
    public void Pop()
    {
        Transform.ScaleTo(Transform.LocalScale.X + 0.5f, PopSeconds);
        StartRoutine(FadeSprite(PopSeconds));
        // Stays off until Place enables it again, so the faded cloud cannot be hit while it drifts
        // on unseen.
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
    }

    /// <summary>
    /// Alpha falls linearly with level time: with a duration of 0.25 s it is 0.6 after 0.1 s.
    /// </summary>
    public IEnumerator FadeSprite(float fadeDuration)
    {
        var start = Time.TimeSinceLevelLoad;
        float elapsed;
        while ((elapsed = Time.TimeSinceLevelLoad - start) < fadeDuration)
        {
            FadeMath.SetAlpha(sprite, 1f - elapsed / fadeDuration);
            yield return new WaitForEndOfFrame();
        }
        // The loop ends without having written the end value, so zero is set here; a duration of 0
        // comes straight to this line.
        FadeMath.SetAlpha(sprite, 0f);
    }

    private void Place(Transform t, float x, float y)
    {
        t.Position = new Vector3(x, NewY(y), offsetZ);
        t.LocalScale = NewScale();
        FadeMath.SetAlpha(sprite, 1f);
        if (GetComponent<Collider>() is { } c) c.Enabled = true;
    }

    /// <summary>
    /// With fixedY set the height is drawn anew from the range; with it clear the current height is
    /// kept.
    /// </summary>
    private float NewY(float current) => fixedY ? Rng.Cosmetic.Range(LowestY, HighestY) : current;

    /// <summary>
    /// One random number fills all three axes, so the cloud keeps its proportions.
    /// </summary>
    private Vector3 NewScale() => new(Rng.Cosmetic.Range(1f, maxScale));
}
