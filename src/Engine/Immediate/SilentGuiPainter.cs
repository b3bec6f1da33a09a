using Engine.Text;

namespace Engine.Immediate;

/// <summary>
/// The painter of runs without a graphics device: it draws nothing, so the pass still lays out, takes input and
/// records its controls (<see cref="Gui.controls"/>) for tests and headless scenarios.
/// </summary>
public sealed class SilentGuiPainter : IGuiPainter
{
    /// <summary>Shapes handed to it in the last pass; tests read it to see that something would have been drawn.</summary>
    public int shapes { get; private set; }

    public void Begin() => shapes = 0;

    public void Fill(Rect rect, Color color, Rect clip) => shapes++;

    public void Text(Rect rect, string text, float fontSize, TextAlignment alignment, Color color, Rect clip) =>
        shapes++;

    public void End() { }
}
