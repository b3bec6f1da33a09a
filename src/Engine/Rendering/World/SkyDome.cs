namespace Engine;

/// <summary>
/// A dome of rings around the origin whose vertex colours run from the horizon (and a little below it) through a
/// middle colour to the zenith: the sky behind a scene, drawn unlit.
/// </summary>
public static class SkyDome
{
    private const int Sides = 24;

    /// <summary>
    /// The draw order of a sky among opaque drawables: after all the rest, so that only the pixels that nothing
    /// covers are shaded (its bounds hold the eye, so by distance alone it would come first).
    /// </summary>
    public const int DrawOrder = 1;

    // Elevations of the rings, as shares of a right angle: a skirt below the horizon, close rings where the colours
    // turn low over the horizon, wide ones towards the zenith.
    private static readonly float[] Heights = [-0.15f, 0f, 0.03f, 0.06f, 0.1f, 0.2f, 0.4f, 0.7f, 1f];

    /// <summary>
    /// The dome of <paramref name="radius"/>: the horizon colour up to the ground, the middle colour at
    /// <paramref name="middleHeight"/> (a share of the way to the zenith), the top colour from
    /// <paramref name="middleHeight"/> + <paramref name="topHeight"/> up.
    /// </summary>
    public static Mesh Build(
        string name,
        Color top,
        Color middle,
        Color horizon,
        float radius,
        float middleHeight,
        float topHeight
    )
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color32>();
        var indices = new List<int>();
        foreach (var h in Heights)
        {
            var elevation = h * MathF.PI * 0.5f;
            var ring = MathF.Cos(elevation) * radius;
            var y = MathF.Sin(elevation) * radius;
            var color =
                h < middleHeight
                    ? Color.Lerp(horizon, middle, Math.Max(h, 0f) / middleHeight)
                    : Color.Lerp(middle, top, (h - middleHeight) / topHeight);
            for (var side = 0; side <= Sides; side++)
            {
                var around = 2f * MathF.PI * side / Sides;
                vertices.Add(new Vector3(MathF.Cos(around) * ring, y, MathF.Sin(around) * ring));
                colors.Add(color);
            }
        }
        const int row = Sides + 1;
        for (var r = 0; r < Heights.Length - 1; r++)
        for (var side = 0; side < Sides; side++)
        {
            var a = r * row + side;
            indices.AddRange([a, a + row, a + 1, a + 1, a + row, a + row + 1]);
        }
        var mesh = new Mesh { name = name, vertices = [.. vertices] };
        mesh.colors32 = [.. colors];
        mesh.triangles = [.. indices];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
