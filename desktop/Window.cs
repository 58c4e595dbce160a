using System.Numerics;
using Halfsies.Engine;
using SDL;

namespace Halfsies.Desktop;

/// <summary>
/// The game's window: a portrait, letterboxed, high-density window that turns SDL's events into fingers and keys,
/// runs the frames that are due and sleeps until the next one.
/// </summary>
sealed unsafe class Window : IDisposable
{
    /// <summary>The share of the display's usable height that the window takes when it opens.</summary>
    const float OpenHeightShare = 0.9f;

    /// <summary>The smallest window, in points: a tenth of the screen.</summary>
    const int MinWidth = 108,
        MinHeight = 192;

    /// <summary>How often a minimised window looks for its restore, in milliseconds.</summary>
    const int PausedWaitMs = 100;

    /// <summary>The held mouse button is always this finger; touch fingers count up from the next.</summary>
    const long MouseFinger = 1;

    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly Runner runner;
    readonly Renderer renderer = new();
    readonly Dictionary<SDL_FingerID, long> touches = [];
    long nextTouch = MouseFinger + 1;
    bool mouseDown;
    bool paused;
    bool quit;
    bool redraw = true;
    bool textInput;

    Window(SDL_Window* window, IPresenter presenter, Runner runner)
    {
        this.window = window;
        this.presenter = presenter;
        this.runner = runner;
    }

    public string PresenterName => presenter.Name;

    /// <summary>Opens the window, or says in one line why it cannot.</summary>
    public static Window? Open(string title, (int Width, int Height)? size, Runner runner, out string? error)
    {
        error = null;
        // Touch screens report fingers of their own; mouse events made up from them would be a second finger.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_ID, "halfsies");
        SDL3.SDL_SetAppMetadata(title, "1.0", "halfsies");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            error = $"no display to open a window on ({SDL3.SDL_GetError()})";
            return null;
        }
        var (w, h) = size ?? FitDisplay();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        GlPresenter.PrepareAttributes();
        IPresenter? presenter = null;
        // HALFSIES_NO_GL=1 takes the CPU way on a machine that has OpenGL, to try it.
        var win =
            Environment.GetEnvironmentVariable("HALFSIES_NO_GL") == "1"
                ? null
                : SDL3.SDL_CreateWindow(title, w, h, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (win != null)
        {
            presenter = GlPresenter.TryCreate(win);
            if (presenter == null)
            {
                SDL3.SDL_DestroyWindow(win);
                win = null;
            }
        }
        if (win == null)
        {
            win = SDL3.SDL_CreateWindow(title, w, h, flags);
            if (win == null)
            {
                error = $"cannot open a window ({SDL3.SDL_GetError()})";
                SDL3.SDL_Quit();
                return null;
            }
            presenter = (IPresenter?)TexturePresenter.TryCreate(win) ?? new SurfacePresenter(win);
            Log.Warning($"no OpenGL: drawing on the CPU ({presenter.Name})");
        }
        SDL3.SDL_SetWindowMinimumSize(win, MinWidth, MinHeight);
        Icon.Apply(win);
        SDL3.SDL_ShowWindow(win);
        return new Window(win, presenter!, runner);
    }

    /// <summary>Portrait 9:16, as large as fits the display it opens on.</summary>
    static (int, int) FitDisplay()
    {
        SDL_Rect usable;
        var display = SDL3.SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL3.SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
            return (540, 960);
        float h = usable.h * OpenHeightShare;
        float w = h * Scene.CanvasWidth / Scene.CanvasHeight;
        if (w > usable.w * OpenHeightShare)
        {
            w = usable.w * OpenHeightShare;
            h = w * Scene.CanvasHeight / Scene.CanvasWidth;
        }
        return (Math.Max(MinWidth, (int)w), Math.Max(MinHeight, (int)h));
    }

    /// <summary>Runs until the window closes or the program asks to end.</summary>
    public void Run()
    {
        ulong last = SDL3.SDL_GetTicksNS();
        SDL_Event e;
        while (!quit)
        {
            while (SDL3.SDL_PollEvent(&e))
                Handle(e);
            if (quit)
                break;
            if (paused)
            {
                if (SDL3.SDL_WaitEventTimeout(&e, PausedWaitMs))
                    Handle(e);
                last = SDL3.SDL_GetTicksNS();
                continue;
            }
            ulong now = SDL3.SDL_GetTicksNS();
            int ran = runner.Advance((now - last) / 1e9);
            last = now;
            UpdateTextInput();
            if (ran > 0 || redraw)
            {
                presenter.Present(runner.Scene, renderer);
                redraw = false;
            }
            SleepUntil(now + (ulong)(runner.UntilNextFrame * 1e9));
        }
    }

