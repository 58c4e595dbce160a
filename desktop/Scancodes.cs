/*
 * Maps SDL's physical key codes to the engine's Key values through one stateless switch.
 */
using Halfsies.Engine;
using SDL;

namespace Halfsies.Desktop;

/// <summary>Keys by their place on the keyboard, whatever letter the layout prints there.</summary>
static class Scancodes
{
    /// <summary>
    /// Letters, 1 to 9 and F1 to F12 are mapped by their distance from the first of their run, so
    /// Key must keep each run unbroken and in the same order: the scancode for C lies 2 past A and
    /// gives Key.A + 2. Both Return codes and the keypad's Enter become Key.Enter, and a code with
    /// no arm gives Key.None rather than throwing.
    /// </summary>
    public static Key ToKey(SDL_Scancode code) =>
        code switch
        {
            >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
            // The keyboard's digit row runs 1 to 9, then 0.
            >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.D1 + (code - SDL_Scancode.SDL_SCANCODE_1),
            SDL_Scancode.SDL_SCANCODE_0 => Key.D0,
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
            SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER or SDL_Scancode.SDL_SCANCODE_RETURN2 => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
            SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
            SDL_Scancode.SDL_SCANCODE_END => Key.End,
            >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
            _ => Key.None,
        };
}
