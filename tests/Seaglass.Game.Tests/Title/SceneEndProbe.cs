/*
 * Counts in Calls how often its callable SceneWillEnd is invoked.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;

public sealed class SceneEndProbe : Behaviour
{
    public int Calls;

    [Callable]
    public void SceneWillEnd() => Calls++;
}
