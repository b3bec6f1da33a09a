using Engine.Text;

namespace Engine.Immediate;

/// <summary>
/// Where the GUI pass draws. Rectangles are in surface units with y down from the top left, already through
/// <see cref="Gui.matrix"/>; <paramref name="clip"/> is the visible part, in the same units. The pass calls
/// <see cref="Begin"/>, then the shapes in drawing order, then <see cref="End"/>.
/// </summary>
public interface IGuiPainter
{
    void Begin();

    void Fill(Rect rect, Color color, Rect clip);

    void Text(Rect rect, string text, float fontSize, TextAlignment alignment, Color color, Rect clip);

    void End();
}
