/*
 * Measures labels to check colour tags, wrapping, shrinking, cutting and language changes. LabelOf
 * adds a fresh label under the root without running a frame, so the sizes read here have to be
 * right immediately after a property is set. Expected sizes come mainly from measuring other
 * labels, which keeps the tests free of exact font metrics.
 */
namespace Velmoro.Tests;

public sealed class LabelTests : WidgetTest
{
    private const string Sentence = "Collect gems to level up and choose a new skill";

    [Theory]
    [InlineData("[1abcf1]Fan[-]: two", "Fan: two")]
    [InlineData("[35BF15]never closed", "never closed")]
    [InlineData("stray[-][-] ends", "stray ends")]
    public void ColorTagsTakeNoRoom(string tagged, string plain) => Assert.Equal(LabelOf(plain).Size, LabelOf(tagged).Size);

    [Fact]
    public void OtherBracketsAndTypedTagsAreText()
    {
        var typed = LabelOf("[ff0000]x");
        typed.ReadsColorTags = false;

        Label[] literal = [typed, LabelOf("[clan]x"), LabelOf("[]x"), LabelOf("x[")];
        Assert.All(literal, label => Assert.True(label.Width > LabelOf("x").Width));
    }

    /// <summary>
    /// The rows are words with spaces, Japanese without any, and one word too long for a line, so
    /// breaks inside a word are covered as well.
    /// </summary>
    [Theory]
    [InlineData(Sentence)]
    [InlineData("宝石を集めてレベルアップし、新しいスキルを選ぼう")]
    [InlineData("Достопримечательностями")]
    public void TextWrapsAtTheWidthAndShrinksIntoTheHeightAtOnce(string text)
    {
        var label = LabelOf(text);
        float oneLine = label.Height;

        label.Width = 200;
        // Width is set as a limit but read back as what the wrapped text takes up, hence a range.
        Assert.InRange(label.Width, 100, 200);
        Assert.True(label.Height > 2 * oneLine);
        Assert.Equal(label.FontSize, label.FittedFontSize);

        label.Size = new Vector2(200, 40);
        Assert.True(label is { Width: <= 200, Height: <= 40, Overflows: false });
        Assert.True(label.FittedFontSize < label.FontSize);
    }

    [Fact]
    public void CentredLinesAreOfEvenLength()
    {
        var label = LabelOf("one two one two");
        float oneLine = label.Width;

        label.Width = oneLine - 5;
        // Filling the first line greedily would leave 'one two one' above 'two', about three
        // quarters of the full width. Even lines put 'one two' on each, just under half.
        Assert.InRange(label.Width, oneLine * 0.4f, oneLine * 0.5f);
    }

    [Fact]
    public void TheWrappedLinesOfABulletStandUnderItsText()
    {
        // Enough for the bullet and the ten letters but not for the extra 'x ', so both texts
        // break before the letters. Under a bullet the second line is indented past the sign,
        // under a dash it starts at the edge, which makes the bullet label wider at equal height.
        float room = LabelOf("• wwwwwwwwww").Width + 4;
        Label Wrapped(string text)
        {
            var label = LabelOf(text);
            (label.Align, label.Width) = (TextAlign.Left, room);
            return label;
        }

        var (bullet, dash) = (Wrapped("• x wwwwwwwwww"), Wrapped("- x wwwwwwwwww"));

        Assert.Equal(dash.Height, bullet.Height);
        Assert.True(bullet.Width > dash.Width + 5, $"{bullet.Width} against {dash.Width}");
    }

    [Theory]
    [InlineData(Sentence, 60)]
    [InlineData("one\ntwo", 60)]
    [InlineData(Sentence, 1)]
    public void TextThatCannotFitIsCutShortAndSaysSo(string text, float width)
    {
        var label = LabelOf(text);
        label.Size = new Vector2(width, 20);

        // The bound stays 60 for the row that asks for a width of 1, so that label may come out
        // wider than asked.
        Assert.True(label is { Overflows: true, Width: <= 60, Height: <= 20 });
    }

    [Fact]
    public void ATextIdFollowsTheLanguageUntilATextIsSet()
    {
        var label = Show("Label: {textId: play}").Require<Label>();
        Ui.SetLanguage("ja", id => id + "!");
        Assert.Equal("play!", label.Text);

        label.Text = "12";
        // Setting a text cut the tie to the id, so this change of language must leave it alone.
        Ui.SetLanguage("en", id => id);
        Assert.Equal("12", label.Text);
    }

    [Fact]
    public void EachLanguageDrawsASharedCharacterInItsOwnWay() =>
        Assert.Distinct(((string[])["zh-Hans", "zh-Hant", "ja"]).Select(language =>
        {
            Ui.SetLanguage(language, id => id);
            // Strings compare by content, whereas byte arrays would by default compare by
            // reference and always look distinct.
            return Convert.ToBase64String(BitmapPicture.Of(LabelOf("骨直").Appearance!).ToPng());
        }));

    private Label LabelOf(string text)
    {
        var label = new SceneObject("label", Root).Add<Label>();
        label.Text = text;
        return label;
    }
}
