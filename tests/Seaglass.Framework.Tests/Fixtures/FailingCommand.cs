/*
 * Journals its run through the base class before calling Fail, so the attempt stays recorded.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class FailingCommand : RecordCommand
{
    public override void Execute()
    {
        base.Execute();
        Fail();
    }
}
