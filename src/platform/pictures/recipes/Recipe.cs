namespace Velmoro.Platform;

/// <summary>A picture as content describes it, once its parameters are filled in.</summary>
internal sealed class Recipe
{
    public Vector2 Size { get; init; } = new(64);

    /// <summary>Lays the layers out anew for each size, which their sums read as w and h.</summary>
    public bool Stretches { get; init; }

    /// <summary>Promises that nothing behind its rectangle shows through.</summary>
    public bool Opaque { get; init; }

    /// <inheritdoc cref="Picture.Accent"/>
    public string? Accent { get; init; }

    /// <summary>How far the layers reach beyond the rectangle.</summary>
    public float Bleed { get; init; }

    /// <summary>The colour of a line drawn around everything, a little thicker below.</summary>
    public Color? Outline { get; init; }

    public float OutlineWidth { get; init; } = 3;

    public IReadOnlyList<Layer> Layers { get; init; } = [];

    /// <summary>Loose SVG elements, drawn over the layers.</summary>
    public DataNode? Svg { get; init; }

    /// <summary>The fill of SVG elements that name none.</summary>
    public Color SvgFill { get; init; } = Color.White;
}
