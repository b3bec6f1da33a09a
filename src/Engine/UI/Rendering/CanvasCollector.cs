namespace Engine.UI;

/// <summary>
/// Walks a root canvas's tree in drawing order (parents before children, siblings in order) and records every
/// running graphic with the alpha, touch and clip that the canvas groups and masks above it give it, and the nested
/// canvas whose camera draws it, if any.
/// </summary>
internal static class CanvasCollector
{
    struct Context
    {
        public int sortingOrder;
        public float alpha;
        public bool blocksRaycasts;
        public bool hasClip;
        public Rect clip;
        public Canvas? through;
    }

    public static void Collect(Canvas root, List<DrawItem> items, in Matrix4x4 worldToCanvas)
    {
        items.Clear();
        var context = new Context
        {
            sortingOrder = root.sortingOrder,
            alpha = 1f,
            blocksRaycasts = true,
        };
        Visit(root, root.transform, context, items, worldToCanvas);
    }

    static void Visit(
        Canvas root,
        Transform transform,
        Context context,
        List<DrawItem> items,
        in Matrix4x4 worldToCanvas
    )
    {
        var target = transform.sceneObject;
        if (!target.activeInHierarchy)
            return;
        var components = target.componentList;
        Mask? mask = null;
        Canvas? routed = null;
        var showsPicture = true;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { targetCamera: not null } viaCamera && !ReferenceEquals(viaCamera, root))
            {
                // The canvas's own graphics show its camera's picture, which is only there while the camera runs.
                showsPicture = viaCamera.drawsThroughCamera;
                if (showsPicture)
                    routed = viaCamera;
            }
            switch (components[i])
            {
                case Canvas { isActiveAndEnabled: true, overrideSorting: true } nested
                    when !ReferenceEquals(nested, root):
                    context.sortingOrder = nested.sortingOrder;
                    break;
                case CanvasGroup { isActiveAndEnabled: true } group:
                    context.alpha = group.ignoreParentGroups ? group.alpha : context.alpha * group.alpha;
                    context.blocksRaycasts = group.ignoreParentGroups
                        ? group.blocksRaycasts
                        : context.blocksRaycasts && group.blocksRaycasts;
                    break;
                case Mask { isActiveAndEnabled: true } found:
                    mask = found;
                    break;
            }
        }
        var toCanvas = worldToCanvas * transform.localToWorldMatrix;
        // The camera's picture holds graphics that were already faded by every group above them; fading the picture
        // by those groups again would weaken it, so it goes on whole, as the graphics would have gone on themselves.
        var own = context;
        if (routed is not null)
            own.alpha = 1f;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true } graphic)
                items.Add(
                    Item(graphic, own, toCanvas, visible: showsPicture && (mask is null || mask.showMaskGraphic))
                );
            else if (components[i] is MeshDrawable { isActiveAndEnabled: true, inCanvasOrder: true } drawn)
                items.Add(MeshItem(drawn, own, toCanvas, visible: showsPicture));
        if (mask is not null && transform is RectTransform rect)
            Clip(ref context, rect.rect, toCanvas);
        if (routed is not null)
            context.through = routed;
        var children = transform.childList;
        for (var i = 0; i < children.Count; i++)
            Visit(root, children[i], context, items, worldToCanvas);
    }

    static DrawItem Item(Graphic graphic, in Context context, in Matrix4x4 toCanvas, bool visible)
    {
        var clipped = context.hasClip && graphic is not ClippableGraphic { maskable: false };
        graphic.UpdateMaterial();
        return new DrawItem
        {
            graphic = graphic,
            sortingOrder = context.sortingOrder,
            alpha = context.alpha,
            tint = graphic.tint,
            blocksRaycasts = context.blocksRaycasts,
            visible = visible,
            hasClip = clipped,
            clip = clipped ? context.clip : default,
            toCanvas = toCanvas,
            texture = graphic.textureForRendering,
            material = graphic.materialForRendering,
            through = context.through,
        };
    }

    // A mesh drawable keeps its own mesh, materials and colours: the canvas places it and orders it, and neither the
    // groups' alpha nor a mask's clip reaches into what its material draws. It takes no touches.
    static DrawItem MeshItem(MeshDrawable drawn, in Context context, in Matrix4x4 toCanvas, bool visible)
    {
        drawn.collectedByCanvas = Time.frameCount;
        return new DrawItem
        {
            meshDrawable = drawn,
            ownMesh = drawn.mesh,
            meshVersion = drawn.mesh is { } mesh ? mesh.version : 0,
            sortingOrder = context.sortingOrder,
            alpha = 1f,
            tint = Color.white,
            blocksRaycasts = false,
            visible = visible,
            toCanvas = toCanvas,
            material = drawn.firstMaterial,
            through = context.through,
        };
    }

    static void Clip(ref Context context, Rect local, in Matrix4x4 toCanvas)
    {
        var a = toCanvas.MultiplyPoint3x4(new Vector3(local.xMin, local.yMin, 0f));
        var b = toCanvas.MultiplyPoint3x4(new Vector3(local.xMax, local.yMax, 0f));
        var c = toCanvas.MultiplyPoint3x4(new Vector3(local.xMin, local.yMax, 0f));
        var d = toCanvas.MultiplyPoint3x4(new Vector3(local.xMax, local.yMin, 0f));
        var rect = Rect.MinMaxRect(
            MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)),
            MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)),
            MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)),
            MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y))
        );
        if (context.hasClip)
            rect = Rect.MinMaxRect(
                MathF.Max(rect.xMin, context.clip.xMin),
                MathF.Max(rect.yMin, context.clip.yMin),
                MathF.Max(MathF.Max(rect.xMin, context.clip.xMin), MathF.Min(rect.xMax, context.clip.xMax)),
                MathF.Max(MathF.Max(rect.yMin, context.clip.yMin), MathF.Min(rect.yMax, context.clip.yMax))
            );
        context.hasClip = true;
        context.clip = rect;
    }
}
