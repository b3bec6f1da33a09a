namespace Engine;

/// <summary>
/// Something the world's cameras draw: one draw per material slot. Shared materials are used as they are;
/// reading <see cref="materials"/> or <see cref="material"/> gives this renderer its own copies first, so a change
/// to them touches only this object. A property block lays values over the materials without copying them.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> runningRenderers = [];

    private Material?[] shared = [];
    private bool ownsMaterials;
    private PropertyBlock? block;

    /// <summary>Order among renderers of the same queue: higher draws later.</summary>
    public int sortingOrder;

    /// <summary>The materials as assigned, shared with other renderers.</summary>
    public Material?[] sharedMaterials
    {
        get => shared;
        set
        {
            shared = value ?? [];
            ownsMaterials = false;
        }
    }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            if (shared.Length == 0)
                shared = new Material?[1];
            shared[0] = value;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first read.</summary>
    public Material?[] materials
    {
        get
        {
            OwnMaterials();
            return shared;
        }
        set => sharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material? material
    {
        get
        {
            OwnMaterials();
            return sharedMaterial;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The world box around what is drawn, for the cameras' view tests.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Lays the block's values over this renderer's materials (a copy is kept); null removes it.</summary>
    public void SetPropertyBlock(PropertyBlock? properties)
    {
        if (properties is null || properties.isEmpty)
        {
            block = null;
            return;
        }
        block ??= new PropertyBlock();
        block.Clear();
        block.properties.CopyFrom(properties.properties);
    }

    /// <summary>Fills <paramref name="into"/> with the values set by <see cref="SetPropertyBlock"/>.</summary>
    public void GetPropertyBlock(PropertyBlock into)
    {
        into.Clear();
        if (block is not null)
            into.properties.CopyFrom(block.properties);
    }

    internal PropertyBlock? propertyBlock => block;

    /// <summary>Called for each camera before its view test: renderers that face the camera rebuild here.</summary>
    internal virtual void PrepareForCamera(Camera camera) { }

    /// <summary>Draws one material slot.</summary>
    internal abstract void DrawSlot(in RenderContext context, int slot, Material material);

    /// <summary>A world-space box of a local one under this renderer's transform.</summary>
    protected Bounds WorldBounds(Bounds local) => TransformBounds(transform.localToWorldMatrix, local);

    internal static Bounds TransformBounds(Matrix4x4 matrix, Bounds local)
    {
        var center = matrix.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var x = matrix.MultiplyVector(new Vector3(e.x, 0f, 0f));
        var y = matrix.MultiplyVector(new Vector3(0f, e.y, 0f));
        var z = matrix.MultiplyVector(new Vector3(0f, 0f, e.z));
        var reach = new Vector3(
            MathF.Abs(x.x) + MathF.Abs(y.x) + MathF.Abs(z.x),
            MathF.Abs(x.y) + MathF.Abs(y.y) + MathF.Abs(z.y),
            MathF.Abs(x.z) + MathF.Abs(y.z) + MathF.Abs(z.z)
        );
        return new Bounds(center, reach * 2f);
    }

    protected void Draw(in RenderContext context, Mesh mesh, int slot, Material material, in Matrix4x4 model)
    {
        var subMesh = Math.Min(slot, mesh.subMeshCount - 1);
        context.device.DrawMesh(mesh, subMesh, material, model, block);
        WorldRenderer.CountDraw();
    }

    protected override void OnEnable()
    {
        WorldRenderer.EnsureInstalled();
        runningRenderers.Add(this);
    }

    protected override void OnDisable() => runningRenderers.Remove(this);

    private void OwnMaterials()
    {
        if (ownsMaterials)
            return;
        ownsMaterials = true;
        shared = Array.ConvertAll(shared, static m =>
            m is { } source && source ? new Material(source) { name = source.name + " (Instance)" } : m
        );
    }
}
