namespace Velmoro.Platform;

/// <summary>Veils all the ground outside a circle around its object, most thickly behind a bright rim.</summary>
public sealed class HazeRenderer : Renderer
{
    /// <summary>Of the clear circle, in world units.</summary>
    public float Radius { get; set; }

    public Color RimColor { get; set; } = Color.White;

    /// <summary>The colour just behind the rim, which thins out to <see cref="Renderer.Color"/>.</summary>
    public Color BankColor { get; set; } = Color.White;

    /// <summary>The distance over which it thins out.</summary>
    public float BankWidth { get; set; } = 1;
}
