/*
 * Translates SDL mouse buttons and keycodes into the engine's single Key numbering, so that both
 * kinds of input end up as the same type. Both overloads are pure lookups without state, and both
 * answer Key.None for whatever the engine has no key for, so callers must expect that value.
 */
namespace Norvane.Desktop;

/// <summary>SDL's keys and buttons as the engine numbers them.</summary>
internal static class KeyMap
{
    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Input.KeyOf(MouseButton.Left),
            SDLButton.SDL_BUTTON_RIGHT => Input.KeyOf(MouseButton.Right),
            SDLButton.SDL_BUTTON_MIDDLE => Input.KeyOf(MouseButton.Middle),
            SDLButton.SDL_BUTTON_X1 => Input.KeyOf(MouseButton.Back),
            SDLButton.SDL_BUTTON_X2 => Input.KeyOf(MouseButton.Forward),
            _ => Key.None,
        };

    /// <summary>
    /// The ranges add an offset to the first key, so Key must keep F1 to F12, F13 to F15 and
    /// Keypad1 to Keypad9 consecutive and ascending: SDLK_F3 lies 2 past SDLK_F1 and gives Key.F1 +
    /// 2. Keypad 0 has its own arm because SDL numbers it after keypad 9. Keys without a character
    /// have codes far above SDLK_DELETE, so the first arm doesn't catch them; a character past it,
    /// such as é (233), gives Key.None.
    /// </summary>
    public static Key Of(SDL_Keycode key) =>
        (uint)key switch
        {
            // Both sides number these by their character.
            <= SDLK_DELETE => Enum.IsDefined((Key)key) ? (Key)key : Key.None,
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)((uint)key - SDLK_F1),
            >= SDLK_F13 and <= SDLK_F15 => Key.F13 + (int)((uint)key - SDLK_F13),
            >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)((uint)key - SDLK_KP_1),
            SDLK_KP_0 => Key.Keypad0,
            SDLK_KP_PERIOD => Key.KeypadPeriod,
            SDLK_KP_DIVIDE => Key.KeypadDivide,
            SDLK_KP_MULTIPLY => Key.KeypadMultiply,
            SDLK_KP_MINUS => Key.KeypadMinus,
            SDLK_KP_PLUS => Key.KeypadPlus,
            SDLK_KP_ENTER => Key.KeypadEnter,
            SDLK_KP_EQUALS => Key.KeypadEqual,
            SDLK_UP => Key.UpArrow,
            SDLK_DOWN => Key.DownArrow,
            SDLK_RIGHT => Key.RightArrow,
            SDLK_LEFT => Key.LeftArrow,
            SDLK_INSERT => Key.Insert,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_CLEAR => Key.Clear,
            SDLK_PAUSE => Key.Pause,
            SDLK_NUMLOCKCLEAR => Key.NumLock,
            SDLK_CAPSLOCK => Key.CapsLock,
            SDLK_SCROLLLOCK => Key.ScrollLock,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RALT or SDLK_MODE => Key.RightAlt,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RGUI => Key.RightCommand,
            SDLK_LGUI => Key.LeftCommand,
            SDLK_PRINTSCREEN => Key.PrintScreen,
            SDLK_APPLICATION or SDLK_MENU => Key.Menu,
            _ => Key.None,
        };
}
