using Engine;
using Engine.Immediate;
using Scenarios.Runner;

namespace Scenarios.DevTools;

/// <summary>Presses on the developer pages: controls of the immediate-mode GUI are found by their text.</summary>
public static class DeveloperSteps
{
    /// <summary>The control the last GUI pass drew with this text, if any.</summary>
    public static GuiControl? Control(string text)
    {
        foreach (var control in Gui.controls)
            if (control.text == text)
                return control;
        return null;
    }

    /// <summary>Waits for a GUI control with this text and presses it at its centre.</summary>
    public static async Task Press(ScenarioContext context, string text)
    {
        await context.Until(() => Control(text) is not null, $"the developer page's \"{text}\"");
        await context.Click(Control(text)!.Value.rect.center);
    }
}
