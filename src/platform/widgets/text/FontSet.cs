using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A character in the face that has it.</summary>
/// <param name="Advance">Its width at font size 1.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// The system's bold faces for one language, by its tag. Chinese, Japanese and Korean share characters that each draws
/// in its own way, so the order of the fallbacks depends on the language.
/// </summary>
public sealed class FontSet : IResource<FontSet>
{
    private const float MeasuringSize = 256;

    private static readonly string[] Latin = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private static readonly (string Tag, string[] Families)[] EastAsian =
    [
        ("zh-Hans", ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"]),
        ("zh-Hant", ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"]),
        ("ja", ["Noto Sans CJK JP", "Yu Gothic", "Hiragino Sans"]),
        ("ko", ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"]),
    ];

    private readonly string _tag;
    private readonly Lazy<SKTypeface?>[] _faces;
    private readonly ConcurrentDictionary<Rune, Glyph> _glyphs = new();

    private FontSet(string tag)
    {
        _tag = tag;
        _faces =
        [
            .. EastAsian.OrderByDescending(script => script.Tag == tag).Select(script => script.Families).Prepend(Latin)
                .Select(families => new Lazy<SKTypeface?>(() => FirstInstalled(families))),
        ];
    }

    static FontSet IResource<FontSet>.Load(ContentLibrary content, string path) => new(path);

    /// <summary>False for a character that would be drawn as a box.</summary>
    public bool Has(Rune character) => Find(character).Id != 0;

    internal static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };

    internal Glyph Find(Rune character) => _glyphs.GetOrAdd(character, static (missing, self) => self.Search(missing), this);

    private static SKTypeface? FirstInstalled(string[] families) => families
        .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
        .FirstOrDefault(face => face is not null && families.Contains(face.FamilyName));

    private static Glyph Measure(SKTypeface face, Rune character)
    {
        using var font = FontOf(face, MeasuringSize);
        ushort id = font.GetGlyph(character.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private Glyph Search(Rune character)
    {
        foreach (var face in _faces)
        {
            if (face.Value is not null && Measure(face.Value, character) is { Id: not 0 } glyph)
                return glyph;
        }
        var other = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [_tag], character.Value);
        return Measure(other ?? _faces[0].Value ?? SKTypeface.Default, character);
    }
}
