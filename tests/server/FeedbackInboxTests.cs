/*
 * Sends feedback forms to a running test server and checks the answers and the files left in its
 * inbox. Send posts an ordinary form through HttpClient. Two tests write raw HTTP over a TcpClient
 * instead, because they must stop partway through a request, which lets them see what the server
 * does before the body is complete. Replacing the inbox's Open function stands in for a full disk.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class FeedbackInboxTests
{
    /// <summary>
    /// The lengths are exactly 64 KiB and one byte more, so both sides of that boundary are tried.
    /// </summary>
    [Theory]
    [InlineData(64 * 1024)]
    [InlineData(64 * 1024 + 1)]
    public async Task Feedback_on_a_full_disk_is_refused_in_one_line_and_leaves_nothing_behind(int logLength)
    {
        using var server = new ServerFixture();
        using var http = new HttpClient();
        var inbox = server.Server.Get<FeedbackInbox>();
        // Kept so that the working function can be put back for the second half of the test.
        var open = inbox.Open;

        // As a full disk does: the file is made as asked, and what is written to it finds no room.
        inbox.Open = (path, how) =>
        {
            // Leaves a real, empty file at the path, which the inbox has to remove for the check
            // below to pass. Writes to /dev/full then fail for want of space.
            new FileStream(path, how).Dispose();
            return new FileStream("/dev/full", FileMode.Open, FileAccess.ReadWrite);
        };
        Assert.Equal(HttpStatusCode.InsufficientStorage, await Send(http, server, new byte[logLength]));
        // The folder may not exist at all, which counts as empty.
        Assert.Empty(Directory.Exists(inbox.Folder) ? Directory.GetFiles(inbox.Folder) : []);
        Assert.DoesNotContain('\n', Assert.Single(server.Notices));

        inbox.Open = open;
        // The same server must accept a report once there is room again, so the failure may not
        // leave it stuck.
        Assert.Equal(HttpStatusCode.OK, await Send(http, server));
        // One accepted report leaves exactly two files; sorting makes the order in which the
        // folder lists them irrelevant.
        Assert.Equal([".json", ".zip"], Directory.GetFiles(inbox.Folder).Select(Path.GetExtension).Order());
    }

    [Fact]
    public async Task The_largest_report_of_the_game_is_kept_and_a_larger_form_is_refused_before_it_is_sent()
    {
        using var server = new ServerFixture();
        using var http = new HttpClient();
        // A log just past the length at which the game starts it again, zipped as badly as can be.
        var largestLog = new byte[5 * 1024 * 1024 + 4096];
        Random.Shared.NextBytes(largestLog);
        Assert.Equal(HttpStatusCode.OK, await Send(http, server, largestLog));

        // With the timeout, a server that waited for the body would fail the test after four
        // seconds instead of hanging it.
        using var sender = new TcpClient(server.Server.Url.Host, server.Server.Url.Port) { ReceiveTimeout = 4000 };
        // Only the headers are sent, announcing one byte more than the largest form. A 413 can
        // therefore rest on the announced length alone.
        sender.GetStream().Write(Encoding.ASCII.GetBytes("POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
            + $"Content-Type: multipart/form-data; boundary=b\r\nContent-Length: {FeedbackForm.LargestForm + 1}\r\n\r\n"));
        var answer = new byte[64];
        Assert.StartsWith("HTTP/1.1 413", Encoding.ASCII.GetString(answer, 0, sender.GetStream().Read(answer)));
    }

    /// <summary>
    /// The letter takes three bytes in UTF-8, so the forms carry 1,500 and 300,000 bytes of text.
    /// </summary>
    [Theory]
    [InlineData(500, HttpStatusCode.OK)]
    [InlineData(100_000, HttpStatusCode.BadRequest)]
    public async Task A_text_field_longer_than_the_game_writes_is_refused_rather_than_held(int letters, HttpStatusCode status)
    {
        using var server = new ServerFixture();
        using var http = new HttpClient();
        // The message of the game's feedback page holds at most 500 letters, each of up to four bytes.
        using var form = new MultipartFormDataContent { { new StringContent(new string('\u4e2d', letters)), "content" } };
        using var reply = await http.PostAsync(new Uri(server.Server.Url, "/feedback/report"), form);
        Assert.Equal(status, reply.StatusCode);
    }

    [Fact]
    public async Task A_long_log_waits_in_the_inbox_while_it_arrives_where_no_one_else_may_read_it()
    {
        using var server = new ServerFixture();
        var inbox = server.Server.Get<FeedbackInbox>();
        // The multipart frame is built by hand so that its exact size can go into Content-Length
        // and the log can be cut in two.
        byte[] head = Encoding.ASCII.GetBytes("--b\r\nContent-Disposition: form-data; name=\"log\"; filename=\"log.zip\"\r\n\r\n");
        byte[] tail = Encoding.ASCII.GetBytes("\r\n--b--\r\n");
        var log = new byte[256 * 1024];
        using var sender = new TcpClient(server.Server.Url.Host, server.Server.Url.Port) { ReceiveTimeout = 4000 };
        var stream = sender.GetStream();
        stream.Write(Encoding.ASCII.GetBytes("POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
            + $"Content-Type: multipart/form-data; boundary=b\r\nContent-Length: {head.Length + log.Length + tail.Length}\r\n\r\n"));
        // Sends the headers of the part and the first 128 KiB, then pauses with the request still
        // open.
        stream.Write([.. head, .. log.AsSpan(0, log.Length / 2)]);

        var deadline = DateTime.UtcNow.AddSeconds(5);
        // Polls for up to five seconds of real time, since the file appears whenever the server
        // gets to it.
        while (!(Directory.Exists(inbox.Folder) && Directory.GetFiles(inbox.Folder).Length > 0) && DateTime.UtcNow < deadline)
            await Task.Delay(20);
        string waiting = Assert.Single(Directory.GetFiles(inbox.Folder));
        // An unfinished upload must not carry the extension of a finished report, or it could be
        // taken for one.
        Assert.DoesNotContain(Path.GetExtension(waiting), new[] { ".json", ".zip" });

        // The second half and the closing boundary complete the announced length, and only now can
        // the server answer.
        stream.Write([.. log.AsSpan(log.Length / 2), .. tail]);
        var answer = new byte[64];
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(answer, 0, stream.Read(answer)));
    }

    /// <summary>
    /// Posts a message and a log, by default 64 KiB of zeros, and returns only the status, so
    /// callers compare refusals and successes alike.
    /// </summary>
    private static async Task<HttpStatusCode> Send(HttpClient http, ServerFixture server, byte[]? log = null)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent("The bow jammed"), "content" },
            { new ByteArrayContent(log ?? new byte[64 * 1024]), "log", "log.zip" },
        };
        using var reply = await http.PostAsync(new Uri(server.Server.Url, "/feedback/report"), form);
        return reply.StatusCode;
    }
}
