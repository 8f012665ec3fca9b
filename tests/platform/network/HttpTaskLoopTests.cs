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

        player.StalledFrames = 2;
        if (isUpload)
            loop.Upload($"{server.Url}orders", new StringContent("order"));
        else
            loop.Post(HttpMethod.Post, $"{server.Url}orders", "order", immediate: true);
        player.Step();
        Assert.False(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, Patience), "The request left during a stall.");
        Assert.False(loop.TryTake(out _));

        player.Step();
        Assert.Single(server.Requests);
        Assert.True(loop.TryTake(out var reply));
        Assert.Equal("paid", System.Text.Encoding.UTF8.GetString(reply.Content));
    }
}
