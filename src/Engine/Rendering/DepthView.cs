namespace Engine;

/// <summary>The depth buffer of a render texture, seen as a texture; it has no pixels of its own.</summary>
public sealed class DepthView : Texture
{
    internal DepthView(RenderTexture owner)
        : base(owner.width, owner.height)
    {
        this.owner = owner;
        name = owner.name + " depth";
    }

    public RenderTexture owner { get; }

    internal void Follow()
    {
        width = owner.width;
        height = owner.height;
    }
}
