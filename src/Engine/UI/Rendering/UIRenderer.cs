namespace Engine.UI;

/// <summary>
/// Draws the canvases' draw lists through the graphics device, lowest sorting order first. Each root canvas keeps
/// one mesh with a sub-mesh per draw call; the mesh is refilled only when the draw list was rebuilt, so an
/// unchanged screen is drawn from what the device already holds. A canvas with a camera is drawn from that camera,
/// where the world's renderers can sort among it; one without is drawn straight over the screen. Sprite masks mark
/// the stencil at their back order, and the sorted drawables in their range draw only inside what they marked.
/// A mesh drawable that stands in a canvas's tree in canvas order draws its own mesh where its run falls.
/// </summary>
public static class UIRenderer
{
    /// <summary>The shader that draws UI: texture times colour times vertex colour, blended by alpha.</summary>
    public const string ShaderName = "unlit";

    /// <summary>
    /// The shader that shows a picture of graphics drawn over a clear background, as a camera that draws a nested
    /// canvas leaves it: its colours are already weighted by their alpha, so it is laid on as they are, and the
    /// picture puts back the same pixels the graphics would have drawn.
    /// </summary>
    public const string PictureShaderName = "unlit_premultiplied";

    static readonly List<CanvasDrawList> lists = new();
    static readonly List<ISortedDrawable> drawables = new();
    static readonly List<SpriteMask> masks = new();
    static readonly List<SpriteMask> liveMasks = new();
    static readonly List<Step> sequence = new();
    static readonly Dictionary<CanvasDrawList, CanvasMesh> meshes = new(ReferenceEqualityComparer.Instance);

    [KeptAcrossHosts("made once for the graphics device, which outlives hosts")]
    static Material? defaultMaterial;

    /// <summary>
    /// The material of graphics that name none. It sets its own queue: the shader may have been found first by an
    /// opaque user (a map's sky), and UI drawn from the opaque queue would ignore its alpha.
    /// </summary>
    public static Material defaultUIMaterial => defaultMaterial ??= TransparentMaterial(ShaderName, "UI Default");

    [KeptAcrossHosts("made once for the graphics device, which outlives hosts")]
    static Material? pictureMaterial;

    /// <summary>The material of a raw image that shows a camera's picture of a nested canvas.</summary>
    public static Material pictureUIMaterial =>
        pictureMaterial ??= TransparentMaterial(PictureShaderName, "UI Picture");

    static Material TransparentMaterial(string shader, string name) =>
        new(Shader.Find(shader, Shader.TransparentQueue))
        {
            name = name,
            color = Color.white,
            renderQueue = Shader.TransparentQueue,
        };

    /// <summary>Adds something that draws among the canvases by sorting order.</summary>
    public static void Register(ISortedDrawable drawable)
    {
        if (!drawables.Contains(drawable))
            drawables.Add(drawable);
    }

    public static void Unregister(ISortedDrawable drawable) => drawables.Remove(drawable);

    /// <summary>Adds a mask: it marks the stencil at its back order and limits the drawables in its range.</summary>
    public static void Register(SpriteMask mask)
    {
        if (!masks.Contains(mask))
            masks.Add(mask);
    }

    public static void Unregister(SpriteMask mask) => masks.Remove(mask);

    /// <summary>The order a drawable draws at: its sorting group's when it has one.</summary>
    public static int EffectiveOrder(ISortedDrawable drawable) =>
        SortingGroup.TryGetOrder(drawable.owner, out var order) ? order : drawable.sortingOrder;

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public static int lastDrawCalls { get; private set; }

    internal static void Reset() => lastDrawCalls = 0;

    /// <summary>Draws every root canvas on the device's screen surface.</summary>
    public static void Draw(IGraphicsDevice device) => Draw(device, int.MinValue, int.MaxValue);

    /// <summary>
    /// Draws the runs whose sorting order lies in [<paramref name="minOrder"/>, <paramref name="maxOrder"/>]: a
    /// renderer that sorts meshes, sprites and particles by the same orders calls this between its own layers.
    /// </summary>
    public static void Draw(IGraphicsDevice device, int minOrder, int maxOrder) =>
        Draw(device, minOrder, maxOrder, null);

