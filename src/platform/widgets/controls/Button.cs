namespace Velmoro.Platform;

/// <summary>
/// A control that lights up under the pointer, sinks when pressed, and turns grey while it is not interactable.
/// </summary>
public class Button : Control, IArranged
{
    private const float HoverLift = 2;
    private const float PressShrink = 0.05f;
    private const float EasingPerFrame = 0.45f;

    private float _lift;
    private float _sink;
    private Picture? _shown;

    public Action? OnClick { get; set; }

    /// <summary>Raises <see cref="Ui.ClickSounded"/>, for a button whose handler plays no sound of its own.</summary>
    public bool Sounds { get; set; }

    /// <summary>The sprite that shows the state pictures; by default the one on the button's object.</summary>
    public Sprite? Face { get; set; }

    public Picture? NormalPicture { get; set; }

    public Picture? HoverPicture { get; set; }

    public Picture? PressedPicture { get; set; }

    /// <summary>Shown in place of the grey look.</summary>
    public Picture? DisabledPicture { get; set; }

    /// <summary>Switch this off for a button that must keep its colours while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    internal Shade Shade => this switch
    {
        { Interactable: false } => GreysOut && DisabledPicture is null ? Shade.Grey : Shade.Normal,
        { IsPressed: true } => Shade.Pressed,
        { IsHovered: true } => Shade.Hovered,
        _ => Shade.Normal,
    };

    internal Matrix3x2 Nudge => _lift == 0 && _sink == 0
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(1 - _sink * PressShrink, Get<Widget>()?.ScreenRect.Center ?? Owner.Position.AsVector2())
            * Matrix3x2.CreateTranslation(0, _lift * HoverLift);

    /// <summary>Gives the button one picture, by name, for all its states.</summary>
    public void SetSprite(string name)
    {
        (NormalPicture, HoverPicture, PressedPicture) = (Picture.Named(name), null, null);
        ShowStatePicture();
    }

    void IArranged.Arrange()
    {
        _lift = Ease(_lift, Shade == Shade.Hovered);
        _sink = Ease(_sink, Shade == Shade.Pressed);
        ShowStatePicture();
    }

    protected internal override void WhenClicked()
    {
        if (Sounds)
            Ui.SoundClick();
        OnClick?.Invoke();
    }

    private static float Ease(float value, bool towardOne)
    {
        float target = towardOne ? 1 : 0;
        return Math.Abs(target - value) < 0.02f ? target : float.Lerp(value, target, EasingPerFrame);
    }

    private void ShowStatePicture()
    {
        var special = !Interactable ? DisabledPicture : IsPressed ? PressedPicture : IsHovered ? HoverPicture : null;
        if ((special ?? NormalPicture) is not { } picture || picture == _shown || (Face ?? Get<Sprite>()) is not { } face)
            return;
        NormalPicture ??= face.Picture;
        face.Picture = _shown = picture;
    }
}
