using Halfsies.Engine;
using SDL;

namespace Halfsies.Desktop;

/// <summary>
/// A real window drawn through Skia on its OpenGL context, as the game's window draws, one frame whenever asked:
/// what the benchmark times frames on. It never falls back to the CPU: a caller that gets none decides what to do.
/// </summary>
public sealed unsafe class BenchWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly GlPresenter presenter;

    BenchWindow(SDL_Window* window, GlPresenter presenter)
    {
        this.window = window;
        this.presenter = presenter;
        Surface = $"OpenGL: {presenter.RendererName}";
    }

    /// <summary>How frames are drawn, with the driver's name, such as "OpenGL: llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Surface { get; }

    /// <summary>The drawing's size in device pixels.</summary>
    public (int Width, int Height) PixelSize => presenter.PixelSize;

    /// <summary>Opens a window of this many pixels with OpenGL drawing, or says in one line why it cannot.</summary>
    public static BenchWindow? Open(string title, int width, int height, out string? error)
    {
        error = null;
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            error = $"no display to open a window on ({SDL3.SDL_GetError()})";
            return null;
        }
        GlPresenter.PrepareAttributes();
        var win = SDL3.SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (win == null)
        {
            error = $"cannot open a window ({SDL3.SDL_GetError()})";
            SDL3.SDL_Quit();
            return null;
        }
        var presenter = GlPresenter.TryCreate(win);
        if (presenter == null)
        {
            error = "the window has no OpenGL to draw with";
            SDL3.SDL_DestroyWindow(win);
            SDL3.SDL_Quit();
            return null;
        }
        // Timed frames must not wait for the display's refresh.
        SDL3.SDL_GL_SetSwapInterval(0);
        return new BenchWindow(win, presenter);
    }

    /// <summary>Draws the scene and flushes it, waiting until OpenGL has finished: the part of a frame worth timing.</summary>
    public void Draw(Scene scene, Renderer renderer) => presenter.DrawAndFinish(scene, renderer);

    /// <summary>Shows the frame last drawn and takes the window's events, so that the window stays responsive.</summary>
    public void Show()
    {
        presenter.Swap();
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e)) { }
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }
}
