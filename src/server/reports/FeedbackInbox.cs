using System.Text;

namespace Velmoro.Server;

/// <summary>Keeps the latest feedback in the data folder: the form's fields as a JSON file and, beside it, the zipped log.</summary>
public sealed class FeedbackInbox(ServerOptions options) : Feature
{
    private const int MostKept = 200;

    private readonly Lock _lock = new();

    public string Folder { get; } = Path.Combine(options.DataFolder, "feedback");

    public override void MapRoutes(IEndpointRouteBuilder routes) => routes.MapPost("/feedback/report", Receive);

    /// <summary>The form, or null with the refusal's status set: one past the largest report is refused unread.</summary>
    private async Task<IFormCollection?> ReadForm(HttpContext http)
    {
        try
        {
            return await FeedbackForm.Read(http, PrivateFolder);
        }
        catch (BadHttpRequestException failure)
        {
            http.Response.StatusCode = failure.StatusCode;
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return null;
        }
    }

    /// <summary>
    /// The inbox's folder, where a long log also waits while it arrives: the system's shared temporary folder would let others
    /// read a player's log.
    /// </summary>
    private string PrivateFolder()
    {
        DataFolder.CreatePrivate(Folder);
        return Folder;
    }

    /// <summary>Opens a file of the inbox for writing, so that a test can stand in a full disk for the real one.</summary>
    internal Func<string, Stream> Create { get; set; } = OwnerOnly.Create;

    // ENOSPC and EDQUOT on Linux, ENOSPC on other systems, and on Windows the two kinds of a full disk.
    private static bool IsDiskFull(IOException failure) =>
        failure.HResult is 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private async Task Receive(HttpContext http)
    {
        if (await ReadForm(http) is not { } form)
            return;
        bool kept;
        lock (_lock)
            kept = Store(form);
        if (!kept)
        {
            http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
            return;
        }
        await http.Response.WriteAsync("ok");
    }

    /// <summary>Keeps the report whole or not at all, and answers false when the disk has no room for it.</summary>
    private bool Store(IFormCollection form)
    {
        // The names sort by time, and nothing that the sender wrote is part of them.
        string file = Path.Combine(Folder, $"{options.Time.GetUtcNow():yyyyMMdd-HHmmss}-{Guid.NewGuid():N}");
        try
        {
            DataFolder.CreatePrivate(Folder);
            Write(file + ".json", output => output.Write(Encoding.UTF8.GetBytes(
                WireJson.Write(form.ToDictionary(field => field.Key, field => $"{field.Value}")))));
            if (form.Files["log"] is { } log)
                Write(file + ".zip", log.CopyTo);
        }
        catch (IOException failure)
        {
            Discard(file);
            if (!IsDiskFull(failure))
                throw;
            options.OnNotice($"A feedback report was refused: {failure.Message}");
            return false;
        }
        KeepOnlyTheLatest();
        return true;
    }

    private void Write(string path, Action<Stream> write)
    {
        using var output = Create(path);
        write(output);
    }

    private static void Discard(string file)
    {
        foreach (string part in new[] { file + ".json", file + ".zip" }.Where(File.Exists))
            File.Delete(part);
    }

    private void KeepOnlyTheLatest()
    {
        foreach (string old in Directory.GetFiles(Folder, "*.json").OrderDescending(StringComparer.Ordinal).Skip(MostKept))
        {
            File.Delete(old);
            File.Delete(Path.ChangeExtension(old, ".zip"));
        }
    }
}
