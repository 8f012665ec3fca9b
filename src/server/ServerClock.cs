namespace Velmoro.Server;

/// <summary>The server's time. Its days are UTC days.</summary>
public sealed class ServerClock(ServerOptions options)
{
    public DateTimeOffset Now => options.Time.GetUtcNow();

    public long Milliseconds => Now.ToUnixTimeMilliseconds();

    public DateOnly Today => DateOnly.FromDateTime(Now.UtcDateTime);
}
