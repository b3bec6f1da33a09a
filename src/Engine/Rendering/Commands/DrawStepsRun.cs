/*
 * Carries out the steps recorded in a DrawSteps list on one device, for one camera when a context
 * is given. DrawSteps.Execute makes an instance per run, passes it to the steps in order and calls
 * ReleaseAll at the end, even when a step throws. Borrowed targets are kept by property id, so a
 * step that names an id must come after the one that borrows it.
 */
namespace Engine;

/// <summary>The state of one run of a step list: its temporary targets and the camera it runs for.</summary>
internal sealed class DrawStepsRun(IGraphicsDevice device, DrawContext? context)
{
    private readonly Dictionary<int, RenderTexture> borrowed = [];

    public IGraphicsDevice device { get; } = device;

    public void GetTemporary(int id, int width, int height, bool hasDepth, FilterMode filter = FilterMode.Bilinear)
    {
        var camera = context?.camera;
        // Zero or less takes the camera's size, or the surface's without a camera: -1 under a
        // camera whose rect covers half of a 750-wide target gives 375.
        var w = width > 0 ? width : camera?.drawWidth ?? device.surfaceWidth;
        var h = height > 0 ? height : camera?.drawHeight ?? device.surfaceHeight;
        // Borrowing an id again first returns its earlier texture; once the entry was overwritten,
        // ReleaseAll could no longer find it.
        ReleaseTemporary(id);
        var texture = RenderTexture.GetTemporary(Math.Max(1, w), Math.Max(1, h), hasDepth);
        texture.filterMode = filter;
        borrowed[id] = texture;
        Shader.globals.SetTexture(id, texture);
    }

    public void ReleaseTemporary(int id)
    {
        if (!borrowed.Remove(id, out var texture))
            return;
        // Back in the pool a target samples as every new one does, whatever its last borrower asked.
        texture.filterMode = FilterMode.Bilinear;
        RenderTexture.ReleaseTemporary(texture);
        Shader.globals.SetTexture(id, null);
    }

    public void ReleaseAll()
    {
        // The keys are copied because ReleaseTemporary removes entries from the dictionary being
        // walked.
        foreach (var id in borrowed.Keys.ToArray())
            ReleaseTemporary(id);
        if (context is { } c)
            device.SetCamera(c.view, c.projection);
    }

    /// <summary>The texture behind an identifier; the screen has none.</summary>
    public RenderTexture? Resolve(TargetRef target)
    {
        if (target.isCameraTarget)
            return context?.camera.outputTexture;
        if (target.texture is { } texture)
            return texture;
        if (target.borrowedId < 0)
            return null;
        return borrowed.TryGetValue(target.borrowedId, out var temporary)
            ? temporary
            : throw new InvalidOperationException(
                $"No target '{Shader.PropertyName(target.borrowedId)}' was borrowed before it was used."
            );
    }

    public void Bind(TargetRef target)
    {
        if (!target.isCameraTarget || context is not { } c)
        {
            device.SetTarget(Resolve(target));
            return;
        }
        c.camera.BindTarget(device);
        var r = c.camera.rect;
        // This size also holds when BindTarget picks the screen, since drawingOnScreen requires a
        // texture as large as the surface. A rect of (0, 0.5, 1, 0.5) on 750 x 1334 gives the
        // viewport (0, 667, 750, 667).
        var width = c.camera.outputTexture?.width ?? device.surfaceWidth;
        var height = c.camera.outputTexture?.height ?? device.surfaceHeight;
        device.SetViewport(new Rect(r.x * width, r.y * height, r.width * width, r.height * height));
        device.SetCamera(c.view, c.projection);
    }

    public void Copy(TargetRef source, TargetRef destination, Material? material)
    {
        var texture = Resolve(source)
            ?? throw new InvalidOperationException(
                "The screen cannot be read as a texture: draw the camera into a render texture first."
            );
        Bind(destination);
        Graphics.Copy(texture, device, material);
        // Sets the camera's matrices again so that a mesh step after the copy is drawn from the
        // camera's view.
        if (context is { } c)
            device.SetCamera(c.view, c.projection);
    }

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int subMesh, PropertyBlock? block) =>
        device.DrawMesh(new MeshDraw(mesh, subMesh, material, matrix, block));

    public void DrawAgain(Drawable drawable, Material material, int slot)
    {
        // DrawSlot needs a draw context, so in a run without a camera this step draws nothing.
        if (drawable && context is { } c)
            drawable.DrawSlot(c, slot, material);
    }
}
