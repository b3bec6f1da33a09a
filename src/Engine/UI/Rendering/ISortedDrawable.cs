namespace Engine.UI;

/// <summary>
/// Something outside the canvases (a mesh, a sprite, a particle system) that draws among the UI by sorting order.
/// It sets its own camera and draws when its turn comes; canvas runs of the same order draw before it.
/// </summary>
public interface ISortedDrawable
{
    /// <summary>The order it draws at, before any sorting group above it is applied.</summary>
    int sortingOrder { get; }

    /// <summary>The object it belongs to, through which a sorting group above it is found; none for no group.</summary>
    SceneObject? owner { get; }

    void Draw(IGraphicsDevice device);
}
