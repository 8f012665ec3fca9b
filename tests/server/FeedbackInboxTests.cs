using System.Net;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class FeedbackInboxTests
{
    [Fact]
    public async Task Feedback_on_a_full_disk_is_refused_in_one_line_and_leaves_nothing_behind()
    {
        using var server = new ServerFixture();
        using var http = new HttpClient();
        var inbox = server.Server.Get<FeedbackInbox>();
        var create = inbox.Create;

        // As a full disk does: the file is made, and what is written to it finds no room.
        inbox.Create = path =>
        {
            File.Create(path).Dispose();
            return new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        };
        Assert.Equal(HttpStatusCode.InsufficientStorage, await Send(http, server));
        Assert.Empty(Directory.Exists(inbox.Folder) ? Directory.GetFiles(inbox.Folder) : []);
        Assert.DoesNotContain('\n', Assert.Single(server.Notices));

        inbox.Create = create;
        Assert.Equal(HttpStatusCode.OK, await Send(http, server));
        Assert.Equal([".json", ".zip"], Directory.GetFiles(inbox.Folder).Select(Path.GetExtension).Order());
    }

    private static async Task<HttpStatusCode> Send(HttpClient http, ServerFixture server)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent("The bow jammed"), "content" },
            { new ByteArrayContent(new byte[64 * 1024]), "log", "log.zip" },
        };
        using var reply = await http.PostAsync(new Uri(server.Server.Url, "/feedback/report"), form);
        return reply.StatusCode;
    }
}
