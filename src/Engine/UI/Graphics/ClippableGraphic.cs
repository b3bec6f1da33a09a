namespace Engine.UI;

/// <summary>A graphic that masks above it clip.</summary>
public abstract class ClippableGraphic : Graphic
{
    /// <summary>When off, masks above do not clip it.</summary>
    public bool maskable = true;
}
