using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>Something flat that can be drawn sharp at any size. It never changes, so whoever shows it bakes it once.</summary>
/// <remarks>Any thread may draw it, with or without a current application.</remarks>
public abstract class Picture(string name) : IResource<Picture>
{
    /// <summary>The name by which it was loaded.</summary>
    public string Name { get; } = name;

    /// <summary>Its natural size in widget units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>True for a shape that is laid out anew for each size; any other picture is scaled.</summary>
    public virtual bool Stretches => false;

    /// <summary>True when nothing behind its rectangle shows through.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>The hue of the palette that goes with it, if it names one.</summary>
    public virtual string? Accent => null;

    /// <summary>The picture of a name. Null for an empty name and, with a warning, for an unknown one.</summary>
    public static Picture? Named(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var picture = Resources.Load<Picture>(name);
        if (picture is null)
            Log.Warning($"There is no picture '{name}'.");
        return picture;
    }

    static Picture? IResource<Picture>.Load(ContentLibrary content, string path) => PictureCatalog.Of(content).Make(path);

    /// <summary>How far its outline and shadow may reach beyond its rectangle when drawn at a size.</summary>
    public virtual float BleedAt(Vector2 size) => 0;

    /// <summary>Draws it, y down, into the rectangle from (0, 0) to a size. Slow: bake the result.</summary>
    public void Draw(SKCanvas canvas, Vector2 size)
    {
        var scale = ScaleAt(size);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(scale.X, scale.Y);
        DrawUnscaled(canvas, Stretches ? size : Size);
    }

    /// <summary>A new bitmap (RGBA, premultiplied) that holds the whole picture, its bleed included.</summary>
    public SKBitmap Bake(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        float bleed = BleedAt(Size);
        canvas.Clear();
        canvas.Scale(width / (Size.X + 2 * bleed), height / (Size.Y + 2 * bleed));
        canvas.Translate(bleed, bleed);
        Draw(canvas, Size);
        return bitmap;
    }

    public override string ToString() => Name;

    protected Vector2 ScaleAt(Vector2 size) => Stretches ? Vector2.One : size / Vector2.Max(Size, Vector2.One);

    protected abstract void DrawUnscaled(SKCanvas canvas, Vector2 size);
}
