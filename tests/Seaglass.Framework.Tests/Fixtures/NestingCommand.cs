/*
 * Dispatches PONG in the middle of its own run, then journals, so line order shows whether the
 * inner commands ran first.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class NestingCommand : RecordCommand
{
    public override void Execute()
    {
        dispatcher.Dispatch(TestEvent.PONG, "inner");
        Journal.Lines.Add("after inner");
    }
}
