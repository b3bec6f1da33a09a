using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns SDL's input events into the engine's injected input: pointer positions in surface units with y up,
/// buttons, wheel, keys, committed and composing text, and touches. Also starts and stops the system's text input
/// (and its input method) as the game asks, with the candidate window at the game's caret.
/// </summary>
public sealed unsafe class SdlInputTranslator(IInputInjector injector)
{
    private bool textInputOn;

    /// <summary>Feeds one event if it is input; returns false for events it does not handle.</summary>
    public bool Feed(in SDL_Event e, Window.SurfaceLayout layout)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL_TOUCH_MOUSEID)
                    return true;
                injector.PointerMoved(ToSurface(layout, e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                FeedButton(e.button, layout);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                injector.Wheel(new Vector2(e.wheel.x * flip, e.wheel.y * flip));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                FeedKey(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                injector.Composition("");
                injector.Text(e.text.GetText() ?? "");
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                injector.Composition(e.edit.GetText() ?? "");
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FeedFinger(e, layout);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Follows the game's wish for text input; call once a frame.</summary>
    public void SyncTextInput(SDL_Window* window, Window.SurfaceLayout layout)
    {
        var wanted = Engine.Input.textInputActive;
        if (wanted != textInputOn)
        {
            if (wanted)
                SDL_StartTextInput(window);
            else
                SDL_StopTextInput(window);
            textInputOn = wanted;
        }
        if (!wanted)
            return;
        var caret = Engine.Input.compositionCursorPos;
        var (x, y) = layout.SurfaceToWindow(caret.x, caret.y);
        var area = new SDL_Rect
        {
            x = (int)x,
            y = (int)y,
            w = 1,
            h = 1,
        };
        SDL_SetTextInputArea(window, &area, 0);
    }

    /// <summary>SDL numbers buttons 1 left, 2 middle, 3 right; the engine 0 left, 1 right, 2 middle.</summary>
    public static int EngineButton(byte sdlButton) =>
        sdlButton switch
        {
            1 => 0,
            2 => 2,
            3 => 1,
            _ => -1,
        };

    private void FeedButton(SDL_MouseButtonEvent button, Window.SurfaceLayout layout)
    {
        if (button.which == SDL_TOUCH_MOUSEID)
            return;
        var index = EngineButton(button.button);
        if (index < 0)
            return;
        // The press lands where the button went down, even if no motion event came first.
        injector.PointerMoved(ToSurface(layout, button.x, button.y));
        injector.PointerButton(index, button.down);
    }

    // A repeat reaches the engine as another down of a held key: it counts as a press and makes no new edge.
    private void FeedKey(SDL_KeyboardEvent key)
    {
        var mapped = KeyMap.From(key.scancode);
        if (mapped != Key.None)
            injector.KeyChanged(mapped, key.down);
    }

    private void FeedFinger(in SDL_Event e, Window.SurfaceLayout layout)
    {
        var finger = e.tfinger;
        var phase = e.Type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        // Finger positions are fractions of the window.
        var windowX = finger.x * layout.WindowPixelWidth / layout.PixelDensity;
        var windowY = finger.y * layout.WindowPixelHeight / layout.PixelDensity;
        injector.Touch((int)(ulong)finger.fingerID, phase, ToSurface(layout, windowX, windowY));
    }

    private static Vector2 ToSurface(Window.SurfaceLayout layout, float x, float y)
    {
        var (surfaceX, surfaceY) = layout.WindowToSurface(x, y);
        return new Vector2(surfaceX, surfaceY);
    }
}
