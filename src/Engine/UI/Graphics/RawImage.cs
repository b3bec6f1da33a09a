namespace Engine.UI;

/// <summary>A texture shown whole, or the part of it that <see cref="uvRect"/> names.</summary>
public sealed class RawImage : ClippableGraphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, in texture coordinates (0 to 1).</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    Texture? builtTexture;
    Rect builtUv;

    public override Texture? mainTexture => texture;

    protected override void OnPopulateMesh(UIMeshBuilder builder) => builder.AddRect(rectTransform.rect, uvRect, color);

    protected override bool NeedsRebuild(bool snapshot)
    {
        var changed = !ReferenceEquals(texture, builtTexture) || !uvRect.Equals(builtUv);
        if (snapshot)
        {
            builtTexture = texture;
            builtUv = uvRect;
        }
        return changed;
    }
}
