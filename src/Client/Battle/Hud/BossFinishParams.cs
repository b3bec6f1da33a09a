using Engine;

/// <summary>
/// Timing of the boss finish, in frames of 1/60 s from its begin: a hit slow with a radial blur that fades out, and
/// a flash object on the cut-in canvas.
/// </summary>
public class BossFinishParams : Asset
{
    public float HitSlowFrame;
    public float HitSlowRate;
    public float PlayBlurFrame;
    public float PlayBlurDuration;

    /// <summary>The blur's strength at its start; it falls to 0 by <see cref="BlurEndFrame"/>.</summary>
    public float BlurMix;
    public int BlurSample = 1;
    public Vector4 BlurRadius4 = new(0.1f, 0.1f, 0f, 0f);
    public Vector4 BlurCenterPostion = new(0.5f, 0.5f, 0f, 0f);
    public float PlayFlashObjFrame;
    public SceneObject FlashObject;
    public float EndFrame;

    public float BlurEndFrame => PlayBlurFrame + PlayBlurDuration;
}
