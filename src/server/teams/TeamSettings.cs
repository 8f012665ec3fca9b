/*
 * Holds the values that set how many regulars a player knows and how many seconds a Matchup spends
 * in each state.
 */
namespace Velmoro.Server;

/// <summary>The values of "server/teams.yaml", which describes them.</summary>
public sealed class TeamSettings
{
    public double GroupMateAfter { get; init; }

    public int Regulars { get; init; }

    public double AcceptAfter { get; init; }

    public double SeekMates { get; init; }

    public double SeekRivals { get; init; }

    public double CountDown { get; init; }
}
