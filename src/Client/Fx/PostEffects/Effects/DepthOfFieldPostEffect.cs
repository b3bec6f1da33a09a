/*
 * Records a chain of draws each frame: the circle of confusion into a half-size target, a
 * horizontal and then a vertical blur at full size, and a last draw that combines the blurred
 * picture with the source. The steps pass their results on through borrowed targets and shared
 * texture names, so their order matters. Focus values are written to the material on each frame,
 * which lets the focal plane follow a moving Target.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Depth of field: the circle of confusion grows with the distance of each pixel's depth from the focal plane (at
/// <see cref="Target"/> when one is set, else at <see cref="FocalDistance"/>); the picture is blurred by it along
/// <see cref="blurScale"/> and mixed in by <see cref="Mix"/>. <see cref="DebugCoc"/> shows the circle alone.
/// </summary>
public class DepthOfFieldPostEffect : PostEffectBase
{
    private const int CocPass = 2;
    private const int BlurPass = 3;
    private const int CombinePass = 4;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int FocalDistanceId = Shader.PropertyToID("_FocalDistance");
    private static readonly int FocalLengthId = Shader.PropertyToID("_FocalLength");
    private static readonly int OffsetsId = Shader.PropertyToID("_SeparableBlurOffsets");
    private static readonly int NearFarId = Shader.PropertyToID("_CameraNearFar");
    private static readonly int CocId = Shader.PropertyToID("_hoge");
    private static readonly int HalfBlurId = Shader.PropertyToID("_m");
    private static readonly int CombineId = Shader.PropertyToID("_CombineTex");

    public float Mix;
    public SceneObject Target;
    public float deviation = 2.5f;
    public float FocalDistance = 0.1f;
    public float FocalLength = 0.02f;
    public float blurScale = 1f;
    public bool DebugNear;
    public bool DebugFar;
    public bool DebugCoc;
    private Material mat;
    private Material mat2;

    public override string Name => "DepthOfField";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (DepthOfFieldPostEffectParameter)parameter;
        Mix = p.Mix;
        deviation = p.deviation;
        FocalDistance = p.FocalDistance;
        FocalLength = p.FocalLength;
        blurScale = p.blurScale;
        DebugNear = p.DebugNear;
        DebugFar = p.DebugFar;
        DebugCoc = p.DebugCoc;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<DepthOfFieldPostEffectParameter>();
        saved.Mix = Mix;
        saved.deviation = deviation;
        saved.FocalDistance = FocalDistance;
        saved.FocalLength = FocalLength;
        saved.blurScale = blurScale;
        saved.DebugNear = DebugNear;
        saved.DebugFar = DebugFar;
        saved.DebugCoc = DebugCoc;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        // The same named material is taken twice because the two blur directions need different
        // offsets; a single instance could hold only one of them at a time.
        mat = TakeNamed(context, "depth_of_field", "depth_of_field");
        mat2 = TakeNamed(context, "depth_of_field", "depth_of_field");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        var buffer = context.buffer;
        mat.SetFloat(MixId, Mix);
        var distance =
            Target != null && context.camera != null
                ? context.camera.WorldToViewport(Target.transform.position).z
                : FocalDistance;
        // Divided by the far plane to give a fraction of the view depth: a target 50 units away
        // with a far plane of 1000 gives 0.05.
        mat.SetFloat(FocalDistanceId, distance / context.farClipPlane);
        mat.SetFloat(FocalLengthId, FocalLength);
        // Without a camera the near plane falls back to 0.3; the far plane comes from the context
        // either way.
        var nearFar = new Vector4(context.camera?.nearClipPlane ?? 0.3f, context.farClipPlane, 0f, 0f);
        mat.SetVector(NearFarId, nearFar);
        buffer.SetSharedTextureAsset("_CameraDepthTexture", SceneDepth(GetComponent<PostEffectProcessor>()));
        // Leaves before any target is borrowed, so there is nothing to return on this path.
        if (DebugCoc)
        {
            buffer.Copy(context.source, context.destination, mat, CocPass);
            return;
        }
        // Half the working size in each direction, rounded down: 1920 x 1080 gives 960 x 540.
        buffer.BorrowTarget(CocId, context.pixelWidth / 2, context.pixelHeight / 2);
        buffer.Copy(context.source, CocId, mat, CocPass);
        // mat steps sideways and mat2 up and down, both by blurScale, so the two blur draws
        // together spread the picture in both directions.
        mat.SetVector(OffsetsId, new Vector4(blurScale, 0f, 0f, 0f));
        mat2.SetVector(OffsetsId, new Vector4(0f, blurScale, 0f, 0f));
        buffer.BorrowTarget(HalfBlurId, context.pixelWidth, context.pixelHeight);
        buffer.BorrowTarget(CombineId, context.pixelWidth, context.pixelHeight);
        // Bound after the circle has been drawn and before the first blur draw, as the blur is
        // driven by it.
        buffer.SetSharedTexture("_CocTex", CocId);
        buffer.Copy(context.source, HalfBlurId, mat, BlurPass);
        buffer.Copy(HalfBlurId, CombineId, mat2, BlurPass);
        // The combining draw uses mat2, so it needs its own copy of Mix; the one set above went to
        // mat only.
        mat2.SetFloat(MixId, Mix);
        buffer.SetSharedTexture("_Tex", CombineId);
        buffer.Copy(context.source, context.destination, mat2, CombinePass);
        // The targets go back only after the combining draw, which still reads CombineId.
        buffer.ReturnTarget(CocId);
        buffer.ReturnTarget(HalfBlurId);
        buffer.ReturnTarget(CombineId);
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref mat);
        DestroyMaterial(ref mat2);
    }
}
