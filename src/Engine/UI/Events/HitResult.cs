namespace Engine.UI;

/// <summary>One UI object under a screen point.</summary>
public struct HitResult
{
    public SceneObject? sceneObject;

    /// <summary>The graphic that was hit.</summary>
    public Graphic? graphic;

    /// <summary>The canvas that draws it.</summary>
    public Canvas? canvas;

    /// <summary>Sorting order of its canvas.</summary>
    public int sortingOrder;

    /// <summary>Position in its canvas's drawing order: higher is drawn later, on top.</summary>
    public int depth;

    public Vector2 screenPosition;

    public Vector3 worldPosition;

    public readonly bool isValid => sceneObject is not null && (bool)sceneObject;

    public void Clear() => this = default;
}
