/*
 * Keeps a rig's parts and animations in their given order and indexes both by case-sensitive name
 * once, at construction.
 */
namespace Seaglass.Engine;

/// <summary>A loaded rig: parts in parent-first order and animations in file order.</summary>
public sealed class Rig : EngineObject
{
    private readonly Dictionary<string, RigAnimation> _byName;
    private readonly Dictionary<string, RigPart> _partByName;

    public Rig(string name, IReadOnlyList<RigPart> parts, IReadOnlyList<RigAnimation> animations)
    {
        Name = name;
        Parts = parts;
        Animations = animations;
        _byName = new Dictionary<string, RigAnimation>(StringComparer.Ordinal);
        // With duplicate names the first animation wins; a duplicate part name below throws
        // instead.
        foreach (var a in animations) _byName.TryAdd(a.Name, a);
        _partByName = parts.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<RigPart> Parts { get; }

    public IReadOnlyList<RigAnimation> Animations { get; }

    /// <summary>
    /// Accepts null so that ClipPlayer.Clip can pass an unset clip name and fall back to the first
    /// animation.
    /// </summary>
    public RigAnimation? FindAnimation(string? name) => name is not null && _byName.TryGetValue(name, out var a) ? a : null;

    public RigPart? FindPart(string name) => _partByName.GetValueOrDefault(name);
}
