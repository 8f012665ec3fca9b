/*
 * Types into one text field and checks its text, its label and its keyboard focus. The constructor
 * shows a field limited to a length of 6, records each reported text in _changes and clicks the
 * field, so every test starts with the keyboard already there.
 */
namespace Velmoro.Tests;

public sealed class InputFieldTests : WidgetTest
{
    private readonly List<string> _changes = [];
    private readonly InputField _field;

    public InputFieldTests()
    {
        _field = Show("{extends: kit/field, with: {maxLength: 6}, InputField: {placeholder: Name}}").Require<InputField>();
        _field.OnChange = () => _changes.Add(_field.Text);
        Player.ClickAt(Vector2.Zero);
    }

    [Fact]
    public void ThePlaceholderIsOnlyShownAndOnlyARealChangeIsReported()
    {
        Assert.Equal(("", "Name"), (_field.Text, _field.Label.Text));

        Player.Press(Key.Backspace);
        Player.Type("ac");
        // Assigning the text it already holds is not reported, just as Backspace on the empty
        // field was not.
        _field.Text = "ac";
        Player.Press(Key.Left);
        Player.Type("b");
        Player.Press(Key.Home);
        Player.Press(Key.Delete);

        Assert.Equal(["ac", "abc", "bc"], _changes);
    }

    [Fact]
    public void PastedTextLosesItsLineBreaksAndNoCharacterIsEverSplit()
    {
        // Length counts UTF-16 units: a, the emoji's two, b and c make 5, so the second emoji
        // would reach 7 and is left out whole. Then d fills the sixth place and e and f find no
        // room.
        Player.Type("a\r\n😀bc😀");
        Player.Type("de");
        Player.Type("f");
        for (int i = 0; i < 4; i++)
            Player.Press(Key.Backspace);

        Assert.Equal(["a😀bc", "a😀bcd", "a😀bc", "a😀b", "a😀", "a"], _changes);
    }

    [Fact]
    public void WhatAnInputMethodComposesIsShownButNotHeldUntilCommitted()
    {
        Player.Type("x");
        Player.Send(new CompositionEvent("にほ"));
        // While a composition is open, Backspace must not reach the held x.
        Player.Press(Key.Backspace);
        Assert.Equal(("x", "xにほ"), (_field.Text, _field.Label.Text));

        Player.Type("日本");
        Assert.Equal(("x日本", "x日本"), (_field.Text, _field.Label.Text));
    }

    [Fact]
    public void TheKeyboardIsGivenUpForAClickElsewhereAndForAPanelThatCoversTheField()
    {
        Player.ClickAt(new Vector2(0, 200));
        Assert.Null(Ui.Focus);

        Player.ClickAt(Vector2.Zero);
        Assert.True(_field.HasFocus);
        Show("Panel: {blocks: true}");
        Player.Step();
        Assert.Null(Ui.Focus);
    }
}
