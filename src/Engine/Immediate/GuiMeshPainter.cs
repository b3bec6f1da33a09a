/*
 * Turns filled rectangles and text into clipped, coloured quads and submits them as one mesh. A
 * pass calls Begin, then Fill and Text in paint order, then End, and Draw comes after that. Fill
 * and Text both append through AddQuad, which puts vertices in shared lists and indices in the
 * current run. End copies the lists into the mesh with run i as sub-mesh i, and Draw pairs each
 * sub-mesh with its run's texture, so the runs must stay as they are between End and Draw.
 */
using Engine.Text;
using Engine.UI;

namespace Engine.Immediate;

/// <summary>
/// Draws the pass over everything else: the shapes go into one mesh, a sub-mesh for each run of one texture (white
/// for fills, the glyph atlas for text), cut to their clip rectangles on the CPU, so scroll views need no stencil.
/// It draws among the UI at the highest sorting order, after every canvas.
/// </summary>
public sealed class GuiMeshPainter : IGuiPainter, ISortedDrawable
{
    static readonly int MainTexture = Shader.PropertyToID(Material.MainTextureProperty);

    readonly Mesh mesh = new() { name = "Gui" };
    readonly List<Vector3> positions = new();
    readonly List<Color32> colors = new();
    readonly List<Vector2> uvs = new();
    readonly List<Run> runs = new();
    /// <summary>
    /// One block for each run index, kept from pass to pass; Begin leaves them alone, and Block
    /// corrects the texture when a run's differs.
    /// </summary>
    readonly List<PropertyBlock> blocks = new();
    readonly ParsedText parsed = new();
    readonly TextLayout layout = new();
    /// <summary>
    /// Starts true so that a Draw before the first End submits nothing.
    /// </summary>
    bool empty = true;

    public int sortingOrder => int.MaxValue;

    public SceneObject? owner => null;

    public void Begin()
    {
        positions.Clear();
        colors.Clear();
        uvs.Clear();
        runs.Clear();
    }

    public void Fill(Rect rect, Color color, Rect clip) =>
        AddQuad(WhiteTexture.instance, rect, Rect.MinMaxRect(0f, 0f, 1f, 1f), color, clip, flipV: false);