    public void RequestQuit() => quit = true;

    /// <summary>Waits for the next frame without spinning; input that arrives meanwhile is taken at once.</summary>
    void SleepUntil(ulong deadline)
    {
        // Below this the system's timers may overshoot, so the rest is a precise delay.
        const ulong coarseNs = 2_000_000;
        SDL_Event e;
        while (!quit)
        {
            ulong now = SDL3.SDL_GetTicksNS();
            if (now >= deadline)
                return;
            ulong left = deadline - now;
            if (left > coarseNs)
            {
                if (SDL3.SDL_WaitEventTimeout(&e, (int)((left - coarseNs) / 1_000_000) + 1))
                    Handle(e);
            }
            else
            {
                SDL3.SDL_DelayNS(left);
                return;
            }
        }
    }

    void UpdateTextInput()
    {
        bool wanted = runner.Input.WantsText;
        if (wanted == textInput)
            return;
        textInput = wanted;
        if (wanted)
            SDL3.SDL_StartTextInput(window);
        else
            SDL3.SDL_StopTextInput(window);
    }

    void Handle(in SDL_Event e)
    {
        var input = runner.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys and buttons released elsewhere would never come back up.
                input.LiftAll();
                mouseDown = false;
                touches.Clear();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Pause(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Pause(false);
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                if (!mouseDown)
                    input.Hover(null);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // Keys never repeat: a held key is one press.
                if (e.key.repeat)
                    break;
                if (e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11)
                    ToggleFullscreen();
                else if (Scancodes.ToKey(e.key.scancode) is var down and not Key.None)
                    input.KeyDown(down);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (Scancodes.ToKey(e.key.scancode) is var up and not Key.None)
                    input.KeyUp(up);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text)
                    input.Text(text);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT)
                    break;
                mouseDown = true;
                input.Press(MouseFinger, FromPoints(e.button.x, e.button.y), FingerSource.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT || !mouseDown)
                    break;
                mouseDown = false;
                input.Move(MouseFinger, FromPoints(e.button.x, e.button.y));
                input.Release(MouseFinger);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID)
                    break;
                if (mouseDown)
                    input.Move(MouseFinger, FromPoints(e.motion.x, e.motion.y));
                else
                    input.Hover(FromPoints(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float lines = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (lines != 0)
                    input.Scroll(FromPoints(e.wheel.mouse_x, e.wheel.mouse_y), lines);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var id = nextTouch++;
                touches[e.tfinger.fingerID] = id;
                input.Press(id, FromWindowShare(e.tfinger.x, e.tfinger.y), FingerSource.Touch);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (touches.TryGetValue(e.tfinger.fingerID, out var moved))
                    input.Move(moved, FromWindowShare(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (touches.Remove(e.tfinger.fingerID, out var lifted))
                {
                    input.Move(lifted, FromWindowShare(e.tfinger.x, e.tfinger.y));
                    input.Release(lifted);
                }
                break;
        }
    }

    void Pause(bool on)
    {
        if (paused == on)
            return;
        paused = on;
        if (on)
            runner.Input.LiftAll();
        SoundOut.Pause(on);
    }

    void ToggleFullscreen()
    {
        bool full = (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        SDL3.SDL_SetWindowFullscreen(window, !full);
        redraw = true;
    }

    /// <summary>A point in window points as a screen point (canvas units, y up), through the letterbox.</summary>
    Vector2 FromPoints(float x, float y)
    {
        int w,
            h;
        SDL3.SDL_GetWindowSize(window, &w, &h);
        var (pw, ph) = presenter.PixelSize;
        float sx = w > 0 ? pw / (float)w : 1,
            sy = h > 0 ? ph / (float)h : 1;
        return Letterboxed.PixelToScreen(new Vector2(x * sx, y * sy), pw, ph);
    }

    /// <summary>A touch point, given as shares of the window's width and height, as a screen point.</summary>
    Vector2 FromWindowShare(float x, float y)
    {
        var (pw, ph) = presenter.PixelSize;
        return Letterboxed.PixelToScreen(new Vector2(x * pw, y * ph), pw, ph);
    }

    public void Dispose()
    {
        if (textInput)
            SDL3.SDL_StopTextInput(window);
        presenter.Dispose();
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }
}

/// <summary>Where a window pixel falls on the 1080 x 1920 screen.</summary>
static class Letterboxed
{
    public static Vector2 PixelToScreen(Vector2 pixel, int width, int height)
    {
        var v = Renderer.Letterbox(width, height);
        return new((pixel.X - v.Left) / v.Width * Scene.CanvasWidth, (v.Bottom - pixel.Y) / v.Height * Scene.CanvasHeight);
    }
}
