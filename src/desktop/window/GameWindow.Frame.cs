using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Velmoro.Desktop;

// The window as the desktop shows it: its size, its state and its icon.
public sealed unsafe partial class GameWindow
{
    private const int IconSize = 128;

    /// <summary>The size in real pixels, of which a dense screen may have several to a window unit.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The size in window units, in which the mouse is reported.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    /// <summary>How many times a second the window's display shows a new picture; 0 when it does not say.</summary>
    public double RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            if (mode is null)
                return 0;
            return mode->refresh_rate_denominator > 0
                ? (double)mode->refresh_rate_numerator / mode->refresh_rate_denominator
                : mode->refresh_rate;
        }
    }

    public Viewport Viewport => Viewport.Fit(PixelSize.Width, PixelSize.Height);

    private float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Where a point in window units is on the virtual screen.</summary>
    public Vector2 ToVirtual(Vector2 point) => Viewport.ToVirtual(point * Density);

    /// <summary>
    /// Turns typing on for a line of the virtual screen, beside which an input method then shows its candidates, or off
    /// for null. It must be off during play, or an input method would swallow the keys that move the hero.
    /// </summary>
    public void OfferTextInput(Rect? line)
    {
        if (line is { } rect)
        {
            var corner = Viewport.ToPixel(rect.PointAt(Pivot.TopLeft)) / Density;
            var size = rect.Size * Viewport.Scale / Density;
            var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(Handle, &area, cursor: 0);
        }
        if (line.HasValue != SDL_TextInputActive(Handle))
            _ = line.HasValue ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
    }

    public void SetIcon(ContentLibrary content)
    {
        using var svg = new SKSvg();
        if (content.ReadText("icon.svg") is not { } text || svg.FromSvg(text) is not { } picture)
            return;

        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>The virtual screen at the desktop's own magnification, as far as the desktop has room.</summary>
    private static Vector2 FirstSize()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Viewport.Fit(room.w, room.h).Scale);
        return new Vector2(Viewport.VirtualWidth, Viewport.VirtualHeight) * scale;
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
