/*
 * Journals each run as type name, event type and data. GetType gives the runtime class, so
 * FirstCommand run for PING with 7 writes "FirstCommand:PING:7".
 */
namespace Seaglass.Framework.Tests.Fixtures;

public class RecordCommand : EventCommand
{
    [Inject]
    public Journal Journal { get; set; } = null!;

    public override void Execute() => Journal.Lines.Add($"{GetType().Name}:{evt.type}:{evt.data}");
}