    public void Text(Rect rect, string text, float fontSize, TextAlignment alignment, Color color, Rect clip)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
            return;
        var face = TextResources.defaultFontFace;
        RichTextParser.Parse(text, fontSize, richText: false, parsed);
        layout.Layout(
            parsed,
            face,
            new TextLayoutSettings
            {
                width = rect.width,
                height = rect.height,
                alignment = alignment,
                wrap = false,
                lineSpacing = 1f,
            }
        );
        var pixels = UIScreen.pixelScale;
        // The scale divides the pen and picture offsets below, so zero or less falls back to one
        // pixel per unit.
        if (pixels <= 0f)
            pixels = 1f;
        var atlas = TextResources.atlas;
        foreach (var glyph in layout.glyphs)
        {
            // Glyphs are requested at their size in device pixels: size 10 at a scale of 2.5 asks
            // for 25. The floor of 1 keeps tiny text from asking for size 0.
            var size = Math.Max(1, (int)MathF.Round(glyph.size * pixels));
            var picture = atlas.Get(face, new GlyphKey(glyph.codepoint, size, 0));
            if (picture.width == 0)
                continue;
            // Layout runs y up from the rectangle's top; the pass runs y down, so the glyph's rise is subtracted.
            var penX = MathF.Round((rect.xMin + glyph.x) * pixels) / pixels;
            // Both pen coordinates snap to whole device pixels: at scale 2, 3.3 units becomes 6.6,
            // rounds to 7 and returns as 3.5. The picture's offsets and size are in pixels, so
            // they are divided by the scale too.
            var penY = MathF.Round((rect.yMin - glyph.y) * pixels) / pixels;
            var left = penX + picture.left / pixels;
            var top = penY - picture.top / pixels;
            var quad = Rect.MinMaxRect(left, top, left + picture.width / pixels, top + picture.height / pixels);
            AddQuad(
                TextResources.atlasTexture,
                quad,
                Rect.MinMaxRect(picture.u0, picture.v0, picture.u1, picture.v1),
                color,
                clip,
                flipV: true
            );
        }
    }

    public void End()
    {
        mesh.Clear();
        empty = runs.Count == 0;
        if (empty)
            return;
        mesh.vertices = positions.ToArray();
        mesh.colors32 = colors.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.subMeshCount = runs.Count;
        for (var i = 0; i < runs.Count; i++)
            mesh.SetTriangles(runs[i].indices.ToArray(), i);
    }

    public void Draw(IGraphicsDevice device)
    {
        if (empty)
            return;
        // Surface units with y down, as the pass lays out.
        device.SetCamera(Matrix4x4.identity, Matrix4x4.Ortho(0f, Screen.width, Screen.height, 0f, -1000f, 1000f));
        for (var i = 0; i < runs.Count; i++)
            device.DrawMesh(
                new MeshDraw(mesh, i, UIRenderer.defaultUIMaterial, Matrix4x4.identity, Block(i, runs[i].texture))
            );
    }

    PropertyBlock Block(int index, Texture texture)
    {
        while (blocks.Count <= index)
            blocks.Add(new PropertyBlock());
        var block = blocks[index];
        // Sets the texture only when this index held a different one in an earlier pass.
        if (!ReferenceEquals(block.GetTexture(Material.MainTextureProperty), texture))
            block.SetTexture(MainTexture, texture);
        return block;
    }

    // Glyph pictures are stored with v running up the atlas texture: a quad whose top is its y minimum takes v1 there.
    void AddQuad(Texture texture, Rect rect, Rect uv, Color color, Rect clip, bool flipV)
    {
        var xMin = Math.Max(rect.xMin, clip.xMin);
        var xMax = Math.Min(rect.xMax, clip.xMax);
        var yMin = Math.Max(rect.yMin, clip.yMin);
        var yMax = Math.Min(rect.yMax, clip.yMax);
        // Returns before RunFor, so a hidden or fully transparent quad creates no run, and End can
        // take zero runs to mean nothing to draw.
        if (xMin >= xMax || yMin >= yMax || color.a <= 0f)
            return;
        // Texture coordinates are trimmed with the edges: a quad from x 0 to 10 clipped at 4
        // starts 0.4 of the way through its u range, so the picture is cut rather than squeezed.
        var u0 = Lerp(uv.xMin, uv.xMax, rect.xMin, rect.xMax, xMin);
        var u1 = Lerp(uv.xMin, uv.xMax, rect.xMin, rect.xMax, xMax);
        float vTop,
            vBottom;
        if (flipV)
        {
            vTop = Lerp(uv.yMax, uv.yMin, rect.yMin, rect.yMax, yMin);
            vBottom = Lerp(uv.yMax, uv.yMin, rect.yMin, rect.yMax, yMax);
        }
        else
        {
            vTop = Lerp(uv.yMin, uv.yMax, rect.yMin, rect.yMax, yMin);
            vBottom = Lerp(uv.yMin, uv.yMax, rect.yMin, rect.yMax, yMax);
        }
        var run = RunFor(texture);
        // Taken before the four corners are added, since indices count from the start of the
        // shared vertex list.
        var start = positions.Count;
        Color32 tint = color;
        positions.Add(new Vector3(xMin, yMin, 0f));
        positions.Add(new Vector3(xMax, yMin, 0f));
        positions.Add(new Vector3(xMax, yMax, 0f));
        positions.Add(new Vector3(xMin, yMax, 0f));
        uvs.Add(new Vector2(u0, vTop));
        uvs.Add(new Vector2(u1, vTop));
        uvs.Add(new Vector2(u1, vBottom));
        uvs.Add(new Vector2(u0, vBottom));
        for (var i = 0; i < 4; i++)
            colors.Add(tint);
        // Two triangles share the diagonal from top left to bottom right: a start of 8 gives 8, 9,
        // 10 and 8, 10, 11.
        run.indices.Add(start);
        run.indices.Add(start + 1);
        run.indices.Add(start + 2);
        run.indices.Add(start);
        run.indices.Add(start + 2);
        run.indices.Add(start + 3);
    }

    /// <summary>
    /// Maps a position between a and b onto from and to; an empty span gives from, which avoids
    /// dividing by zero.
    /// </summary>
    static float Lerp(float from, float to, float a, float b, float at) =>
        b > a ? from + (to - from) * ((at - a) / (b - a)) : from;

    Run RunFor(Texture texture)
    {
        // Only the latest run may be extended, which keeps paint order: fill, text, fill makes
        // three runs. Joining the last fill to the first would draw it beneath the text.
        if (runs.Count > 0 && ReferenceEquals(runs[^1].texture, texture))
            return runs[^1];
        var run = new Run(texture);
        runs.Add(run);
        return run;
    }

    sealed record Run(Texture texture)
    {
        public readonly List<int> indices = new();
    }
}
