namespace Velmoro.Platform;

/// <summary>
/// Finds the pictures of content/pictures by name: a recipe by its key in any YAML file there, an SVG file by its path,
/// or failing those, either by the last step of its name.
/// </summary>
public sealed class PictureCatalog : IResource<PictureCatalog>
{
    private const string Folder = "pictures";

    private readonly ContentLibrary _content;
    private readonly ILookup<string, MapEntry> _recipes;
    private readonly HashSet<string> _files;
    private readonly ILookup<string, string> _byLastStep;

    private PictureCatalog(ContentLibrary content)
    {
        _content = content;
        _recipes = content.List(Folder, ".yaml")
            .SelectMany(file => content.ReadYaml($"{Folder}/{file}.yaml")!.Entries)
            .ToLookup(entry => entry.Key.Text);
        _files = [.. content.List(Folder, ".svg")];
        Names = [.. _recipes.Select(recipe => recipe.Key).Union(_files)];
        _byLastStep = _files.Concat(Names).ToLookup(name => Path.GetFileName(name));
    }

    /// <summary>Every picture there is.</summary>
    public IReadOnlyList<string> Names { get; }

    public static PictureCatalog Of(ContentLibrary content) => content.Require<PictureCatalog>(Folder);

    static PictureCatalog IResource<PictureCatalog>.Load(ContentLibrary content, string path) => new(content);

    internal Picture? Make(string name) => name == SolidPicture.SolidName
        ? new SolidPicture()
        : Make(name, name) ?? (_byLastStep[name].FirstOrDefault() is { } fullName ? Make(name, fullName) : null);

    internal DataNode? FindRecipe(string name) => _recipes[name].ToArray() switch
    {
        [] => null,
        [var only] => only.Value,
        [var first, var second, ..] => throw second.Key.Error($"'{name}' is also in {first.Key.Source.File}"),
    };

    private Picture? Make(string name, string fullName)
    {
        if (RecipeReader.Read(this, fullName) is { } recipe)
            return new RecipePicture(name, recipe);
        string file = $"{Folder}/{fullName}.svg";
        return _files.Contains(fullName) ? new SvgPicture(name, _content.ReadText(file)!, new Source(_content, file, 1)) : null;
    }
}
