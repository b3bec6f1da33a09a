using Engine;
using Engine.UI;

/// <summary>
/// Builds a diced pose: one quad per visible cell, placed on the pose's grid at one unit per pixel, coloured by the
/// gradation, cut to the clipping rectangle, with the cell's atlas coordinates first and its partner's in the pose
/// being faded to second.
/// </summary>
static class DicingMesh
{
    public static void Build(UIMeshBuilder builder, DicingImage image, Rect bounds)
    {
        var data = image.dicing2;
        var sheet = image._mCurrentDicingSheet;
        if (sheet.rows < 1)
            return;
        var atlas = new Atlas(data, image.m_UVRect);
        var next = image._mNextDicingSheet;
        var (start, end) = GradationRows(image, sheet);
        var clip = new Rect(
            bounds.xMin + bounds.width * image.clipping.xMin,
            bounds.yMin + bounds.height * image.clipping.yMin,
            bounds.width * image.clipping.width,
            bounds.height * image.clipping.height
        );
        for (var r = 0; r < sheet.rows; r++)
        {
            var (top, bottom) = RowColours(image, r, start, end);
            for (var c = 0; c < sheet.columns; c++)
            {
                var index = r * sheet.columns + c;
                var cell = index < sheet.cells.Length ? sheet.cells[index] : -1;
                var partner = next is not null && index < next.cells.Length ? next.cells[index] : 0;
                if (image.ShouldSkipTransparentCell(cell, partner))
                    continue;
                var whole = new Rect(
                    bounds.xMin + c * atlas.cellWidth,
                    bounds.yMax - (r + 1) * atlas.cellHeight,
                    atlas.cellWidth,
                    atlas.cellHeight
                );
                if (Cut(whole, clip, bounds) is not { } cut)
                    continue;
                var uvA = Follow(atlas.Uv(cell), whole, cut);
                AddCell(builder, cut, top, bottom, uvA, atlas.Uv(partner));
            }
        }
    }

    // The part of a cell inside the clipping rectangle and the picture, or none.
    static Rect? Cut(Rect cell, Rect clip, Rect bounds)
    {
        var left = Mathf.Max(cell.xMin, clip.xMin);
        var right = Mathf.Min(cell.xMax, clip.xMax);
        var bottom = Mathf.Max(cell.yMin, clip.yMin);
        var top = Mathf.Min(cell.yMax, clip.yMax);
        if (left >= right || bottom >= top || top < bounds.yMin || left > bounds.xMax)
            return null;
        bottom = Mathf.Max(bottom, bounds.yMin);
        right = Mathf.Min(right, bounds.xMax);
        return Rect.MinMaxRect(left, bottom, right, top);
    }

    // The atlas area of a cut cell moves and shrinks with the cut.
    static Rect Follow(Rect uv, Rect whole, Rect cut) =>
        new(
            uv.x + (cut.xMin - whole.xMin) * uv.width / whole.width,
            uv.y + (cut.yMin - whole.yMin) * uv.height / whole.height,
            uv.width * cut.width / whole.width,
            uv.height * cut.height / whole.height
        );

    // A canvas vertex holds a position, a colour and two coordinate sets; it has no normal or tangent, so the quad
    // carries neither the constant normal nor its grid position, which the diced-picture shader does not read.
    static void AddCell(UIMeshBuilder builder, Rect cut, Color32 top, Color32 bottom, Rect uvA, Rect uvB) =>
        builder.AddQuad(
            new CanvasVertex(
                new Vector3(cut.xMin, cut.yMin, 0f),
                bottom,
                new(uvA.xMin, uvA.yMin),
                new(uvB.xMin, uvB.yMin)
            ),
            new CanvasVertex(
                new Vector3(cut.xMin, cut.yMax, 0f),
                top,
                new(uvA.xMin, uvA.yMax),
                new(uvB.xMin, uvB.yMax)
            ),
            new CanvasVertex(
                new Vector3(cut.xMax, cut.yMax, 0f),
                top,
                new(uvA.xMax, uvA.yMax),
                new(uvB.xMax, uvB.yMax)
            ),
            new CanvasVertex(
                new Vector3(cut.xMax, cut.yMin, 0f),
                bottom,
                new(uvA.xMax, uvA.yMin),
                new(uvB.xMax, uvB.yMin)
            )
        );

