namespace Engine;

/// <summary>
/// Draws the world each frame: every running camera by depth, before the UI. For one camera it sets the target and
/// matrices, clears, shares the scene's fog and ambient values as shader globals, then draws the drawables it sees
/// by queue (opaque ones near to far, transparent ones far to near), running attached step lists between.
/// </summary>
public static class WorldDrawing
{
    /// <summary>Fog colour (rgb) and whether fog is on (a).</summary>
    public const string FogColorProperty = "_FogColor";

    /// <summary>Fog start, end and density, and the mode (0 linear, 1 exponential, 2 squared exponential).</summary>
    public const string FogParamsProperty = "_FogParams";

    /// <summary>The scene's ambient light, by which world shaders darken what they draw.</summary>
    public const string AmbientProperty = "_AmbientColor";

    /// <summary>The camera's world position (xyz).</summary>
    public const string CameraPositionProperty = "_CameraPosition";

    private static readonly List<Camera> ordered = [];
    private static readonly List<DrawItem> items = [];
    private static readonly Plane[] planes = new Plane[6];

    /// <summary>The view volume of the camera being drawn, for drawables that test their parts against it.</summary>
    internal static Plane[] viewPlanes => planes;
    private static readonly Action draw = DrawFrame;
    private static EngineHost? installedOn;

    /// <summary>Draw calls made for cameras in the last frame (or by the last on-demand render).</summary>
    public static int lastDrawCalls { get; private set; }

    /// <summary>
    /// Asked once a frame: a camera whose output covers the whole screen opaquely this frame, or none. The cameras
    /// ordered before it are skipped, those that draw into a texture included (what they draw ends on the screen
    /// under the cover, and their texture keeps its last picture); the covering camera and every one after it draw.
    /// </summary>
    public static Func<Camera?>? screenCover { get; set; }

    internal static void Reset()
    {
        installedOn = null;
        lastDrawCalls = 0;
        screenCover = null;
    }

    /// <summary>Hooks the world's drawing into the running host once; it runs before the UI's.</summary>
    public static void EnsureInstalled()
    {
        var host = EngineHost.current;
        if (host is null || ReferenceEquals(host, installedOn))
            return;
        installedOn = host;
        EngineHost.AddFrameHook(FrameStage.Draw, draw);
    }

    private static void DrawFrame()
    {
        if (!Graphics.hasDevice)
            return;
        lastDrawCalls = 0;
        ordered.Clear();
        ordered.AddRange(Camera.all);
        SortByDepth(ordered);
        var covered = CoveredCount();
        var wiped = WipedCount();
        for (var i = 0; i < ordered.Count; i++)
            if (
                ordered[i] is { } camera
                && camera
                && camera.isActiveAndEnabled
                && i >= covered
                && (i >= wiped || !LeavesOnlyScreen(camera))
            )
                DrawCamera(camera, Graphics.device);
        Graphics.device.SetTarget(null);
    }

    // How many of the ordered cameras come before the last one that clears the whole screen's colour and depth: what
    // those draw on the screen is wiped before anyone sees it (a UI camera ordered ahead of the home's own camera).
    private static int WipedCount()
    {
        for (var i = ordered.Count - 1; i > 0; i--)
            if (
                ordered[i] is { } camera
                && camera
                && camera.isActiveAndEnabled
                && camera.clearing == CameraClear.ColorAndDepth
                && DrawsOnScreen(camera)
                && camera.rect.x <= 0f
                && camera.rect.y <= 0f
                && camera.rect.xMax >= 1f
                && camera.rect.yMax >= 1f
            )
                return i;
        return 0;
    }

    private static bool DrawsOnScreen(Camera camera) =>
        camera.drawingOnScreen || camera.outputTexture is not { } texture || !texture;

    // Whether all a camera's drawing ends on the screen: no step lists (they may draw elsewhere) and no handlers of its
    // own around its drawing.
    private static bool LeavesOnlyScreen(Camera camera) =>
        DrawsOnScreen(camera) && camera.attachedSteps.Count == 0 && !camera.hasDrawHandlers;

    // How many of the ordered cameras come before the one that covers the screen (none when nothing covers it).
    private static int CoveredCount()
    {
        if (screenCover?.Invoke() is not { } cover || !cover || !cover.isActiveAndEnabled)
            return 0;
        var index = ordered.IndexOf(cover);
        return index < 0 ? 0 : index;
    }

