using Engine;

/// <summary>
/// One full-screen effect of a camera's chain. It reads the context's source and writes its destination once per
/// recording; its public fields are written by callers between frames.
/// </summary>
public abstract class PostEffectBase : Behaviour
{
    private const float VectorTolerance = 1e-5f;

    public int priority;
    protected bool initialized;

    /// <summary>The effect's label: profiling sections and saved parameter assets are named by it.</summary>
    public abstract string Name { get; }

    public virtual int Priority => priority;

    public virtual PostEffectParameter SaveParameter() => null;

    public virtual void ApplySetting(PostEffectParameter parameter) { }

    public virtual void Initialize(PostEffectContext context) { }

    public abstract void UpdateCommandBuffer(PostEffectContext context);

    public virtual void Invalidate(PostEffectContext context) { }

    public bool IsInitialized() => initialized;

    public void SetInitialized() => initialized = true;

    protected void CreateMaterialIfNull(string name, ref Material material)
    {
        if (material != null)
            return;
        var shader = Shader.Find(name) ?? throw new InvalidOperationException(name + " did not find");
        material = new Material(shader);
    }

    /// <summary>Enables the effect and takes the priority, as every effect does when a setting is applied.</summary>
    protected void ApplyCommon(PostEffectParameter parameter)
    {
        enabled = parameter.Enabled;
        priority = parameter.Priority;
    }

    /// <summary>A new parameter asset named by the effect, holding its priority and enabled state.</summary>
    protected T SaveCommon<T>()
        where T : PostEffectParameter, new()
    {
        var saved = Asset.Create<T>();
        saved.name = Name;
        saved.Priority = Priority;
        saved.Enabled = enabled;
        return saved;
    }

    /// <summary>Reads the effect's own settings from <paramref name="parameter"/>, then the common ones.</summary>
    protected void ApplyAs<T>(PostEffectParameter parameter, Action<T> read)
        where T : PostEffectParameter
    {
        read((T)parameter);
        ApplyCommon(parameter);
    }

    /// <summary>A new parameter asset with the common settings, and the effect's own written by <paramref name="write"/>.</summary>
    protected T SaveAs<T>(Action<T> write)
        where T : PostEffectParameter, new()
    {
        var saved = SaveCommon<T>();
        write(saved);
        return saved;
    }

    protected static Material TakeFirst(PostEffectContext context, string bag) =>
        context.bundle.Resolve(bag).GetFirstMaterial();

    protected static Material TakeNamed(PostEffectContext context, string bag, string key) =>
        context.bundle.Resolve(bag).GetMaterialByName(key);

    /// <summary>Writes a float only when it differs from the value last written.</summary>
    protected static void WriteOnChange(Material material, int id, float value, ref float previous)
    {
        if (value == previous)
            return;
        material.SetFloat(id, value);
        previous = value;
    }

    protected static void WriteOnChange(Material material, int id, Vector4 value, ref Vector4 previous)
    {
        if (Same(value, previous))
            return;
        material.SetVector(id, value);
        previous = value;
    }

    /// <summary>Vectors closer than the engine's tolerance count as equal.</summary>
    protected static bool Same(Vector4 a, Vector4 b) => (a - b).sqrMagnitude < VectorTolerance * VectorTolerance;

    /// <summary>
    /// Records no pass and keeps the chain's targets unswapped, so the next effect, or the final pass, reads the
    /// same source. Swapping as after a written pass would hand on a target that nothing wrote this frame, and the
    /// screen would show a stale or empty picture where the effect only had nothing to apply.
    /// </summary>
    protected static void PassOver(PostEffectContext context) => context.passedOver = true;

    /// <summary>One full-screen pass of every pass the material has; the single-pass effects' recording.</summary>
    protected static void Pass(PostEffectContext context, Material material) =>
        context.buffer.Copy(context.source, context.destination, material, 0);

    /// <summary>The processor's depth slot when the scene filled it, else the depth its camera drew.</summary>
    // No scene here fills the slot, and an unbound depth would leave every comparison against nothing.
    protected static Texture SceneDepth(PostEffectProcessor processor)
    {
        if (processor == null)
            return null;
        return processor.m_depthTex != null ? processor.m_depthTex : processor.m_colorTex?.depthTexture;
    }

    /// <summary>
    /// Unbinds the shared "_MainTex" once the pass that reads it has been recorded: left bound, it would become the
    /// picture of every later draw whose material has no main texture of its own, the world's flat colours among them.
    /// </summary>
    protected static void UnbindSharedMainTexture(DrawSteps buffer) => buffer.SetSharedTextureAsset("_MainTex", null);

    protected static void DestroyMaterial(ref Material material)
    {
        if (material != null)
            Destroy(material);
        material = null;
    }
}
