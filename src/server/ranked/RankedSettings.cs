namespace Velmoro.Server;

/// <summary>The values of server/ranked.yaml.</summary>
public sealed class RankedSettings
{
    /// <summary>The client's panels have places for three on each side.</summary>
    public const int TeamSize = 3;

    public int SeasonDays { get; init; }

    public int ClosedMinutes { get; init; }

    public int KeptPercent { get; init; }

    public List<Grade> Grades { get; init; } = [];

    public int WinScore { get; init; }

    public int LossScore { get; init; }

    public int WinCoins { get; init; }

    public int LossCoins { get; init; }

    public int CoinsPerKill { get; init; }

    public int MatesSeconds { get; init; }

    public int RivalsSeconds { get; init; }

    public int CountDownSeconds { get; init; }
}

/// <summary>One of the season's seven grades, and what it earns those who end the season in it.</summary>
public sealed class Grade
{
    /// <summary>The lowest score of each of its divisions, in ascending order.</summary>
    public List<int> From { get; init; } = [];

    public int Coins { get; init; }

    public int Diamonds { get; init; }

    public List<int> Heroes { get; init; } = [];
}
