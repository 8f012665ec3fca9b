namespace Velmoro.Platform;

/// <summary>Outlined text in the world, centred on its object and always facing the camera.</summary>
public sealed class TextRenderer : Renderer
{
    public TextRenderer() => OnTop = true;

    public string Text { get; set; } = "";

    /// <summary>The height of the type in the object's units.</summary>
    public float Size { get; set; } = 0.5f;
}
