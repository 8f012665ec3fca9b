using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmoro.Desktop;

/// <summary>
/// Shows the window's pictures from a thread of its own, through a second context that shares the window's. A software
/// driver finishes a picture and copies it to the screen only when it is shown, and meanwhile the game goes on with its
/// next frame: its logic and what the world will draw.
/// </summary>
internal sealed unsafe class Presenter : IDisposable
{
    private const ulong AsLongAsItTakes = ulong.MaxValue;

    private readonly SDL_Window* _window;
    private readonly GL _gl;
    private readonly SDL_GLContextState* _context;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _handed = new(0);
    private readonly SemaphoreSlim _shown = new(0);
    private readonly TaskCompletionSource<bool> _started = new();
    private nint _drawn;
    private bool _isShowing;
    private bool _isStopping;

    private Presenter(SDL_Window* window, GL gl, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _thread = new Thread(Run) { Name = "presenter", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// A presenter for a window whose context is current on the calling thread, or null where the platform lets only one
    /// context at a time draw on a window.
    /// </summary>
    public static Presenter? TryStart(SDL_Window* window, SDL_GLContextState* current, GL gl)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, current);
        if (context is null)
            return null;

        var presenter = new Presenter(window, gl, context);
        if (presenter._started.Task.Result)
            return presenter;
        presenter._thread.Join();
        return null;
    }

    /// <summary>Shows what has been drawn so far on the window's back buffer, which nothing may touch until <see cref="AwaitShown"/>.</summary>
    public void Show()
    {
        AwaitShown();
        _drawn = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, 0u);
        _gl.Flush();
        _isShowing = true;
        _handed.Release();
    }

    /// <summary>Returns once the latest picture is on the screen.</summary>
    public void AwaitShown()
    {
        if (!_isShowing)
            return;
        _shown.Wait();
        _isShowing = false;
    }

    public void Dispose()
    {
        AwaitShown();
        _isStopping = true;
        _handed.Release();
        _thread.Join();
        _handed.Dispose();
        _shown.Dispose();
    }

    private void Run()
    {
        bool isCurrent = SDL_GL_MakeCurrent(_window, _context);
        if (isCurrent)
            SDL_GL_SetSwapInterval(1);
        _started.SetResult(isCurrent);
        while (isCurrent)
        {
            _handed.Wait();
            if (_isStopping)
                break;
            _gl.ClientWaitSync(_drawn, 0u, AsLongAsItTakes);
            _gl.DeleteSync(_drawn);
            SDL_GL_SwapWindow(_window);
            _shown.Release();
        }
        SDL_GL_MakeCurrent(_window, null);
        SDL_GL_DestroyContext(_context);
    }
}
