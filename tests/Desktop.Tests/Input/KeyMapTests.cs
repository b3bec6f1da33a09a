/*
 * Pins the translation of SDL scancodes and mouse buttons into the engine's own keys and numbers.
 * Both are pure lookups, and input without a counterpart gives Key.None or -1.
 */
using Engine;
using Engine.Desktop.Input;
using SDL;

namespace Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// The Android back key shares Key.Escape with the real Escape key, so the mapping can't be
    /// reversed.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_AC_BACK, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Alpha1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Alpha9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.Alpha0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Return)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, Key.None)]
    public void Maps_keys_by_position(SDL_Scancode code, Key expected) => Assert.Equal(expected, KeyMap.From(code));

    /// <summary>
    /// SDL numbers the middle button 2 and the right one 3, while the engine has right as 1 and
    /// middle as 2, so subtracting one would swap them.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(4, -1)]
    public void Numbers_buttons_as_the_engine_does(byte sdlButton, int engineButton) =>
        Assert.Equal(engineButton, SdlInputTranslator.EngineButton(sdlButton));
}
