namespace Velmoro.Client;

/// <summary>Shows where a season score stands: its badge, its division and the way to the next.</summary>
public sealed class PlacementView : Component
{
    public Label _segment = null!, _score = null!;
    public Sprite _segmentIcon = null!, _sorceProgressBar = null!;

    public void Show(int score)
    {
        var season = QualifyingDataManager.Instance;
        var place = season.GetSegment(score);
        _score.Text = $"{score}";
        _segment.Text = $"{LanguageManager.Text(QualifyingConfig.GetSegmentTid(place.segment))}{place.index}";
        _segmentIcon.SpriteName = QualifyingConfig.GetSegmentIconName(place.segment);
        _sorceProgressBar.Fill = season.GetScoreRate(place);
        _sorceProgressBar.Color = QualifyingConfig.GetSorceProgressBarColor(place.segment);
    }
}
