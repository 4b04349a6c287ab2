/*
 * Checks the named listener lists of Notification: adding, removing, sending, and changes made
 * during a send. Listeners belong to the running engine and go with it, so each test creates its
 * own and registers after that.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class NotificationTests
{
    [Fact]
    public void The_same_action_twice_is_called_twice_and_one_ignore_removes_one()
    {
        using var engine = Engine.CreateHeadless();
        var calls = 0;
        // Held in a variable because Ignore must be given the delegate that was registered; a
        // second lambda with the same body would not be equal to it.
        Action listener = () => calls++;
        Notification.React("N", listener);
        Notification.React("N", listener);

        Notification.Send("N");
        Assert.Equal(2, calls);

        Notification.Ignore("N", listener);
        Notification.Send("N");
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Sending_a_name_nobody_registered_reaches_nobody()
    {
        using var engine = Engine.CreateHeadless();
        // Neither call may throw; that is the whole check.
        Notification.Send("never registered");
        Notification.Ignore("never registered", () => { });
    }

    [Fact]
    public void A_listener_may_ignore_itself_while_it_is_called()
    {
        using var engine = Engine.CreateHeadless();
        var order = new List<string>();
        Action? first = null;
        first = () => { order.Add("first"); Notification.Ignore("N", first!); };
        Notification.React("N", first);
        Notification.React("N", () => order.Add("second"));

        // The first listener leaves during this send, yet the second must still be reached in the
        // same round.
        Notification.Send("N");
        Notification.Send("N");
        Assert.Equal(new[] { "first", "second", "second" }, order);
    }

    [Fact]
    public void Each_engine_starts_with_no_listeners()
    {
        var calls = 0;
        using (Engine.CreateHeadless()) Notification.React("N", () => calls++);
        using var second = Engine.CreateHeadless();
        Notification.Send("N");
        Assert.Equal(0, calls);
    }
}
