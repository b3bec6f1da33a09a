namespace Engine.Immediate;

/// <summary>Which half of the GUI pass is running.</summary>
public enum GuiPhase
{
    /// <summary>Outside a pass: controls do nothing.</summary>
    Idle,

    /// <summary>Measuring: laid-out controls record their size, draw nothing and report no input.</summary>
    Layout,

    /// <summary>Drawing: controls take their place, draw and report presses and edits.</summary>
    Paint,
}
