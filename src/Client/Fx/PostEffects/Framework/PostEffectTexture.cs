using Engine;

/// <summary>A texture of a parameter bag under its key.</summary>
public class PostEffectTexture
{
    public string Key;
    public Texture2D texture;
}
