/*
 * Checks how events that are bound to commands run them: in order, once, held back, after a
 * failure or nested in one another. A test makes an engine, starts a context with its own bindings
 * and dispatches events. The commands write lines of the form name:event:data into the context's
 * journal, and the tests compare those lines. The order of the lines is therefore the order of
 * execution.
 */
namespace Seaglass.Framework.Tests;

using Seaglass.Engine;
using Seaglass.Framework.Tests.Fixtures;

public class CommandTests
{
    /// <summary>
    /// The bindings are made through map, and START fires during Start when autoStartup is set, so
    /// the journal may already hold lines when this returns.
    /// </summary>
    private static TestContext Started(Action<TestContext> map, bool autoStartup = true)
    {
        var context = new TestContext(map, autoStartup: autoStartup);
        context.Start();
        return context;
    }

    [Fact]
    public void StartBindingRunsInSequenceBeforeStartReturnsAndOnlyOnce()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(ContextEvent.START).To<FirstCommand>().To<SecondCommand>().Once().InSequence());

        Assert.Equal(["FirstCommand:START:", "SecondCommand:START:"], context.Journal.Lines);

        // Neither a second START event nor a second Start call may run the commands again, since
        // Once has removed the binding.
        context.Dispatcher.Dispatch(ContextEvent.START);
        context.Start();
        Assert.Equal(2, context.Journal.Lines.Count);
    }

    [Fact]
    public void WithoutTheLaunchFlagStartFiresNothing()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(ContextEvent.START).To<FirstCommand>(), autoStartup: false);

        Assert.Empty(context.Journal.Lines);
        // Launch fires the START that Start held back, so the binding made earlier runs now.
        context.Launch();
        Assert.Single(context.Journal.Lines);
    }

    [Fact]
    public void SequenceWaitsOnRetainedCommandAndGoesOnAfterRelease()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(TestEvent.WAIT).To<HoldingCommand>().To<SecondCommand>().InSequence());

        // HoldingCommand keeps itself alive after it has run, so the sequence stops there and
        // still counts as running.
        context.Dispatcher.Dispatch(TestEvent.WAIT, 3);
        Assert.Equal(["HoldingCommand:WAIT:3"], context.Journal.Lines);
        Assert.Equal(1, context.CommandBinder.RunningCount);

        // Release resumes the sequence within the call itself, and the next command gets the same
        // event data, 3.
        context.Journal.Held[0].Release();
        Assert.Equal(["HoldingCommand:WAIT:3", "SecondCommand:WAIT:3"], context.Journal.Lines);
        Assert.Equal(0, context.CommandBinder.RunningCount);

        // A second release of a finished command must not run the rest of the sequence again.
        context.Journal.Held[0].Release();
        Assert.Equal(2, context.Journal.Lines.Count);
    }

    [Fact]
    public void FailedCommandEndsItsSequence()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(TestEvent.PING).To<FailingCommand>().To<SecondCommand>().InSequence());

        context.Dispatcher.Dispatch(TestEvent.PING);

        // The second command never runs: a failure ends the sequence and does not merely skip a
        // step.
        Assert.Equal(["FailingCommand:PING:"], context.Journal.Lines);
    }

    [Fact]
    public void EveryFiringGetsFreshInjectedCommands()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(TestEvent.PING).To<ProbeCommand>());

        context.Dispatcher.Dispatch(TestEvent.PING, "a");
        context.Dispatcher.Dispatch(TestEvent.PING, "b");

        // Each probe is kept after its run, so two different objects, each with its own data,
        // prove that a command is not reused between firings.
        var probes = context.Journal.Seen.Cast<ProbeCommand>().ToArray();
        Assert.Equal(2, probes.Length);
        Assert.NotSame(probes[0], probes[1]);
        Assert.Equal(["a", "b"], probes.Select(p => p.evt.data));
        Assert.All(probes, p =>
        {
            // The injected members must be those of the context that fired the command, not
            // copies.
            Assert.Same(context, p.context);
            Assert.Same(context.Dispatcher, p.dispatcher);
            Assert.Same(context.CrossContextDispatcher, p.crossContextDispatcher);
        });
    }

    [Fact]
    public void NestedDispatchInsideACommandRunsItsCommandsAtOnce()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c =>
        {
            c.CommandBinder.Bind(TestEvent.PING).To<NestingCommand>();
            c.CommandBinder.Bind(TestEvent.PONG).To<FirstCommand>();
        });
        context.Dispatcher.AddListener(TestEvent.PONG, e => context.Journal.Lines.Add($"listener:{e.data}"));

        context.Dispatcher.Dispatch(TestEvent.PING);

        // The inner event is handled in full, its command first and then its listener, before the
        // outer command goes on to write its last line.
        Assert.Equal(["FirstCommand:PONG:inner", "listener:inner", "after inner"], context.Journal.Lines);
    }

    [Fact]
    public void OnceBindingIsGoneEvenWhenItsCommandFiresItAgain()
    {
        using var engine = Engine.CreateHeadless();
        var context = Started(c => c.CommandBinder.Bind(TestEvent.PONG).To<FirstCommand>().Once());
        context.CommandBinder.Bind(TestEvent.PING).To<NestingCommand>();

        context.Dispatcher.Dispatch(TestEvent.PONG, "outer");
        // NestingCommand fires PONG from inside. The Once binding was used up by the outer
        // dispatch, so no second FirstCommand line appears.
        context.Dispatcher.Dispatch(TestEvent.PING);

        Assert.Equal(["FirstCommand:PONG:outer", "after inner"], context.Journal.Lines);
    }
}
