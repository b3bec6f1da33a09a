using Engine;
using Engine.Immediate;
using Nemor;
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

    /// <summary>Opens a drop-down of a view by a press on it, then presses the option with this text.</summary>
    public static async Task Choose(ScenarioContext context, UIView view, string path, string option)
    {
        var dropdown = Boot.BootSteps.Find<Engine.UI.Dropdown>(view, path);
        var index = dropdown.options.FindIndex(o => o.text == option);
        ScenarioContext.Assert(index >= 0, $"the drop-down {path} offers \"{option}\"");
        await context.Click(Boot.BootSteps.Center(view, path));
        await context.Until(() => dropdown.isExpanded, $"the list of {path}");
        var row = dropdown.list!.transform.Find("Viewport/Content/Item " + index)!;
        // A long list scrolls its row into sight first: the row is pressed only where it shows.
        await context.Frames(2);
        await context.Click(Boot.BootSteps.CenterOf(view, (Engine.UI.RectTransform)row));
        await context.Until(() => !dropdown.isExpanded && dropdown.value == index, $"\"{option}\" chosen in {path}");
    }

    /// <summary>Waits for a GUI control with this text and presses it at its centre.</summary>
    public static async Task Press(ScenarioContext context, string text)
    {
        await context.Until(() => Control(text) is not null, $"the developer page's \"{text}\"");
        await context.Click(Control(text)!.Value.rect.center);
    }
}
