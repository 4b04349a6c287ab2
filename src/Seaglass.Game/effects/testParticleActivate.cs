namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Completion burst: raises the "_TintColor" alpha of its mesh renderers, plays its particle systems, lowers the tints
/// after <see cref="timeToPlay"/> and runs <see cref="_onComplete"/> after the first system's start lifetime. A new
/// start restarts each tint's envelope.
/// </summary>
public sealed class testParticleActivate : Behaviour
{
    public const string TintProperty = "_TintColor";

    public List<MeshRenderer> renderChildren = [];
    public List<ParticleSystem> particleChildren = [];
    public float timeToPlay = 0.5f;
    public Action? _onComplete;

    private const float Rate = 2f;
    private readonly Dictionary<Material, Routine> _envelopes = new();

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
            if (_envelopes.Remove(material, out var running)) StopRoutine(running);
            _envelopes[material] = StartRoutine(TintEnvelope(material));
        }
        foreach (var p in particleChildren) p.Play();
        StartRoutine(nameof(Complete), particleChildren.Count > 0 ? particleChildren[0].StartLifetime : timeToPlay);
    }

    /// <summary>
    /// The tint's alpha over time since the start: up at 2 a second until 1 or until <see cref="timeToPlay"/>, then
    /// down at 2 a second from where it got to, pinned at 0 once below 0.1. Colour channels stay as they are.
    /// </summary>
    private IEnumerator TintEnvelope(Material material)
    {
        var start = Time.TimeSinceLevelLoad;
        var from = material.GetColor(TintProperty).A;
        var peak = MathF.Min(1f, from + Rate * timeToPlay);
        while (true)
        {
            yield return new WaitForEndOfFrame();
            var t = Time.TimeSinceLevelLoad - start;
            var a = t < timeToPlay ? MathF.Min(1f, from + Rate * t) : peak - Rate * (t - timeToPlay);
            var done = t >= timeToPlay && a < 0.1f;
            material.SetColor(TintProperty, material.GetColor(TintProperty).WithAlpha(done ? 0f : a));
            if (!done) continue;
            _envelopes.Remove(material);
            yield break;
        }
    }

    [Callable]
    public IEnumerator Complete(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _onComplete?.Invoke();
    }
}
