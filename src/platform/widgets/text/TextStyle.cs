namespace Velmoro.Platform;

/// <summary>A look of text, by its name in content/styles/text.yaml or written in place.</summary>
public sealed record TextStyle : IResource<TextStyle>, IContentValue<TextStyle>
{
    /// <summary>The style named "default".</summary>
    public static TextStyle Default => DefaultIn(App.Current.Content);

    public float FontSize { get; init; } = 22;

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, each line fades from <see cref="Color"/> at the top to this at the foot.</summary>
    public Color? Gradient { get; init; }

    /// <summary>The colour of a round stroke about the letters, repeated a little lower.</summary>
    public Color? Outline { get; init; }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public float Tracking { get; init; }

    internal static TextStyle DefaultIn(ContentLibrary content) => content.Load<TextStyle>("default") ?? new TextStyle();

    static TextStyle? IResource<TextStyle>.Load(ContentLibrary content, string path) =>
        content.ReadYaml("styles/text.yaml")?[path]?.Read<TextStyle>();

    static TextStyle IContentValue<TextStyle>.Read(DataNode node)
    {
        var style = new TextStyle();
        ValueReader.CompileMembers(typeof(TextStyle), node.Entries, references: null)(style, null!);
        return style;
    }
}
