namespace Seaglass.Game.Tests.Fixtures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Records the event it runs for, with its data and the sprite asset set at that moment.</summary>
public sealed class ProbeCommand : EventCommand
{
    [Inject]
    public Journal journal { get; set; } = null!;

    public override void Execute()
    {
        var line = evt.data is null ? $"{evt.type}" : $"{evt.type}:{evt.data}";
        if (evt.type is MainEvent.LOAD_INTRO) line += $"@{SpriteAssets.Platform}";
        journal.Lines.Add(line);
    }
}
