/*
 * Draws the picture through one blur material and keeps a remembered copy of each setting to avoid
 * needless writes. Initialize takes the material, writes all four settings and lines the copies up
 * with them; UpdateCommandBuffer then writes only what differs from its copy before it draws. The
 * centre takes an extra step through Centre, which turns it over for a flipped picture.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A zoom blur streaking out from a centre point, mixed in by <see cref="Mix"/>.</summary>
public class RadialBlurPostEffect : PostEffectBase
{
    private static readonly int BlurRadiusId = Shader.PropertyToID("_BlurRadius4");
    private static readonly int SunPositionId = Shader.PropertyToID("_SunPosition");
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    public int Sample = 1;
    public Vector4 BlurRadius4 = new(0.1f, 0.1f, 0f, 0f);
    public Vector4 CenterPostion = new(0.5f, 0.5f, 0f, 0f);
    private float previousMix;
    /// <summary>
    /// The remembered copies start with the same values as the public fields they follow, so an
    /// untouched setting does not count as changed.
    /// </summary>
    private int previousSample = 1;
    private Vector4 previousBlurRadius4 = new(0.1f, 0.1f, 0f, 0f);
    private Vector4 previousCenterPosition = new(0.5f, 0.5f, 0f, 0f);
    private Material material;

    public override string Name => "RadialBlur";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (RadialBlurPostEffectParameter)parameter;
        previousMix = Mix = p.Mix;
        previousSample = Sample = p.Sample;
        previousBlurRadius4 = BlurRadius4 = p.BlurRadius4;
        previousCenterPosition = CenterPostion = p.CenterPostion;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<RadialBlurPostEffectParameter>();
        saved.Mix = Mix;
        saved.Sample = Sample;
        saved.BlurRadius4 = BlurRadius4;
        saved.CenterPostion = CenterPostion;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "radial_blur");
        previousMix = Mix;
        previousSample = Sample;
        previousBlurRadius4 = BlurRadius4;
        previousCenterPosition = CenterPostion;
        material.SetVector(BlurRadiusId, BlurRadius4);
        // The material gets the centre as Centre returns it, while the remembered copy holds the
        // unturned field.
        material.SetVector(SunPositionId, Centre(context));
        material.SetInt("_SampleCount", Sample);
        material.SetFloat(MixId, Mix);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, BlurRadiusId, BlurRadius4, ref previousBlurRadius4);
        // Compared by hand instead of through WriteOnChange, which is given one value both to
        // compare and to write: the centre is compared as set but written as turned by Centre.
        // With Flip on, a centre of (0.5, 0.2) is written as (0.5, 0.8) and remembered as (0.5,
        // 0.2).
        if (!Same(CenterPostion, previousCenterPosition))
        {
            material.SetVector(SunPositionId, Centre(context));
            previousCenterPosition = CenterPostion;
        }
        // The count is an integer and goes out through SetInt, so it has its own comparison and
        // must update its copy itself; without that it would be written again on each call.
        if (Sample != previousSample)
        {
            material.SetInt("_SampleCount", Sample);
            previousSample = Sample;
        }
        WriteOnChange(material, MixId, Mix, ref previousMix);
        Pass(context, material);
    }

    // The centre is given with y down the picture when the final pass flips it.
    private Vector4 Centre(PostEffectContext context) =>
        context.Flip
            ? new Vector4(CenterPostion.x, 1f - CenterPostion.y, CenterPostion.z, CenterPostion.w)
            : CenterPostion;

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
