/*
 * Holds colours as four floats and converts to them from bytes, packed literals and hex text.
 * Content goes through the palette of the node's source, and text that finds no colour there
 * raises the node's error.
 */
using System.Globalization;

namespace Velmoro.Platform;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1. Content writes it in hex or by name.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>An opaque colour from a literal such as <c>0xFFE05A</c>.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // Parsing alone would accept shorter text such as FFF, so the length is checked first; a
        // leading # fails.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;
        // With eight digits the low byte is alpha: FF800040 shifts to FF8000, and 0x40 gives 64 /
        // 255, about 0.25.
        color = hex.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8) with { A = (byte)bits / 255f };
        return true;
    }

    /// <summary>
    /// The share is not clamped, so 1.5 overshoots the target.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    static Color IContentValue<Color>.Read(DataNode node) =>
        Palette.Of(node.Source.Content).Find(node.Text)
        ?? throw node.Error($"'{node.Text}' is not a colour (RRGGBB, RRGGBBAA or a name of the palette)");

    public Vector4 ToVector() => new(R, G, B, A);
}
