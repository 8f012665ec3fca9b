using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Platform;

/// <summary>What may be said of a key without giving it away.</summary>
public static class Secret
{
    private const int ShownTail = 4;

    /// <summary>The form in which a log names a key: its last four characters, enough to tell two apart.</summary>
    public static string Masked(string secret) =>
        secret.Length > 2 * ShownTail ? $"…{secret[^ShownTail..]}" : "…";

    /// <summary>A text that shows whether someone holds the same key, and from which the key cannot be found.</summary>
    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