    /// <summary>
    /// Draws the canvases whose target camera is <paramref name="camera"/> into the target the camera has bound;
    /// the camera's drawing calls this between its world and its last step lists.
    /// </summary>
    public static void DrawInto(Camera camera, IGraphicsDevice device)
    {
        UISystem.GetDrawLists(lists);
        foreach (var list in lists)
            if (list.canvas is { } canvas && canvas && ReferenceEquals(canvas.targetCamera, camera))
            {
                Draw(device, int.MinValue, int.MaxValue, camera);
                return;
            }
    }

    // Whether a canvas draws into a running camera rather than over the screen.
    static bool DrawsIntoCamera(Canvas canvas) =>
        canvas.targetCamera is { } camera && camera && camera.isActiveAndEnabled;

    static void Draw(IGraphicsDevice device, int minOrder, int maxOrder, Camera? into)
    {
        TextResources.Upload();
        UISystem.GetDrawLists(lists);
        Sequence(minOrder, maxOrder, into);
        lastDrawCalls = 0;
        CanvasDrawList? current = null;
        CanvasMesh? mesh = null;
        var model = Matrix4x4.identity;
        liveMasks.Clear();
        var stencil = StencilUse.Off;
        foreach (var step in sequence)
        {
            RetireMasks(device, step.order);
            if (step.list == MaskStep)
            {
                DrawMask(device, masks[step.item]);
                stencil = StencilUse.Off;
                current = null;
                continue;
            }
            if (step.list == DrawableStep)
            {
                stencil = Limit(device, stencil, step.order);
                drawables[step.item].Draw(device);
                current = null;
                lastDrawCalls++;
                continue;
            }
            stencil = Limit(device, stencil, StencilUse.Off);
            var list = lists[step.list];
            if (!ReferenceEquals(list, current))
            {
                current = list;
                mesh = MeshFor(list);
                SetCamera(device, list);
                model = list.viewCanvas!.worldCamera is { } camera && camera ? list.localToWorld : Matrix4x4.identity;
            }
            var call = list.drawCalls[step.item];
            if (call.meshDrawable is { } drawn)
            {
                lastDrawCalls += DrawOwnMesh(device, drawn, model * call.toCanvas);
                continue;
            }
            device.DrawMesh(
                new MeshDraw(
                    mesh!.mesh,
                    step.item,
                    call.material ?? defaultUIMaterial,
                    model,
                    mesh.Block(step.item, call.texture)
                )
            );
            lastDrawCalls++;
        }
        Limit(device, stencil, StencilUse.Off);
        if (liveMasks.Count > 0)
        {
            liveMasks.Clear();
            device.ClearStencil();
        }
        ForgetGone();
    }

    // A mesh drawable in a canvas's order: each material slot draws its sub-mesh (the last one past the end), as the
    // world's cameras would have drawn it, from the canvas's camera and at its place in the canvas.
    static int DrawOwnMesh(IGraphicsDevice device, MeshDrawable drawn, in Matrix4x4 model)
    {
        if (!drawn || drawn.mesh is not { } mesh || !mesh || mesh.vertexCount == 0)
            return 0;
        var draws = 0;
        var materials = drawn.materialSlots;
        for (var slot = 0; slot < materials.Length; slot++)
        {
            if (materials[slot] is not { } material || !material)
                continue;
            var subMesh = Math.Min(slot, mesh.subMeshCount - 1);
            device.DrawMesh(new MeshDraw(mesh, subMesh, material, model, drawn.overrides));
            draws++;
        }
        return draws;
    }

    const int DrawableStep = -1;
    const int MaskStep = -2;
    const int MaskReference = 1;

    static void DrawMask(IGraphicsDevice device, SpriteMask mask)
    {
        device.SetStencil(StencilUse.Write, MaskReference);
        mask.DrawShape(device);
        device.SetStencil(StencilUse.Off);
        liveMasks.Add(mask);
    }

