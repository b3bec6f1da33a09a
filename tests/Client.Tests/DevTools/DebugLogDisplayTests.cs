/*
 * Drives the log window as a user would, with pointer input and whole frames on a virtual clock. A
 * logged line opens the window, and each press changes which controls the next frames draw. The
 * tests then read the result from the immediate GUI's list of controls.
 */
using Engine;
using Engine.Immediate;

namespace Client.Tests.DevTools;

/// <summary>The log window: its text with "OK" and "Close", folded to "Log" and opened again, emptied by "OK".</summary>
public sealed class DebugLogDisplayTests : IDisposable
{
    private const string Line = "a line to read";

    private readonly EngineHost host = new(virtualTime: true);

    public DebugLogDisplayTests() => Scenes.SetActiveScene(Scenes.CreateScene("LogWindow"));

    public void Dispose() => host.Dispose();

    private static bool Shown(string text) => Gui.controls.Any(control => control.text == text);

    /// <summary>
    /// Presses a control found by its text, which must be there exactly once. Press and release
    /// each get a frame of their own so both are seen, and one more frame redraws the window in its
    /// new state.
    /// </summary>
    private void Press(string text)
    {
        var control = Gui.controls.Single(found => found.text == text);
        Input.injector.PointerMoved(control.rect.center);
        Input.injector.PointerButton(0, true);
        host.RunFrame();
        Input.injector.PointerButton(0, false);
        host.RunFrame();
        host.RunFrame();
    }

    [Fact]
    public void The_window_folds_to_its_button_keeps_its_text_and_is_emptied_by_ok()
    {
        DebugLogDisplay.Log(Line);
        host.RunFrame();
        Assert.True(Shown(Line) && Shown("OK") && Shown("Close"));

        Press("Close");
        Assert.True(Shown("Log"));
        Assert.False(Shown(Line));

        Press("Log");
        Assert.True(Shown(Line));

        Press("OK");
        Assert.False(Shown(Line) || Shown("OK") || Shown("Log"));
        // Pressing "OK" clears the stored message as well, whereas folding with "Close" kept it.
        Assert.Null(DebugLogDisplay.instance.message);
    }
}
