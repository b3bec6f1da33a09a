using Engine;

namespace Scenarios.Gallery;

/// <summary>
/// A separable blur as a post effect: after everything is drawn, the camera's picture is blurred across into a
/// borrowed target and then down into <see cref="output"/>. A strength of 0 copies the picture unchanged.
/// </summary>
public sealed class Blur
{
    public const string ShaderName = "post_blur";
    private const string StrengthProperty = "_Strength";
    private const string DirectionProperty = "_Direction";

    private readonly Material across;
    private readonly Material down;

    private Blur(RenderTexture output, Material across, Material down)
    {
        this.output = output;
        this.across = across;
        this.down = down;
    }

    public RenderTexture output { get; }

    /// <summary>Texels between the nine taps of each pass.</summary>
    public float strength
    {
        get => across.GetFloat(StrengthProperty);
        set
        {
            across.SetFloat(StrengthProperty, value);
            down.SetFloat(StrengthProperty, value);
        }
    }

    public static Blur Attach(Camera camera, RenderTexture output)
    {
        var source = camera.outputTexture ?? throw new InvalidOperationException("the blur reads the camera's texture");
        var across = Pass("Blur across", new Vector4(1f / source.width, 0f, 0f, 0f));
        var down = Pass("Blur down", new Vector4(0f, 1f / source.height, 0f, 0f));
        var half = Shader.PropertyToID("_BlurredAcross");
        var steps = new DrawSteps { name = "Blur" };
        steps.BorrowTarget(half, source.width, source.height);
        steps.Copy(TargetRef.cameraOutput, half, across);
        steps.Copy(half, output, down);
        steps.ReturnTarget(half);
        camera.AddSteps(CameraStage.AfterAll, steps);
        return new Blur(output, across, down) { strength = 2f };
    }

    private static Material Pass(string name, Vector4 direction)
    {
        var material = new Material(Shader.Find(ShaderName)) { name = name };
        material.SetVector(DirectionProperty, direction);
        return material;
    }
}
