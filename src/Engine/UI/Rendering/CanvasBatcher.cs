namespace Engine.UI;

/// <summary>
/// Turns a canvas's collected graphics into as few draw calls as the picture allows. Each graphic goes on the
/// lowest layer above every earlier graphic it overlaps that draws with something else; within a layer, graphics
/// that share texture and material are drawn together. Order is kept wherever it is visible. Masks clip on the
/// CPU, so a clipped list batches with the rest of the screen. A graphic that would leave every pixel as it was
/// (wholly transparent under the plain blended UI shader, as touch catchers and faded-out screens are, or squeezed to
/// a line in the canvas's plane) is not drawn.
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
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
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
            item.key = KeyOf(items, i, item);
            // Nothing to draw counts as not shown: it neither draws nor parts the draws of the graphics around it.
            // So does a graphic squeezed to a line (a cell scaled to nothing, or clipped away): its triangles cover no
            // pixel, yet each would still be set up.
            var flat = (item.bounds.width <= 0f || item.bounds.height <= 0f) && !(maxZ > minZ);
            item.draws = item.visible && item.graphic.mesh.indices.Count > 0 && !flat && !SeeThrough(item);
            items[i] = item;
        }
    }

    // Every vertex ends with alpha 0 and the shader is the plain one, texture times colour times vertex colour blended
    // by alpha: each pixel it covers keeps its colour and its alpha.
    static bool SeeThrough(in DrawItem item)
    {
        if (
            item.material is { } material
            && (
                !material
                || material.shader.name != UIRenderer.ShaderName
                || material.renderQueue < Shader.TransparentQueue
            )
        )
            return false;
        var plain = item.alpha >= 1f && item.tint.Equals(Color.white);
        var scale = Math.Clamp(item.tint.a * item.alpha, 0f, 1f);
        foreach (var vertex in item.graphic.mesh.vertices)
            if (plain ? vertex.color.a != 0 : MathF.Round(vertex.color.a * scale) != 0f)
                return false;
        return true;
    }

    // The index of the first item drawing with the same texture and material: equal keys can share a draw.
    static int KeyOf(List<DrawItem> items, int index, in DrawItem item)
    {
        for (var j = 0; j < index; j++)
        {
            var other = items[j];
            if (ReferenceEquals(other.texture, item.texture) && ReferenceEquals(other.material, item.material))
                return other.key;
        }
        return index;
    }

    static void AssignLayers(List<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var layer = 0;
            if (item.draws)
                for (var j = 0; j < i; j++)
                {
                    var below = items[j];
                    if (!below.draws || below.sortingOrder != item.sortingOrder || !Overlaps(below.bounds, item.bounds))
                        continue;
                    layer = Math.Max(layer, below.key == item.key ? below.layer : below.layer + 1);
                }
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
            list.Append(item.graphic.mesh, item.toCanvas, item.alpha, item.tint, item.hasClip, item.clip);
            if (open && item.key == lastKey && item.sortingOrder == lastOrder)
            {
                current.indexCount += list.indexCount - start;
                continue;
            }
            if (open)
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
        if (open)
            list.drawCalls.Add(current);
    }
}
