namespace Engine;

/// <summary>
/// A recorded list of drawing steps, run later on a camera (<see cref="Camera.AddSteps"/>) or at once
/// (<see cref="Graphics.Run"/>). Temporary targets are named by property ids: each is taken from
/// the pool when the step that gets it runs, bound as a global texture of that name, and goes back at its release
/// step (or when the buffer's run ends). This is what a chain of post effects is built from.
/// </summary>
public sealed class DrawSteps
{
    private readonly List<Action<DrawStepsRun>> steps = [];

    public string name = "Commands";

    /// <summary>How many steps are recorded.</summary>
    public int count => steps.Count;

    public void Clear() => steps.Clear();

    /// <summary>
    /// A pooled target of that size under a property id; a size of -1 means the camera's. It is sampled with
    /// <paramref name="filter"/> while borrowed.
    /// </summary>
    public void BorrowTarget(
        int id,
        int width,
        int height,
        bool hasDepth = false,
        FilterMode filter = FilterMode.Bilinear
    ) => steps.Add(run => run.GetTemporary(id, width, height, hasDepth, filter));

    public void ReturnTarget(int id) => steps.Add(run => run.ReleaseTemporary(id));

    public void SetTarget(TargetRef target) => steps.Add(run => run.Bind(target));

    public void ClearTarget(bool clearDepth, bool clearColor, Color color) =>
        steps.Add(run => run.device.Clear(clearColor, clearDepth, color));

    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/> through a material ("blit" when none).</summary>
    public void Copy(TargetRef source, TargetRef destination, Material? material = null) =>
        steps.Add(run => run.Copy(source, destination, material));

    /// <summary>
    /// Like <see cref="Copy"/>, with one pass of a multi-pass material: the shader reads the pass as "_Pass", written
    /// when the step runs, so one material can serve several passes of one list.
    /// </summary>
    public void Copy(TargetRef source, TargetRef destination, Material material, int pass) =>
        steps.Add(run =>
        {
            material.SetFloat(PassProperty, pass);
            SelectPassKeyword(material, pass);
            run.Copy(source, destination, material);
        });

    /// <summary>The property through which a step chooses the pass of a multi-pass material.</summary>
    public const string PassProperty = "_Pass";

    /// <summary>
    /// The keyword naming the pass of a step, "PASS_0" to "PASS_15". A shader that tests it is built once for each
    /// pass with that pass alone in it: a device that shades many pixels at once runs every branch of a choice made
    /// at run time, so a pass that only copies would otherwise pay for the fifteen taps of the blur beside it.
    /// </summary>
    public static string PassKeyword(int pass) => pass >= 0 && pass < PassKeywords.Length ? PassKeywords[pass] : "";

    private static readonly string[] PassKeywords = [.. Enumerable.Range(0, 16).Select(p => $"PASS_{p}")];

    // Leaves the keyword of this pass alone on the material; a pass out of range runs on the choice at run time.
    private static void SelectPassKeyword(Material material, int pass)
    {
        var wanted = PassKeyword(pass);
        foreach (var keyword in PassKeywords)
            if (keyword != wanted && material.IsKeywordEnabled(keyword))
                material.DisableKeyword(keyword);
        if (wanted.Length > 0 && !material.IsKeywordEnabled(wanted))
            material.EnableKeyword(wanted);
    }

    public void DrawMesh(
        Mesh mesh,
        Matrix4x4 matrix,
        Material material,
        int subMesh = 0,
        PropertyBlock? block = null
    ) => steps.Add(run => run.DrawMesh(mesh, matrix, material, subMesh, block));

    /// <summary>Draws one drawable again with another material, for example a silhouette or a glow mask.</summary>
    public void DrawAgain(Drawable drawable, Material material, int slot = 0) =>
        steps.Add(run => run.DrawAgain(drawable, material, slot));

    public void SetSharedTexture(string property, TargetRef texture) =>
        steps.Add(run => Shader.SetGlobalTexture(property, run.Resolve(texture)));

    /// <summary>Binds a texture that is not a target of this list, such as a depth view, as a global.</summary>
    public void SetSharedTextureAsset(string property, Texture? texture) =>
        steps.Add(_ => Shader.SetGlobalTexture(property, texture));

    public void SetSharedFloat(string property, float value) => steps.Add(_ => Shader.SetGlobalFloat(property, value));

    public void SetSharedVector(string property, Vector4 value) =>
        steps.Add(_ => Shader.SetGlobalVector(property, value));

    /// <summary>Runs every step on <paramref name="device"/>, for the camera of <paramref name="context"/> when given.</summary>
    internal void Execute(IGraphicsDevice device, DrawContext? context)
    {
        var run = new DrawStepsRun(device, context);
        try
        {
            foreach (var step in steps)
                step(run);
        }
        finally
        {
            run.ReleaseAll();
        }
    }
}
