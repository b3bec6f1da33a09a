using Corvel.MotionEngine;
using Engine;

namespace Scenarios.World;

/// <summary>
/// The sample characters as the content build made them: each model and motion bundle read from the built
/// streaming folder and decoded through the game's own recipe decoders.
/// </summary>
public sealed class CompiledCharacters
{
    private const string ModelPrefix = "characters_models_";
    private const string MotionPrefix = "characters_motions_";

    private readonly Dictionary<string, byte[]> models = [];
    private readonly Dictionary<string, MotionCharacterParameter> motions = [];

    public CompiledCharacters(string builtContent)
    {
        var folder = Path.Combine(builtContent, "streaming", "bundles");
        foreach (
            var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            var name = Path.GetFileName(file);
            if (
                !name.StartsWith(ModelPrefix, StringComparison.Ordinal)
                && !name.StartsWith(MotionPrefix, StringComparison.Ordinal)
            )
                continue;
            var entries = BundleArchive.Read(File.ReadAllBytes(file))
                ?? throw new InvalidDataException($"{name} is no bundle.");
            foreach (var entry in entries)
                if (entry.kind == RecipeDecoders.ModelKind)
                    models[entry.name] = entry.data;
                else if (entry.kind == RecipeDecoders.MotionKind)
                    motions[entry.name] = RecipeDecoders.DecodeMotion(entry.name, entry.data);
        }
    }

    public IEnumerable<string> modelNames => models.Keys;

    public IReadOnlyDictionary<string, MotionCharacterParameter> motionSets => motions;

    /// <summary>A new, active copy of a model with its motion set attached and idling.</summary>
    public (SceneObject model, MotionComponent motion) Spawn(string name, Vector3 at, float turn = 0f)
    {
        var container = RecipeDecoders.DecodeModel(name, models[name]);
        var model = container.Model;
        model.SetActive(true);
        model.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, turn, 0f));
        var set = motions[MotionSetOf(name)];
        var motion = MotionAssembler.Attach(model, set);
        motion.Play("idle");
        return (model, motion);
    }

    /// <summary>A dress shares its character's motions: the set is named by the model name up to its first "_".</summary>
    public static string MotionSetOf(string modelName) =>
        modelName.Contains('_') ? modelName[..modelName.IndexOf('_')] : modelName;
}
