using System.Runtime.InteropServices;
using System.Text;

namespace Velmoro.Platform;

/// <summary>A text broken into lines, at the largest font size at which it fits its room.</summary>
internal sealed class TextLayout
{
    /// <summary>From one line to the next, in font sizes. A single line is one font size high.</summary>
    public const float LinePitch = 1.28f;

    private const float SmallestFontSize = 11;
    private const float Slack = 0.01f;

    private readonly List<Letter> _letters;
    private readonly List<Range> _lines = [];

    /// <summary>How far each line stands in from the left, so that the wrapped lines of a bullet sit under its text.</summary>
    private readonly List<float> _indents = [];

    private readonly float _tracking;
    private readonly bool _hangsBullets;

    public TextLayout(in TextRequest request)
    {
        _letters = Letter.Read(request);
        _tracking = request.Style.Tracking;
        _hangsBullets = request.Align == TextAlign.Left;
        FontSize = request.FontSize;
        while (!BreakLines(request.Room) && FontSize > SmallestFontSize)
            FontSize = Math.Max(FontSize - Math.Max(1, MathF.Floor(FontSize / 20)), SmallestFontSize);

        Overflows = _lines.Count > LinesThatFit(request.Room);
        if (Overflows)
            CutShort(request);
        else if (request.Align == TextAlign.Center && LineCount > 1 && request.Room.X > 0)
            EvenOut(request.Room);

        float width = 0;
        for (int line = 0; line < LineCount; line++)
            width = Math.Max(width, IndentOf(line) + WidthOf(Line(line)));
        Size = new Vector2(MathF.Ceiling(width), MathF.Ceiling(FontSize * (1 + (LineCount - 1) * LinePitch)));
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public bool Overflows { get; }

    public int LineCount => _lines.Count;

    public ReadOnlySpan<Letter> Line(int index) => CollectionsMarshal.AsSpan(_letters)[_lines[index]];

    public float IndentOf(int line) => _indents[line];

    public float AdvanceOf(Letter letter) => (letter.Glyph.Advance + _tracking) * FontSize;

    public float WidthOf(ReadOnlySpan<Letter> letters)
    {
        float width = 0;
        foreach (var letter in letters)
            width += AdvanceOf(letter);
        return width;
    }

    /// <summary>The width of the first line up to a place in the text.</summary>
    public float WidthBefore(int index)
    {
        int count = _letters.FindIndex(letter => letter.Index >= index);
        return WidthOf(CollectionsMarshal.AsSpan(_letters)[..(count < 0 ? _letters.Count : count)]);
    }

    private int LinesThatFit(Vector2 room) =>
        room.Y <= 0 ? int.MaxValue : Math.Max(1, 1 + (int)((room.Y / FontSize - 1) / LinePitch + Slack));

    /// <summary>
    /// Answers whether the lines fit the room. Where the text may shrink, splitting a word counts as not fitting.
    /// </summary>
    private bool BreakLines(Vector2 room)
    {
        _lines.Clear();
        _indents.Clear();
        bool splitAWord = false;
        int start = 0, lastBreak = 0;
        float width = 0, indent = 0, hang = HangAt(0);
        for (int i = 0; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            if (letter.IsNewLine)
            {
                AddLine(start..i, indent);
                (start, width, indent, hang) = (i + 1, 0, 0, HangAt(i + 1));
                continue;
            }

            if (i > start && _letters[i - 1].MayBreakBefore(letter))
                lastBreak = i;
            width += AdvanceOf(letter);
            if (room.X <= 0 || indent + width <= room.X + Slack || letter.IsSpace || i == start)
                continue;

            splitAWord |= lastBreak <= start;
            int next = lastBreak > start ? lastBreak : i;
            AddLine(start..EndWithoutSpaces(start, next), indent);
            (start, width, indent) = (next, WidthOf(CollectionsMarshal.AsSpan(_letters)[next..(i + 1)]), hang);
        }
        AddLine(start.._letters.Count, indent);
        return room.Y <= 0 || (!splitAWord && _lines.Count <= LinesThatFit(room) && FontSize <= room.Y);
    }

    private void AddLine(Range letters, float indent)
    {
        _lines.Add(letters);
        _indents.Add(indent);
    }

    /// <summary>The width of a bullet and its space, where a left-aligned paragraph begins with one.</summary>
    private float HangAt(int start) =>
        _hangsBullets && start + 1 < _letters.Count && _letters[start].Character.Value == '•' && _letters[start + 1].IsSpace
            ? WidthOf(CollectionsMarshal.AsSpan(_letters)[start..(start + 2)])
            : 0;

    /// <summary>Finds the narrowest room that takes no more lines, so that the last of them is not a lone word.</summary>
    private void EvenOut(Vector2 room)
    {
        int lines = LineCount;
        float tooNarrow = room.X / 2, wideEnough = room.X;
        while (wideEnough - tooNarrow > FontSize / 2)
        {
            float width = (tooNarrow + wideEnough) / 2;
            if (BreakLines(new Vector2(width, lines * LinePitch * FontSize)) && LineCount == lines)
                wideEnough = width;
            else
                tooNarrow = width;
        }
        BreakLines(room with { X = wideEnough });
    }

    private int EndWithoutSpaces(int start, int end)
    {
        while (end > start && _letters[end - 1].IsSpace)
            end--;
        return end;
    }

    private void CutShort(in TextRequest request)
    {
        CollectionsMarshal.SetCount(_lines, LinesThatFit(request.Room));
        CollectionsMarshal.SetCount(_indents, _lines.Count);
        var (start, end) = (_lines[^1].Start.Value, _lines[^1].End.Value);
        var ellipsis = _letters[end] with { Character = new Rune('…'), Glyph = request.Fonts.Find(new Rune('…')) };
        float room = request.Room.X > 0 ? request.Room.X - _indents[^1] - AdvanceOf(ellipsis) : float.MaxValue;
        while (end > start && WidthOf(CollectionsMarshal.AsSpan(_letters)[start..end]) > room)
            end--;
        _letters[end] = ellipsis;
        _lines[^1] = start..(end + 1);
    }
}
