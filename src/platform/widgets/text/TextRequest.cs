namespace Velmoro.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>Everything that decides how a text looks.</summary>
public readonly record struct TextRequest(string Text, FontSet Fonts, TextStyle Style, float FontSize)
{
    public Color Color { get; init; } = Style.Color;

    /// <summary>The width at which it wraps and the height into which it shrinks; 0 is no limit.</summary>
    public Vector2 Room { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public bool ReadsColorTags { get; init; } = true;
}
