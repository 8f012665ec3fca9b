using System.Text;

namespace Velmoro.Platform;

/// <summary>One character of a text, with the colour that a tag gave it.</summary>
/// <param name="Index">Where it stands in the text.</param>
internal readonly record struct Letter(Rune Character, Glyph Glyph, Color? Color, int Index)
{
    private const string NeverStartALine = "、。，．！？：；）」』】》〉…ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ・,.!?:;)%";
    private const string NeverEndALine = "（「『【《〈(";

    public bool IsSpace => Character.Value is ' ' or '\u3000';

    public bool IsNewLine => Character.Value == '\n';

    // Chinese and Japanese are written without spaces; Korean, which lies between these ranges, has them.
    private bool IsIdeograph =>
        Character.Value is (>= 0x2E80 and < 0x3130) or (>= 0x3400 and < 0xA000) or (>= 0xFF00 and < 0xFFF0);

    private bool IsHiragana => Character.Value is >= 0x3041 and < 0x30A0;

    private bool IsKatakana => Character.Value is (>= 0x30A1 and <= 0x30FA) or 'ー';

    /// <summary>Splits a text into letters. "[rrggbb]" opens a colour and "[-]" closes one; neither needs its partner.</summary>
    public static List<Letter> Read(in TextRequest request)
    {
        string text = request.Text;
        var letters = new List<Letter>(text.Length);
        Stack<Color>? colors = null;
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            var tag = request.ReadsColorTags && rest[0] == '[' && rest.IndexOf(']') is > 0 and var end ? rest[1..end] : [];
            length = tag.Length + 2;
            if (tag is "-")
            {
                colors?.TryPop(out _);
            }
            else if (Platform.Color.TryParse(tag, out var color))
            {
                (colors ??= []).Push(color);
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var character, out length);
                Color? open = colors?.Count > 0 ? colors.Peek() : null;
                if (character.Value == '\n' || !Rune.IsControl(character))
                    letters.Add(new Letter(character, Find(request.Fonts, character), open, index));
            }
        }
        return letters;
    }

    public bool MayBreakBefore(Letter next) =>
        !next.IsSpace && (IsSpace || Character.Value == '-' || IsIdeograph || next.IsIdeograph)
        && !NeverEndALine.Contains((char)Character.Value) && !NeverStartALine.Contains((char)next.Character.Value)
        && !IsOneWordWith(next);

    private static Glyph Find(FontSet fonts, Rune character) => character.Value == '\n' ? default : fonts.Find(character);

    // In Japanese, a run of katakana is one word, and hiragana are the ending or the particle of the word before them.
    private bool IsOneWordWith(Letter next) => (IsKatakana && next.IsKatakana) || (next.IsHiragana && Rune.IsLetter(Character));
}
