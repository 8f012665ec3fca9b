namespace Velmoro.Platform;

/// <summary>The widgets as a whole: the virtual screen, what is on it, and its language.</summary>
public static class Ui
{
    /// <summary>The touch notice: raised for every release, anywhere, before its click is delivered.</summary>
    public static event Action? Touched
    {
        add => State.Touched += value;
        remove => State.Touched -= value;
    }

    /// <summary>Raised before the handlers of a clicked button that asks for the common sound.</summary>
    public static event Action? ClickSounded
    {
        add => State.ClickSounded += value;
        remove => State.ClickSounded -= value;
    }

    /// <summary>The virtual screen: 1280 x 720, origin at the centre, y up.</summary>
    public static Rect Screen => new(new Vector2(-640, -360), new Vector2(640, 360));

    /// <summary>The visible widgets of the last frame, from back to front.</summary>
    public static ReadOnlySpan<PlacedWidget> Placed => App.State<WidgetLayout>().Placed;

    /// <summary>Whether a panel of a higher layer, such as a sheet of the phone's own, covers this layer and its clicks.</summary>
    public static bool IsCovered(UiLayer layer) => App.State<WidgetLayout>().IsBlockedAbove(layer);

    /// <summary>The input field that takes the keyboard, if any.</summary>
    public static InputField? Focus
    {
        get => State.Focus.OrNull();
        internal set => State.Focus = value;
    }

    /// <summary>The faces for the current language.</summary>
    public static FontSet Fonts => State.Fonts;

    /// <summary>Changes with every <see cref="SetLanguage"/>, so that labels know to look their text up again.</summary>
    internal static int LanguageVersion => State.LanguageVersion;

    private static UiState State => App.State<UiState>();

    /// <summary>
    /// The object that a click on a point of the virtual screen would go to, or be swallowed by; null over the world.
    /// </summary>
    public static SceneObject? HitTest(Vector2 point) => App.State<WidgetLayout>().HitTest(point);

    /// <summary>Sets how a <see cref="Label.TextId"/> becomes text, and refreshes every label.</summary>
    /// <param name="tag">Such as "en", "ja" or "zh-Hant"; it chooses among the Chinese, Japanese and Korean faces.</param>
    public static void SetLanguage(string tag, Func<string, string> translate)
    {
        State.Fonts = Resources.Require<FontSet>(tag);
        State.Translate = translate;
        State.LanguageVersion++;
    }

    internal static string Translate(string id) => State.Translate(id);

    internal static void RaiseTouched() => Log.Guard(State.Touched);

    internal static void SoundClick() => Log.Guard(State.ClickSounded);

    private sealed class UiState
    {
        public Action? Touched;
        public Action? ClickSounded;
        public InputField? Focus;
        public FontSet Fonts = Resources.Require<FontSet>("en");
        public Func<string, string> Translate = id => id;
        public int LanguageVersion;
    }
}
