using Engine;

/// <summary>
/// The post-effect chain of one camera: finds the effect components on its object, lets each record its passes
/// through two temporary targets that swap after every effect, and ends with a final pass to the output.
/// </summary>
public class PostEffectProcessor : Behaviour
{
    public enum UpdateMode
    {
        AUTO = 0,
        MANUAL = 1,
    }

    private const string FinalPassBag = "final_pass";
    private const string BufferName = "PostEffect Final Pass";

    public UpdateMode updateMode;
    public PostEffectBundle bundle;
    public PostEffectSetting setting;
    public bool SetupOnAwake;
    public int Size = 1;
    public RenderTexture m_colorTex;
    public RenderTexture m_depthTex;
    public TargetRef colorIdentifier;
    public TargetRef depthIdentifier;
    public bool UseRenderTexture = true;
    public PostEffectContext context = new();
    public bool FlipFinalPass;
    public bool UseFinalPass;

    private readonly int finalId = Shader.PropertyToID("_Final");
    private readonly int final2Id = Shader.PropertyToID("_Final2");
    private readonly int flipId = Shader.PropertyToID("_Flip");
    private readonly List<PostEffectBase> effects = [];
    private Camera cameraValue;
    private DrawSteps buffer;
    private Material finalPass;
    private bool isInitialized;

    public Camera camera => cameraValue ??= GetComponent<Camera>();

    /// <summary>Integer division toward zero; a divisor of 0 gives 0.</summary>
    public static int Divide(int size, int divisor) => divisor == 0 ? 0 : size / divisor;

    /// <summary>
    /// The camera's size in pixels as if it drew to the screen: drawing into the processor's own (possibly smaller)
    /// colour target does not shrink the working size again.
    /// </summary>
    public int CameraPixelWidth() =>
        camera.outputTexture == m_colorTex && m_colorTex != null
            ? (int)MathF.Round(Graphics.device.surfaceWidth * camera.rect.width)
            : camera.drawWidth;

    public int CameraPixelHeight() =>
        camera.outputTexture == m_colorTex && m_colorTex != null
            ? (int)MathF.Round(Graphics.device.surfaceHeight * camera.rect.height)
            : camera.drawHeight;

    protected override void Awake()
    {
        cameraValue = GetComponent<Camera>();
        if (!SetupOnAwake || setting == null)
            return;
        foreach (var effect in GetComponents<PostEffectBase>())
            Destroy(effect);
        foreach (var parameter in setting.Parameters)
            parameter.AddComponent(sceneObject)?.ApplySetting(parameter);
    }

    protected override void OnEnable()
    {
        if (bundle == null)
        {
            Log.Error("PostEffectProcessor requirese PostEffect Bundle. please check inspector");
            enabled = false;
            return;
        }
        // No depth texture is asked of the camera: it draws its depth into the colour target's own readable depth
        // buffer (see Init), which is what the depth effects sample.
        buffer = new DrawSteps { name = BufferName };
        camera?.AddSteps(CameraStage.AfterAll, buffer);
    }

    protected override void Start()
    {
        Init();
        // After a failed set-up the working size is 0 and the processor stays off: its effects are not set up, as the
        // targets they make could not be (a texture is at least 1 x 1). An effect enabled later is set up when it
        // is first recorded.
        if (!enabled || camera == null)
            return;
        context.Initialize(camera, this);
        context.Flip = FlipFinalPass;
        RefillEffects();
        foreach (var effect in effects)
        {
            effect.Initialize(context);
            effect.SetInitialized();
        }
    }

