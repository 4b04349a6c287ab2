/*
 * Journals its run, retains itself and joins Held, where a test can reach the instance.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class HoldingCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Retain();
        Journal.Held.Add(this);
    }
}
