/*
 * Checks what the desktop window adds around the engine: the mapping of SDL scancodes to keys, the
 * mapping of window pixels to the 1080 by 1920 screen, and the drawn icon. Each test calls one
 * static function and needs no window.
 */
using System.Numerics;
using Halfsies.Engine;
using SDL;

namespace Halfsies.Desktop.Tests;

public class InputMappingTests
{
    /// <summary>
    /// Return and the keypad's Enter give the same key, and left Shift, which has no counterpart
    /// here, gives None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, Key.W)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.D1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.D9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.D0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, Key.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.None)]
    public void KeysAreTakenByTheirPlaceOnTheKeyboard(SDL_Scancode code, Key key) => Assert.Equal(key, Scancodes.ToKey(code));

    /// <summary>
    /// A 1280 by 960 window scales the screen by 960 / 1920 = 0.5 to 540 wide, leaving bars of
    /// (1280 - 540) / 2 = 370. Pixel y runs down and screen y runs up, so pixel (370, 960) is (0,
    /// 0).
    /// </summary>
    [Theory]
    // A wide window: bars left and right.
    [InlineData(1280, 960, 370, 960, 0, 0)]
    [InlineData(1280, 960, 910, 0, 1080, 1920)]
    [InlineData(1280, 960, 640, 480, 540, 960)]
    // A tall window: bars above and below.
    [InlineData(540, 1200, 0, 120, 0, 1920)]
    [InlineData(540, 1200, 540, 1080, 1080, 0)]
    public void WindowPixelsLandOnTheLetterboxedScreen(int w, int h, float px, float py, float sx, float sy)
    {
        var s = Letterboxed.PixelToScreen(new Vector2(px, py), w, h);
        Assert.Equal(sx, s.X, 0.5);
        Assert.Equal(sy, s.Y, 0.5);
    }

    [Fact]
    public void TheIconIsDrawnInBothSidesColours()
    {
        using var icon = Icon.Draw();
        Assert.Equal(new SkiaSharp.SKColor(0xFF, 0x5E, 0x59), icon.GetPixel(110, 100));
        Assert.Equal(new SkiaSharp.SKColor(0x00, 0xD0, 0xFF), icon.GetPixel(20, 30));
        Assert.Equal(0, icon.GetPixel(1, 1).Alpha);
    }
}
