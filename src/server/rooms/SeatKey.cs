using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Server;

/// <summary>
/// What only the player who was given a seat knows: it stands in the address of the seat's socket, which the client extends by
/// the room and the entity id. It never appears in a log.
/// </summary>
public sealed class SeatKey
{
    /// <summary>Where the sockets of seats are, before the key.</summary>
    public const string Path = "/seat";

    private const int Letters = 32;

    private readonly byte[] _key;

    private SeatKey(string key) => _key = Encoding.ASCII.GetBytes(key);

    public static SeatKey New() => new(RandomNumberGenerator.GetHexString(Letters, lowercase: true));

    /// <summary>The "websocketUrl" of a pairing reply, for a client that reaches the server as host.</summary>
    public string SocketsOf(string host) => $"ws://{host}{Path}/{Encoding.ASCII.GetString(_key)}";

    /// <summary>Whether the key of an address is this one, in a time that does not tell how much of it was right.</summary>
    public bool Opens(string key) => CryptographicOperations.FixedTimeEquals(_key, Encoding.UTF8.GetBytes(key));

    public override string ToString() => "(a seat's key)";
}
