using Engine;

/// <summary>What every effect of a chain receives while the chain is recorded.</summary>
public class PostEffectContext
{
    public enum Antialiasing
    {
        NONE = 0,
        FXAA = 1,
    }

    public bool Flip;
    public Camera camera;
    public DrawSteps buffer;
    public TargetRef source;
    public TargetRef destination;
    public int pixelWidth;
    public int pixelHeight;
    public float farClipPlane;
    public PostEffectBundle bundle;
    public int screenWidth;
    public int screenHeight;
    public Antialiasing antialiasing;

    /// <summary>Set by an effect that recorded no pass this time: the picture goes on from its source unchanged.</summary>
    public bool passedOver;

    public void Initialize(Camera camera, PostEffectProcessor processor)
    {
        UpdateFromCamera(camera, processor);
        bundle = processor.bundle;
        if (processor.UseRenderTexture && processor.m_colorTex != null)
            camera.SetOutputBuffers(processor.m_colorTex, processor.m_colorTex);
    }

    public void UpdateFromCamera(Camera camera, PostEffectProcessor processor)
    {
        pixelWidth = PostEffectProcessor.Divide(processor.CameraPixelWidth(), processor.Size);
        pixelHeight = PostEffectProcessor.Divide(processor.CameraPixelHeight(), processor.Size);
    }

    /// <summary>Whether the working size changed since it was last stored; stores the new one.</summary>
    public bool IsDirty(Camera camera, PostEffectProcessor processor)
    {
        var width = PostEffectProcessor.Divide(processor.CameraPixelWidth(), processor.Size);
        var height = PostEffectProcessor.Divide(processor.CameraPixelHeight(), processor.Size);
        if (width == pixelWidth && height == pixelHeight)
            return false;
        pixelWidth = width;
        pixelHeight = height;
        return true;
    }

    public void Destory()
    {
        camera = null;
        buffer = null;
        bundle = null;
    }

    public void Reset() { }
}
