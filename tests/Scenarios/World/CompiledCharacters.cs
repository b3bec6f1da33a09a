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
    private readonly Dictionary<string, CharacterModelParameterContainer> decoded = [];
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
                    models[Path.GetFileNameWithoutExtension(entry.name)] = entry.data;
                else if (entry.kind == RecipeDecoders.MotionKind)
                    motions[Path.GetFileNameWithoutExtension(entry.name)] = RecipeDecoders.DecodeMotion(
                        entry.name,
                        entry.data
                    );
        }
    }

    public IEnumerable<string> modelNames => models.Keys;

    public IReadOnlyDictionary<string, MotionCharacterParameter> motionSets => motions;

    /// <summary>A model as its bundle decodes it: the container with an inactive model object.</summary>
    public CharacterModelParameterContainer Container(string name) => RecipeDecoders.DecodeModel(name, models[name]);

    /// <summary>
    /// A new, active copy of a model's template, as a character's set-up makes it, with its battle motions attached
    /// and idling.
    /// </summary>
    public (SceneObject model, MotionComponent motion) Spawn(string name, Vector3 at, float turn = 0f)
    {
        if (!decoded.TryGetValue(name, out var container))
            decoded[name] = container = RecipeDecoders.DecodeModel(name, models[name]);
        var model = EngineObject.Instantiate(container.Model, at, Quaternion.Euler(0f, turn, 0f));
        model.name = name;
        model.SetActive(true);
        var motion = MotionAssembler.Attach(model, motions[MotionSetOf(name)]);
        motion.Play("idle", 0f);
        return (model, motion);
    }

    /// <summary>
    /// The battle motion set of a model: named by the model name up to its first "_", so a dress shares its
    /// character's motions.
    /// </summary>
    public static string MotionSetOf(string modelName, string type = "battle") =>
        (modelName.Contains('_') ? modelName[..modelName.IndexOf('_')] : modelName) + "." + type + ".all";
}
