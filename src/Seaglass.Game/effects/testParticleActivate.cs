namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Completion burst: raises the "_TintColor" alpha of its mesh renderers, plays its particle systems, lowers the tints
/// after <see cref="timeToPlay"/> and runs <see cref="_onComplete"/> after the first system's start lifetime.
/// </summary>
public sealed class testParticleActivate : Behaviour
{
    public const string TintProperty = "_TintColor";

    public List<MeshRenderer> renderChildren = [];
    public List<ParticleSystem> particleChildren = [];
    public float timeToPlay = 0.5f;
    public Action? _onComplete;

    public void setOnCompleteHandler(Action handler) => _onComplete = handler;

    protected override void Start()
    {
        renderChildren.AddRange(GetComponentsInChildren<MeshRenderer>());
        particleChildren.AddRange(GetComponentsInChildren<ParticleSystem>());
    }

    [Callable]
    public void StartMe() => StartSystem();

    public void StartSystem()
    {
        foreach (var r in renderChildren)
        {
            var material = r.Material;
            StartRoutine(nameof(IncreaseTintAlpha), material);
            StartRoutine(nameof(WaitForDecrease), material);
        }
        foreach (var p in particleChildren) p.Play();
        StartRoutine(nameof(Complete), particleChildren.Count > 0 ? particleChildren[0].StartLifetime : timeToPlay);
    }

    [Callable]
    public IEnumerator IncreaseTintAlpha(Material material)
    {
        yield return new WaitForEndOfFrame();
        if (StepTint(material, 2f * Time.DeltaTime, a => a > 1f, 1f)) yield break;
        StartRoutine(nameof(IncreaseTintAlpha), material);
    }

    [Callable]
    public IEnumerator WaitForDecrease(Material material)
    {
        yield return new WaitForSeconds(timeToPlay);
        StartRoutine(nameof(DecreaseTintAlpha), material);
    }

    [Callable]
    public IEnumerator DecreaseTintAlpha(Material material)
    {
        yield return new WaitForEndOfFrame();
        if (StepTint(material, -2f * Time.DeltaTime, a => a < 0.1f, 0f)) yield break;
        StartRoutine(nameof(DecreaseTintAlpha), material);
    }

    [Callable]
    public IEnumerator Complete(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _onComplete?.Invoke();
    }

    /// <summary>Adds to the tint's alpha; true (and the alpha pinned) once it has passed its limit.</summary>
    private static bool StepTint(Material material, float change, Func<float, bool> past, float limit)
    {
        var c = material.GetColor(TintProperty);
        var a = c.A + change;
        material.SetColor(TintProperty, c.WithAlpha(a));
        if (!past(a)) return false;
        material.SetColor(TintProperty, c.WithAlpha(limit));
        return true;
    }
}
