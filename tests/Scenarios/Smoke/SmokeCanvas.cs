using Engine;

namespace Scenarios.Smoke;

/// <summary>
/// Draws the smoke scene's quads straight through the graphics device, in surface units: the night background,
/// then every enabled quad in the order they were enabled, with the flat shader.
/// </summary>
public sealed class SmokeCanvas : Behaviour
{
    public const string ShaderName = "unlit";

    internal static readonly List<SurfaceQuad> Quads = [];

    private Mesh? unitQuad;
    private Material? material;
    private PropertyBlock? block;

    /// <summary>Frames drawn so far.</summary>
    public int framesDrawn { get; private set; }

    protected override void Awake()
    {
        unitQuad = UnitQuad.Create();
        material = new Material(Shader.Find(ShaderName));
        block = new PropertyBlock();
    }

    protected override void OnEnable() => EngineHost.AddFrameHook(FrameStage.Draw, Draw);

    protected override void OnDisable() => EngineHost.RemoveFrameHook(FrameStage.Draw, Draw);

    private void Draw()
    {
        var device = Graphics.device;
        device.SetTarget(null);
        device.Clear(true, true, Palette.Night);
        var view = Matrix4x4.identity;
        var projection = Matrix4x4.Ortho(0f, Screen.width, 0f, Screen.height, -1f, 1f);
        device.SetCamera(view, projection);
        foreach (var quad in Quads)
        {
            block!.SetColor(Material.ColorProperty, quad.color);
            device.DrawMesh(new MeshDraw(unitQuad!, 0, material!, quad.model, block));
        }
        framesDrawn++;
    }
}
