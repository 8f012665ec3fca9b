namespace Velmoro.Client;

/// <summary>One row of a solo ranking. It is refreshed every frame, so it writes only what has changed.</summary>
public sealed class RankRow : Component
{
    private static readonly Color myColor = Color.FromBytes(248, 240, 33), otherColor = Color.White;

    public Label rank = null!, name = null!;

    /// <summary>The plate behind the rank.</summary>
    public SceneObject bg = null!;

    private readonly int?[] _figures = new int?[3];
    private Label[] _columns = [];
    private int? _rank = int.MinValue;
    private string? _name;
    private bool _isPlayer;

    /// <param name="place">Null while there is no ranking yet.</param>
    public void ShowRank(int? place, string prefix = "")
    {
        if (place == _rank)
            return;
        _rank = place;
        rank.Text = place is null ? "" : $"{prefix}{place}";
        bg.SetActive(place is not null);
    }

    public void ShowName(string text, bool isPlayer)
    {
        if (text != _name)
        {
            name.Text = _name = text;
            Utils.resetLabelText(name);
        }
        if (isPlayer == _isPlayer)
            return;
        _isPlayer = isPlayer;
        rank.Color = name.Color = isPlayer ? myColor : otherColor;
        foreach (var column in _columns)
            column.Color = name.Color;
    }

    /// <summary>Fills the columns after the name, from the left.</summary>
    public void ShowFigures(params ReadOnlySpan<int> figures)
    {
        for (int i = 0; i < figures.Length; i++)
        {
            if (_figures[i] != figures[i])
                _columns[i].Text = $"{_figures[i] = figures[i]}";
        }
    }

    protected override void WhenCreated() =>
        _columns = [.. Owner.Child("figures").Children.Select(each => each.Require<Label>())];
}
