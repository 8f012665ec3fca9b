/*
 * Replays the journeys with one fault each and checks that the player can still get home and use
 * it. Survey supplies the replies and stages that the journeys are known to have, and each case
 * gets a Trip of its own, so that no fault leaks into the next. One test spoils a single reply,
 * another cuts the socket at a named stage, and a third checks that the journeys leave no task
 * code unsent.
 */
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>
/// Whatever the network does, the player gets back to a home panel that works.
/// VELMORO_MISHAPS is a pattern that picks cases by the name under which they fail, out of all variants ("." for every one).
/// </summary>
public sealed class NetworkFaultTests
{
    public enum Outage { Moment, RoomGone, ServerGone }

    public static TheoryData<string> Mishaps => [.. Mishap.Kinds.Keys];

    [Fact]
    public void The_journeys_send_every_task()
    {
        var sent = Survey.Replies.Select(each => each.Exchange).ToList();

        Assert.DoesNotContain(Enum.GetValues<TaskCode>(), code => !sent.Exists(exchange => exchange.Is(code)));
    }

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void Home_works_after_any_reply_is(string spoilt)
    {
        var cases = Survey.Pair(Survey.Replies, Mishap.Kinds[spoilt], (reply, mishap) => (reply.Journey, reply.Exchange, mishap));
        Survey.ForEach(cases, each => $"{each.Journey.Name}, {each.Exchange.Name} {each.mishap.Name}", each =>
        {
            using var trip = new Trip(each.Journey);
            trip.Wire.Trouble = (each.Exchange, each.mishap);

            trip.Walk();

            // Without this check a case whose request never went out would pass without having
            // tested its mishap.
            Assert.True(trip.Wire.HasStruck, "The request was not sent.");
            trip.GoHome();
            trip.CheckThatHomeWorks();
        });
    }

    [Theory]
    [InlineData(Outage.Moment)]
    [InlineData(Outage.RoomGone)]
    [InlineData(Outage.ServerGone)]
    public void Home_works_after_the_socket_is_cut_at_any_stage(Outage outage)
    {
        // A moment's cut and a lost room need an open socket, while a dead server can be met at
        // any stage.
        var stages = Survey.Stages.Where(each => each.HasSocket || outage == Outage.ServerGone);
        Survey.ForEach(stages, each => $"{each.Journey.Name}, cut at {each.Stage}, {outage}", each =>
        {
            using var trip = new Trip(each.Journey);

            trip.Walk(stage =>
            {
                if (stage != each.Stage)
                    return;
                // Set before the cut, so that the game's first attempt to reconnect already meets
                // the refusal.
                trip.Wire.RefusesSocketsWith = outage == Outage.RoomGone ? Admission.Gone.RefusedWith : null;
                trip.Wire.CutSocket();
                if (outage == Outage.ServerGone)
                    trip.Server.Stop();
            });

            trip.GoHome();
            // The player has gone home without a server; it is needed again only to show that home
            // works.
            if (outage == Outage.ServerGone)
                trip.Server.Start();
            trip.CheckThatHomeWorks();
        });
    }
}
