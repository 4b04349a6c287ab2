namespace Seaglass.Game.AquariumScene;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

/// <summary>
/// The boat's tappable engine: a tap on the water (not above y 2500) runs <see cref="OnClick"/>; <see cref="Run"/>
/// shows its exhaust and running parts for two seconds of game time, a second run extending the first.
/// </summary>
public class BoatEngineActivate : InputDetectable
{
    public const float AirborneY = 2500f;

    public Boat? boat;
    public new Action? OnClick;
    public List<ParticleData> particles = new();
    public List<MeshRenderer> hideShow = new();
    public float timeToDeactivate;
    public bool running;
    public float oldRate;

    protected override void OnInputClick()
    {
        if (Transform.Position.Y > AirborneY) return;
        base.OnInputClick();
        OnClick?.Invoke();
    }

    public void Init()
    {
        foreach (var entry in particles)
        {
            if (entry.p is null) continue;
            entry.oldEmission = entry.p.EmissionRate;
            entry.p.EmissionRate = 0f;
        }
        Show(false);
    }

    public void Run()
    {
        timeToDeactivate = Time.TimeSinceStart + 2f;
        foreach (var entry in particles)
            if (entry.p is not null) entry.p.EmissionRate = entry.oldEmission;
        Show(true);
        if (!running) StartRoutine(RunDown());
    }

    public void AddFXTime(float seconds) => timeToDeactivate += seconds;

    /// <summary>Keeps the engine at the stern for the heading.</summary>
    public void UpdateMe(float dir)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = -MathF.Abs(p.X) * dir };
        Log.Debug("engine x " + Transform.LocalPosition.X);
    }

    private IEnumerator RunDown()
    {
        running = true;
        while (Time.TimeSinceStart < timeToDeactivate) yield return null;
        foreach (var entry in particles)
            if (entry.p is not null) entry.p.EmissionRate = 0f;
        Show(false);
        running = false;
    }

    private void Show(bool on)
    {
        foreach (var r in hideShow)
            if (Alive(r)) r.Enabled = on;
    }
}
