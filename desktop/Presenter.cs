using Halfsies.Engine;
using SDL;
using SkiaSharp;

namespace Halfsies.Desktop;

/// <summary>Puts a drawn frame on the window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>How frames reach the window, for the log.</summary>
    string Name { get; }

    /// <summary>The size of the drawing in device pixels.</summary>
    (int Width, int Height) PixelSize { get; }

    void Present(Scene? scene, Renderer renderer);
}

/// <summary>Skia on the window's OpenGL context: the fast way, also on software GL.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const uint Rgba8 = 0x8058;
    const int StencilBits = 8;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlGetProcedureAddressDelegate loader;
    readonly GRGlInterface glInterface;
    readonly GRContext gr;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    int width,
        height;

    GlPresenter(
        SDL_Window* window,
        SDL_GLContextState* context,
        GRGlGetProcedureAddressDelegate loader,
        GRGlInterface glInterface,
        GRContext gr
    )
    {
        this.window = window;
        this.context = context;
        this.loader = loader;
        this.glInterface = glInterface;
        this.gr = gr;
    }

    public string Name => "OpenGL";

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Sets the attributes that must be in place before the window exists.</summary>
    public static void PrepareAttributes()
    {
        NativeHeap.ShareHeaps();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// Skia keeps the GPU programs it compiled, the least used going first; on software GL each one holds about half a
    /// megabyte of machine code and shader state, and a launch that opens every game compiles hundreds. What one screen
    /// draws with fits in sixteen: the benchmark's frame times show it when a game would compile programs anew every frame.
    /// </summary>
    const int ProgramCacheSize = 16;

    static GRContextOptions ContextOptions => new() { RuntimeProgramCacheSize = ProgramCacheSize };

    /// <summary>The GL way, or none when the window has no usable OpenGL.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL3.SDL_GL_CreateContext(window);
        if (context == null)
        {
            Log.Info($"no OpenGL context: {SDL3.SDL_GetError()}");
            return null;
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        // Late swaps tear rather than wait a whole refresh; where that is not offered, wait for the refresh.
        if (!SDL3.SDL_GL_SetSwapInterval(-1))
            SDL3.SDL_GL_SetSwapInterval(1);
        // Under GLX, Skia asks for EGL entry points too and crashes on what the loader hands back for them.
        GRGlGetProcedureAddressDelegate loader = name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL3.SDL_GL_GetProcAddress(name);
        var glInterface = GRGlInterface.CreateOpenGl(loader);
        var gr = glInterface != null && glInterface.Validate() ? GRContext.CreateGl(glInterface, ContextOptions) : null;
        if (gr == null)
        {
            Log.Info("OpenGL is too old for drawing");
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(context);
            return null;
        }
        gr.SetResourceCacheLimit(ScratchCacheBytes);
        return new GlPresenter(window, context, loader, glInterface!, gr);
    }

    /// <summary>Makes the window's surface anew when its size changed.</summary>
    void Prepare()
    {
        var (w, h) = PixelSize;
        if (surface == null || w != width || h != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(w, h, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gr, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            (width, height) = (w, h);
        }
    }

    public void Present(Scene? scene, Renderer renderer)
    {
        Prepare();
        Draw.Frame(scene, renderer, surface!.Canvas, width, height);
        gr.Flush();
        PurgeIdle();
        SDL3.SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// GPU memory that no frame has used for a while is given back: Skia keeps a texture that pictures let go of, or the
    /// layers of a screen that has gone, for reuse, and on software GL that memory is the program's own.
    /// </summary>
    void PurgeIdle()
    {
        long now = Environment.TickCount64;
        if (now - lastPurge < PurgeEveryMilliseconds)
            return;
        lastPurge = now;
        gr.PurgeUnusedResources(IdleResourceMilliseconds);
        // Trimming walks the heap, a few milliseconds: only after pictures have let go of a good share of pixels.
        if (HeldImages.ReleasedBytes - releasedAtTrim < TrimAfterReleasedBytes)
            return;
        releasedAtTrim = HeldImages.ReleasedBytes;
        NativeHeap.Trim();
    }

    const long PurgeEveryMilliseconds = 1000;
    const long IdleResourceMilliseconds = 5000;
    const long TrimAfterReleasedBytes = 8L << 20;

    /// <summary>What the GPU cache keeps of textures and layers that nothing holds, for reuse; pictures' own textures are apart.</summary>
    const long ScratchCacheBytes = 20L << 20;

    long lastPurge;
    long releasedAtTrim;

    /// <summary>Draws a frame and waits until OpenGL has finished it, without showing it: what a frame costs, for timing.</summary>
    public void DrawAndFinish(Scene? scene, Renderer renderer)
    {
        Prepare();
        Draw.Frame(scene, renderer, surface!.Canvas, width, height);
        gr.Flush(submit: true, synchronous: true);
        PurgeIdle();
    }

    /// <summary>Shows the last frame drawn.</summary>
    public void Swap() => SDL3.SDL_GL_SwapWindow(window);

    /// <summary>The OpenGL driver's own name for itself, such as "llvmpipe (LLVM 15.0.6, 256 bits)" on software GL.</summary>
    public string RendererName
    {
        get
        {
            const uint glRenderer = 0x1F01;
            var getString = (delegate* unmanaged<uint, byte*>)SDL3.SDL_GL_GetProcAddress("glGetString");
            if (getString == null)
                return "unknown";
            var text = getString(glRenderer);
            return text == null ? "unknown" : new string((sbyte*)text);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gr.Dispose();
        glInterface.Dispose();
        GC.KeepAlive(loader);
        SDL3.SDL_GL_DestroyContext(context);
    }
}

/// <summary>Skia's CPU surface copied into a streaming texture of an SDL renderer: for machines without OpenGL.</summary>
sealed unsafe class TexturePresenter : IPresenter
{
    readonly SDL_Renderer* sdlRenderer;
    SDL_Texture* texture;
    SKSurface? surface;
    int width,
        height;

    TexturePresenter(SDL_Renderer* sdlRenderer) => this.sdlRenderer = sdlRenderer;

    public string Name => "CPU through a texture";

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetCurrentRenderOutputSize(sdlRenderer, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    public static TexturePresenter? TryCreate(SDL_Window* window)
    {
        var r = SDL3.SDL_CreateRenderer(window, (byte*)null);
        if (r == null)
            r = SDL3.SDL_CreateRenderer(window, "software");
        if (r == null)
        {
            Log.Info($"no SDL renderer: {SDL3.SDL_GetError()}");
            return null;
        }
        SDL3.SDL_SetRenderVSync(r, 1);
        return new TexturePresenter(r);
    }

    public void Present(Scene? scene, Renderer renderer)
    {
        var (w, h) = PixelSize;
        if (surface == null || texture == null || w != width || h != height)
        {
            surface?.Dispose();
            if (texture != null)
                SDL3.SDL_DestroyTexture(texture);
            // ARGB8888 in SDL's words is Skia's BGRA8888 on a little-endian machine: the bytes are copied as they are.
            texture = SDL3.SDL_CreateTexture(
                sdlRenderer,
                SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
                w,
                h
            );
            surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul));
            (width, height) = (w, h);
        }
        Draw.Frame(scene, renderer, surface.Canvas, w, h);
        using var pixmap = surface.PeekPixels();
        SDL3.SDL_UpdateTexture(texture, null, pixmap.GetPixels(), pixmap.RowBytes);
        SDL3.SDL_RenderTexture(sdlRenderer, texture, null, null);
        SDL3.SDL_RenderPresent(sdlRenderer);
    }

    public void Dispose()
    {
        surface?.Dispose();
        if (texture != null)
            SDL3.SDL_DestroyTexture(texture);
        SDL3.SDL_DestroyRenderer(sdlRenderer);
    }
}

/// <summary>Skia drawing straight into the window's own surface: the last resort.</summary>
sealed unsafe class SurfacePresenter(SDL_Window* window) : IPresenter
{
    public string Name => "CPU on the window surface";

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    public void Present(Scene? scene, Renderer renderer)
    {
        var target = SDL3.SDL_GetWindowSurface(window);
        if (target == null)
            return;
        var type =
            target->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 || target->format == SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888
                ? SKColorType.Rgba8888
                : SKColorType.Bgra8888;
        using var surface = SKSurface.Create(
            new SKImageInfo(target->w, target->h, type, SKAlphaType.Premul),
            target->pixels,
            target->pitch
        );
        if (surface == null)
            return;
        Draw.Frame(scene, renderer, surface.Canvas, target->w, target->h);
        surface.Flush();
        SDL3.SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL3.SDL_DestroyWindowSurface(window);
}

static class Draw
{
    public static void Frame(Scene? scene, Renderer renderer, SKCanvas canvas, int width, int height)
    {
        if (scene != null)
            renderer.Render(scene, canvas, width, height);
        else
            canvas.Clear(Renderer.Backdrop.ToSk());
    }
}
