namespace Velmoro.Platform;

/// <summary>Finds the pictures of content/pictures by name.</summary>
public sealed class PictureCatalog
{
    public static PictureCatalog Of(ContentLibrary content) => new();

    internal Picture? Make(string name) => null;
}
