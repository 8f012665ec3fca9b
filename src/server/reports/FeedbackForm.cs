using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Velmoro.Server;

/// <summary>
/// Reads a feedback form as the game sends it, and no larger: each text field is held in memory only up to the longest the
/// game writes, and the zipped log past a small size waits on disk. A form reader that held each field whole would let
/// every sender of a slow form hold as much memory as its body is long.
/// </summary>
internal static class FeedbackForm
{
    /// <summary>The largest report the game sends: its log, which starts again past 5 MiB, zipped, and a few short fields.</summary>
    public const int LargestForm = 5 * 1024 * 1024 + 64 * 1024;

    /// <summary>The longest field is the player's message, of at most 500 characters and a signature.</summary>
    private const int LongestField = 8 * 1024;

    private const int MostParts = 32;

    /// <summary>How much of the log is held in memory before it goes to a temporary file.</summary>
    private const int LogInMemory = 64 * 1024;

    /// <summary>
    /// Reads the form, keeping a long log in a file that <paramref name="spill"/> opens for reading and writing, which should
    /// be a file of the server's own that goes when it is closed.
    /// </summary>
    /// <exception cref="InvalidDataException">The body is not such a form, or a part is longer than the game makes it.</exception>
    /// <exception cref="IOException">The body did not come whole, or a long log found no room on the disk.</exception>
    public static async Task<IFormCollection> Read(HttpContext http, Func<Stream> spill)
    {
        if (!MediaTypeHeaderValue.TryParse(http.Request.ContentType, out var type)
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary
            || !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("Not a multipart form.");

        var reader = new MultipartReader(boundary, http.Request.Body) { BodyLengthLimit = LargestForm };
        var fields = new Dictionary<string, StringValues>(StringComparer.Ordinal);
        var files = new FormFileCollection();
        for (int parts = 1; await reader.ReadNextSectionAsync(http.RequestAborted) is { } section; parts++)
        {
            if (parts > MostParts || !ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var part)
                || HeaderUtilities.RemoveQuotes(part.Name).Value is not { } name)
                throw new InvalidDataException("Not a part of a feedback form.");
            if (part.IsFileDisposition())
                files.Add(await ReadFile(http, section, spill, name, HeaderUtilities.RemoveQuotes(part.FileName).Value ?? ""));
            else
                fields[name] = StringValues.Concat(fields.GetValueOrDefault(name), await ReadField(section.Body, http.RequestAborted));
        }
        return new FormCollection(fields, files);
    }

    private static async Task<string> ReadField(Stream body, CancellationToken aborted)
    {
        byte[] text = new byte[LongestField + 1];
        int length = 0, read;
        while (length < text.Length && (read = await body.ReadAsync(text.AsMemory(length), aborted)) > 0)
            length += read;
        return length > LongestField
            ? throw new InvalidDataException("A field is longer than the game writes one.")
            : Encoding.UTF8.GetString(text, 0, length);
    }

    private static async Task<IFormFile> ReadFile(
        HttpContext http, MultipartSection section, Func<Stream> spill, string name, string fileName)
    {
        var kept = await Keep(section.Body, spill, http.RequestAborted);
        http.Response.RegisterForDisposeAsync(kept);
        return new FormFile(kept, 0, kept.Length, name, fileName) { Headers = new HeaderDictionary() };
    }

    /// <summary>The whole of a part, in memory when it is short and in a spilled file when not; the reader's limit bounds it.</summary>
    private static async Task<Stream> Keep(Stream body, Func<Stream> spill, CancellationToken aborted)
    {
        byte[] head = new byte[LogInMemory + 1];
        int length = await body.ReadAtLeastAsync(head, head.Length, throwOnEndOfStream: false, aborted);
        if (length <= LogInMemory)
            return new MemoryStream(head, 0, length, writable: false);

        var file = spill();
        try
        {
            await file.WriteAsync(head, aborted);
            await body.CopyToAsync(file, aborted);
            file.Position = 0;
            return file;
        }
        catch
        {
            // Closed at once, so that a part that failed leaves no file behind by the time the refusal is sent.
            await file.DisposeAsync();
            throw;
        }
    }
}
