/// <summary>One effect of a recipe file: its name, length, looping and layers.</summary>
public sealed class ParticleEffectRecipe
{
    public string name = "";
    public int line;
    public int frames = 60;
    public bool loop;
    public readonly List<ParticleLayerRecipe> layers = [];
}
