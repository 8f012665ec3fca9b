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
            return await FeedbackForm.Read(http, Spill);
        }
        catch (BadHttpRequestException failure)
        {
            http.Response.StatusCode = failure.StatusCode;
            return null;
        }
        catch (IOException failure) when (IsDiskFull(failure))
        {
            RefuseForRoom(http, failure);
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return null;
        }
    }

    /// <summary>
    /// A new file of the inbox, where a long log waits while it arrives and which goes when it is closed: the system's shared
    /// temporary folder would let others read a player's log.
    /// </summary>
    private Stream Spill()
    {
        DataFolder.CreatePrivate(Folder);
        var how = DataFolder.PrivateFile(FileMode.CreateNew);
        (how.Access, how.Options) = (FileAccess.ReadWrite, FileOptions.DeleteOnClose | FileOptions.Asynchronous);
        return Open(Path.Combine(Folder, $"{Guid.NewGuid():N}.part"), how);
    }

    /// <summary>Opens a file of the inbox, so that a test can stand in a full disk for the real one.</summary>
    internal Func<string, FileStreamOptions, Stream> Open { get; set; } = (path, how) => new FileStream(path, how);

    // ENOSPC and EDQUOT on Linux, ENOSPC on other systems, and on Windows the two kinds of a full disk.
    private static bool IsDiskFull(IOException failure) =>
        failure.HResult is 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private async Task Receive(HttpContext http)
    {
        if (await ReadForm(http) is not { } form)
            return;
        IOException? full;
        lock (_lock)
            full = Store(form);
        if (full is not null)
        {
            RefuseForRoom(http, full);
            return;
        }
        await http.Response.WriteAsync("ok");
    }

    private void RefuseForRoom(HttpContext http, IOException full)
    {
        options.OnNotice($"A feedback report was refused: {full.Message}");
        http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
    }

    /// <summary>Keeps the report whole or not at all, and answers why when the disk has no room for it.</summary>
    private IOException? Store(IFormCollection form)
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
            return failure;
        }
        KeepOnlyTheLatest();
        return null;
    }

    private void Write(string path, Action<Stream> write)
    {
        using var output = Open(path, DataFolder.PrivateFile(FileMode.Create));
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
