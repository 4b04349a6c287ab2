namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Instantiates a vehicle's particle template beside its owner (a sibling, so it takes none of the owner's rotation or scale).</summary>
internal static class VehicleParticles
{
    public static ParticleSystem? Load(string path, Transform owner, string who)
    {
        var template = Engine.Current.Templates.Find(path);
        if (template is null)
        {
            Log.Error($"{who} '{owner.Name}': no template \"{path}\"");
            return null;
        }
        var instance = EngineObject.Instantiate(template, owner.Parent);
        var system = instance?.GetComponentInChildren<ParticleSystem>(true);
        if (system is null) Log.Error($"{who} '{owner.Name}': template \"{path}\" has no particle system");
        return system;
    }
}
