using Engine;
using Engine.Json;

namespace Corvel.MotionEngine;

/// <summary>
/// Decodes compiled model and motion recipes from bundles: a model into a container whose model is an inactive
/// template to instantiate, a motion set into its motion-set asset.
/// </summary>
public static class RecipeDecoders
{
    public const string ModelKind = "model";
    public const string MotionKind = "motion";

    public static void Register()
    {
        BundleAssetDecoders.Register(ModelKind, (name, data) => DecodeModel(name, data));
        BundleAssetDecoders.Register(MotionKind, (name, data) => DecodeMotion(name, data));
    }

    public static CharacterModelParameterContainer DecodeModel(string name, byte[] data)
    {
        var recipe = Read<ModelRecipe>(name, data);
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.name = name;
        container.Model = ModelAssembler.Build(recipe);
        container.Model.SetActive(false);
        return container;
    }

    public static MotionCharacterParameter DecodeMotion(string name, byte[] data)
    {
        var set = MotionAssembler.Build(Read<MotionSetRecipe>(name, data));
        set.name = name;
        return set;
    }

    private static T Read<T>(string name, byte[] data)
        where T : class =>
        JsonMapper.FromJson<T>(System.Text.Encoding.UTF8.GetString(data))
        ?? throw new FormatException($"{name} is not a compiled {typeof(T).Name}.");
}
