namespace Engine;

/// <summary>
/// A view of the world: where it looks from (its transform, looking along +z), its projection and its clip planes.
/// Enabled cameras draw every frame in order of <see cref="depth"/>, into the screen or their
/// <see cref="outputTexture"/>; a disabled one draws only when <see cref="Render"/> is called, so a preview can be
/// refreshed on demand. Only drawables whose layer is in <see cref="layerMask"/> and whose bounds meet the
/// view are drawn.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="main"/>.</summary>
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> runningCameras = [];
    private readonly List<(CameraStage stage, DrawSteps buffer)> stepLists = [];

    public bool orthographic;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth;

    /// <summary>Which layers this camera sees: bit N for layer N. All of them by default.</summary>
    public int layerMask = -1;

    public CameraClear clearing = CameraClear.ColorAndDepth;

    public Color backgroundColor = new(0.078f, 0.102f, 0.2f, 1f);

    /// <summary>The part of the target drawn into, in fractions of its size.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture? outputTexture;

    /// <summary>
    /// Takes depth (and stencil) from this texture's depth buffer while colour goes to <see cref="outputTexture"/>;
    /// used only when both are set.
    /// </summary>
    public RenderTexture? outputDepth;

    /// <summary>
    /// Asks for the camera's picture to go straight onto the screen, for a frame in which nothing would be done with
    /// it but copy it there whole. Its texture then keeps its last picture, and the screen's depth and stencil are
    /// cleared after it, as they stood when the picture went into its texture. Heeded only while that comes to the
    /// same pixels: a camera over the whole of a texture of the screen's size that clears colour and depth.
    /// </summary>
    public bool drawsOnScreen;

    /// <summary>Whether this frame's drawing goes onto the screen in place of <see cref="outputTexture"/>.</summary>
    public bool drawingOnScreen =>
        drawsOnScreen
        && outputTexture is { } texture
        && texture
        && clearing == CameraClear.ColorAndDepth
        && rect.x <= 0f
        && rect.y <= 0f
        && rect.xMax >= 1f
        && rect.yMax >= 1f
        && texture.width == Graphics.device.surfaceWidth
        && texture.height == Graphics.device.surfaceHeight;

    /// <summary>Called on this camera just before it draws, after its matrices are set.</summary>
    public event Action<Camera>? beforeDraw;

    /// <summary>Called on this camera just after it drew.</summary>
    public event Action<Camera>? afterDraw;

    /// <summary>Called for every camera before it draws.</summary>
    public static event Action<Camera>? anyBeforeDraw;

    /// <summary>Called for every camera after it drew.</summary>
    public static event Action<Camera>? anyAfterDraw;

    // The handlers belong to objects of the host's scenes, which are gone with it.
    internal static void ResetForHost()
    {
        anyBeforeDraw = null;
        anyAfterDraw = null;
    }

    /// <summary>The first running camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? main => runningCameras.Find(static camera => camera.CompareTag(MainTag));

    /// <summary>Running cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> all => runningCameras;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float aspect => drawHeight > 0 ? (float)drawWidth / drawHeight : 1f;

    public int drawWidth => (int)MathF.Round(TargetWidth() * rect.width);

    public int drawHeight => (int)MathF.Round(TargetHeight() * rect.height);

    /// <summary>World to view, with view space looking down -z as the device takes it.</summary>
    public Matrix4x4 viewMatrix => Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * transform.worldToLocalMatrix;

    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographic)
                return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
            var half = orthographicSize;
            return Matrix4x4.Ortho(-half * aspect, half * aspect, -half, half, nearClipPlane, farClipPlane);
        }
    }

    /// <summary>The step lists attached to this camera, in the order they were added.</summary>
    public IReadOnlyList<(CameraStage stage, DrawSteps buffer)> attachedSteps => stepLists;

    /// <summary>Draws colour into <paramref name="color"/> and depth into the depth buffer of <paramref name="depth"/>.</summary>
    public void SetOutputBuffers(RenderTexture color, RenderTexture depth)
    {
        TargetPair.Check(color, depth);
        outputTexture = color;
        outputDepth = depth;
    }

    /// <summary>Makes this camera's target current on the device: its textures, or the screen.</summary>
    internal void BindTarget(IGraphicsDevice device)
    {
        if (drawingOnScreen)
        {
            device.SetTarget(null);
            return;
        }
        var color = outputTexture is { } texture && texture ? texture : null;
        if (color is not null && outputDepth is { } depth && depth)
            device.SetTargets(color, depth);
        else
            device.SetTarget(color);
    }

    /// <summary>Draws this camera now, whether or not it is enabled.</summary>
    public void Render() => WorldDrawing.DrawCamera(this, Graphics.device);

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="stage"/> of every draw of this camera.</summary>
    public void AddSteps(CameraStage stage, DrawSteps buffer) => stepLists.Add((stage, buffer));

    public void RemoveSteps(CameraStage stage, DrawSteps buffer) => stepLists.Remove((stage, buffer));

    public void RemoveAllSteps() => stepLists.Clear();

    /// <summary>A world point in viewport coordinates: (0, 0) bottom left, (1, 1) top right, z the distance.</summary>
    public Vector3 WorldToViewport(Vector3 position)
    {
        var clip = projectionMatrix * (viewMatrix * new Vector4(position.x, position.y, position.z, 1f));
        var w = clip.w == 0f ? 1f : clip.w;
        var viewZ = transform.InverseTransformPoint(position).z;
        return new Vector3((clip.x / w + 1f) * 0.5f, (clip.y / w + 1f) * 0.5f, viewZ);
    }

    /// <summary>A world point in the target's pixels, y up, z the distance.</summary>
    public Vector3 WorldToPixel(Vector3 position)
    {
        var viewport = WorldToViewport(position);
        return new Vector3(
            TargetWidth() * (rect.x + viewport.x * rect.width),
            TargetHeight() * (rect.y + viewport.y * rect.height),
            viewport.z
        );
    }

    /// <summary>Whether anything listens to this camera's own <see cref="beforeDraw"/> or <see cref="afterDraw"/>.</summary>
    internal bool hasDrawHandlers => beforeDraw is not null || afterDraw is not null;

    internal void RaiseBeforeDraw()
    {
        anyBeforeDraw?.Invoke(this);
        beforeDraw?.Invoke(this);
    }

    internal void RaiseAfterDraw()
    {
        afterDraw?.Invoke(this);
        anyAfterDraw?.Invoke(this);
    }

    protected override void OnEnable()
    {
        WorldDrawing.EnsureInstalled();
        runningCameras.Add(this);
    }

    protected override void OnDisable() => runningCameras.Remove(this);

    private int TargetWidth() => outputTexture is { } target && target ? target.width : Graphics.device.surfaceWidth;

    private int TargetHeight() => outputTexture is { } target && target ? target.height : Graphics.device.surfaceHeight;
}
