namespace Velmoro.Server;

/// <summary>Keeps the latest feedback in the data folder: the form's fields as a JSON file and, beside it, the zipped log.</summary>
public sealed class FeedbackInbox(ServerOptions options) : Feature
{
    private const int MostKept = 200;

    private readonly Lock _lock = new();

    public string Folder { get; } = Path.Combine(options.DataFolder, "feedback");

    public override void MapRoutes(IEndpointRouteBuilder routes) => routes.MapPost("/feedback/report", Receive);

    private static async Task<IFormCollection?> ReadForm(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return null;
        }
    }

    private async Task Receive(HttpContext http)
    {
        if (await ReadForm(http.Request) is not { } form)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        lock (_lock)
            Store(form);
        await http.Response.WriteAsync("ok");
    }

    private void Store(IFormCollection form)
    {
        Directory.CreateDirectory(Folder);

        // The names sort by time, and nothing that the sender wrote is part of them.
        string file = Path.Combine(Folder, $"{options.Time.GetUtcNow():yyyyMMdd-HHmmss}-{Guid.NewGuid():N}");
        File.WriteAllText(file + ".json", WireJson.Write(form.ToDictionary(field => field.Key, field => $"{field.Value}")));
        if (form.Files["log"] is { } log)
        {
            using var zip = File.Create(file + ".zip");
            log.CopyTo(zip);
        }

        foreach (string old in Directory.GetFiles(Folder, "*.json").OrderDescending(StringComparer.Ordinal).Skip(MostKept))
        {
            File.Delete(old);
            File.Delete(Path.ChangeExtension(old, ".zip"));
        }
    }
}
