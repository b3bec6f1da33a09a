namespace Engine;

/// <summary>
/// How a platform (the window, a scenario) feeds input to the engine, between frames, on the main thread.
/// Positions are in surface units (750 x 1334) with y up; events take effect at the next frame's start.
/// </summary>
public interface IInputInjector
{
    /// <summary>The pointer moved to <paramref name="position"/>.</summary>
    void PointerMoved(Vector2 position);

    /// <summary>A pointer button (0 left, 1 right, 2 middle) went down or up at the current position.</summary>
    void PointerButton(int button, bool down);

    /// <summary>The wheel turned; positive y scrolls up.</summary>
    void Wheel(Vector2 delta);

    /// <summary>A key went down or up.</summary>
    void KeyChanged(Key key, bool down);

    /// <summary>Text was committed (typed, pasted or chosen from the input method).</summary>
    void Text(string text);

    /// <summary>The input method's unfinished text changed; empty when composition ends.</summary>
    void Composition(string text);

    /// <summary>A touch began, moved, ended or was cancelled.</summary>
    void Touch(int fingerId, TouchPhase phase, Vector2 position);
}
