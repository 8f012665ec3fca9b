namespace Velmoro.Platform;

/// <summary>
/// Finds the pictures of content/pictures by name: a recipe by its key in any YAML file there, an SVG file by its path
/// or its bare file name.
/// </summary>
public sealed class PictureCatalog : IResource<PictureCatalog>
{
    private const string Folder = "pictures";

    private readonly ContentLibrary _content;
    private readonly ILookup<string, MapEntry> _recipes;
    private readonly Dictionary<string, string> _files;

    private PictureCatalog(ContentLibrary content)
    {
        _content = content;
        _recipes = content.List(Folder, ".yaml")
            .SelectMany(file => content.ReadYaml($"{Folder}/{file}.yaml")!.Entries)
            .ToLookup(entry => entry.Key.Text);
        _files = content.List(Folder, ".svg").ToDictionary(path => path);
        Names = [.. _recipes.Select(recipe => recipe.Key).Union(_files.Keys)];
        foreach (string path in _files.Keys.ToArray())
            _files.TryAdd(Path.GetFileName(path), path);
    }

    /// <summary>Every picture there is.</summary>
    public IReadOnlyList<string> Names { get; }

    public static PictureCatalog Of(ContentLibrary content) => content.Require<PictureCatalog>(Folder);

    static PictureCatalog IResource<PictureCatalog>.Load(ContentLibrary content, string path) => new(content);

    internal Picture? Make(string name)
    {
        if (name == SolidPicture.SolidName)
            return new SolidPicture();
        if (RecipeReader.Read(this, name) is { } recipe)
            return new RecipePicture(name, recipe);
        if (!_files.TryGetValue(name, out string? path))
            return null;
        string file = $"{Folder}/{path}.svg";
        return new SvgPicture(name, _content.ReadText(file)!, new Source(_content, file, 1));
    }

    internal DataNode? FindRecipe(string name) => _recipes[name].ToArray() switch
    {
        [] => null,
        [var only] => only.Value,
        [var first, var second, ..] => throw second.Key.Error($"'{name}' is also in {first.Key.Source.File}"),
    };
}
