using System.Text;
using Engine;

/// <summary>
/// Reads a stored recipe file into an effect collection: every effect of the file, each with its template. The
/// bundle kind is registered with the other content kinds.
/// </summary>
public static class ParticleRecipeDecoder
{
    public const string Kind = "effectrecipes";

    public static void Register() => BundleAssetDecoders.Register(Kind, (name, data) => Decode(name, data));

    public static EffectCollection Decode(string name, byte[] data)
    {
        var problems = new List<ParticleRecipeText.Problem>();
        var recipes = ParticleRecipeText.Parse(Encoding.UTF8.GetString(data), problems);
        if (problems.Count > 0)
            throw new TemplateException($"{name} line {problems[0].line}: {problems[0].message}");
        var collection = Asset.Create<EffectCollection>();
        collection.name = name;
        collection.Collection = [.. recipes.Select(ParticleShapes.Build)];
        return collection;
    }
}
