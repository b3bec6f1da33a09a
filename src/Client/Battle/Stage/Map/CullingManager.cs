using Engine;

/// <summary>
/// Fades the current map's decoration that stands between camera and character: the culling camera marks volumes,
/// each of their culling ids fades to 0 or back to 1 over <see cref="FadeDuration"/>, and at most
/// <see cref="MaxCullingLocatorCount"/> faded ids are written to the current map's materials.
/// </summary>
public class CullingManager
{
    public const string UseDitherProperty = "_UseDither";
    public const string DitherTargetIdsProperty = "_DitherTargetIds";
    public const string DitherOpacitiesProperty = "_DitherOpacities";

    /// <summary>
    /// The culling id that a decoration material stands for, set with the map asset; the map's dithered shader finds
    /// it in the dither slots. The maps number their culled decoration from 1: the slots left over carry id 0.
    /// </summary>
    public const string CullingIdProperty = "_CullingId";

    /// <summary>
    /// The shared property that tells the map's dithered shader whom the camera watches: the middle of the culling
    /// target and the radius of the clear tube round the line of sight there (0 when nothing is seen through).
    /// </summary>
    public const string SeeThroughTargetProperty = "_SeeThroughTarget";

    /// <summary>Radius of the clear tube at the watched character, in metres.</summary>
    public const float SeeThroughRadius = 1.2f;

    /// <summary>Height of a character's middle above its feet.</summary>
    public const float TargetMiddleHeight = 1f;

    private const float OpaqueTolerance = 1e-6f;

    public CullingCamera CullingCamera;
    public MapElementComponent CurrentMap;
    public readonly Dictionary<MapElementComponent, List<CullingLocator>> CullingLocatorsMap = new();
    public readonly Dictionary<MapElementComponent, List<Material>> MaterialsMap = new();
    public readonly Dictionary<int, List<ParticleEmitter>> CullingIdEffectListMap = new();
    private bool enabled = true;
    public CullingLocator[] CurrentCullingLocators;
    public Material[] CurrentMaterials;
    public readonly List<ParticleEmitter> CurrentEffectRenderers = new();

    // Set by the special-art cut-in for the length of its camera path, and cleared as its camera returns.
    private bool mCurrentEffectDisable;
    public int DitherTargetIdsId;
    public int DitherOpacitiesId;
    public bool[] CullingFlags = [];
    public float[] CullingOpacities = [];
    public const int MaxCullingLocatorCount = 20;
    public readonly float[] DitherTargetIds = new float[MaxCullingLocatorCount];
    public readonly float[] DitherOpacities = new float[MaxCullingLocatorCount];
    public readonly float[] PreviousDitherTargetIds = new float[MaxCullingLocatorCount];
    public readonly float[] PreviousDitherOpacities = new float[MaxCullingLocatorCount];
    public float FadeDuration = 0.2f;
    private bool forceCulling;
    private int usedSlots;
    private readonly Dictionary<Material, Drawable> drawers = new();

