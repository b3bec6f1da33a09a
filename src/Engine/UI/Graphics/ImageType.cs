namespace Engine.UI;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept, edges and centre stretched (nine slices by the sprite's border).</summary>
    Sliced,

    /// <summary>Corners kept, edges and centre repeated.</summary>
    Tiled,

    /// <summary>A part of the sprite, by <see cref="Image.fillAmount"/>: a gauge or a clock.</summary>
    Filled,
}
