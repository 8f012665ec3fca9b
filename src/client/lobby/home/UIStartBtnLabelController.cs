/*
 * Polls the button each frame and puts the label at its rest position or at that position plus the
 * offset.
 */
namespace Velmoro.Client;

/// <summary>Moves a button's label while the button is pressed.</summary>
public sealed class UIStartBtnLabelController : Component
{
    public SceneObject obj = null!;
    public Vector3 offset = new(0, -6, 0);

    private Button _btn = null!;
    private Vector3 startPos;

    protected override void WhenStarted() => (_btn, startPos) = (Require<Button>(), obj.LocalPosition);

    protected override void EveryFrame()
    {
        // Neither branch runs while the button is hovered but not pressed, so the label then stays
        // where it is.
        if (_btn.Interactable && _btn.IsPressed)
            obj.LocalPosition = startPos + offset;
        else if (!_btn.Interactable || !_btn.IsHovered)
            obj.LocalPosition = startPos;
    }
}
