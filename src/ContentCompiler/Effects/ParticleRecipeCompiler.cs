using System.Text;
using ContentCompiler.Build;

namespace ContentCompiler.Effects;

/// <summary>
/// Compiles a file of particle effect recipes (".effects") into one effect collection. The game's own reader checks
/// it, so a bad line fails the build at its line, and every effect is built once to prove its template loads.
/// </summary>
public static class ParticleRecipeCompiler
{
    public const string Extension = ".effects";

    public static CompiledObject Compile(
        string content,
        string file,
        string bundle,
        string name,
        List<ContentError> errors
    )
    {
        var data = File.ReadAllBytes(Path.Combine(content, file));
        var problems = new List<ParticleRecipeText.Problem>();
        var recipes = ParticleRecipeText.Parse(Encoding.UTF8.GetString(data), problems);
        foreach (var problem in problems)
            errors.Add(new ContentError(file, problem.line, problem.message));
        foreach (var recipe in recipes.Where(recipe => recipe.layers.Count == 0))
            errors.Add(new ContentError(file, recipe.line, $"the effect {recipe.name} has no layer"));
        if (problems.Count > 0 || recipes.Exists(recipe => recipe.layers.Count == 0))
            return null;
        var collection = ParticleRecipeDecoder.Decode(name, data);
        foreach (var effect in collection.Collection)
            Engine.EngineObject.DestroyImmediate(effect.SceneObject);
        return new CompiledObject(bundle, name, ParticleRecipeDecoder.Kind, data, file);
    }
}
