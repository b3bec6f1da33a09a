using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Turns a canvas's collected graphics into as few draw calls as the picture allows. Each graphic goes on the
/// lowest layer above every earlier graphic it overlaps that draws with something else; within a layer, graphics
/// that share texture and material are drawn together. Order is kept wherever it is visible. Masks clip on the
/// CPU, so a clipped list batches with the rest of the screen. A graphic that would leave every pixel as it was
/// (wholly transparent under the plain blended UI shader, as touch catchers and faded-out screens are, or squeezed to
/// a line in the canvas's plane) is not drawn, and under that shader neither is a triangle whose corners are all clear
/// (the body of a panel that shows only its edge).
/// </summary>
internal static class CanvasBatcher
{
    sealed class Ordering : IComparer<int>
    {
        public List<DrawItem> items = null!;

        public int Compare(int a, int b)
        {
            var x = items[a];
            var y = items[b];
            if (x.sortingOrder != y.sortingOrder)
                return x.sortingOrder.CompareTo(y.sortingOrder);
            if (x.layer != y.layer)
                return x.layer.CompareTo(y.layer);
            if (x.key != y.key)
                return x.key.CompareTo(y.key);
            return a.CompareTo(b);
        }
    }

    static readonly Ordering ordering = new();

    // The first item of each texture and material pair, while a list is measured.
    static readonly Dictionary<(Texture?, Material?), int> firstOfKind = new(PairComparer.instance);

    sealed class PairComparer : IEqualityComparer<(Texture?, Material?)>
    {
        public static readonly PairComparer instance = new();

