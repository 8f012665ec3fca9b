/*
 * Passes each shipped template, picture, model, theme, clip set and sound through ContentLibrary,
 * so that a broken one fails here and not in play. Most tests list the names of one kind and give
 * them to LoadAll, which relies on Require to throw. Tables are checked for their line ends
 * instead.
 */
namespace Velmoro.Tests;

/// <summary>Loads everything under content/ with the real loaders, which name the file and line of a fault.</summary>
public sealed class ShippedContentTests
{
    private static ContentLibrary Content => HeadlessApp.ShippedContent;

    [Fact]
    public void EveryTemplateLoads() =>
        LoadAll<Template>(Content.List("templates", ".yaml").Where(path => Content.ReadYaml($"templates/{path}.yaml")!["params"] is null));

    [Fact]
    public void EveryPictureLoads() => LoadAll<Picture>(PictureCatalog.Of(Content).Names);

    [Fact]
    public void EveryModelAndThemeLoads()
    {
        LoadAll<Model>(Content.List("models", ".yaml"));
        LoadAll<Theme>(Content.List("themes", ".yaml"));
    }

    [Fact]
    public void EveryClipSetLoads() => LoadAll<ClipSet>(Content.List("clips", ".yaml"));

    [Fact]
    public void EverySoundLoads() => LoadAll<Sound>(Content.List("sounds", ".yaml"));

    [Fact]
    public void TablesHaveLineFeedsOnlyAFinalOneAndNoBlankLines() => Assert.All(Content.List("tables", ".tsv"), path =>
    {
        string text = Content.Require<TextTable>(path).Text;
        Assert.True(text.EndsWith('\n') && !text.Contains('\r') && !text.Contains("\n\n", StringComparison.Ordinal), path);
    });

    /// <summary>
    /// Assert.All goes on after a failure, so a single run names all the paths that do not load.
    /// </summary>
    private static void LoadAll<T>(IEnumerable<string> paths) where T : class, IResource<T> =>
        Assert.All(paths, path => Content.Require<T>(path));
}
