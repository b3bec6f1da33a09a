/*
 * Draws a moving wave in one full-screen pass whose phase comes from a timer kept on the
 * component. Update advances the timer by Speed, and UpdateCommandBuffer separately sends its
 * current value with the other settings, so recording again without an Update repeats the same
 * phase. Initialize must have taken the material before the first recording.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A heat-haze wave running over the picture, mixed in by <see cref="Mix"/>.</summary>
public class WigglePostEffect : PostEffectBase
{
    private const float TimerWrap = 1000f;
    private const float TimerScale = 0.1f;
    private static readonly int ParamsId = Shader.PropertyToID("_Params");
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    public float Speed = 1f;
    public float Frequency = 12f;
    public float Amplitude = 0.01f;
    public float Timer;
    private Material material;

    public override string Name => "Wiggle";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (WigglePostEffectParameter)parameter;
        Mix = p.Mix;
        Speed = p.Speed;
        Frequency = p.Frequency;
        Amplitude = p.Amplitude;
        Timer = p.Timer;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<WigglePostEffectParameter>();
        saved.Mix = Mix;
        saved.Speed = Speed;
        saved.Frequency = Frequency;
        saved.Amplitude = Amplitude;
        // The running timer is saved too, so a restored effect resumes at the same phase.
        saved.Timer = Timer;
        return saved;
    }

    // The timer wraps so that the wave's phase keeps its precision however long the scene runs.
    protected override void Update()
    {
        // The check comes before the step, so Timer may pass 1000 for one frame: 1000.5 drops to
        // 0.5 on the next Update, then gains that frame's step.
        if (Timer > TimerWrap)
            Timer -= TimerWrap;
        Timer += Speed * Time.deltaTime;
    }

    public override void Initialize(PostEffectContext context) => material = TakeFirst(context, "wiggle");

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        // The timer is scaled on its way out: with the default settings and Timer at 50, the
        // vector is (12, 0.01, 5, 0).
        material.SetVector(ParamsId, new Vector4(Frequency, Amplitude, Timer * TimerScale, 0f));
        material.SetFloat(MixId, Mix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
