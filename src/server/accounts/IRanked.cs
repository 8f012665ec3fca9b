namespace Velmoro.Server;

/// <summary>A topic that places its account on a board of scores; the store keeps the board's counts as topics are saved.</summary>
public interface IRanked
{
    /// <summary>Where the account stands; null while it stands nowhere.</summary>
    (int Season, int Score)? Standing { get; }
}