        public bool Equals((Texture?, Material?) x, (Texture?, Material?) y) =>
            ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((Texture?, Material?) pair) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(pair.Item1), RuntimeHelpers.GetHashCode(pair.Item2));
    }

    public static void Build(CanvasDrawList list)
    {
        var items = list.items;
        list.ClearGeometry();
        Measure(items);
        AssignLayers(items);
        var order = list.order;
        order.Clear();
        for (var i = 0; i < items.Count; i++)
            if (items[i].draws)
                order.Add(i);
        ordering.items = items;
        order.Sort(ordering);
        ordering.items = null!;
        Emit(list, order);
        list.rebuildCount++;
    }

    static void Measure(List<DrawItem> items)
    {
        firstOfKind.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.meshDrawable is not null)
            {
                items[i] = MeasureMesh(i, item);
                continue;
            }
            var vertices = item.graphic.mesh.vertices;
            float minX = float.PositiveInfinity,
                minY = float.PositiveInfinity;
            float maxX = float.NegativeInfinity,
                maxY = float.NegativeInfinity;
            float minZ = float.PositiveInfinity,
                maxZ = float.NegativeInfinity;
            foreach (var vertex in vertices)
            {
                var p = item.toCanvas.MultiplyPoint3x4(vertex.position);
                minX = MathF.Min(minX, p.x);
                minY = MathF.Min(minY, p.y);
                maxX = MathF.Max(maxX, p.x);
                maxY = MathF.Max(maxY, p.y);
                minZ = MathF.Min(minZ, p.z);
                maxZ = MathF.Max(maxZ, p.z);
            }
            item.bounds = vertices.Count == 0 ? default : Rect.MinMaxRect(minX, minY, maxX, maxY);
            if (item.hasClip)
                item.bounds = Intersect(item.bounds, item.clip);
            item.key = KeyOf(i, item);
            // Nothing to draw counts as not shown: it neither draws nor parts the draws of the graphics around it.
            // So does a graphic squeezed to a line (a cell scaled to nothing, or clipped away): its triangles cover no
            // pixel, yet each would still be set up.
            var flat = (item.bounds.width <= 0f || item.bounds.height <= 0f) && !(maxZ > minZ);
            item.draws = item.visible && item.graphic.mesh.indices.Count > 0 && !flat && !SeeThrough(item);
            item.planar = minZ >= -PlaneTolerance && maxZ <= PlaneTolerance;
            items[i] = item;
        }
        HideCovered(items);
    }

    // A mesh drawable draws apart from every graphic (its key is its own), over the box of its mesh in the canvas.
    static DrawItem MeasureMesh(int index, DrawItem item)
    {
        item.key = index;
        if (item.ownMesh is not { } mesh || !mesh || mesh.vertexCount == 0)
        {
            item.bounds = default;
            item.draws = false;
            item.planar = true;
            return item;
        }
        var box = Drawable.TransformBounds(item.toCanvas, mesh.bounds);
        item.bounds = Rect.MinMaxRect(box.min.x, box.min.y, box.max.x, box.max.y);
        var flat = (item.bounds.width <= 0f || item.bounds.height <= 0f) && !(box.max.z > box.min.z);
        item.draws = item.visible && !flat && item.meshDrawable!.firstMaterial is not null;
        item.planar = box.min.z >= -PlaneTolerance && box.max.z <= PlaneTolerance;
        return item;
    }

    // Canvas units off the plane that still count as in it.
    const float PlaneTolerance = 1e-3f;

    // Opaque pieces smaller than this many square canvas units (a divider, a swatch) hide too little to look under.
    const float SmallestCover = 96f * 96f;

    // The opaque graphics of a list being measured: index, sorting order and the rectangle each fills.
    static readonly List<(int index, int order, Rect rect)> covers = [];

    // A graphic lying wholly under an opaque one that draws after it leaves no pixel of its own: it is not drawn. A
    // screen shown over another, or a backdrop over a layout, so costs nothing for what it hides.
    static void HideCovered(List<DrawItem> items)
    {
        covers.Clear();
        for (var i = 0; i < items.Count; i++)
            if (Fills(items[i], out var rect))
                covers.Add((i, items[i].sortingOrder, rect));
        if (covers.Count == 0)
            return;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.draws || !item.planar)
                continue;
            foreach (var (index, order, rect) in covers)
            {
                var after = order > item.sortingOrder || (order == item.sortingOrder && index > i);
                if (!after || !Contains(rect, item.bounds))
                    continue;
                item.draws = false;
                items[i] = item;
                break;
            }
        }
    }

    // Whether the item paints every pixel of a rectangle of the canvas opaquely: a graphic that fills its rectangle
    // with opaque colour, drawn untextured with the default material at full alpha, square to the canvas in its plane.
    static bool Fills(in DrawItem item, out Rect rect)
    {
        rect = default;
        if (
            item.graphic is null
            || !item.draws
            || !item.planar
            || item.material is not null
            || item.texture is not null
            || item.alpha < 1f
            || item.tint.a < 1f
            || !item.graphic.fillsRectOpaquely
        )
            return false;
        var local = item.graphic.rectTransform.rect;
        var a = item.toCanvas.MultiplyPoint3x4(new Vector3(local.xMin, local.yMin, 0f));
        var b = item.toCanvas.MultiplyPoint3x4(new Vector3(local.xMax, local.yMin, 0f));
        var c = item.toCanvas.MultiplyPoint3x4(new Vector3(local.xMin, local.yMax, 0f));
        var square = MathF.Abs(a.y - b.y) <= PlaneTolerance && MathF.Abs(a.x - c.x) <= PlaneTolerance;
        var inPlane =
            MathF.Abs(a.z) <= PlaneTolerance && MathF.Abs(b.z) <= PlaneTolerance && MathF.Abs(c.z) <= PlaneTolerance;
        if (!square || !inPlane)
            return false;
        rect = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, c.y), MathF.Max(a.x, b.x), MathF.Max(a.y, c.y));
        if (item.hasClip)
            rect = Intersect(rect, item.clip);
        return rect.width * rect.height >= SmallestCover;
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    // Every vertex ends with alpha 0 and the shader is the plain one, texture times colour times vertex colour blended
    // by alpha: each pixel it covers keeps its colour and its alpha.
    static bool SeeThrough(in DrawItem item)
    {
        if (!PlainlyBlended(item))
            return false;
        var plain = item.alpha >= 1f && item.tint.Equals(Color.white);
        var scale = Math.Clamp(item.tint.a * item.alpha, 0f, 1f);
        foreach (var vertex in item.graphic.mesh.vertices)
            if (plain ? vertex.color.a != 0 : MathF.Round(vertex.color.a * scale) != 0f)
                return false;
        return true;
    }

    // The item draws with the plain blended shader: where its vertex alpha is zero, it leaves the pixel as it was.
    static bool PlainlyBlended(in DrawItem item) =>
        item.material is not { } material
        || (
            material && material.shader.name == UIRenderer.ShaderName && material.renderQueue >= Shader.TransparentQueue
        );

    // The index of the first item drawing with the same texture and material: equal keys can share a draw.
    static int KeyOf(int index, in DrawItem item)
    {
        if (firstOfKind.TryGetValue((item.texture, item.material), out var first))
            return first;
        firstOfKind.Add((item.texture, item.material), index);
        return index;
    }

    // Up to this many items every pair is looked at; above it, only the pairs that share a cell of a grid.
    internal const int PairwiseLimit = 48;
    const int GridCells = 16;

    static readonly List<int>[] cells = CreateCells();

    static List<int>[] CreateCells()
    {
        var made = new List<int>[GridCells * GridCells];
        for (var i = 0; i < made.Length; i++)
            made[i] = [];
        return made;
    }

    internal static void AssignLayers(List<DrawItem> items)
    {
        if (items.Count <= PairwiseLimit || !AssignLayersByGrid(items))
            AssignLayersByPairs(items);
    }

    // Each drawing item's layer is one above the highest earlier overlapping item of another kind (or level with one of
    // its own kind). Two items can overlap only if their boxes share a cell of a grid laid over all of them, so each
    // item looks only at the earlier items in its cells: the same layers as every pair gives, without the square of
    // the count. False, having changed nothing, when the boxes do not lie in a finite area.
    static bool AssignLayersByGrid(List<DrawItem> items)
    {
        float minX = float.PositiveInfinity,
            minY = float.PositiveInfinity,
            maxX = float.NegativeInfinity,
            maxY = float.NegativeInfinity;
        foreach (var item in items)
        {
            if (!item.draws)
                continue;
            minX = MathF.Min(minX, item.bounds.xMin);
            minY = MathF.Min(minY, item.bounds.yMin);
            maxX = MathF.Max(maxX, item.bounds.xMax);
            maxY = MathF.Max(maxY, item.bounds.yMax);
        }
        if (!float.IsFinite(minX) || !float.IsFinite(minY) || !float.IsFinite(maxX) || !float.IsFinite(maxY))
            return false;
        foreach (var item in items)
            if (item.draws && !(float.IsFinite(item.bounds.width) && float.IsFinite(item.bounds.height)))
                return false;
        var cellWidth = MathF.Max(maxX - minX, 1f) / GridCells;
        var cellHeight = MathF.Max(maxY - minY, 1f) / GridCells;
        foreach (var cell in cells)
            cell.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var layer = 0;
            if (item.draws)
            {
                var (x0, y0, x1, y1) = CellsOf(item.bounds, minX, minY, cellWidth, cellHeight);
                for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    foreach (var j in cells[y * GridCells + x])
                        layer = Math.Max(layer, LayerAbove(items[j], item));
                }
                for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                    cells[y * GridCells + x].Add(i);
            }
            item.layer = layer;
            items[i] = item;
        }
        return true;
    }

    static (int x0, int y0, int x1, int y1) CellsOf(Rect box, float minX, float minY, float width, float height) =>
        (
            Cell((box.xMin - minX) / width),
            Cell((box.yMin - minY) / height),
            Cell((box.xMax - minX) / width),
            Cell((box.yMax - minY) / height)
        );

    static int Cell(float at) => Math.Clamp((int)MathF.Floor(at), 0, GridCells - 1);

    // The layer an item must reach to stay above an earlier one: none when they do not overlap.
    static int LayerAbove(in DrawItem below, in DrawItem item)
    {
        if (!below.draws || below.sortingOrder != item.sortingOrder || !Overlaps(below.bounds, item.bounds))
            return 0;
        return below.key == item.key ? below.layer : below.layer + 1;
    }

    internal static void AssignLayersByPairs(List<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var layer = 0;
            if (item.draws)
                for (var j = 0; j < i; j++)
                    layer = Math.Max(layer, LayerAbove(items[j], item));
            item.layer = layer;
            items[i] = item;
        }
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        return Rect.MinMaxRect(
            xMin,
            yMin,
            MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)),
            MathF.Max(yMin, MathF.Min(a.yMax, b.yMax))
        );
    }

    static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static void Emit(CanvasDrawList list, List<int> order)
    {
        var items = list.items;
        var current = new UIDrawCall();
        var open = false;
        var lastKey = -1;
        var lastOrder = 0;
        foreach (var index in order)
        {
            var item = items[index];
            var start = list.indexCount;
            if (item.meshDrawable is { } drawn)
            {
                // Its own draw, between the runs before and after it.
                if (open && current.indexCount > 0)
                    list.drawCalls.Add(current);
                open = false;
                list.drawCalls.Add(
                    new UIDrawCall
                    {
                        material = item.material,
                        indexStart = start,
                        sortingOrder = item.sortingOrder,
                        meshDrawable = drawn,
                        toCanvas = item.toCanvas,
                    }
                );
                continue;
            }
            list.Append(
                item.graphic.mesh,
                item.toCanvas,
                item.alpha,
                item.tint,
                item.hasClip,
                item.clip,
                PlainlyBlended(item)
            );
            if (open && item.key == lastKey && item.sortingOrder == lastOrder)
            {
                current.indexCount += list.indexCount - start;
                continue;
            }
            // A draw all of whose triangles were left out has nothing to draw.
            if (open && current.indexCount > 0)
                list.drawCalls.Add(current);
            current = new UIDrawCall
            {
                texture = item.texture,
                material = item.material,
                indexStart = start,
                indexCount = list.indexCount - start,
                sortingOrder = item.sortingOrder,
            };
            open = true;
            lastKey = item.key;
            lastOrder = item.sortingOrder;
        }
        if (open && current.indexCount > 0)
            list.drawCalls.Add(current);
    }
}
