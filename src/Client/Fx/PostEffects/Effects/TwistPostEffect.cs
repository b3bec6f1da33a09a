/*
 * Draws the whirl as one full-screen pass through a material copied from the "twist" bag. Callers
 * change the public fields between frames, and each recording sends all four to the material, so
 * no earlier values are tracked. Initialize has to run first, because it supplies the material
 * that the recording writes to.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A whirl of the picture around (<see cref="X"/>, <see cref="Y"/>) within <see cref="Radius"/>, by <see cref="Value"/>.</summary>
public class TwistPostEffect : PostEffectBase
{
    private static readonly int ValueId = Shader.PropertyToID("_Value");
    private static readonly int XId = Shader.PropertyToID("_X");
    private static readonly int YId = Shader.PropertyToID("_Y");
    private static readonly int RadiusId = Shader.PropertyToID("_Radius");

    public float Value;
    public float X;
    public float Y;
    public float Radius;
    private Material material;

    public override string Name => "Twist";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        // A parameter of another type throws here, before any field or the enabled state has
        // changed.
        var p = (TwistPostEffectParameter)parameter;
        Value = p.Value;
        X = p.X;
        Y = p.Y;
        Radius = p.Radius;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<TwistPostEffectParameter>();
        saved.Value = Value;
        saved.X = X;
        saved.Y = Y;
        saved.Radius = Radius;
        return saved;
    }

    /// <summary>
    /// Takes the material without writing settings to it, since UpdateCommandBuffer sends them all
    /// ahead of its pass.
    /// </summary>
    public override void Initialize(PostEffectContext context) => material = TakeFirst(context, "twist");

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        material.SetFloat(ValueId, Value);
        material.SetFloat(XId, X);
        material.SetFloat(YId, Y);
        material.SetFloat(RadiusId, Radius);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
