namespace Velmoro.Platform;

/// <summary>
/// Something loaded by path from a folder of the content, once, and then shared: it must not change afterwards.
/// A field of such a type is written in content as the path.
/// </summary>
public interface IResource<TSelf> where TSelf : class, IResource<TSelf>
{
    /// <summary>Loads the resource, or answers null when there is none at that path.</summary>
    static abstract TSelf? Load(ContentLibrary content, string path);
}

/// <summary>A value with a notation of its own in content files. It is read once and shared, so it must not change.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(DataNode node);
}
