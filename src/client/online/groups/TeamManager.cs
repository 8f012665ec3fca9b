namespace Velmoro.Client;

/// <summary>The client of group teams.</summary>
public sealed class TeamManager : Singleton<TeamManager>
{
    // TODO: the team's requests and state.
    public void startTeamBattle(bool bRepeat) { }

    public bool IsCaptain { get; set; }

    public void dissolveTeam() { }

    public void quitTeam() { }

    public void reset() { }
}