    // A stable sort in place, so that a frame allocates nothing: cameras of one depth draw in the order they were enabled.
    private static void SortByDepth(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].depth > camera.depth; j--)
                cameras[j + 1] = cameras[j];
            cameras[j + 1] = camera;
        }
    }

    /// <summary>Draws one camera into its target now.</summary>
    public static void DrawCamera(Camera camera, IGraphicsDevice device)
    {
        var onScreen = camera.drawingOnScreen;
        var target = !onScreen && camera.outputTexture is { } texture && texture ? texture : null;
        camera.BindTarget(device);
        var width = target?.width ?? device.surfaceWidth;
        var height = target?.height ?? device.surfaceHeight;
        var r = camera.rect;
        device.SetViewport(new Rect(r.x * width, r.y * height, r.width * width, r.height * height));
        var view = camera.viewMatrix;
        var projection = camera.projectionMatrix;
        device.SetCamera(view, projection);
        SetGlobals(camera);
        camera.RaiseBeforeDraw();
        Clear(camera, device);
        Collect(camera, projection * view);
        var context = new DrawContext(camera, device, view, projection);
        RunBuffers(camera, CameraStage.BeforeOpaque, context);
        var transparentStart = DrawItems(context, 0, opaque: true);
        RunBuffers(camera, CameraStage.AfterOpaque, context);
        DrawItems(context, transparentStart, opaque: false);
        Engine.UI.UIRenderer.DrawInto(camera, device);
        device.SetCamera(view, projection);
        RunBuffers(camera, CameraStage.AfterAll, context);
        if (onScreen)
        {
            // Drawn into its texture, the picture would have left the screen's depth and stencil untouched.
            device.SetTarget(null);
            device.Clear(false, true, camera.backgroundColor);
            device.ClearStencil(0);
        }
        camera.RaiseAfterDraw();
        items.Clear();
    }

    internal static void CountDraw() => lastDrawCalls++;

    private static void Clear(Camera camera, IGraphicsDevice device)
    {
        switch (camera.clearing)
        {
            case CameraClear.ColorAndDepth:
                device.Clear(true, true, camera.backgroundColor);
                break;
            case CameraClear.DepthOnly:
                device.Clear(false, true, camera.backgroundColor);
                break;
        }
    }

    private static void SetGlobals(Camera camera)
    {
        var fog = WorldLighting.fogColor;
        Shader.SetGlobalVector(FogColorProperty, new Vector4(fog.r, fog.g, fog.b, WorldLighting.fog ? 1f : 0f));
        Shader.SetGlobalVector(
            FogParamsProperty,
            new Vector4(
                WorldLighting.fogStartDistance,
                WorldLighting.fogEndDistance,
                WorldLighting.fogDensity,
                (float)WorldLighting.fogCurve
            )
        );
        Shader.SetGlobalColor(AmbientProperty, WorldLighting.ambientLight);
        var position = camera.transform.position;
        Shader.SetGlobalVector(CameraPositionProperty, new Vector4(position.x, position.y, position.z, 1f));
    }

    private static void Collect(Camera camera, Matrix4x4 viewProjection)
    {
        items.Clear();
        ViewVolume.FrustumPlanes(viewProjection, planes);
        var eye = camera.transform.position;
        foreach (var drawable in Drawable.runningDrawables)
        {
            if (!drawable.isActiveAndEnabled || (camera.layerMask & (1 << drawable.sceneObject.layer)) == 0)
                continue;
            // A joined drawable is drawn by its batch, which tests it against the view in turn.
            if (drawable.staticBatch is { } batch && batch && batch.isActiveAndEnabled)
                continue;
            // A mesh drawn in a canvas's order is drawn by that canvas.
            if (drawable is MeshDrawable { drawnByCanvas: true })
                continue;
            // The box is asked for once: a particle system's or a ribbon's walks every point it has. Those rebuild
            // their camera-facing quads only once they are seen, which their boxes (of their points, not of the quads)
            // allow; a system out of view costs no mesh a frame.
            var bounds = drawable.bounds;
            if (!ViewVolume.Overlaps(planes, bounds))
                continue;
            drawable.PrepareFor(camera);
            var distance = (bounds.center - eye).sqrMagnitude;
            var nearest = bounds.SqrDistance(eye);
            var materials = drawable.materialSlots;
            for (var slot = 0; slot < materials.Length; slot++)
                if (materials[slot] is { } material && material)
                    items.Add(new DrawItem(drawable, slot, material, material.renderQueue, distance, nearest));
        }
        items.Sort(DrawItem.Compare);
    }

    /// <summary>Draws items from <paramref name="start"/> while they are of the kind asked for; returns where it stopped.</summary>
    private static int DrawItems(DrawContext context, int start, bool opaque)
    {
        var i = start;
        for (; i < items.Count; i++)
        {
            var item = items[i];
            if (opaque && item.queue >= Shader.TransparentQueue)
                break;
            item.drawable.DrawSlot(context, item.slot, item.material);
        }
        return i;
    }

    private static void RunBuffers(Camera camera, CameraStage stage, DrawContext context)
    {
        foreach (var (at, buffer) in camera.attachedSteps)
            if (at == stage)
                buffer.Execute(context.device, context);
    }
}
