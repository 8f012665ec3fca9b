namespace Velmoro.Client;

/// <summary>The icon of a promoted game, which the host hands over as a file.</summary>
public static class PromotionIcon
{
    /// <summary>A file that cannot be read leaves the sprite as it is.</summary>
    public static void Load(Sprite icon, string? path)
    {
        try
        {
            icon.Picture = BitmapPicture.FromFile(path ?? "") ?? icon.Picture;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debugger.Log($"No icon from {path}: {failure.Message}");
        }
    }
}
