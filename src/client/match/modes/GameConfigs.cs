namespace Velmoro.Client;

/// <summary>The constants of a match, and the ways into and out of one.</summary>
public static partial class GameConfigs
{
    public const int ArenaHeighScore = 2500;

    /// <summary>Heroes on each side, outside the ranked season.</summary>
    public const int TeamNumber = 5;

    /// <summary>The virtual screen, which is the same in every window.</summary>
    public const int width = 1280, height = 720;

    public enum GameOverType
    {
        GameOver,

        /// <summary>The player leaves to join a five-against-five team that invited them.</summary>
        GameOver_5v5Match,
        GameOver_BattleRoyale,
    }

    // TODO: starting a match and routing its end.

    public static void GameOver(GameOverType type) { }

    public static void RoomNetTimeOver(GameOverType type) { }

    public static void showSingleLimitedResultView(GameOverType type) { }

    public static void Team5V5TimeOver() { }
}