    // The gradation runs from the first to the last row that shows anything, moved by its top and bottom factors.
    static (int start, int end) GradationRows(DicingImage image, DicingSheet sheet)
    {
        var first = -1;
        var last = -1;
        for (var r = 0; r < sheet.rows; r++)
            if (RowShows(image, sheet, r))
            {
                if (first < 0)
                    first = r;
                last = r;
            }
        if (first < 0)
            (first, last) = (0, sheet.rows);
        var start = (int)Mathf.Lerp(last, first, image.GradationTop);
        var end = (int)Mathf.Lerp(last, start, image.GradationBottom);
        return (start, end);
    }

    static bool RowShows(DicingImage image, DicingSheet sheet, int row)
    {
        for (var c = 0; c < sheet.columns; c++)
        {
            var index = row * sheet.columns + c;
            if (index < sheet.cells.Length && !image.IsAllTransparent(sheet.cells[index], -1))
                return true;
        }
        return false;
    }

    static (Color32 top, Color32 bottom) RowColours(DicingImage image, int row, int start, int end)
    {
        var color = image.color;
        if (!image.UseGradation || row < start)
            return (color, color);
        if (row > end)
            return (image.color2, image.color2);
        return (Blend(image, (row - start) / Span(start, end)), Blend(image, (row + 1 - start) / Span(start, end)));
    }

    // Start and end on one row make a hard step from the picture colour to the bottom colour.
    static float Span(int start, int end) => end == start ? 1f : end - start;

    static Color32 Blend(DicingImage image, float t)
    {
        var blended = Color.Lerp(image.color, image.color2, Mathf.Clamp01(t));
        return new Color32(
            (byte)(blended.r * 255f),
            (byte)(blended.g * 255f),
            (byte)(blended.b * 255f),
            (byte)(blended.a * 255f)
        );
    }

    /// <summary>Where the cells of a pose lie in the atlas: equal slots with padding, rows counted from its top.</summary>
    readonly struct Atlas
    {
        readonly Rect area;
        readonly float uvWidth;
        readonly float uvHeight;
        readonly float padU;
        readonly float padV;
        readonly int countX;
        readonly int countY;
        public readonly float cellWidth;
        public readonly float cellHeight;
        const float SlotSlack = 1e-3f;

        public Atlas(Dicing2 data, Rect area)
        {
            this.area = area;
            var first = data.atlas[0];
            var across = first.width / data.xsize;
            var down = first.height / data.ysize;
            uvWidth = area.width / across;
            uvHeight = area.height / down;
            padU = data.padding * area.width / first.width;
            padV = data.padding * area.height / first.height;
            // Whole slots, counted with a little slack: in floats a side of exactly 30 slots can come out as 29.99999,
            // which would shift every cell after the first row.
            countX = Mathf.FloorToInt(area.width / (uvWidth + 2f * padU) + SlotSlack);
            countY = Mathf.FloorToInt(area.height / (uvHeight + 2f * padV) + SlotSlack);
            cellWidth = (float)first.width / across;
            cellHeight = (float)first.height / down;
        }

        /// <summary>The atlas area of a cell number; the empty cell 0 has none.</summary>
        public Rect Uv(int cell)
        {
            if (cell <= 0)
                return new Rect(0f, 0f, 0f, 0f);
            var c = cell % countX;
            var r = cell / countY;
            return new Rect(
                area.xMin + c * uvWidth + (2 * c + 1) * padU,
                area.yMax - (r + 1) * uvHeight - (2 * r + 1) * padV,
                uvWidth,
                uvHeight
            );
        }
    }
}
