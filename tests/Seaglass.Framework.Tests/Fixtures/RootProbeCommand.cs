/*
 * Adds itself to Seen when executed, so a test can compare the injected context view with the
 * object that carries the root.
 */
namespace Seaglass.Framework.Tests.Fixtures;

using Seaglass.Engine;

public sealed class RootProbeCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public Journal Journal { get; set; } = null!;

    public override void Execute() => Journal.Seen.Add(this);
}
