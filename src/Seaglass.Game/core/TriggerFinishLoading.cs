#if DEBUG
namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Debug trigger: 5 s after <see cref="Init"/> it sends SCENE_LOADED without a scene record; the game never uses it.</summary>
public class TriggerFinishLoading : Behaviour
{
    public IEventDispatcher? crossContextDispatcher { get; set; }

    public void Init() => Invoke(nameof(nextScene), 5f);

    [Callable]
    public void nextScene() => crossContextDispatcher?.Dispatch(CoreEvent.SCENE_LOADED);
}
#endif
