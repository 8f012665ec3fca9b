using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>
/// A layer of a picture that shows models. It is rendered without a graphics card, for exactly the pixels it is drawn on.
/// content/README.md describes the fields.
/// </summary>
internal sealed class ModelShot
{
    public Model? Model { get; init; }
    public IReadOnlyList<ShotProp> Props { get; init; } = [];
    public Dictionary<string, Vector3> Pose { get; init; } = [];
    public Theme? Theme { get; init; }
    public float Yaw { get; init; }
    public float Pitch { get; init; } = 8;
    public float Fov { get; init; } = 14;
    public Vector3 Target { get; init; }
    public float? Frame { get; init; }
    public float Line { get; init; } = 0.018f;
    public Vector4? Ground { get; init; }
    public ShotFog? Fog { get; init; }

    public void Draw(SKCanvas canvas, SKRect place)
    {
        const int MostPixels = 4096;
        var toPixels = canvas.TotalMatrix;
        int width = Math.Clamp((int)MathF.Round(toPixels.MapVector(place.Width, 0).Length), 1, MostPixels);
        int height = Math.Clamp((int)MathF.Round(toPixels.MapVector(0, place.Height).Length), 1, MostPixels);
        using var bitmap = Render(width, height);
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private SKBitmap Render(int width, int height)
    {
        var pieces = Props.SelectMany(prop => prop.Pieces()).Concat(Model?.Mesh.Pieces.ToArray() ?? []).ToArray();
        var theme = Theme ?? pieces.FirstOrDefault().Model?.DefaultTheme;
        if (theme is null)
            return new SKBitmap(1, 1);

        // Small pictures get fewer triangles and a line that is still a pixel wide.
        float pixelsPerUnit = height / (Frame ?? 1.4f * pieces.Max(piece => piece.Model.Reach * piece.Placement.LargestScale()));
        var detail = new Detail(
            Math.Clamp((int)(pixelsPerUnit / 4), 14, Props.Count > 0 ? 20 : 36),
            Line == 0 ? 0 : Math.Clamp(1 / pixelsPerUnit, Line, 2 * Line),
            Fine: true);
        var geometries = pieces.Select(piece => piece.Model).Distinct().AsParallel()
            .Select(model => KeyValuePair.Create(model, model.BuildPosed(theme, detail, Pose)))
            .ToDictionary();
        var shown = Array.ConvertAll(pieces, piece => (geometries[piece.Model], piece.Placement));

        var lens = new ShotLens(Yaw, Pitch, Fov, new Vector2(width, height));
        lens = Frame is { } frame ? lens.Framing(Target, frame) : lens.Fitting(shown);
        using var floor = Ground is { } area ? new ShotFloor(area, theme, pieces) : null;
        return new ShotRasterizer(new ShotScene(lens, shown, floor, Fog)).Render();
    }
}

/// <summary>A model that stands in a shot one or more times, each at [x, z, size, yaw].</summary>
internal sealed class ShotProp
{
    public required Model Model { get; init; }

    public float Y { get; init; }

    public IReadOnlyList<Vector4> At { get; init; } = [];

    public IEnumerable<MeshPiece> Pieces() => At.Select(place => new MeshPiece(
        Model,
        Matrix4x4.CreateScale(place.Z) * Matrix4x4.CreateRotationY(place.W * Angles.ToRadians)
            * Matrix4x4.CreateTranslation(place.X, Y, place.Y)));
}

/// <summary>Haze that grows between two distances from the camera, up to the colour's alpha.</summary>
internal sealed class ShotFog
{
    public Color Color { get; init; }

    public float From { get; init; }

    public float To { get; init; }

    public float ShareAt(float distance) => Color.A * float.Clamp((distance - From) / (To - From), 0, 1);
}
