using System.Collections.Immutable;

namespace Velmoro.Platform;

/// <summary>Headers that go with every request and every websocket of the application, whichever loop sends them.</summary>
public sealed class SharedHeaders
{
    private ImmutableArray<(string Name, Func<string> Value)> _headers = [];

    public static SharedHeaders Current => App.State<SharedHeaders>();

    /// <summary>
    /// Sends a header from now on, in place of any of that name. Its value is asked for anew on the owner's thread each time a
    /// request is posted or a socket is run, so that it follows whatever it stands for; an empty value sends no header.
    /// </summary>
    public void Set(string name, Func<string> value) => ImmutableInterlocked.Update(ref _headers, headers =>
        headers.RemoveAll(header => string.Equals(header.Name, name, StringComparison.OrdinalIgnoreCase)).Add((name, value)));

    /// <summary>The headers with their values as they are now.</summary>
    internal List<(string Name, string Value)> Read()
    {
        List<(string, string)> read = [];
        foreach (var (name, value) in _headers)
        {
            if (value() is { Length: > 0 } text)
                read.Add((name, text));
        }
        return read;
    }
}
