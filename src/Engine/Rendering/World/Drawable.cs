namespace Engine;

/// <summary>
/// Something the world's cameras draw: one draw per material slot. Shared materials are used as they are;
/// reading <see cref="materials"/> or <see cref="material"/> gives this drawable its own copies first, so a change
/// to them touches only this object. A property block lays values over the materials without copying them.
/// </summary>
public abstract class Drawable : Behaviour
{
    internal static readonly List<Drawable> runningDrawables = [];

    // Stored, so that a copy of the object draws with the same materials; its own copies are made afresh.
    [Stored]
    private Material?[] shared = [];
    private bool ownsMaterials;
    private PropertyBlock? block;

    /// <summary>Order among drawables of the same queue: higher draws later.</summary>
    public int drawOrder;

    /// <summary>The baked lightmap this drawable samples, by its index among the scene's lightmaps; -1 for none.</summary>
    public int lightmapIndex = -1;

    /// <summary>The materials as assigned, shared with other drawables.</summary>
    public Material?[] materialSlots
    {
        get => shared;
        set
        {
            shared = value ?? [];
            ownsMaterials = false;
        }
    }

    public Material? firstMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            if (shared.Length == 0)
                shared = new Material?[1];
            shared[0] = value;
        }
    }

    /// <summary>Gives this object its own copies of its materials (once) and returns them, to change for it alone.</summary>
    public Material?[] OwnMaterials()
    {
        MakeOwnCopies();
        return shared;
    }

    /// <summary>This object's own copy of its first material.</summary>
    public Material? OwnMaterial()
    {
        MakeOwnCopies();
        return firstMaterial;
    }

    /// <summary>The world box around what is drawn, for the cameras' view tests.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Lays the block's values over this drawable's materials (a copy is kept); null removes it.</summary>
    public void SetOverrides(PropertyBlock? properties)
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

    /// <summary>Fills <paramref name="into"/> with the values set by <see cref="SetOverrides"/>.</summary>
    public void GetOverrides(PropertyBlock into)
    {
        into.Clear();
        if (block is not null)
            into.properties.CopyFrom(block.properties);
    }

    internal PropertyBlock? overrides => block;

    /// <summary>The joined draw this drawable draws through, once static batching has taken it in.</summary>
    internal StaticBatch? staticBatch { get; set; }

    /// <summary>
    /// Called for each camera that sees the drawable, after its view test and before it draws: drawables that face the
    /// camera rebuild here. Their <see cref="bounds"/> must not depend on it.
    /// </summary>
    internal virtual void PrepareFor(Camera camera) { }

    /// <summary>Draws one material slot.</summary>
    internal abstract void DrawSlot(in DrawContext context, int slot, Material material);

    /// <summary>A world-space box of a local one under this drawable's transform.</summary>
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

    protected void Draw(in DrawContext context, Mesh mesh, int slot, Material material, in Matrix4x4 model)
    {
        var subMesh = Math.Min(slot, mesh.subMeshCount - 1);
        context.device.DrawMesh(new MeshDraw(mesh, subMesh, material, model, block));
        WorldDrawing.CountDraw();
    }

    protected override void OnEnable()
    {
        WorldDrawing.EnsureInstalled();
        runningDrawables.Add(this);
    }

    protected override void OnDisable() => runningDrawables.Remove(this);

    private void MakeOwnCopies()
    {
        if (ownsMaterials)
            return;
        ownsMaterials = true;
        shared = Array.ConvertAll(shared, static m =>
            m is { } source && source ? new Material(source) { name = source.name + " (Instance)" } : m
        );
    }
}
