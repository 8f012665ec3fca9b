/*
 * Shows a text above either a left and a right button or a single center one, and passes each
 * press to the handler given to SetTips. The caption setters change words only; which buttons are
 * visible depends on the type passed to SetTips.
 */
namespace Velmoro.Client;

public enum TipsType { SINGLE_BUTTON, DOUBLE_BUTTON }

public enum TpisClickType { LEFT_BUTTON, RIGHT_BUTTON, CENTER_BUTTON }

/// <summary>The message box with one or two buttons. It never closes itself: the callback decides.</summary>
public sealed class CommonTips : Component
{
    public Label tipsLable = null!;
    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public SceneObject centerButton = null!;

    private ClickEventHandler? clickEventHandler;

    public delegate void ClickEventHandler(TpisClickType button);

    /// <summary>
    /// The box holds one handler: a further call replaces it, and null leaves the buttons without
    /// effect.
    /// </summary>
    public void SetTips(TipsType type, string text, ClickEventHandler? clickEvent)
    {
        tipsLable.Text = text;
        leftButton.SetActive(type == TipsType.DOUBLE_BUTTON);
        rightButton.SetActive(type == TipsType.DOUBLE_BUTTON);
        centerButton.SetActive(type == TipsType.SINGLE_BUTTON);
        clickEventHandler = clickEvent;
    }

    /// <summary>
    /// The left button's label must be named "Label_Cancel", the right one's "Label_Confirm".
    /// </summary>
    public void SetDoubleButtonText(string left, string right)
    {
        leftButton.Require<Label>("Label_Cancel").Text = left;
        rightButton.Require<Label>("Label_Confirm").Text = right;
    }

    public void SetSingleButtonText(string center) => centerButton.Require<Label>("Label_Confirm").Text = center;

    public void OnLeftButton() => clickEventHandler?.Invoke(TpisClickType.LEFT_BUTTON);

    public void OnRightButton() => clickEventHandler?.Invoke(TpisClickType.RIGHT_BUTTON);

    public void OnCenterButton() => clickEventHandler?.Invoke(TpisClickType.CENTER_BUTTON);
}
