/*
 * Builds the geometry of sliced, tiled and filled images as rectangles and triangle fans appended
 * to the caller's mesh builder; nothing here clears the builder or keeps state between calls.
 * Sliced and tiled images share one path: SliceLines works out four grid lines per axis in canvas
 * units and in texture coordinates, and the nine cells between them are then drawn once each or
 * repeated. Filled images either cut the rectangle and its texture area by the same share, or
 * sweep a fan about a pivot that the origin selects. Positions and texture coordinates are derived
 * together, so a change to one needs the matching change to the other.
 */
namespace Engine.UI;

/// <summary>The meshes of sliced, tiled and filled images, for the engine's image and for other image graphics.</summary>
public static class ImageMeshes
{
    /// <summary>
    /// Caps the rectangles one tiled image can add, however small its tiles are against its area.
    /// </summary>
    const int MaxTiles = 4096;

    /// <summary>
    /// Draws each of the nine cells once, so corners keep their border size while edges and centre
    /// stretch. Column 0 is left and row 0 is bottom.
    /// </summary>
    public static void Sliced(
        UIMeshBuilder builder,
        Rect rect,
        Sprite sprite,
        float unitsPerPixel,
        Color32 color,
        bool center
    )
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        SliceLines(rect, sprite, unitsPerPixel, xs, ys, us, vs);
        for (var column = 0; column < 3; column++)
        for (var row = 0; row < 3; row++)
        {
            // Leaves a hole in the middle, so just the frame is drawn.
            if (!center && column == 1 && row == 1)
                continue;
            AddCell(builder, xs, ys, us, vs, column, row, color);
        }
    }

    /// <summary>
    /// Uses the same nine cells as Sliced but repeats the texture: the centre along both axes, the
    /// edges along their length, the corners not at all. Without a border the outer cells have no
    /// area and the centre covers the whole rectangle.
    /// </summary>
    public static void Tiled(
        UIMeshBuilder builder,
        Rect rect,
        Sprite? sprite,
        float unitsPerPixel,
        Color32 color,
        bool center
    )
    {
        if (sprite is null)
        {
            builder.AddRect(rect, new Rect(0f, 0f, 1f, 1f), color);
            return;
        }
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        SliceLines(rect, sprite, unitsPerPixel, xs, ys, us, vs);
        var border = sprite.border;
        // A tile is the part of the sprite between its borders at its natural size. It is taken
        // from the sprite and not from the grid lines, so it stays the same when borders shrink to
        // fit a small rectangle.
        var tileWidth = (sprite.rect.width - border.x - border.z) * unitsPerPixel;
        var tileHeight = (sprite.rect.height - border.y - border.w) * unitsPerPixel;
        // One budget runs through all nine cells, so the cap holds for the whole image and not per
        // cell.
        var budget = MaxTiles;
        for (var column = 0; column < 3; column++)
        for (var row = 0; row < 3; row++)
        {
            if (!center && column == 1 && row == 1)
                continue;
            var area = Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
            var uv = Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]);
            // Outside the middle column a tile is as wide as its cell, which gives exactly one
            // across; the height works likewise by row.
            var width = column == 1 ? tileWidth : area.width;
            var height = row == 1 ? tileHeight : area.height;
            Tile(builder, area, uv, width, height, color, ref budget);
        }
    }

    /// <summary>
    /// Expects an amount from 0 to 1, which Image clamps before calling. Zero or less adds no
    /// geometry.
    /// </summary>
    public static void Filled(
        UIMeshBuilder builder,
        Rect rect,
        Rect uv,
        Color32 color,
        FillMethod method,
        float amount,
        int origin,
        bool clockwise
    )
    {
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
                // Rectangle and texture area are cut alike, so filling uncovers the picture
                // instead of squeezing it. With x from 0 to 200, amount 0.25 and origin 1, the
                // piece spans 150 to 200 and samples the last quarter of the texture area.
                builder.AddRect(Cut(rect, 0, amount, origin == 1), Cut(uv, 0, amount, origin == 1), color);
                return;
            case FillMethod.Vertical:
                builder.AddRect(Cut(rect, 1, amount, origin == 1), Cut(uv, 1, amount, origin == 1), color);
                return;
            case FillMethod.Radial90:
                Radial(
                    builder,
                    rect,
                    uv,
                    color,
                    Corner(rect, origin),
                    90f - 90f * (origin & 3),
                    90f,
                    amount,
                    clockwise
                );
                return;
            case FillMethod.Radial180:
                Radial(
                    builder,
                    rect,
                    uv,
                    color,
                    EdgeMiddle(rect, origin),
                    180f - 90f * (origin & 3),
                    180f,
                    amount,
                    clockwise
                );
                return;
            default:
                // Origin 0 starts pointing down at -90. Origins here advance counterclockwise
                // (bottom, right, top, left), hence the plus sign, where the other radial fills
                // subtract.
                Radial(builder, rect, uv, color, rect.center, -90f + 90f * (origin & 3), 360f, amount, clockwise);
                return;
        }
    }

    // A fan from the centre over the swept angle, its outer points on the rectangle's edge (with the corners that
    // fall inside the sweep), so the shape is exact and the texture maps straight through.
    static void Radial(
        UIMeshBuilder builder,
        Rect rect,
        Rect uv,
        Color32 color,
        Vector2 center,
        float clockwiseStart,
        float range,
        float amount,
        bool clockwise
    )
    {
        // A counterclockwise fill begins at the far end of the range: for the lower left corner it
        // starts at 0 and rises to 90.
        var start = clockwise ? clockwiseStart : clockwiseStart - range;
        var sweep = range * amount * (clockwise ? -1f : 1f);
        // Room for the start, up to four corners and the end.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = start;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = rect.min;
        corners[1] = new Vector2(rect.xMin, rect.yMax);
        corners[2] = rect.max;
        corners[3] = new Vector2(rect.xMax, rect.yMin);
        Span<float> inside = stackalloc float[4];
        var insideCount = 0;
        foreach (var corner in corners)
        {
            var offset = corner - center;
            // A pivot that sits on a corner has no direction towards it.
            if (offset.sqrMagnitude < 1e-8f)
                continue;
            var along = Along(MathF.Atan2(offset.y, offset.x) * (180f / MathF.PI) - start, sweep);
            // Corners at either end of the sweep are left out, because the start and end points
            // already land there.
            if (along > 0.001f && along < MathF.Abs(sweep) - 0.001f)
                inside[insideCount++] = along;
        }
        // The corners were visited in a fixed order, but the fan needs its outer points in sweep
        // order or its triangles would overlap.
        inside[..insideCount].Sort();
        foreach (var along in inside[..insideCount])
            angles[count++] = start + along * MathF.Sign(sweep);
        angles[count++] = start + sweep;
        var first = builder.currentVertCount;
        builder.AddVert(center, color, MapUv(rect, uv, center));
        for (var i = 0; i < count; i++)
        {
            var point = EdgePoint(rect, center, angles[i]);
            builder.AddVert(point, color, MapUv(rect, uv, point));
        }
        // The centre is vertex first and the outer points follow it, so count points give count -
        // 1 triangles.
        for (var i = 1; i < count; i++)
            builder.AddTriangle(first, first + i, first + i + 1);
    }

    /// <summary>How far, in degrees along the sweep's direction, an angle lies from the start, in [0, 360).</summary>
    static float Along(float difference, float sweep)
    {
        // For a clockwise sweep from -90, a corner at 135 differs by 225; negated and wrapped into
        // range, it lies 135 degrees along.
        var signed = sweep < 0f ? -difference : difference;
        signed %= 360f;
        return signed < 0f ? signed + 360f : signed;
    }

    /// <summary>
    /// Follows a ray from the centre to the nearest edge it meets. In a 200 by 100 rectangle, a ray
    /// at 45 degrees from the middle reaches the top after 70.7 and the right side after 141.4, so
    /// it stops at the top.
    /// </summary>
    static Vector3 EdgePoint(Rect rect, Vector2 center, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var distance = float.PositiveInfinity;
        Consider(ref distance, direction.x, rect.xMax - center.x, rect.xMin - center.x);
        Consider(ref distance, direction.y, rect.yMax - center.y, rect.yMin - center.y);
        if (float.IsInfinity(distance))
            distance = 0f;
        // Clamping removes rounding that would put the point slightly outside the rectangle.
        var point = center + direction * distance;
        return new Vector3(Math.Clamp(point.x, rect.xMin, rect.xMax), Math.Clamp(point.y, rect.yMin, rect.yMax), 0f);
    }

    static void Consider(ref float distance, float component, float toHigh, float toLow)
    {
        // A ray almost parallel to this pair of edges does not meet them at a useful distance.
        if (MathF.Abs(component) < 1e-6f)
            return;
        var t = (component > 0f ? toHigh : toLow) / component;
        // Skips an edge the centre itself lies on, as with corner and edge pivots; otherwise the
        // distance would collapse to zero.
        if (t > 1e-5f)
            distance = MathF.Min(distance, t);
    }

    static Vector2 MapUv(Rect rect, Rect uv, Vector2 point)
    {
        var normalized = Rect.PointToNormalized(rect, point);
        return new Vector2(uv.x + normalized.x * uv.width, uv.y + normalized.y * uv.height);
    }

    static Vector2 Corner(Rect rect, int origin) =>
        (origin & 3) switch
        {
            0 => rect.min,
            1 => new Vector2(rect.xMin, rect.yMax),
            2 => rect.max,
            _ => new Vector2(rect.xMax, rect.yMin),
        };

    static Vector2 EdgeMiddle(Rect rect, int origin) =>
        (origin & 3) switch
        {
            0 => new Vector2(rect.center.x, rect.yMin),
            1 => new Vector2(rect.xMin, rect.center.y),
            2 => new Vector2(rect.center.x, rect.yMax),
            _ => new Vector2(rect.xMax, rect.center.y),
        };

    static Rect Cut(Rect rect, int axis, float amount, bool fromFar)
    {
        if (axis == 0)
        {
            var width = rect.width * amount;
            return new Rect(fromFar ? rect.xMax - width : rect.x, rect.y, width, rect.height);
        }
        var height = rect.height * amount;
        return new Rect(rect.x, fromFar ? rect.yMax - height : rect.y, rect.width, height);
    }

    /// <summary>
    /// Fills four ascending lines per axis. Border x, y, z and w are left, bottom, right and top,
    /// in sprite pixels.
    /// </summary>
    static void SliceLines(
        Rect rect,
        Sprite sprite,
        float unitsPerPixel,
        Span<float> xs,
        Span<float> ys,
        Span<float> us,
        Span<float> vs
    )
    {
        var border = sprite.border;
        var left = border.x * unitsPerPixel;
        var bottom = border.y * unitsPerPixel;
        var right = border.z * unitsPerPixel;
        var top = border.w * unitsPerPixel;
        // Borders wider than the rectangle shrink together, so corners never overlap.
        if (left + right > rect.width && left + right > 0f)
        {
            // Borders of 30 and 30 in a width of 40 scale by 2/3 to 20 each, so the middle column
            // becomes empty.
            var factor = rect.width / (left + right);
            left *= factor;
            right *= factor;
        }
        if (bottom + top > rect.height && bottom + top > 0f)
        {
            var factor = rect.height / (bottom + top);
            bottom *= factor;
            top *= factor;
        }
        xs[0] = rect.xMin;
        xs[1] = rect.xMin + left;
        xs[2] = rect.xMax - right;
        xs[3] = rect.xMax;
        ys[0] = rect.yMin;
        ys[1] = rect.yMin + bottom;
        ys[2] = rect.yMax - top;
        ys[3] = rect.yMax;
        var uv = sprite.uvRect;
        var uPerPixel = sprite.rect.width > 0f ? uv.width / sprite.rect.width : 0f;
        var vPerPixel = sprite.rect.height > 0f ? uv.height / sprite.rect.height : 0f;
        us[0] = uv.xMin;
        // Texture lines use the unshrunk border, so a shrunken corner still shows its whole
        // picture. A 16 pixel border on a 64 pixel sprite covering 0 to 0.5 puts this line at
        // 0.125.
        us[1] = uv.xMin + border.x * uPerPixel;
        us[2] = uv.xMax - border.z * uPerPixel;
        us[3] = uv.xMax;
        vs[0] = uv.yMin;
        vs[1] = uv.yMin + border.y * vPerPixel;
        vs[2] = uv.yMax - border.w * vPerPixel;
        vs[3] = uv.yMax;
    }

    static void AddCell(
        UIMeshBuilder builder,
        ReadOnlySpan<float> xs,
        ReadOnlySpan<float> ys,
        ReadOnlySpan<float> us,
        ReadOnlySpan<float> vs,
        int column,
        int row,
        Color32 color
    )
    {
        // Sides without a border, and a middle squeezed out by the borders, add no vertices.
        if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
            return;
        builder.AddRect(
            Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]),
            Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]),
            color
        );
    }

    // Repeats the texture area over the area in tiles of the given size; the last tile of a row or column is cut,
    // with its texture coordinates cut to match.
    static void Tile(
        UIMeshBuilder builder,
        Rect area,
        Rect uv,
        float width,
        float height,
        Color32 color,
        ref int budget
    )
    {
        // The loops advance by the tile size, so it must be positive for them to end.
        if (area.width <= 0f || area.height <= 0f || width <= 0f || height <= 0f)
            return;
        // The small tolerance keeps rounding from adding a sliver of a tile at the far edge.
        for (var y = area.yMin; y < area.yMax - 0.001f; y += height)
        {
            var y1 = MathF.Min(y + height, area.yMax);
            var v1 = uv.yMin + uv.height * (y1 - y) / height;
            for (var x = area.xMin; x < area.xMax - 0.001f; x += width)
            {
                if (budget-- <= 0)
                    return;
                var x1 = MathF.Min(x + width, area.xMax);
                // Across a width of 250, tiles of 100 start at 0, 100 and 200; the last is 50 wide
                // and samples half of the texture area.
                var u1 = uv.xMin + uv.width * (x1 - x) / width;
                builder.AddRect(Rect.MinMaxRect(x, y, x1, y1), Rect.MinMaxRect(uv.xMin, uv.yMin, u1, v1), color);
            }
        }
    }
}
