/*
 * Translates a physical SDL key into the engine's Key for SdlInputTranslator, which drops a key
 * that comes back as None. From tries a table of single keys first, then three runs of scancodes,
 * where the distance from the start of the run is added to the first engine key of that run.
 */
using SDL;

namespace Engine.Desktop.Input;

/// <summary>Physical keys to the engine's keys, by position, so the game's keys do not move with the layout.</summary>
public static class KeyMap
{
    /// <summary>
    /// Two scancodes may share one engine key, as Return and the keypad's Enter do. Digit 0 needs
    /// its own entry because its scancode follows 9, outside the run that From maps by distance.
    /// </summary>
    private static readonly Dictionary<SDL_Scancode, Key> Named = new()
    {
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_Scancode.SDL_SCANCODE_AC_BACK] = Key.Escape,
        [SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Return,
        [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Return,
        [SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.LeftArrow,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.RightArrow,
        [SDL_Scancode.SDL_SCANCODE_UP] = Key.UpArrow,
        [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.DownArrow,
        [SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home,
        [SDL_Scancode.SDL_SCANCODE_END] = Key.End,
        [SDL_Scancode.SDL_SCANCODE_PAGEUP] = Key.PageUp,
        [SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = Key.PageDown,
        [SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift,
        [SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift,
        [SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl,
        [SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl,
        [SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt,
        [SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt,
        [SDL_Scancode.SDL_SCANCODE_0] = Key.Alpha0,
    };

    public static Key From(SDL_Scancode code)
    {
        if (Named.TryGetValue(code, out var key))
            return key;
        // This holds only while Key keeps its letters consecutive and in the same order:
        // SDL_SCANCODE_C lies 2 past A and gives Key.A + 2.
        if (code is >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z)
            return Key.A + (code - SDL_Scancode.SDL_SCANCODE_A);
        // SDL counts 1 to 9 and then 0, as the keys lie on the keyboard.
        if (code is >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9)
            return Key.Alpha1 + (code - SDL_Scancode.SDL_SCANCODE_1);
        if (code is >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12)
            return Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1);
        return Key.None;
    }
}
