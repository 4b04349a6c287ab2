using System.Runtime.CompilerServices;

namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// One engine's half of the scene registry: the contexts, dispatchers and roots the running game registered. The maps
/// back from them hold them weakly: a context of a scene long since replaced stays findable while anything still holds
/// it, but the registry alone does not keep every visited scene's objects alive.
/// </summary>
internal sealed class SceneContextState
{
    public readonly Dictionary<Scene, (IContext? Context, IEventDispatcher? Dispatcher, GameObject? View)> Fields =
        new(ReferenceEqualityComparer.Instance);

    public readonly ConditionalWeakTable<IContext, Scene> ByContext = new();

    public readonly ConditionalWeakTable<IEventDispatcher, Scene> ByDispatcher = new();

    public readonly ConditionalWeakTable<GameObject, Scene> ByView = new();

    public IEventDispatcher? CrossContextDispatcher;
}
