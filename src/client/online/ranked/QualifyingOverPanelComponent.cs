namespace Velmoro.Client;

/// <summary>The result of a ranked match.</summary>
public sealed class QualifyingOverPanelComponent : Component
{
    // TODO: the panel.
    public void RefreshMoreGame() { }

    public void RefreshSegment(int score) { }

    public void RefreshPanel(bool isLoading, bool isWin, int teamKilledNumber, int myKilledNumber, int sorceChange, int money) { }

    public void RefreshGlodLimit() { }

    public void RefreshPlayerIcon(List<ScoreData> rows) { }
}
