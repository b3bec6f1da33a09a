using Engine;

/// <summary>An ambient effect point; its effect is hidden while any of its culling ids is dithered.</summary>
public class MapEffectLocatorComponent : Behaviour
{
    private const string ParticleLayerName = "Particle";

    public HashSet<int> CullingTargetIdHashSet = new();

    // A point authored without culling ids is never hidden: the culling walks an empty list rather than none.
    public int[] CullingTargetIds = [];
    public Corvel.Effect.EffectSystem EffectSystem;
    public ParticleEmitter[] Renderers = [];

    /// <summary>Instantiates the effect under this point, moves the point to "Particle" and collects its emitters.</summary>
    public void Setup()
    {
        // A point authored without an effect template still takes the layer and finds no emitters.
        if (EffectSystem != null)
            EngineObject.Instantiate(EffectSystem.sceneObject, transform, false);
        SetLayerRecursive(sceneObject, Layers.NameToLayer(ParticleLayerName));
        Renderers = sceneObject.GetComponentsInChildren<ParticleEmitter>();
    }

    /// <summary>Gives the root and every descendant the layer, walking with a stack rather than recursion.</summary>
    public static void SetLayerRecursive(SceneObject root, int layer)
    {
        var stack = new Stack<Transform>();
        stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            node.sceneObject.layer = layer;
            for (var i = node.childCount - 1; i >= 0; i--)
                stack.Push(node.GetChild(i));
        }
    }

    public void AddCullingTargetId(int id) => CullingTargetIdHashSet.Add(id);

    public void Init() => CullingTargetIds = [.. CullingTargetIdHashSet];
}
