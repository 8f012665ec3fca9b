namespace Velmoro.Server;

/// <summary>Ends a request with a non-zero code. Whatever its transaction had changed is rolled back.</summary>
/// <param name="reply">The "data" that goes with the refusal, if the client reads any.</param>
public sealed class Refusal(int code, string message, object? reply = null) : Exception(message)
{
    public int Code { get; } = code;

    public object? Reply { get; } = reply;

    public static Refusal Malformed(string problem) => new(400, problem);

    public static Refusal NotAllowed(string reason) => new(403, reason);

    /// <summary>The client answers this code by registering again.</summary>
    public static Refusal UnknownUser() => new(203, "unknown user");

    /// <summary>Nothing was changed, since the server's disk has no room to keep the change.</summary>
    public static Refusal StorageFull() => new(507, "the server's disk is full");

    /// <summary>The client answers this code by syncing its account.</summary>
    public static Refusal NotSynced() => new(201, "the account has never been synced");
}
