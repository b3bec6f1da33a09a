using Engine;

/// <summary>The materials of one effect under keys; every material handed out is a fresh copy.</summary>
public class PostEffectParameterBag : Asset
{
    public string Name;
    public List<PostEffectMaterial> materials = [];
    public List<PostEffectTexture> textures = [];

    public Material GetMaterialByName(string name)
    {
        foreach (var entry in materials)
        {
            if (entry.Key == name)
                return entry.material == null ? null : new Material(entry.material);
        }
        return null;
    }

    public Material GetFirstMaterial() =>
        materials.Count == 0 || materials[0].material == null ? null : new Material(materials[0].material);
}
