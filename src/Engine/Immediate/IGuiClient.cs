namespace Engine.Immediate;

/// <summary>Something that draws in the GUI pass; registered with <see cref="Gui.Register"/>.</summary>
public interface IGuiClient
{
    /// <summary>
    /// Draws with <see cref="Gui"/>. It runs twice a frame, first to measure (<see cref="GuiPhase.Layout"/>), then to
    /// draw and take input (<see cref="GuiPhase.Paint"/>), and must call the same layout operations in both.
    /// </summary>
    void OnGuiPass();
}
