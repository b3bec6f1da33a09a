/*
 * Turns the UTF-8 JSON of compiled recipes into engine assets in two steps: Read parses the bytes
 * into a plain recipe, then Model, Motion or Camera assembles the asset from it. Register hands
 * both steps to the bundle loader separately, while the Decode methods run them back to back for a
 * caller that already holds the bytes. A model also gets its bone chains, collision shapes and
 * transformation material from the same recipe. The class holds no state, and a recipe it cannot
 * use ends in a FormatException.
 */
using Engine;
using Engine.Json;

namespace Corvel.MotionEngine;

/// <summary>
/// Decodes compiled model and motion recipes from bundles: a model into a container whose model is an inactive
/// template to instantiate, a motion set into its motion-set asset.
/// </summary>
public static class RecipeDecoders
{
    /// <summary>
    /// The kinds are the keys Register files the decoders under, so a bundle must label its recipes
    /// with these exact strings.
    /// </summary>
    public const string ModelKind = "model";
    public const string MotionKind = "motion";
    public const string CameraKind = "camera";

    /// <summary>
    /// Each call pairs a read step with an assemble step. The assemble step takes the parsed recipe
    /// back through Recipe, which checks its type before any asset is built.
    /// </summary>
    public static void Register()
    {
        // A recipe is plain data: the bundle's recipes are read on worker threads, and assembled in turn.
        BundleAssetDecoders.RegisterStaged(
            ModelKind,
            Read<ModelRecipe>,
            (name, recipe, _) => Model(name, Recipe<ModelRecipe>(name, recipe)),
            _ => { }
        );
        BundleAssetDecoders.RegisterStaged(
            MotionKind,
            Read<MotionSetRecipe>,
            (name, recipe, _) => Motion(name, Recipe<MotionSetRecipe>(name, recipe)),
            _ => { }
        );
        BundleAssetDecoders.RegisterStaged(
            CameraKind,
            Read<CameraRecipe>,
            (name, recipe, _) => Camera(name, Recipe<CameraRecipe>(name, recipe)),
            _ => { }
        );
    }

    /// <summary>
    /// Runs both steps on the calling thread, with the same result as the staged path.
    /// </summary>
    public static CharacterModelParameterContainer DecodeModel(string name, byte[] data) =>
        Model(name, Recipe<ModelRecipe>(name, Read<ModelRecipe>(data)));

    private static CharacterModelParameterContainer Model(string name, ModelRecipe recipe)
    {
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.name = name;
        // A template of no scene: the loaded model outlives the scene it was loaded in, as a retried battle needs.
        container.Own(ModelAssembler.Build(recipe, template: true));
        // Has to follow Own, which gives the container the model that is switched off here.
        container.Model.SetActive(false);
        container.Bonevane = Chains(recipe);
        container.Collider = Colliders(recipe);
        container.MetamorphoseMaterial = ModelAssembler.Transformation(recipe);
        return container;
    }

    /// <summary>The model's collision shapes, one collider parameter per recipe shape.</summary>
    public static CharacterColliderParameter Colliders(ModelRecipe recipe)
    {
        var set = Asset.Create<CharacterColliderParameter>();
        set.name = recipe.name + ".collider";
        // The order of the recipe's shapes is kept, so a shape and its parameter share an index.
        set.Colliders = [.. recipe.colliders.Select(c => Collider(recipe.name, c))];
        return set;
    }

    /// <summary>
    /// Names are matched exactly, case included: "box" becomes OBB, but "Box" throws and the whole
    /// model fails to decode. Size, radius and height are all copied whatever the shape.
    /// </summary>
    private static CharacterColliderParameter.ColliderParameter Collider(string model, ColliderRecipe shape) =>
        new()
        {
            Type = shape.shape switch
            {
                "capsule" => SmashEngine.SmashColliderInternal.ColliderType.CAPSULE,
                "box" => SmashEngine.SmashColliderInternal.ColliderType.OBB,
                "sphere" => SmashEngine.SmashColliderInternal.ColliderType.SPHERE,
                _ => throw new FormatException($"{model}: no collider shape '{shape.shape}'."),
            },
            Attribute = shape.kind switch
            {
                "push" => SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH,
                "hurt" => SmashEngine.SmashColliderInternal.ColliderAttribute.HURT,
                "gimmick" => SmashEngine.SmashColliderInternal.ColliderAttribute.GIMMIC,
                _ => throw new FormatException($"{model}: no collider kind '{shape.kind}'."),
            },
            Center = Vector(shape.at),
            Size = Vector(shape.size),
            Radius = shape.radius,
            Height = shape.height,
        };

    /// <summary>
    /// Fewer than three numbers give the zero vector and numbers past the third are ignored, so [1,
    /// 2] becomes (0, 0, 0). The array itself must not be null.
    /// </summary>
    private static Vector3 Vector(float[] v) => v.Length >= 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.zero;

    public static MotionCharacterParameter DecodeMotion(string name, byte[] data) =>
        Motion(name, Recipe<MotionSetRecipe>(name, Read<MotionSetRecipe>(data)));

    private static MotionCharacterParameter Motion(string name, MotionSetRecipe recipe)
    {
        var set = MotionAssembler.Build(recipe);
        // The caller's name replaces whatever name the assembler gave, so the asset answers to the
        // name it was requested by.
        set.name = name;
        return set;
    }

    /// <summary>A camera path of its own, as the stagings' tuning assets take it.</summary>
    public static CameraCurveObject DecodeCamera(string name, byte[] data) =>
        Camera(name, Recipe<CameraRecipe>(name, Read<CameraRecipe>(data)));

    private static CameraCurveObject Camera(string name, CameraRecipe recipe)
    {
        var curve = MotionAssembler.Camera(recipe);
        curve.name = name;
        return curve;
    }

    /// <summary>The model's bone-physics settings: one chain per recipe chain, rooted at the bone's path.</summary>
    public static BonevaneParameter Chains(ModelRecipe recipe)
    {
        var settings = Asset.Create<BonevaneParameter>();
        settings.name = recipe.name + ".bonevane";
        // Looked up by bone name; the chain needs the bone's path, while the recipe gives only the
        // name.
        var paths = MotionAssembler.Paths(recipe.bones);
        foreach (var chain in recipe.chains)
        {
            // An unknown root throws instead of dropping the chain, so one wrong bone name stops
            // the whole model.
            if (!paths.TryGetValue(chain.root, out var path))
                throw new FormatException(
                    $"{recipe.name}: a chain starts at '{chain.root}', which the skeleton lacks."
                );
            // A chain's gravity is a single number along y: -2 becomes (0, -2, 0).
            settings.bonevane.Add(
                new BonevaneParameter.BonevaneParam
                {
                    rootPath = path,
                    stiffness = chain.stiffness,
                    elasticity = chain.elasticity,
                    damping = chain.damping,
                    gravity = new Vector3(0f, chain.gravity, 0f),
                    endLength = chain.endLength,
                }
            );
        }
        return settings;
    }

    /// <summary>
    /// Works on its argument alone, which the reading on worker threads relies on.
    /// </summary>
    private static T Read<T>(byte[] data)
        where T : class => JsonMapper.FromJson<T>(System.Text.Encoding.UTF8.GetString(data));

    /// <summary>
    /// A null and a recipe of another type both fail the cast, so they raise the same error, naming
    /// the asset and the expected type.
    /// </summary>
    private static T Recipe<T>(string name, object recipe)
        where T : class => recipe as T ?? throw new FormatException($"{name} is not a compiled {typeof(T).Name}.");
}
