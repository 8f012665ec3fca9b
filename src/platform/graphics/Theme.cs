namespace Velmoro.Platform;

/// <summary>
/// A map's colours by name, from content/themes. They paint the ground and recolour every model that names them.
/// </summary>
public sealed class Theme : IResource<Theme>
{
    private const string DefaultPath = "meadow";

    private readonly Dictionary<string, Color> _colors;

    private Theme(Dictionary<string, Color> colors) => _colors = colors;

    /// <summary>The theme of the ground that is drawn, or the default one when there is no ground.</summary>
    public static Theme Current => RenderList.Current.Ground?.Theme ?? Default(App.Current.Content);

    public Color this[string name] => _colors[name];

    /// <summary>The theme that decides which names exist; every other one gives the same names.</summary>
    public static Theme Default(ContentLibrary content) => content.Require<Theme>(DefaultPath);

    static Theme? IResource<Theme>.Load(ContentLibrary content, string path)
    {
        if (content.ReadYaml($"themes/{path}.yaml") is not { } document)
            return null;

        var colors = document.Read<Dictionary<string, Color>>();
        if (path != DefaultPath && Default(content)._colors.Keys.Except(colors.Keys).FirstOrDefault() is { } missing)
            throw document.Error($"the colour '{missing}' is missing");
        return new Theme(colors);
    }

    public bool Has(string name) => _colors.ContainsKey(name);
}
