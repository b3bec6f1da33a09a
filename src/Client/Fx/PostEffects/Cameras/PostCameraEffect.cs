using Engine;

/// <summary>
/// The camera side of the low-resolution scheme: it owns the composite material and offers a depth down-sampling
/// routine. Its end-of-frame image hook draws nothing.
/// </summary>
public class PostCameraEffect : Behaviour
{
    private const string CamerasPath = "Root/Cameras";
    private static readonly int PixelSizeId = Shader.PropertyToID("_PixelSize");
    private static readonly int MsaaId = Shader.PropertyToID("_MSAA");
    private static readonly int LowResDepthId = Shader.PropertyToID("_CameraDepthLowRes");

    public Material m_DownSamplingMaterial;
    public Material m_BloomRenderingMaterial;
    public bool enableEffect = true;
    public int downsampleLayers;
    public Color clearColor = new(0f, 0f, 0f, 0f);
    public float depthThreshold = 0.005f;
    public Shader downsampleDepthFastShader;
    public Shader compositeShader;
    private Material compositeMaterial;

    // Kept beside the composite material; waking makes only that one, and nothing here draws with this.
    private Material downsampleFastMaterial = null;
    private CameraRenderingPipeline _locator;

    /// <summary>The battle's camera pipeline, found once under "Root/Cameras" and kept.</summary>
    public CameraRenderingPipeline Locator
    {
        get
        {
            if (_locator != null)
                return _locator;
            var found = SceneObject.Find(CamerasPath)?.GetComponent<CameraRenderingPipeline>();
            if (found != null)
                _locator = found;
            return found;
        }
    }

    public Material CompositeMaterial => compositeMaterial;

    protected override void Awake()
    {
        // An object whose composite shader was never set in the scene has no material to make.
        if (compositeMaterial == null && compositeShader != null)
            compositeMaterial = new Material(compositeShader);
    }

    /// <summary>
    /// A pooled target of (<paramref name="ssX"/>, <paramref name="ssY"/>) divided by <paramref name="downsampleFactor"/>
    /// holding <paramref name="src"/> drawn through <paramref name="mat"/>; the caller gives it back to the pool.
    /// </summary>
    public RenderTexture DownsampleDepth(int ssX, int ssY, Texture src, Material mat, int downsampleFactor)
    {
        var texel = new Vector2(1f / ssX, 1f / ssY);
        var target = RenderTexture.GetTemporary(ssX / downsampleFactor, ssY / downsampleFactor, hasDepth: false);
        mat.SetVector(PixelSizeId, new Vector4(texel.x, texel.y, 0f, 0f));
        // This engine draws without multi-sampling.
        mat.SetFloat(MsaaId, 0f);
        mat.SetTexture(LowResDepthId, target);
        Graphics.Copy(src, target, mat);
        return target;
    }

    /// <summary>The end-of-frame image hook: intentionally empty, nothing is copied to the output.</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture destination) { }

    protected override void OnDestroy()
    {
        if (compositeMaterial != null)
            Destroy(compositeMaterial);
        if (downsampleFastMaterial != null)
            Destroy(downsampleFastMaterial);
    }
}
