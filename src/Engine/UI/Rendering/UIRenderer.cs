namespace Engine.UI;

/// <summary>
/// Draws the canvases' draw lists through the graphics device, lowest sorting order first. Each root canvas keeps
/// one mesh with a sub-mesh per draw call; the mesh is refilled only when the draw list was rebuilt, so an
/// unchanged screen is drawn from what the device already holds. A canvas with a camera is drawn from that camera,
/// where the world's renderers can sort among it; one without is drawn straight over the screen.
/// </summary>
public static class UIRenderer
{
    /// <summary>The shader that draws UI: texture times colour times vertex colour, blended by alpha.</summary>
    public const string ShaderName = "unlit";

    static readonly List<CanvasDrawList> lists = new();
    static readonly List<ISortedDrawable> drawables = new();
    static readonly List<Step> sequence = new();
    static readonly Dictionary<CanvasDrawList, CanvasMesh> meshes = new(ReferenceEqualityComparer.Instance);
    static Material? defaultMaterial;

    /// <summary>The material of graphics that name none.</summary>
    public static Material defaultUIMaterial =>
        defaultMaterial ??= new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
        {
            name = "UI Default",
            color = Color.white,
        };

    /// <summary>Adds something that draws among the canvases by sorting order.</summary>
    public static void Register(ISortedDrawable drawable)
    {
        if (!drawables.Contains(drawable))
            drawables.Add(drawable);
    }

    public static void Unregister(ISortedDrawable drawable) => drawables.Remove(drawable);

    /// <summary>The order a drawable draws at: its sorting group's when it has one.</summary>
    public static int EffectiveOrder(ISortedDrawable drawable) =>
        SortingGroup.TryGetOrder(drawable.owner, out var order) ? order : drawable.sortingOrder;

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public static int lastDrawCalls { get; private set; }

    /// <summary>Draws every root canvas on the device's screen surface.</summary>
    public static void Draw(IGraphicsDevice device) => Draw(device, int.MinValue, int.MaxValue);

    /// <summary>
    /// Draws the runs whose sorting order lies in [<paramref name="minOrder"/>, <paramref name="maxOrder"/>]: a
    /// renderer that sorts meshes, sprites and particles by the same orders calls this between its own layers.
    /// </summary>
    public static void Draw(IGraphicsDevice device, int minOrder, int maxOrder)
    {
        TextResources.Upload();
        UISystem.GetDrawLists(lists);
        Sequence(minOrder, maxOrder);
        lastDrawCalls = 0;
        CanvasDrawList? current = null;
        CanvasMesh? mesh = null;
        var model = Matrix4x4.identity;
        foreach (var step in sequence)
        {
            if (step.list < 0)
            {
                drawables[step.item].Draw(device);
                current = null;
                lastDrawCalls++;
                continue;
            }
            var list = lists[step.list];
            if (!ReferenceEquals(list, current))
            {
                current = list;
                mesh = MeshFor(list);
                SetCamera(device, list);
                model = list.canvas!.worldCamera is { } camera && camera ? list.localToWorld : Matrix4x4.identity;
            }
            var call = list.drawCalls[step.item];
            device.DrawMesh(
                mesh!.mesh,
                step.item,
                call.material ?? defaultUIMaterial,
                model,
                mesh.Block(step.item, call.texture)
            );
            lastDrawCalls++;
        }
        ForgetGone();
    }

    // Every canvas run and every drawable in the range, by sorting order; at equal orders canvases come first, in
    // their own order, then drawables in the order they registered.
    static void Sequence(int minOrder, int maxOrder)
    {
        sequence.Clear();
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            if (list.canvas is null || !list.canvas)
                continue;
            for (var i = 0; i < list.drawCalls.Count; i++)
            {
                var order = list.drawCalls[i].sortingOrder;
                if (order >= minOrder && order <= maxOrder)
                    sequence.Add(new Step(order, l, i, sequence.Count));
            }
        }
        for (var i = 0; i < drawables.Count; i++)
        {
            var order = EffectiveOrder(drawables[i]);
            if (order >= minOrder && order <= maxOrder)
                sequence.Add(new Step(order, -1, i, sequence.Count));
        }
        sequence.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.rank.CompareTo(b.rank));
    }

    readonly record struct Step(int order, int list, int item, int rank);

    static void SetCamera(IGraphicsDevice device, CanvasDrawList list)
    {
        var canvas = list.canvas!;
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
        foreach (var key in meshes.Keys.ToArray())
            if (!lists.Contains(key))
                meshes.Remove(key);
    }
}
