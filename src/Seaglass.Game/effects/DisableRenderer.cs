namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>At creation switches off the renderer of each scene object named in <see cref="ObjectsToDisable"/>; names that find none are skipped.</summary>
public sealed class DisableRenderer : Behaviour
{
    public List<string> ObjectsToDisable = [];

    protected override void Awake()
    {
        foreach (var name in ObjectsToDisable)
            if (GameObject.Find(name)?.GetComponent<Renderer>() is { } r) r.Enabled = false;
    }
}
