/*
 * Shows a rank and a score, but leaves the label untouched for a negative rank, and the placement
 * for a score of zero or less.
 */
namespace Velmoro.Client;

/// <summary>The page that shows one season's placement.</summary>
public sealed class QualifyingSeasonPanelComponent : Component
{
    public PlacementView _placement = null!;
    public Label _globalRank = null!;

    public void Refresh(int score, long rank)
    {
        if (rank >= 0)
            _globalRank.Text = $"{rank}";
        if (score > 0)
            _placement.Show(score);
    }
}
