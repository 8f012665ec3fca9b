/*
 * Checks when HttpTaskLoop sends its requests and when it gives up on them. The loop is run,
 * requests are posted to a local FakeHttpServer, and results are collected with TryTake, which
 * returns false while there is none. The player supplies frames through Step and a clock through
 * Time.Advance, so deadlines pass without real waiting. Only the checks that nothing was sent wait
 * in real time, for as long as Patience.
 */
namespace Velmoro.Tests;

public sealed class HttpTaskLoopTests
{
    /// <summary>Far longer than a request to a local port takes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    /// <summary>A routine that pumps a loop itself, as the pretend store does, meets its reply on a set frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTheNetworkIsHeldARequestLeavesAndItsReplyLandsOnlyBetweenFrames(bool isUpload)
    {
        using var player = ScriptedPlayer.InEmptyScene();
        using var server = new FakeHttpServer(_ => FakeHttpServer.Ok("paid"));
        using var loop = new HttpTaskLoop();
        loop.Run();

        // The first Step still falls within the stall; the second has to carry the request out and
        // bring its reply back.
        player.StalledFrames = 2;
        if (isUpload)
            loop.Upload($"{server.Url}orders", new StringContent("order"));
        else
            loop.Post(HttpMethod.Post, $"{server.Url}orders", "order", immediate: true);
        player.Step();
        // SpinUntil returns false only after the whole wait has gone by without a request.
        Assert.False(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, Patience), "The request left during a stall.");
        Assert.False(loop.TryTake(out _));

        player.Step();
        Assert.Single(server.Requests);
        // No wait stands between the Step and this line, so the reply must have landed by the time
        // Step returns.
        Assert.True(loop.TryTake(out var reply));
        Assert.Equal("paid", System.Text.Encoding.UTF8.GetString(reply.Content));
    }

    /// <summary>A request that waits its turn behind one that the server never answers ends when its own time is up.</summary>
    [Fact]
    public void EveryRequestEndsWithinItsDeadlineOfBeingPostedItsTurnInTheQueueIncluded()
    {
        using var player = ScriptedPlayer.InEmptyScene();
        using var silent = new FakeHttpServer(_ => null);
        using var loop = new HttpTaskLoop();
        loop.Run();

        string first = loop.Post(HttpMethod.Post, $"{silent.Url}one", "");
        Assert.False(loop.TryTake(out _));
        // With a deadline D, the first request is posted at 0 and the second at D/2. They end at D
        // and at 1.5 D. Were the second timed from its turn, which comes at D, it would last until
        // 2 D.
        player.Time.Advance(loop.Deadline / 2);
        string second = loop.Post(HttpMethod.Post, $"{silent.Url}two", "");
        player.Time.Advance(loop.Deadline / 2);
        Assert.True(loop.TryTake(out var firstResult));
        Assert.False(loop.TryTake(out _));
        player.Time.Advance(loop.Deadline / 2);
        Assert.True(loop.TryTake(out var secondResult));

        // The key that Post returned tells which request a result belongs to.
        Assert.Equal((first, HttpResult.TimedOut), (firstResult.Key, firstResult.Code));
        Assert.Equal((second, HttpResult.TimedOut), (secondResult.Key, secondResult.Code));
        Assert.InRange(loop.Deadline, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(9));
    }

    [Fact]
    public void ARequestWhoseTimeRanOutWhileItWaitedIsAnsweredAtOnceAndNeverSent()
    {
        using var player = ScriptedPlayer.InEmptyScene();
        using var silent = new FakeHttpServer(_ => null);
        using var loop = new HttpTaskLoop();
        loop.Run();

        loop.Post(HttpMethod.Post, $"{silent.Url}one", "");
        Assert.False(loop.TryTake(out _));
        // Posted with no time passing since the first, so a single advance by the deadline uses up
        // the time of both.
        string late = loop.Post(HttpMethod.Post, $"{silent.Url}two", "");
        player.Time.Advance(loop.Deadline);
        Assert.True(loop.TryTake(out _));
        Assert.True(loop.TryTake(out var result));

        Assert.Equal((late, HttpResult.TimedOut), (result.Key, result.Code));
        // The first request may have arrived, so only a second one counts as a failure.
        Assert.False(SpinWait.SpinUntil(() => silent.Requests.Count > 1, Patience), "The late request was sent.");
    }
}
