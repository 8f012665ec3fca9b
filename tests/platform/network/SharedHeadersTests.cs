/*
 * Checks that SharedHeaders reaches plain requests, uploads and sockets alike, with the value that
 * holds when each is sent. The header is set once with a function, and each round changes the
 * value behind it, sends one of each kind and steps the player until the socket opens. The HTTP
 * server and the room record what arrived, and the test compares these records at the end.
 */
namespace Velmoro.Tests;

public sealed class SharedHeadersTests
{
    private const string Header = "X-Carried";

    /// <summary>Set once, a header follows its value into each later request and socket, and an empty value sends none.</summary>
    [Fact]
    public void EveryRequestAndSocketCarriesTheSharedHeadersWithTheirValuesOfThatMoment()
    {
        using var player = new ScriptedPlayer(setup => setup with { FirstScene = null });
        using var http = new FakeHttpServer(_ => FakeHttpServer.Ok(""));
        var room = new ScriptedRoom(player.Server) { ShownHeader = Header };
        using var requests = new HttpTaskLoop();
        using var sockets = new SocketTaskLoop { Url = $"{room.Url}/1" };
        requests.Run();
        string value = "first";
        // The function captures the variable, not its present content, so later assignments to
        // value show in later requests.
        SharedHeaders.Current.Set(Header, () => value);

        foreach (string sent in (string[])["first", "second", ""])
        {
            value = sent;
            requests.Post(HttpMethod.Post, $"{http.Url}task", "", immediate: true);
            requests.Upload($"{http.Url}upload", new StringContent("log"));
            sockets.Run();
            Assert.False(sockets.TryTake(out _));
            player.Step();
            Assert.True(sockets.TryTake(out var opened) && opened.Kind == SocketEventKind.Opened);
            // Replies do not matter here and are only cleared away before the next round.
            while (requests.TryTake(out _))
            {
            }
        }

        // Three rounds of two requests and one socket make 6 and 3. The servers may still be
        // recording, hence the wait.
        Assert.True(SpinWait.SpinUntil(() => http.Headers.Count == 6 && room.Shown.Count == 3, TimeSpan.FromSeconds(30)));
        var carried = http.Headers.Select(lines =>
            lines.Find(line => line.StartsWith($"{Header}: ", StringComparison.Ordinal))?[(Header.Length + 2)..]);
        // A request without the header gives null. A post and an upload may arrive in either
        // order, so the list is sorted, which puts the nulls first.
        Assert.Equal([null, null, "first", "first", "second", "second"], carried.Order(StringComparer.Ordinal));
        Assert.Equal(["first", "second", null], room.Shown);
    }
}
