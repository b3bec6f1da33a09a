/*
 * Lays a colour over the picture through one material and animates that colour's alpha for fades.
 * FadeIn and FadeOut only record a length and reset the shared clock; the alpha moves in
 * StepFades, which UpdateCommandBuffer calls before it writes the colour and draws. A fade
 * therefore advances only while the command buffer is being updated, and a caller waits for it by
 * polling IsFadeEnd.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A full-screen colour laid over the picture, with fades counted in frames of 1/60 s.</summary>
public class ScreenPostEffect : PostEffectBase
{
    private const float FrameSeconds = 1f / 60f;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int ColorId = Shader.PropertyToID("_Color");

    public float Mix;
    public Color Color = new(0f, 0f, 0f, 0f);
    private float previousMix;
    private Vector4 previousColor;
    private float mElapsed;
    private int mFadeInFrame;
    private int mFadeOutFrame;
    private Material material;

    public override string Name => "Screen";

    /// <summary>Uncovers the picture: the colour's alpha goes from 1 to 0 over <paramref name="frame"/> frames.</summary>
    public void FadeIn(int frame)
    {
        mElapsed = 0f;
        mFadeInFrame = frame;
    }

    /// <summary>Covers the picture: the colour's alpha goes from 0 to 1 over <paramref name="frame"/> frames.</summary>
    public void FadeOut(int frame)
    {
        mElapsed = 0f;
        mFadeOutFrame = frame;
    }

    /// <summary>
    /// A frame count of 0 means no fade is running, so this is also true before the first fade.
    /// </summary>
    public bool IsFadeEnd() => mFadeInFrame == 0 && mFadeOutFrame == 0;

    public void ForceFadeEnd()
    {
        mElapsed = 0f;
        mFadeInFrame = 0;
        mFadeOutFrame = 0;
        // The alpha goes to 0 whichever fade was running, so a fade-out cut short leaves the
        // picture uncovered.
        Color.a = 0f;
        // Called before the effect took its material, the colour reaches it at initialisation instead.
        material?.SetColor(ColorId, Color);
        // The material may just have been given this colour, so the copy follows it and the next
        // update need not write it again.
        previousColor = Color;
    }

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (ScreenPostEffectParameter)parameter;
        previousMix = Mix = p.Mix;
        Color = p.Color;
        previousColor = Color;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<ScreenPostEffectParameter>();
        saved.Mix = Mix;
        saved.Color = Color;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "screen");
        previousMix = Mix;
        previousColor = Color;
        material.SetFloat(MixId, Mix);
        material.SetColor(ColorId, Color);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        // Must come before the colour is written, or the picture would show the alpha of the
        // previous step.
        StepFades();
        WriteOnChange(material, MixId, Mix, ref previousMix);
        WriteOnChange(material, ColorId, Color, ref previousColor);
        Pass(context, material);
    }

    private void StepFades()
    {
        if (mFadeInFrame > 0)
        {
            mElapsed += Time.deltaTime;
            // With 30 frames the fade lasts 0.5 s: at 0.25 s the alpha is 0.5, and at 0.6 s it
            // comes to -0.2, is held at 0 and ends the fade.
            Color.a = 1f - mElapsed / (mFadeInFrame * FrameSeconds);
            if (Color.a < 0f)
            {
                Color.a = 0f;
                mFadeInFrame = 0;
            }
        }
        if (mFadeOutFrame > 0)
        {
            mElapsed += Time.deltaTime;
            Color.a = mElapsed / (mFadeOutFrame * FrameSeconds);
            // The test is strict, so an alpha of exactly 1 keeps the fade running until a later
            // step passes it.
            if (Color.a > 1f)
            {
                Color.a = 1f;
                mFadeOutFrame = 0;
            }
        }
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
