/*
 * Darkens the corners in one full-screen pass, with the look held in public fields that callers
 * may change between frames. Each recording packs those fields into the material's properties and
 * then draws from the context's source to its destination. The material is this effect's own copy,
 * taken in Initialize before the first recording and destroyed with the component.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>Corners darkened toward <see cref="Color"/> around <see cref="Center"/>, mixed in by <see cref="Mix"/>.</summary>
public class VignettePostEffect : PostEffectBase
{
    private static readonly int ColorId = Shader.PropertyToID("_Vignette_Color");
    private static readonly int CenterId = Shader.PropertyToID("_Vignette_Center");
    private static readonly int SettingsId = Shader.PropertyToID("_Vignette_Settings");
    private static readonly int OpacityId = Shader.PropertyToID("_Vignette_Opacity");
    private static readonly int ModeId = Shader.PropertyToID("_Vignette_Mode");
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public Color Color = new(0f, 0f, 0f, 0f);
    public Vector2 Center = new(0.5f, 0.5f);
    public float Intensity = 1f;
    public float Smoothness = 1f;
    public float Roundness = 1f;
    public float Rounded = 1f;
    public float Opacity;
    public float Mode;
    public float Mix;
    private Material material;

    public override string Name => "Vignette";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (VignettePostEffectParameter)parameter;
        Color = p.Color;
        Center = p.Center;
        Intensity = p.Intensity;
        Smoothness = p.Smoothness;
        Roundness = p.Roundness;
        Rounded = p.Rounded;
        Opacity = p.Opacity;
        Mode = p.Mode;
        Mix = p.Mix;
        // Also sets enabled and priority, so applying a setting can switch the effect on or off.
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        // The asset arrives with name, priority and enabled state filled in; a new setting must be
        // copied both here and in ApplySetting to survive a save and restore.
        var saved = SaveCommon<VignettePostEffectParameter>();
        saved.Color = Color;
        saved.Center = Center;
        saved.Intensity = Intensity;
        saved.Smoothness = Smoothness;
        saved.Roundness = Roundness;
        saved.Rounded = Rounded;
        saved.Opacity = Opacity;
        saved.Mode = Mode;
        saved.Mix = Mix;
        return saved;
    }

    public override void Initialize(PostEffectContext context) => material = TakeFirst(context, "vignette");

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        material.SetColor(ColorId, Color);
        material.SetVector(CenterId, new Vector4(Center.x, Center.y, 0f, 0f));
        // Four settings share one vector, so their order is fixed by what the shader reads from x,
        // y, z and w; the defaults send (1, 1, 1, 1).
        material.SetVector(SettingsId, new Vector4(Intensity, Smoothness, Roundness, Rounded));
        material.SetFloat(OpacityId, Opacity);
        material.SetFloat(ModeId, Mode);
        material.SetFloat(MixId, Mix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
