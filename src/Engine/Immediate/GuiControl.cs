namespace Engine.Immediate;

/// <summary>
/// A control as the last pass drew it: its kind ("button", "toggle", "label", "field", "slider", "choice", "box"),
/// its text and where it shows on the surface (surface units, y up, as input reports positions), already cut to the
/// scroll view around it. Tests and scenarios find a control by its text and press it at its centre.
/// </summary>
public readonly record struct GuiControl(string kind, string text, Rect rect, bool on = false);
