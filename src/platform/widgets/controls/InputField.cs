using System.Globalization;

namespace Velmoro.Platform;

/// <summary>
/// One line of text that the player edits. The placeholder and the caret are only shown, never part of the text.
/// </summary>
public sealed class InputField : Control, IArranged
{
    private const int BlinkFrames = 32;
    private const float PlaceholderAlpha = 0.5f;

    private string _text = "";
    private string _composing = "";
    private int _caret;
    private int _editedInFrame;

    /// <summary>Setting it calls <see cref="OnChange"/> when the text differs, but not before the field has started.</summary>
    public string Text
    {
        get => _text;
        set
        {
            string text = Fit(value ?? "", MaxLength);
            if (text != _text)
                Change(text, text.Length);
        }
    }

    /// <summary>Shown, faded, while the text is empty.</summary>
    public string Placeholder
    {
        get => PlaceholderId.Length > 0 ? Ui.Translate(PlaceholderId) : field;
        set => (field, PlaceholderId) = (value, "");
    } = "";

    /// <summary>The placeholder as the id of a text in the game's language table.</summary>
    public string PlaceholderId { get; set; } = "";

    /// <summary>The most UTF-16 units that it holds; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    public bool DigitsOnly { get; set; }

    public Label Label { get; set; } = null!;

    /// <summary>A thin widget, which must be a child of the label's object.</summary>
    public Widget? Caret { get; set; }

    public Action? OnChange { get; set; }

    /// <summary>Called for the Enter key.</summary>
    public Action? OnSubmit { get; set; }

    public bool HasFocus
    {
        get => Ui.Focus == this;
        set
        {
            if (value == HasFocus)
                return;
            (_composing, _caret, _editedInFrame) = ("", _text.Length, Clock.Frame);
            Ui.Focus = value ? this : null;
        }
    }

    private int BeforeCaret => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);

    private int AfterCaret => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    void IArranged.Arrange()
    {
        if (HasFocus && !Interactable)
            HasFocus = false;
        string composing = HasFocus ? _composing : "";
        bool isEmpty = _text.Length + composing.Length == 0;
        Label.ReadsColorTags = false;
        Label.Text = isEmpty ? Placeholder : _text.Insert(_caret, composing);
        Label.Alpha = isEmpty ? PlaceholderAlpha : 1;
        if (Caret == null)
            return;
        Caret.Enabled = HasFocus && (Clock.Frame - _editedInFrame) / BlinkFrames % 2 == 0;
        if (HasFocus)
            Caret.Owner.LocalPosition = new Vector3(XOf(_caret + composing.Length), Label.Rect.Center.Y, 0);
    }

    internal void Take(InputEvent inputEvent)
    {
        _editedInFrame = Clock.Frame;
        switch (inputEvent)
        {
            case TextEvent typed:
                _composing = "";
                Insert(typed.Text);
                break;
            case CompositionEvent composition:
                _composing = composition.Text;
                break;
            // While an input method composes, the editing keys are its own.
            case KeyEvent { IsDown: true } key when _composing.Length == 0:
                Edit(key.Key);
                break;
        }
    }

    protected internal override void WhenPressed(Vector2 point)
    {
        HasFocus = true;
        float x = Label.ToLocal(point).X;
        _caret = StringInfo.ParseCombiningCharacters(_text).Append(_text.Length).MinBy(index => Math.Abs(XOf(index) - x));
    }

    protected override void WhenDisabled() => HasFocus = false;

    /// <summary>Cuts a text to a length without splitting a character.</summary>
    private static string Fit(string text, int length) => length <= 0 || text.Length <= length
        ? text
        : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= length)];

    private float XOf(int index) => Label.Rect.Min.X + Label.Layout.WidthBefore(index);

    private void Edit(Key key)
    {
        switch (key)
        {
            case Key.Left: _caret = BeforeCaret; break;
            case Key.Right: _caret = AfterCaret; break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Backspace: Change(_text[..BeforeCaret] + _text[_caret..], BeforeCaret); break;
            case Key.Delete: Change(_text[.._caret] + _text[AfterCaret..], _caret); break;
            case Key.Enter:
                HasFocus = false;
                Log.Guard(OnSubmit);
                break;
        }
    }

    private void Insert(string typed)
    {
        if (MaxLength > 0 && _text.Length >= MaxLength)
            return;
        string allowed = string.Concat(typed.Where(each => DigitsOnly ? char.IsAsciiDigit(each) : !char.IsControl(each)));
        allowed = Fit(allowed, MaxLength - _text.Length);
        Change(_text.Insert(_caret, allowed), _caret + allowed.Length);
    }

    private void Change(string text, int caret)
    {
        bool differs = text != _text;
        (_text, _caret) = (text, caret);
        if (differs && HasStarted)
            Log.Guard(OnChange);
    }
}
