/*
 * Checks the table that hands an incoming message to the handlers registered for its action
 * number. Each route belongs to an owner component, a message kind (response or event) and an
 * audience, and delivery reports whether a handler ran. The owner's state decides the outcome:
 * destroyed owners lose their routes, hidden ones can be skipped. Handlers append a name to a
 * shared list, so its content shows both who ran and in what order.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Net;

public sealed class MessageRoutesTests
{
    private static readonly OperationResponse Answer = new(200, 0, new ParameterTable { [0] = 7 });

    private readonly HeadlessHost _host = new();
    private readonly MessageRoutes _routes = new();
    private readonly List<string> _ran = [];

    [Fact]
    public void Handlers_run_in_registration_order_per_audience_and_say_whether_one_ran()
    {
        var a = Owner("a");
        var b = Owner("b");
        _routes.OnResponse(a, 7, _ => _ran.Add("a"));
        _routes.OnResponse(b, 7, _ => _ran.Add("b"));
        // Same owner and same action, but another audience: the delivery below names no audience
        // and must not reach it.
        _routes.OnResponse(b, 7, _ => _ran.Add("table"), RouteAudience.Table);

        Assert.True(_routes.Respond(7, Answer));
        Assert.False(_routes.Respond(8, Answer));
        Assert.False(_routes.Respond(7, Answer, RouteAudience.Shop));
        Assert.Equal(["a", "b"], _ran);
    }

    [Fact]
    public void A_destroyed_owner_never_runs_and_its_routes_are_dropped()
    {
        var gone = Owner("gone");
        var kept = Owner("kept");
        _routes.OnResponse(gone, 7, _ => _ran.Add("gone"));
        _routes.OnEvent(gone, 7, _ => _ran.Add("gone event"));
        _routes.OnResponse(kept, 7, _ => _ran.Add("kept"));

        gone.GameObject.Destroy();
        Assert.True(_routes.Respond(7, Answer));
        // The event route belonged to the destroyed owner too, so nothing is left to run and the
        // answer is false.
        Assert.False(_routes.Raise(7, new EventData(200, Answer.Parameters)));
        Assert.Equal(["kept"], _ran);
        // Three routes were added. Both of the destroyed owner's are gone, leaving the kept one.
        Assert.Equal(1, _routes.Count);
    }

    [Fact]
    public void A_while_shown_route_skips_a_hidden_owner_and_counts_as_absent()
    {
        var shop = Owner("shop");
        _routes.OnResponseWhileShown(shop, 7, _ => _ran.Add("shop"), RouteAudience.Shop);

        shop.GameObject.SetActive(false);
        Assert.False(_routes.Respond(7, Answer, RouteAudience.Shop));
        shop.GameObject.SetActive(true);
        Assert.True(_routes.Respond(7, Answer, RouteAudience.Shop));
        Assert.Equal(["shop"], _ran);
    }

    [Fact]
    public void A_handler_may_register_and_leave_while_its_message_is_delivered()
    {
        var first = Owner("first");
        var second = Owner("second");
        // The handler changes the table in the middle of a delivery. The route it adds must wait
        // for a later message, and the owner it destroys must be passed over although its turn was
        // still to come, so one delivery records just "first".
        _routes.OnResponse(first, 7, _ =>
        {
            _ran.Add("first");
            second.GameObject.Destroy();
            _routes.OnResponse(first, 7, _ => _ran.Add("late"));
        });
        _routes.OnResponse(second, 7, _ => _ran.Add("second"));

        _routes.Respond(7, Answer);
        Assert.Equal(["first"], _ran);
        _routes.Remove(first);
        // Zero means that removing the first owner took its late route as well, and that the
        // destroyed owner's route did not linger.
        Assert.Equal(0, _routes.Count);
    }

    private Probe Owner(string name) => _host.Create(name).AddComponent<Probe>();

    private sealed class Probe : Component
    {
    }
}
