/*
 * Each frame picks one way to fill the chain's destination from the pictures of two other
 * processors. Initialize takes two materials and must run before the first joined frame: mat draws
 * the plain join and mat2 the depth-aware one. UpdateCommandBuffer first settles the cases that
 * need no join, then hands over to Upsampled or Joined, which both fall back to main's picture
 * alone while the particle processor is disabled. Textures reach the shaders partly through the
 * materials and partly through names shared on the buffer.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Joins the colour targets of two processors: <see cref="main"/>'s full-resolution picture and
/// <see cref="particle"/>'s particles, drawn apart (often at lower resolution). With <see cref="UseDepthUpsampling"/>
/// the particles are up-sampled by nearest depth against <see cref="DepthThresshold"/>.
/// </summary>
public class CompositePostEffect : PostEffectBase
{
    private static readonly int DepthId = Shader.PropertyToID("_Depth");
    private static readonly int DepthTextureId = Shader.PropertyToID("_DepthTexture");
    private static readonly int HighResDepthId = Shader.PropertyToID("HighResDepthTexture");
    private static readonly int LowResDepthId = Shader.PropertyToID("LowResDepthTexture");
    private static readonly int DepthThresholdId = Shader.PropertyToID("DepthThreshold");
    private static readonly int TestId = Shader.PropertyToID("_test");

    public PostEffectProcessor main;
    public PostEffectProcessor particle;
    private Material mat;
    private Material mat2;
    public bool Debug;
    public bool ParticleOnly;
    public bool DepthOnly;
    public bool UseDepthUpsampling;
    public float DepthThresshold;

    public override string Name => "Composite";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        // A parameter of another type throws at this cast, before any field has changed.
        var p = (CompositePostEffectParameter)parameter;
        Debug = p.Debug;
        ParticleOnly = p.ParticleOnly;
        DepthOnly = p.DepthOnly;
        UseDepthUpsampling = p.UseDepthUpsampling;
        DepthThresshold = p.DepthThresshold;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<CompositePostEffectParameter>();
        saved.Debug = Debug;
        saved.ParticleOnly = ParticleOnly;
        saved.DepthOnly = DepthOnly;
        saved.UseDepthUpsampling = UseDepthUpsampling;
        saved.DepthThresshold = DepthThresshold;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        mat = TakeFirst(context, "composite");
        mat2 = TakeFirst(context, "nearest_depth_upsampling");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        var buffer = context.buffer;
        // Without both processors there is nothing to join: the chain's own picture passes on.
        if (main == null || particle == null || main.m_colorTex == null || particle.m_colorTex == null)
        {
            buffer.Copy(context.source, context.destination);
            return;
        }
        // Debug is tested before ParticleOnly, so main's picture wins when both are set. Both
        // views are plain copies that touch neither material.
        if (Debug)
        {
            buffer.Copy(main.m_colorTex, context.destination);
            return;
        }
        if (ParticleOnly)
        {
            buffer.Copy(particle.m_colorTex, context.destination);
            return;
        }
        mat.SetFloat(DepthId, DepthOnly ? 1f : 0f);
        if (UseDepthUpsampling)
            Upsampled(context);
        else
            Joined(context);
    }

    private void Upsampled(PostEffectContext context)
    {
        var buffer = context.buffer;
        mat2.SetTexture(HighResDepthId, SceneDepth(main));
        mat2.SetTexture(LowResDepthId, SceneDepth(particle));
        mat2.SetFloat(DepthThresholdId, DepthThresshold);
        // The scratch has the particle target's own size, so the copy is texel for texel. The
        // shader can then read the same particles under two names: the target itself as
        // RendertargetLinear, and this point-filtered copy, which gives single unblended texels at
        // depth edges, as RendertargetPoint.
        buffer.BorrowTarget(TestId, particle.m_colorTex.width, particle.m_colorTex.height, filter: FilterMode.Point);
        buffer.Copy(particle.m_colorTex, TestId);
        if (particle.enabled)
        {
            mat.SetTexture(DepthTextureId, SceneDepth(main));
            buffer.SetSharedTexture("_MainTex", main.m_colorTex);
            buffer.SetSharedTexture("RendertargetLinear", particle.m_colorTex);
            buffer.SetSharedTexture("RendertargetPoint", TestId);
            buffer.Copy(main.m_colorTex, context.destination, mat2, 0);
            // The shared name outlives the draw, so it is unbound here to keep main's picture from
            // reaching later draws that look up _MainTex.
            UnbindSharedMainTexture(buffer);
        }
        else
            buffer.Copy(main.m_colorTex, context.destination);
        // The scratch is borrowed before the branch, so it is returned after it, whether or not
        // the particles were drawn.
        buffer.ReturnTarget(TestId);
    }

    private void Joined(PostEffectContext context)
    {
        var buffer = context.buffer;
        // A disabled particle processor can still hold a colour target, so the null checks in
        // UpdateCommandBuffer do not cover this case.
        if (!particle.enabled)
        {
            buffer.Copy(main.m_colorTex, context.destination);
            return;
        }
        mat.SetTexture(DepthTextureId, SceneDepth(main));
        buffer.SetSharedTexture("_MainTex", main.m_colorTex);
        buffer.SetSharedTexture("_ParticleTex", particle.m_colorTex);
        buffer.Copy(main.m_colorTex, context.destination, mat, 0);
        UnbindSharedMainTexture(buffer);
    }

    protected override void OnDestroy()
    {
        // The processors are only let go, since this effect did not make them; the two materials
        // taken in Initialize are destroyed.
        main = null;
        particle = null;
        DestroyMaterial(ref mat);
        DestroyMaterial(ref mat2);
    }
}
