namespace Velmoro.Server;

/// <summary>Whether a websocket is taken in: by whom it is heard, or with which status it is turned away.</summary>
public readonly record struct Admission(IPeerListener? Listener, int RefusedWith)
{
    /// <summary>What the socket led to has ended, or never was: its client has nothing to come back to.</summary>
    public static Admission Gone { get; } = new(null, StatusCodes.Status410Gone);

    /// <summary>The address lacks what only the one to whom it was given knows. Nothing changes for the rightful holder.</summary>
    public static Admission Forbidden { get; } = new(null, StatusCodes.Status403Forbidden);

    /// <summary>The server holds as many sockets as it may, or as many from this address.</summary>
    public static Admission Crowded { get; } = new(null, StatusCodes.Status503ServiceUnavailable);

    public static Admission To(IPeerListener listener) => new(listener, 0);
}
