namespace Velmoro.Client;

/// <summary>One row of the ranked kill board. It is refreshed every frame, so it writes only after a change.</summary>
public sealed class QualifyingRankCellComponent : Component
{
    private static readonly Color BlueColor = Color.FromBytes(100, 172, 243), RedColor = Color.FromBytes(255, 93, 74);

    public Label _rank = null!, _name = null!, _killedNumber = null!;

    private (string Name, int Kills, int Rank)? cache;

    public void Refresh(string name, int kills, int rank)
    {
        if ((name, kills, rank) == cache)
            return;
        cache = (name, kills, rank);
        (_name.Text, _killedNumber.Text, _rank.Text) = (name, $"{kills}", $"{rank}");
        Utils.resetLabelText(_name);
    }

    public void ShowSide(bool isOwn) => _rank.Color = _name.Color = _killedNumber.Color = isOwn ? BlueColor : RedColor;
}
