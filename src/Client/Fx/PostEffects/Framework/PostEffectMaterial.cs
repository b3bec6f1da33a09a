using Engine;

/// <summary>A material of a parameter bag under its key.</summary>
public class PostEffectMaterial
{
    public string Key;
    public Material material;
}
