namespace Velmoro.Server;

/// <summary>A topic that places its account on a board of scores, whose counts the store keeps as topics are saved.</summary>
public interface IRanked
{
    /// <summary>Where the account stands; null while it stands nowhere.</summary>
    (int Season, int Score)? Standing { get; }
}
