namespace ContentCompiler.Build.Atlases;

/// <summary>
/// Packs rectangles into rows: tallest first, each row as high as its first rectangle, a new row when the width runs
/// out. The sheet's width is the smallest power of two that fits the widest picture and a near-square area.
/// </summary>
public static class ShelfPacker
{
    public readonly record struct Placed(int index, int x, int y);

    /// <summary>Places sizes (with <paramref name="padding"/> around each) and gives the sheet's size.</summary>
    public static (List<Placed> placed, int width, int height) Pack(
        IReadOnlyList<(int width, int height)> sizes,
        int padding
    )
    {
        var area = sizes.Sum(size => (long)(size.width + padding) * (size.height + padding));
        var widest = sizes.Select(size => size.width + 2 * padding).DefaultIfEmpty(1).Max();
        var width = PowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].height).ThenBy(i => i);
        var placed = new List<Placed>();
        int x = padding,
            y = padding,
            row = 0;
        foreach (var index in order)
        {
            var (w, h) = sizes[index];
            if (x + w + padding > width)
            {
                x = padding;
                y += row + padding;
                row = 0;
            }
            placed.Add(new Placed(index, x, y));
            x += w + padding;
            row = Math.Max(row, h);
        }
        return (placed.OrderBy(place => place.index).ToList(), width, PowerOfTwo(y + row + padding));
    }

    private static int PowerOfTwo(int value)
    {
        var power = 1;
        while (power < value)
            power *= 2;
        return power;
    }
}
