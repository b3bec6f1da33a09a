using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// The glow of story scenes: the picture is graded through the <c>level</c> table, blurred at half size, tinted
/// through the <c>color_balance</c> table and laid over the picture by <see cref="Mix"/>. <see cref="Debug"/> shows
/// the tinted glow alone.
/// </summary>
public class ScenarioGlowPostEffect : PostEffectBase
{
    private const int CombinePass = 0;
    private const int Divisor = 2;
    private const float ReferenceWidth = 750f;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int LutTexId = Shader.PropertyToID("_LutTex");
    private static readonly int LutParamsId = Shader.PropertyToID("_Lut_Params");
    private static readonly int TempxId = Shader.PropertyToID("_Tempx");
    private static readonly int Temp2Id = Shader.PropertyToID("_Temp2");

    public float Mix;
    public float deviation = 2.5f;
    public bool Debug;
    private readonly int TempMainTexId = Shader.PropertyToID("_MainTex2");
    private readonly int TempOutTexId = Shader.PropertyToID("_OutTex2");
    private Material combinemat;
    private Material mat1x;
    private Material mat1y;
    private Material level;
    private Material color_balance;
    private Material downsamplingMat;
    private readonly GaussBlurParam param = new();

    public override string Name => "Glow";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (ScenarioGlowPostEffectParameter)parameter;
        Mix = p.Mix;
        deviation = p.deviation;
        Debug = p.Debug;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<ScenarioGlowPostEffectParameter>();
        saved.Mix = Mix;
        saved.deviation = deviation;
        saved.Debug = Debug;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        combinemat = TakeNamed(context, "scenario_glow", "combine");
        mat1x = TakeNamed(context, "scenario_glow", "blur1x");
        mat1y = TakeNamed(context, "scenario_glow", "blur1y");
        level = TakeNamed(context, "scenario_glow", "level");
        color_balance = TakeNamed(context, "scenario_glow", "color_balance");
        downsamplingMat = TakeNamed(context, "scenario_glow", "downsample");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteTableParams(level);
        WriteTableParams(color_balance);
        combinemat.SetFloat(MixId, Mix);
        var buffer = context.buffer;
        buffer.BorrowTarget(TempxId, context.pixelWidth, context.pixelHeight);
        buffer.BorrowTarget(Temp2Id, context.pixelWidth, context.pixelHeight);
        // No shared "_MainTex": every pass gets its input as its own, and a shared one would outlive the chain and be
        // sampled on the next frame by scene materials that hold no texture of their own.
        buffer.Copy(context.source, TempxId);
        // The grading shader of both tables has the one pass, so its pass 0 is all of it.
        buffer.Copy(TempxId, Temp2Id, level, 0);
        // The kernel's weights are normalised, so the screen-width factor only scales before it cancels.
        var blurred = SeparableBlur.ProcessBlur(
            context,
            Temp2Id,
            TempMainTexId,
            TempOutTexId,
            Divisor,
            new(downsamplingMat, mat1x, mat1y),
            deviation,
            Screen.width / ReferenceWidth,
            param
        );
        buffer.Copy(blurred, Temp2Id, color_balance, 0);
        if (Debug)
            buffer.Copy(Temp2Id, context.destination);
        else
        {
            buffer.SetSharedTexture("_MainTex2", Temp2Id);
            buffer.Copy(TempxId, context.destination, combinemat, CombinePass);
        }
        buffer.ReturnTarget(blurred);
        buffer.ReturnTarget(Temp2Id);
        buffer.ReturnTarget(TempxId);
    }

    // Each table material is described by the table it holds itself; a material without one is a set-up error.
    private void WriteTableParams(Material material)
    {
        var table = material.GetTexture(LutTexId)
            ?? throw new InvalidOperationException(material.name + " of the glow holds no _LutTex");
        material.SetVector(LutParamsId, new Vector4(1f / table.width, 1f / table.height, table.height - 1f, Mix));
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref combinemat);
        DestroyMaterial(ref mat1x);
        DestroyMaterial(ref mat1y);
        DestroyMaterial(ref level);
        DestroyMaterial(ref color_balance);
        DestroyMaterial(ref downsamplingMat);
    }
}
