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
    static readonly Dictionary<CanvasDrawList, CanvasMesh> meshes = new(ReferenceEqualityComparer.Instance);
    static Material? defaultMaterial;

    /// <summary>The material of graphics that name none.</summary>
    public static Material defaultUIMaterial =>
        defaultMaterial ??= new Material(Shader.Find(ShaderName, Shader.TransparentQueue)) { name = "UI Default" };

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
        lastDrawCalls = 0;
        foreach (var list in lists)
        {
            if (list.canvas is null || !list.canvas || list.drawCalls.Count == 0)
                continue;
            var mesh = MeshFor(list);
            SetCamera(device, list);
            var model = list.canvas.worldCamera is { } camera && camera ? list.localToWorld : Matrix4x4.identity;
            for (var i = 0; i < list.drawCalls.Count; i++)
            {
                var call = list.drawCalls[i];
                if (call.sortingOrder < minOrder || call.sortingOrder > maxOrder)
                    continue;
                device.DrawMesh(mesh.mesh, i, call.material ?? defaultUIMaterial, model, mesh.Block(i, call.texture));
                lastDrawCalls++;
            }
        }
        ForgetGone();
    }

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
