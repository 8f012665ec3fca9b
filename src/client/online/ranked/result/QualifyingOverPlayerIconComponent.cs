namespace Velmoro.Client;

/// <summary>One player of the own side in a ranked match's result.</summary>
public sealed class QualifyingOverPlayerIconComponent : Component
{
    public Sprite _icon = null!;
    public Label _name = null!, _killedNumber = null!;

    public void Refresh(string icon, string name, int kills) =>
        (_icon.SpriteName, _name.Text, _killedNumber.Text) = (icon, name, $"{kills}");
}
