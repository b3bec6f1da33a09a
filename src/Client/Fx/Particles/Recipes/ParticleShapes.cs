using Corvel.Effect;
using Engine;

/// <summary>
/// The shared shapes of the general effects: what each looks like before a recipe line changes it, and how a recipe
/// becomes an effect template (a root with the effect component and one particle system per layer).
/// </summary>
public static class ParticleShapes
{
    private const string ShaderName = "fx_particle";
    private const float FadeShare = 0.25f;
    private const float FramesPerSecond = 60f;
    private const float MinCycle = 0.05f;
    private static readonly Dictionary<ParticleShapeKind, Material> Materials = [];

    // The shader's keyword for each shape it draws, by the shape's number.
    private static readonly string[] ShapeKeywords =
    [
        "SHAPE_DOT",
        "SHAPE_SPARK",
        "SHAPE_RING",
        "SHAPE_SLASH",
        "SHAPE_SMOKE",
    ];

    /// <summary>A layer of the shape with its own look: sparks burst, rings and slashes flash, smoke drifts, auras and trails stream.</summary>
    public static ParticleLayerRecipe Defaults(ParticleShapeKind shape) =>
        shape switch
        {
            ParticleShapeKind.Spark => new()
            {
                shape = shape,
                count = 16,
                speed = 5f,
                size = 0.22f,
                grow = 0.2f,
                life = 0.4f,
                radius = 0.1f,
                height = 1f,
                gravity = 0.35f,
            },
            ParticleShapeKind.Ring => new()
            {
                shape = shape,
                count = 1,
                size = 1.8f,
                grow = 1f,
                life = 0.35f,
                height = 1f,
            },
            ParticleShapeKind.Slash => new()
            {
                shape = shape,
                count = 1,
                size = 2f,
                grow = 1f,
                life = 0.22f,
                height = 1f,
            },
            ParticleShapeKind.Smoke => new()
            {
                shape = shape,
                count = 8,
                speed = 0.8f,
                size = 0.7f,
                grow = 2f,
                life = 1f,
                radius = 0.3f,
                height = 0.4f,
                gravity = -0.04f,
            },
            ParticleShapeKind.Aura => new()
            {
                shape = shape,
                rate = 18f,
                speed = 1.2f,
                size = 0.25f,
                grow = 0.3f,
                life = 0.8f,
                radius = 0.5f,
                upward = true,
            },
            _ => new()
            {
                shape = shape,
                rate = 40f,
                speed = 0.15f,
                size = 0.3f,
                grow = 0.1f,
                life = 0.35f,
                radius = 0.05f,
            },
        };

    /// <summary>The effect parameter of a recipe, with its template built from the layers.</summary>
    public static EffectParameter Build(ParticleEffectRecipe recipe)
    {
        var root = SceneObject.CreateTemplate(recipe.name);
        root.AddComponent<EffectSystem>();
        for (var i = 0; i < recipe.layers.Count; i++)
            Layer(recipe, recipe.layers[i], i).transform.SetParent(root.transform, worldPositionStays: false);
        var parameter = Asset.Create<EffectParameter>();
        parameter.name = recipe.name;
        parameter.Mode = EffectParameter.EffectMode.VANTRA;
        parameter.SceneObject = root;
        parameter.Duration = recipe.frames;
        parameter.Looping = recipe.loop;
        parameter.UseFadeOut = !recipe.loop;
        parameter.FadeOutDuration = Math.Max(1, (int)(recipe.frames * FadeShare));
        parameter.FadeOut = Curve.Linear(0f, 0f, 1f, 1f);
        return parameter;
    }

    private static SceneObject Layer(ParticleEffectRecipe effect, ParticleLayerRecipe layer, int index)
    {
        var child = SceneObject.CreateTemplate(layer.shape.ToString().ToLowerInvariant() + index);
        child.transform.localPosition = new Vector3(0f, layer.height, 0f);
        // Upward layers emit along +y: the cone's axis is the object's forward one.
        if (layer.upward)
            child.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var emitter = child.AddComponent<ParticleEmitter>();
        // A layer with a count bursts once (again each cycle when it loops); one without streams at its rate for the
        // effect's length, or for as long as the effect loops.
        if (layer.count > 0)
        {
            emitter.looping = layer.loop;
            emitter.cycleLength = Math.Max(layer.delay + layer.life, MinCycle);
            emitter.perSecond = 0f;
            emitter.bursts = [new ParticleBurst(layer.delay, layer.count)];
        }
        else
        {
            emitter.looping = effect.loop || layer.loop;
            emitter.cycleLength = Math.Max(effect.frames / FramesPerSecond, MinCycle);
            emitter.perSecond = layer.rate;
            emitter.bursts = [];
        }
        emitter.lifetime = layer.life;
        emitter.speed = layer.speed;
        emitter.size = layer.size;
        emitter.sizeOverLife = layer.grow == 1f ? null : Curve.Linear(0f, 1f, 1f, layer.grow);
        emitter.colorFrom = layer.colorFrom;
        emitter.colorTo = layer.colorTo;
        emitter.gravity = layer.gravity;
        emitter.radius = layer.radius;
        emitter.shape =
            layer.upward || layer.shape == ParticleShapeKind.Trail ? ParticleShape.Cone : ParticleShape.Sphere;
        emitter.coneAngle = layer.spread > 0f ? layer.spread : 20f;
        emitter.capacity = 256;
        emitter.playOnStart = false;
        emitter.seed = StableSeed(effect.name, index);
        emitter.firstMaterial = MaterialOf(layer.shape);
        return child;
    }

    /// <summary>The shared material of a shape: one per shape for every effect, so effects batch alike.</summary>
    public static Material MaterialOf(ParticleShapeKind shape)
    {
        if (Materials.TryGetValue(shape, out var material) && material)
            return material;
        material = new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
        {
            name = "Effect " + shape,
            renderQueue = Shader.TransparentQueue,
        };
        var drawn = shape == ParticleShapeKind.Trail ? ParticleShapeKind.Aura : shape;
        material.SetFloat("_Shape", (float)drawn);
        // The keyword has the shader work out this one shape alone at each pixel, where by the value it works out all.
        material.EnableKeyword(ShapeKeywords[(int)drawn]);
        material.SetFloat("_Additive", shape == ParticleShapeKind.Smoke ? 0f : 1f);
        material.SetColor("_Color", Color.white);
        material.SetColor(EffectSystem.kTintColor, Color.white);
        Materials[shape] = material;
        return material;
    }

    // The same effect always starts the same way, whatever else was built before it.
    private static int StableSeed(string effect, int index)
    {
        var hash = 17;
        foreach (var c in effect)
            hash = unchecked(hash * 31 + c);
        return unchecked(hash * 31 + index);
    }
}