    // A drawable tests the stencil while a drawn mask covers its order; canvases never do.
    static StencilUse Limit(IGraphicsDevice device, StencilUse current, int order)
    {
        var wanted = StencilUse.Off;
        foreach (var mask in liveMasks)
            if (mask.Covers(order))
                wanted = StencilUse.Inside;
        return Limit(device, current, wanted);
    }

    static StencilUse Limit(IGraphicsDevice device, StencilUse current, StencilUse wanted)
    {
        if (wanted != current)
            device.SetStencil(wanted, MaskReference);
        return wanted;
    }

    // A mask whose range lies behind the order reached is wiped out; the masks still open are marked again.
    static void RetireMasks(IGraphicsDevice device, int order)
    {
        var before = liveMasks.Count;
        for (var i = liveMasks.Count - 1; i >= 0; i--)
            if (liveMasks[i].frontSortingOrder < order)
                liveMasks.RemoveAt(i);
        if (liveMasks.Count == before)
            return;
        device.ClearStencil();
        if (liveMasks.Count == 0)
            return;
        device.SetStencil(StencilUse.Write, MaskReference);
        foreach (var mask in liveMasks)
            mask.DrawShape(device);
        device.SetStencil(StencilUse.Off);
    }

    // Every canvas run, drawable and mask in the range, by sorting order; at equal orders masks come first, then
    // canvases in their own order, then drawables in the order they registered.
    // A pass into a camera holds only that camera's canvases; drawables and masks stay with the screen's pass.
    static void Sequence(int minOrder, int maxOrder, Camera? into)
    {
        sequence.Clear();
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            if (list.canvas is null || !list.canvas)
                continue;
            var intoCamera = DrawsIntoCamera(list.canvas);
            if (into is null ? intoCamera : !intoCamera || !ReferenceEquals(list.canvas.targetCamera, into))
                continue;
            for (var i = 0; i < list.drawCalls.Count; i++)
            {
                var order = list.drawCalls[i].sortingOrder;
                if (order >= minOrder && order <= maxOrder)
                    sequence.Add(new Step(order, l, i, sequence.Count));
            }
        }
        if (into is null)
            SequenceOthers(minOrder, maxOrder);
        sequence.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.rank.CompareTo(b.rank));
    }

    static void SequenceOthers(int minOrder, int maxOrder)
    {
        for (var i = 0; i < drawables.Count; i++)
        {
            var order = EffectiveOrder(drawables[i]);
            if (order >= minOrder && order <= maxOrder)
                sequence.Add(new Step(order, DrawableStep, i, sequence.Count));
        }
        // A mask opened below the range still limits the drawables in it, so it is marked at the range's start; masks
        // go ahead of everything at their order.
        for (var i = 0; i < masks.Count; i++)
        {
            var mask = masks[i];
            if (mask.backSortingOrder <= maxOrder && mask.frontSortingOrder >= minOrder)
                sequence.Add(new Step(Math.Max(mask.backSortingOrder, minOrder), MaskStep, i, i - masks.Count));
        }
    }

    readonly record struct Step(int order, int list, int item, int rank);

    static void SetCamera(IGraphicsDevice device, CanvasDrawList list)
    {
        var canvas = list.viewCanvas!;
        if (canvas.worldCamera is { } camera && camera)
        {
            device.SetCamera(CameraMatrices.View(camera), CameraMatrices.Projection(camera, device));
            return;
        }
        var rect = canvas.rectTransform.rect;
        device.SetCamera(
            Matrix4x4.identity,
            Matrix4x4.Ortho(rect.xMin, rect.xMax, rect.yMin, rect.yMax, -1000f, 1000f)
        );
    }

    static CanvasMesh MeshFor(CanvasDrawList list)
    {
        if (!meshes.TryGetValue(list, out var entry))
        {
            entry = new CanvasMesh();
            meshes.Add(list, entry);
        }
        entry.Refresh(list);
        return entry;
    }

    static void ForgetGone()
    {
        if (meshes.Count <= lists.Count)
            return;
        // A canvas shown again later builds a new mesh, so the one let go here takes its device copy with it.
        foreach (var key in meshes.Keys.ToArray())
            if (!lists.Contains(key) && meshes.Remove(key, out var gone))
                EngineObject.DestroyImmediate(gone.mesh);
    }
}
