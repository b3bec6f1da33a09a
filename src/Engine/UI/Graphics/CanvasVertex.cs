namespace Engine.UI;

/// <summary>A vertex of UI geometry: position, colour and two sets of texture coordinates.</summary>
public struct CanvasVertex
{
    public Vector3 position;
    public Color32 color;

    /// <summary>Coordinates into the graphic's texture.</summary>
    public Vector2 uv0;

    /// <summary>A second set for materials that need one (gradients, masks); zero unless a graphic sets it.</summary>
    public Vector2 uv1;

    public CanvasVertex(Vector3 position, Color32 color, Vector2 uv0, Vector2 uv1 = default)
    {
        this.position = position;
        this.color = color;
        this.uv0 = uv0;
        this.uv1 = uv1;
    }
}
