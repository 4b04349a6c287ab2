namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;

/// <summary>What the tap props share: their particle systems and the timed burst.</summary>
public static class TapProps
{
    /// <summary>Refills the list with the active systems on the prop's object and below, emission off.</summary>
    public static void CollectSystems(Component prop, List<ParticleSystem> systems)
    {
        systems.Clear();
        systems.AddRange(prop.GetComponentsInChildren<ParticleSystem>());
        EnableEmission(systems, false);
    }

    public static void EnableEmission(List<ParticleSystem> systems, bool on)
    {
        foreach (var s in systems)
            if (EngineObject.Alive(s)) s.EmissionEnabled = on;
    }

    /// <summary>Emission on from 0.85 s to 1.25 s after the start; overlapping bursts go dark at the first one's end.</summary>
    public static IEnumerator Burst(List<ParticleSystem> systems)
    {
        yield return new WaitForSeconds(BoneTapProp.BurstDelay);
        EnableEmission(systems, true);
        yield return new WaitForSeconds(BoneTapProp.BurstLength);
        EnableEmission(systems, false);
    }
}
