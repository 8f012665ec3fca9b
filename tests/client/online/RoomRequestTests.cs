/*
 * Checks the request that closes a room and the repeated one for its ranking. The constructor adds
 * the nested Api to the staged room's server and extends HttpUrl so that both requests reach it.
 * Api records each request's name and query, then answers with Reply, which a test sets before it
 * triggers the request.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The two requests about a running room, which the stand-in server has no need to answer.</summary>
public sealed class RoomRequestTests : IDisposable
{
    private readonly StagedRoom _room = new(EModeType.eTeamLimited);
    private readonly Api _api = new();

    public RoomRequestTests()
    {
        _room.Player.Server.Add(_api);
        NetConfig.HttpUrl += "/api";
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// A code sent as text is read as a number, and a reply without any code does not end the
    /// match.
    /// </summary>
    [Theory]
    [InlineData("""{"code": "7"}""", true)]
    [InlineData("""{"code": -32}""", false)]
    [InlineData("{}", false)]
    public void ClosingTheRoomEndsTheMatchUnlessItIsRefused(string reply, bool ends)
    {
        _api.Reply = reply;

        GameLogic.RoomManager.RoomNet.startGameOverRequest();
        _room.Player.Step(2);

        string content = $"%7BroomId:31,uid:{TempNetData.Instance.userId},eid:5%7D";
        // Asked is a collection, so a whole entry has to match, not just a part of one.
        Assert.Contains($"operation?content={content}&key=19&protocolVer=25&checkout=1", _api.Asked);
        Assert.Equal(ends, UIManager.GetStackTopUIType() != UIType.UI_Null);
    }

    [Fact]
    public void TheRankingIsPolledTwiceASecondUntilThatIsCancelled()
    {
        BattleNet.Instance.setRoomId(31);

        BattleNet.Instance.startRankingList();
        // Polls at 0, 0.5 and 1 second make three; the second waited after cancelling must add
        // none.
        _room.Player.Wait(1.2f);
        BattleNet.Instance.cancleRankingList();
        _room.Player.Wait(1);

        // The & keeps a longer room id, such as 310, from matching.
        Assert.Equal(3, _api.Asked.Count(request => request.StartsWith("rank?roomId=31&", StringComparison.Ordinal)));
    }

    private sealed class Api : Feature
    {
        public string Reply { get; set; } = "{}";

        public ConcurrentQueue<string> Asked { get; } = new();

        public override void MapRoutes(IEndpointRouteBuilder routes) => routes.Map("/api/velmoro/{name}", http =>
        {
            Asked.Enqueue($"{http.Request.RouteValues["name"]}{http.Request.QueryString}");
            return http.Response.WriteAsync(Reply);
        });
    }
}
