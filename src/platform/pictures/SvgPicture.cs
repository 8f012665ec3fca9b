using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velmoro.Platform;

/// <summary>
/// An SVG document, as large as its view box. Its fills and strokes may name colours of the <see cref="Palette"/>.
/// </summary>
internal sealed class SvgPicture : Picture
{
    // Only checked when loaded: turning it into drawing commands is slow, and a run without a window never needs them.
    private readonly Lazy<SKSvg> _drawing;

    public SvgPicture(string name, string text, Source source)
        : base(name)
    {
        var root = Parse(text, source);
        Size = SizeOf(root) ?? throw new ContentException($"{source.File}:{source.Line}: an SVG needs a viewBox");
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        ResolveColors(root, Palette.Of(source.Content));
        _drawing = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(root.ToString()));
    }

    public override Vector2 Size { get; }

    /// <summary>Makes a document of loose elements, in which lines have round ends.</summary>
    public static SvgPicture FromElements(DataNode elements, Vector2 size, Color fill) => new(
        "",
        FormattableString.Invariant($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {size.X} {size.Y}' ")
            + $"fill='{Hex(fill)}' stroke-linecap='round' stroke-linejoin='round'>{elements.Text}</svg>",
        elements.Source);

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        if (_drawing.Value.Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    private static string Hex(Color color) => $"#{(uint)color.ToSkia() & 0xFFFFFF:X6}";

    private static XElement Parse(string text, Source source)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException broken)
        {
            throw new ContentException($"{source.File}:{source.Line + broken.LineNumber - 1}: {broken.Message}", broken);
        }
    }

    private static Vector2? SizeOf(XElement root)
    {
        string[] box = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        return box is [_, _, var width, var height]
            && float.TryParse(width, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(height, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : null;
    }

    private static void ResolveColors(XElement root, Palette palette)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name.LocalName is "fill" or "stroke" or "stop-color" && palette.Find(attribute.Value) is { } color)
                attribute.Value = Hex(color);
        }
    }
}