    /// <summary>Times the materials were written, for tests: a frame in which nothing changed writes nothing.</summary>
    public int MaterialWrites { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            MarkUseDither();
            // With the dither off the shader draws every decoration solid, so none may stay left out of drawing.
            foreach (var (material, drawable) in drawers)
                if (drawable)
                    drawable.enabled = !value || OpacityOf(material) > 0f;
        }
    }

    private void MarkUseDither()
    {
        foreach (var materials in MaterialsMap.Values)
        foreach (var material in materials)
            material.SetFloat(UseDitherProperty, enabled ? 1f : 0f);
    }

    public bool ForceCulling
    {
        set => forceCulling = value;
    }

    public bool CurrentEffectDisable
    {
        get => mCurrentEffectDisable;
        set => mCurrentEffectDisable = value;
    }

    public void RegisterCullingLocator(MapElementComponent map, CullingLocator locator) =>
        ListOf(CullingLocatorsMap, map).Add(locator);

    /// <summary>
    /// Adds a decoration material of a map; with the drawable that draws it, that drawable is left out of drawing
    /// while the material is faded to nothing, which it would only rasterise to throw every pixel away.
    /// </summary>
    public void RegisterMaterial(MapElementComponent map, Material material, Drawable drawnBy = null)
    {
        ListOf(MaterialsMap, map).Add(material);
        if (drawnBy != null)
            drawers[material] = drawnBy;
    }

    public void Init()
    {
        DitherTargetIdsId = Shader.PropertyToID(DitherTargetIdsProperty);
        DitherOpacitiesId = Shader.PropertyToID(DitherOpacitiesProperty);
    }

    public void SetCamera(CullingCamera camera) => CullingCamera = camera;

    public void SetTarget(SceneObject target)
    {
        if (CullingCamera != null)
            CullingCamera.Target = target;
    }

    public void SetMap(MapElementComponent map)
    {
        CurrentCullingLocators = null;
        CurrentMaterials = null;
        CurrentMap = map;
        if (map == null)
            return;
        if (CullingLocatorsMap.TryGetValue(map, out var locators))
            CurrentCullingLocators = [.. locators];
        if (MaterialsMap.TryGetValue(map, out var materials))
            CurrentMaterials = [.. materials];
        Reset();
    }

    private void Reset()
    {
        if (CurrentCullingLocators == null || CurrentMaterials == null)
            return;
        var largest = 0;
        foreach (var locator in CurrentCullingLocators)
        foreach (var id in locator.CullingTargetIds)
            largest = Math.Max(largest, id);
        CullingFlags = new bool[largest + 1];
        CullingOpacities = new float[largest + 1];
        Array.Fill(CullingOpacities, 1f);
        // The dither switch follows Enabled: a map change while culling is off must not turn stale dithering back on.
        MarkUseDither();
        CurrentEffectRenderers.Clear();
        foreach (var effect in CurrentMap.EffectList)
        {
            foreach (var id in effect.CullingTargetIds)
                ListOf(CullingIdEffectListMap, id).AddRange(effect.Renderers);
            CurrentEffectRenderers.AddRange(effect.Renderers);
        }
    }

    public void Execute(float deltaTime)
    {
        // This game's own addition to the look, shared every frame: the dithered map thins round the player even
        // while distance culling is off. The culling volumes only cover the walls a map's author placed them on; the
        // hedges, rocks and trees of this game's maps stand everywhere, and a hero hidden behind them while the
        // camera follows her is a battle the player cannot see.
        ShareSeeThroughTarget();
        if (!enabled || CullingCamera == null || CurrentCullingLocators == null || CurrentMaterials == null)
            return;
        if (forceCulling)
            CullingCamera.CheckCulling();
        else
            CullingCamera.Execute(deltaTime);
        CullingCamera.Execute(deltaTime);
        Array.Fill(CullingFlags, false);
        Array.Clear(DitherTargetIds);
        Array.Clear(DitherOpacities);
        // An effect destroyed with its locator since the map was set has no renderer left to switch.
        foreach (var renderer in CurrentEffectRenderers)
            if (renderer != null)
                renderer.enabled = !mCurrentEffectDisable;
        foreach (var locator in CurrentCullingLocators)
        foreach (var id in locator.CullingTargetIds)
            if (locator.Culling)
                CullingFlags[id] = true;
        var forcedChange = StepOpacities(deltaTime);
        FillSlots();
        WriteMaterials();
        if (forcedChange && forceCulling)
            forceCulling = false;
    }

    // Every map object drawn with the dithered shader thins where it stands between the camera and the target.
    private void ShareSeeThroughTarget()
    {
        var target = CullingCamera != null ? CullingCamera.m_Target : null;
        var middle = target != null ? target.transform.position + Vector3.up * TargetMiddleHeight : Vector3.zero;
        Shader.SetGlobalVector(
            SeeThroughTargetProperty,
            enabled && target != null ? new Vector4(middle.x, middle.y, middle.z, SeeThroughRadius) : Vector4.zero
        );
    }

    private bool StepOpacities(float deltaTime)
    {
        var forcedChange = false;
        foreach (var locator in CurrentCullingLocators)
        foreach (var id in locator.CullingTargetIds)
        {
            var a = CullingOpacities[id];
            var goal = CullingFlags[id] ? 0f : 1f;
            if (a == goal)
                continue;
            if (forceCulling)
            {
                CullingOpacities[id] = goal;
                forcedChange = true;
                continue;
            }
            var f = FadeDuration;
            var next = goal > a ? (a * f + deltaTime) / f : 1f - ((1f - a) * f + deltaTime) / f;
            CullingOpacities[id] = Mathf.Clamp01(next);
        }
        return forcedChange;
    }

    private void FillSlots()
    {
        var slot = 0;
        usedSlots = 0;
        for (var id = 0; id < CullingOpacities.Length && slot < MaxCullingLocatorCount; id++)
        {
            if (Mathf.Abs(CullingOpacities[id] - 1f) < OpaqueTolerance)
                continue;
            DitherTargetIds[slot] = id;
            DitherOpacities[slot] = CullingOpacities[id];
            if (CullingIdEffectListMap.TryGetValue(id, out var renderers))
                foreach (var renderer in renderers)
                    if (renderer != null)
                        renderer.enabled = false;
            slot++;
            usedSlots = slot;
        }
    }

    private void WriteMaterials()
    {
        if (
            ArrayIsEquals(DitherTargetIds, PreviousDitherTargetIds)
            && ArrayIsEquals(DitherOpacities, PreviousDitherOpacities)
        )
            return;
        MaterialWrites++;
        foreach (var material in CurrentMaterials)
        {
            material.SetFloatArray(DitherTargetIdsId, DitherTargetIds);
            material.SetFloatArray(DitherOpacitiesId, DitherOpacities);
            if (drawers.TryGetValue(material, out var drawable) && drawable)
                drawable.enabled = OpacityOf(material) > 0f;
        }
        CopyArray(DitherTargetIds, PreviousDitherTargetIds);
        CopyArray(DitherOpacities, PreviousDitherOpacities);
    }

    /// <summary>
    /// The opacity the dithered shader draws a material with, as it reads the slots: that of its culling id's slot, or
    /// 1 when the id is not faded or is below 1.
    /// </summary>
    public float OpacityOf(Material material)
    {
        if (!material.HasProperty(CullingIdProperty))
            return 1f;
        var id = material.GetFloat(CullingIdProperty);
        if (id < 1f)
            return 1f;
        for (var slot = 0; slot < usedSlots; slot++)
            if (DitherTargetIds[slot] == id)
                return DitherOpacities[slot];
        return 1f;
    }

    public static bool ArrayIsEquals(float[] a, float[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    public static void CopyArray(float[] src, float[] dst) => Array.Copy(src, dst, src.Length);

    private static List<TValue> ListOf<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<TValue>();
            map.Add(key, list);
        }
        return list;
    }
}