    /// <summary>One-time set-up of the colour target and the final pass; a failed set-up is not retried.</summary>
    public void Init()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        var width = Divide(Graphics.device.surfaceWidth, Size);
        var height = Divide(Graphics.device.surfaceHeight, Size);
        if (width <= 0 || height <= 0)
        {
            Log.Warning("width & height must be larger than 0");
            enabled = false;
            return;
        }
        if (UseRenderTexture)
        {
            // Its depth stays readable: depth of field and the low-resolution effects sample it.
            m_colorTex = new RenderTexture(width, height)
            {
                name = "Color",
                filterMode = FilterMode.Bilinear,
                depthReadable = true,
            };
            colorIdentifier = m_colorTex;
            depthIdentifier = m_depthTex == null ? default : m_depthTex;
        }
        finalPass = bundle.Resolve(FinalPassBag).GetFirstMaterial();
    }

    protected override void Update()
    {
        if (updateMode != UpdateMode.MANUAL)
            Execute(Time.deltaTime);
    }

    public void Execute(float deltaTime)
    {
        if (camera == null)
            return;
        RefillEffects();
        if (context.IsDirty(camera, this))
            Resize();
        Record();
    }

    // A new working size: the colour target follows it (it used to keep its first size, so the camera drew into a
    // target of the wrong shape), the camera is bound again and the effects hear of it.
    private void Resize()
    {
        Init();
        if (m_colorTex != null && (m_colorTex.width != context.pixelWidth || m_colorTex.height != context.pixelHeight))
            m_colorTex.Resize(Math.Max(1, context.pixelWidth), Math.Max(1, context.pixelHeight));
        // The depth slot keeps its size: only its memory goes, and the device makes it again at its next use.
        if (m_depthTex != null)
            m_depthTex.Release();
        context.Initialize(camera, this);
        foreach (var effect in effects)
            effect.Invalidate(context);
        effects.Sort(static (a, b) => a.priority.CompareTo(b.priority));
    }

    private void RefillEffects()
    {
        effects.Clear();
        sceneObject.GetComponents(effects);
    }

    // An effect that passes over (a colour table effect without its table) records nothing and leaves the targets
    // unswapped, so the next effect, or the final pass, reads the picture it would have handed on.
    // The engine keeps no profiler, so the recording marks no named sections around the effects and the final pass.
    private void Record()
    {
        if (buffer == null)
            return;
        buffer.Clear();
        context.buffer = buffer;
        context.farClipPlane = camera.farClipPlane;
        context.camera = camera;
        context.Flip = FlipFinalPass;
        buffer.BorrowTarget(finalId, context.pixelWidth, context.pixelHeight);
        buffer.BorrowTarget(final2Id, context.pixelWidth, context.pixelHeight);
        buffer.Copy(TargetRef.cameraOutput, final2Id);
        context.destination = finalId;
        context.source = final2Id;
        var count = 0;
        foreach (var effect in effects)
        {
            if (!effect.enabled)
                continue;
            if (!effect.IsInitialized())
            {
                effect.Initialize(context);
                effect.SetInitialized();
            }
            context.passedOver = false;
            effect.UpdateCommandBuffer(context);
            if (context.passedOver)
                continue;
            (context.source, context.destination) = (context.destination, context.source);
            count++;
        }
        context.passedOver = false;
        context.destination = count % 2 == 1 ? finalId : final2Id;
        context.source = count % 2 == 1 ? final2Id : finalId;
        RecordFinalPass();
        buffer.ReturnTarget(finalId);
        buffer.ReturnTarget(final2Id);
    }

    private void RecordFinalPass()
    {
        // A final-pass bag without a material gives none; the chain then records no final pass, so nothing of it
        // reaches the output, rather than the pass failing on every frame.
        if (finalPass == null)
            return;
        finalPass.SetFloat(flipId, FlipFinalPass ? 1f : 0f);
        buffer.Copy(context.destination, FinalOutput(), finalPass, 0);
    }

    // The final pass of a chain that ends on screen leaves the processor's own texture, which the camera draws into,
    // for the screen; without it the picture stays in that texture for whoever composes it.
    private TargetRef FinalOutput()
    {
        if (!UseRenderTexture || m_colorTex == null)
            return TargetRef.cameraOutput;
        if (!UseFinalPass)
            return m_colorTex;
        return camera.outputTexture == m_colorTex ? TargetRef.screen : TargetRef.cameraOutput;
    }

    /// <summary>The first effect whose type is exactly <typeparamref name="T"/>, in the current list.</summary>
    public T GetPostEffect<T>()
        where T : PostEffectBase
    {
        // The story player readies its stage camera's chain (Init) and turns the glow off in the frame the chain is
        // made, before the engine starts this processor: an empty list there would leave the tutorial's glow on.
        if (effects.Count == 0)
            RefillEffects();
        foreach (var effect in effects)
        {
            if (effect.GetType() == typeof(T))
                return (T)effect;
        }
        return null;
    }

    public List<PostEffectBase> GetEffects() => effects;

    public PostEffectContext GetContext() => context;

    public void DisableAll()
    {
        if (effects.Count == 0)
            RefillEffects();
        foreach (var effect in effects)
            effect.enabled = false;
    }

    /// <summary>Clears the colour target to transparent black, leaving the device's target as it was.</summary>
    public void ClearContents()
    {
        // A chain that draws straight to the camera's output (or has not been set up yet) has no target of its own.
        if (m_colorTex == null)
            return;
        var steps = new DrawSteps { name = "Clear" };
        steps.SetTarget(m_colorTex);
        steps.ClearTarget(true, true, new Color(0f, 0f, 0f, 0f));
        Graphics.Run(steps);
    }

    protected override void OnDisable()
    {
        // A processor enabled without its bundle switched itself off before making a command buffer: none to take off.
        if (buffer == null)
            return;
        camera?.RemoveSteps(CameraStage.AfterAll, buffer);
        buffer = null;
    }

    protected override void OnDestroy()
    {
        if (camera != null && camera.outputTexture == m_colorTex)
        {
            camera.outputTexture = null;
            camera.outputDepth = null;
        }
        if (m_colorTex != null)
            Destroy(m_colorTex);
        if (m_depthTex != null)
            Destroy(m_depthTex);
        m_colorTex = null;
        m_depthTex = null;
        if (finalPass != null)
            Destroy(finalPass);
        context.Destory();
    }
}
