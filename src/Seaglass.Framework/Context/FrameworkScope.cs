using System.Runtime.CompilerServices;

namespace Seaglass.Framework;

/// <summary>What all contexts of one engine share: the first context and the cross-context dispatcher.</summary>
/// <remarks>Kept per engine, so engines side by side (parallel tests) never see each other's contexts.</remarks>
internal sealed class FrameworkScope
{
    private static readonly ConditionalWeakTable<Engine.Engine, FrameworkScope> s_byEngine = new();
    private static readonly FrameworkScope s_withoutEngine = new();

    public Context? FirstContext { get; set; }

    public EventDispatcher CrossContextDispatcher { get; } = new();

    public static FrameworkScope Current =>
        Engine.Engine.CurrentOrNull is { } engine ? s_byEngine.GetValue(engine, _ => new FrameworkScope()) : s_withoutEngine;
}
