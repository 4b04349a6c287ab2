/*
 * Runs two independent effects that a caller starts and Update advances until they end. DoBounce
 * and DoGLow record the parameters and start time and set their progress to 0; the step methods
 * then recompute scale or colour from elapsed time and set progress to -1 when done. FinalScale
 * must be set before a bounce starts.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A draggable piece's landing bounce around <see cref="FinalScale"/> and its blink, both timed in real time and
/// shown through the renderer's glow and override colours.
/// </summary>
public class PuzzlePieceView : View
{
    public Vector3 FinalScale;
    public Vector3 SlotScale;
    public float bounceProgress = -1f;
    public float bounceTimeStart;
    public float bounceTime;
    public float bounceFreq;
    public float bounceAmp;
    public Vector3 scaleInitVal;
    public Color colorOverride = Color.White;
    public Color glowControl = Color.White;
    /// <summary>
    /// Starts at 0, not -1, so the first Update runs StepGlow even without a blink; with glowCurve
    /// still 0 the power is 1, which zeroes both alphas and leaves the glow idle.
    /// </summary>
    public float glowProgress;
    public float glowTimeStart;
    public float glowTime;
    public float glowValStart;
    public float glowValEnd;
    public float glowCurve;
    public GameObject? partnerSlot;
    public PuzzlePieceVO? data;

    public PuzzlePieceView() => RequiresContext = false;

    protected override void Start()
    {
        base.Start();
        glowControl = Color.White;
        colorOverride = Color.White;
    }

    /// <summary>How long a placed piece bounces before it stands at its final size.</summary>
    public const float DropBounceSeconds = 0.3f;

    public void DropBounce() => DoBounce(0.1f, 2f, DropBounceSeconds);

    public void DoBounce(float amplitude, float frequency, float time)
    {
        // Taken from FinalScale, not the present scale, so a restart in mid-bounce does not build
        // on a distorted size.
        scaleInitVal = FinalScale;
        bounceTime = time;
        bounceAmp = amplitude;
        bounceFreq = frequency;
        bounceProgress = 0f;
        bounceTimeStart = Time.RealtimeSinceStartup;
    }

    public void DoBlink() => DoGLow(0.8f, 0f, 0.2f, 4f);

    public void DoGLow(float start, float end, float time, float curve)
    {
        glowValStart = start;
        glowValEnd = end;
        glowTime = time;
        glowCurve = curve;
        glowProgress = 0f;
        glowTimeStart = Time.RealtimeSinceStartup;
        if (Material() is { } m)
        {
            m.SetFloat(PieceMaterial.UseOverride, 1f);
            m.SetColor(PieceMaterial.OverrideColor, colorOverride);
        }
    }

    public void SetHintEnabled(bool enabled)
    {
    }

    protected override void Update()
    {
        if (bounceProgress >= 0f && bounceProgress < 1f) StepBounce();
        if (glowProgress >= 0f && glowProgress < 1f) StepGlow();
    }

    private void StepBounce()
    {
        var t = (Time.RealtimeSinceStartup - bounceTimeStart) / bounceTime;
        bounceProgress = t;
        // A zero bounceTime gives infinity or NaN; both end here, before a NaN can reach the
        // scale.
        if (t >= 1f || t <= 0f || float.IsNaN(t))
        {
            Transform.LocalScale = scaleInitVal;
            bounceProgress = -1f;
            return;
        }
        // A sine that fades as t nears 1, shrinking first: DropBounce at t = 0.125 has sine 1, so
        // the factor is 1 - 0.1 * 0.984, about 0.90.
        Transform.LocalScale = scaleInitVal * (1f - bounceAmp * (1f - t * t) * MathF.Sin(t * 2f * MathF.PI * bounceFreq));
    }

    private void StepGlow()
    {
        // The curve bends time, so glowProgress is not linear: halfway through DoBlink a is 0.5^4
        // = 0.0625 and alpha is still 0.75.
        var a = MathF.Pow((Time.RealtimeSinceStartup - glowTimeStart) / glowTime, glowCurve);
        glowProgress = a;
        var m = Material();
        if (a >= 1f || a <= 0f || float.IsNaN(a))
        {
            glowControl = glowControl.WithAlpha(0f);
            colorOverride = colorOverride.WithAlpha(0f);
            glowProgress = -1f;
            m?.SetFloat(PieceMaterial.UseOverride, 0f);
        }
        else
        {
            var v = glowValStart + a * (glowValEnd - glowValStart);
            glowControl = glowControl.WithAlpha(v);
            colorOverride = colorOverride.WithAlpha(v);
        }
        m?.SetColor(PieceMaterial.GlowColor, glowControl);
        m?.SetColor(PieceMaterial.OverrideColor, colorOverride);
    }

    private Material? Material() => GetComponent<Renderer>() is { } r ? PieceMaterial.Blend(r) : null;
}
