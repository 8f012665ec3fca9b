namespace Velmoro.Platform;

/// <summary>
/// A widget that shows text, with colour tags: "[1abcf1]blue[-] plain". Its size reads as that of the text, as soon as the text
/// is set. Setting the size gives the room it may take: it wraps at the width, and shrinks until it fits the height.
/// </summary>
public sealed class Label : Widget
{
    private string _text = "";
    private int? _translatedFor;
    private float? _fontSize;
    private TextPicture? _picture;

    /// <summary>Setting it ends the tie to a <see cref="TextId"/>.</summary>
    public string Text
    {
        get
        {
            if (TextId.Length > 0 && _translatedFor != Ui.LanguageVersion)
                (_text, _translatedFor) = (Ui.Translate(TextId), Ui.LanguageVersion);
            return _text;
        }
        set => (_text, TextId) = (value ?? "", "");
    }

    /// <summary>The id of a text in the game's language table. The label follows changes of the language.</summary>
    public string TextId
    {
        get;
        set => (field, _translatedFor) = (value, null);
    } = "";

    /// <summary>The size, colour and outline that the label has unless it sets its own.</summary>
    public TextStyle Style
    {
        get => field ??= TextStyle.Default;
        set;
    }

    public float FontSize
    {
        get => _fontSize ?? Style.FontSize;
        set => _fontSize = value;
    }

    /// <summary>How lines of different lengths line up; by default as the pivot says.</summary>
    public TextAlign? Align { get; set; }

    /// <summary>Switch this off for what players have typed.</summary>
    public bool ReadsColorTags { get; set; } = true;

    /// <summary>True when the text does not fit even at the smallest size, and was cut short.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    public override Picture? Appearance => Text.Length == 0 ? null : Lettering;

    // The colour is drawn into the letters, since it must spare the outline and the tagged words.
    public override Color Tint => Color.White;

    internal TextLayout Layout => Lettering.Layout;

    protected override Color DefaultColor => Style.Color;

    private TextPicture Lettering
    {
        get
        {
            var request = new TextRequest(Text, Ui.Fonts, Style, FontSize)
            {
                Color = Color with { A = 1 },
                Room = Box,
                Align = Align ?? (TextAlign)((int)Pivot % 3),
                ReadsColorTags = ReadsColorTags,
            };
            return _picture?.Request == request ? _picture : _picture = new TextPicture(request);
        }
    }

    protected override Vector2 Measure() => Lettering.Size;
}
