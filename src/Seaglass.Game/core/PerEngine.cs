namespace Seaglass.Game.Core;

using System.Runtime.CompilerServices;
using Seaglass.Engine;

/// <summary>
/// State that reads as static to the game but belongs to the current engine, so engines side by side
/// (parallel tests) never see each other's contexts; without an engine one shared value answers.
/// </summary>
internal sealed class PerEngine<T> where T : class, new()
{
    private readonly ConditionalWeakTable<Engine, T> _byEngine = new();
    private readonly T _withoutEngine = new();

    public T Value =>
        Engine.CurrentOrNull is { } engine ? _byEngine.GetValue(engine, _ => new T()) : _withoutEngine;
}
