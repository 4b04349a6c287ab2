namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>One engine's half of the scene registry: the contexts, dispatchers and roots the running game registered.</summary>
internal sealed class SceneContextState
{
    public readonly Dictionary<Scene, (IContext? Context, IEventDispatcher? Dispatcher, GameObject? View)> Fields =
        new(ReferenceEqualityComparer.Instance);

    public readonly Dictionary<IContext, Scene> ByContext = new(ReferenceEqualityComparer.Instance);

    public readonly Dictionary<IEventDispatcher, Scene> ByDispatcher = new(ReferenceEqualityComparer.Instance);

    public readonly Dictionary<GameObject, Scene> ByView = new(ReferenceEqualityComparer.Instance);

    public IEventDispatcher? CrossContextDispatcher;
}
