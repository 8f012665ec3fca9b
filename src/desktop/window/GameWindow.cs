using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoro.Desktop;

/// <summary>The native window, with the one OpenGL 3.3 context that the world's renderer and Skia share.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Velmoro";

    private readonly SDL_GLContextState* _context;
    private Presenter? _presenter;
    private bool _hasPresented;

    /// <summary>
    /// Says why the game cannot start in the desktop's own message box, for a player who started it without a terminal, and
    /// returns once it is closed. Without a display it returns at once.
    /// </summary>
    public static void ShowStartupFailure(string title, string reason) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, reason, null);

    /// <param name="hidden">For tools that draw off screen and need only the context.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(bool hidden = false)
    {
        SetHints();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        RequestContext();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        var size = FirstSize();
        Handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new StartupException($"The graphics driver does not offer OpenGL 3.3 ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, Viewport.VirtualWidth / 4, Viewport.VirtualHeight / 4);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));

        // GLX answers with an address for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        Skia = GRContext.CreateGl(functions) ?? throw new StartupException("The graphics driver's OpenGL 3.3 is incomplete.");
    }

    public GL Gl { get; }

    public GRContext Skia { get; }

    internal SDL_Window* Handle { get; }

    public static void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>
    /// Whether a picture goes on being finished and shown after <see cref="Present"/> returns. Under software GL it does, where
    /// the platform allows.
    /// </summary>
    public bool PresentsBehind => _presenter is not null;

    /// <summary>Shows the back buffer; when <see cref="PresentsBehind"/>, nothing may draw on it until <see cref="AwaitShown"/>.</summary>
    public void Present()
    {
        if (!_hasPresented)
        {
            _hasPresented = true;
            _presenter = Gl.IsSoftware() ? Presenter.TryStart(Handle, _context, Gl) : null;
        }
        if (_presenter is null)
            SDL_GL_SwapWindow(Handle);
        else
            _presenter.Show();
    }

    /// <summary>Returns once the latest picture is on the screen, after which the back buffer may be drawn on again.</summary>
    public void AwaitShown() => _presenter?.AwaitShown();

    public void Dispose()
    {
        _presenter?.Dispose();
        Skia.AbandonContext(releaseResources: true);
        Skia.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void SetHints()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "velmoro");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Input fields show the text being composed; the input method shows only its candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
    }

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, FrameComposer.StencilBits);
    }
}
