/*
 * Draws one player's hero icon and name, and switches on the marker that tells the player's own
 * place from the others.
 */
namespace Velmoro.Client;

/// <summary>One player of the coming ranked match.</summary>
public sealed class QualifyingSelectPlayerIconlComponent : Component
{
    public Sprite _icon = null!;
    public SceneObject _isMeMark = null!;
    public Label _name = null!;

    public void RefreshShow(string icon, string name, bool isMe)
    {
        (_icon.SpriteName, _name.Text) = (icon, name);
        _isMeMark.SetActive(isMe);
    }
}
