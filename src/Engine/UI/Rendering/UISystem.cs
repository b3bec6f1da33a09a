namespace Engine.UI;

/// <summary>
/// Runs the UI's part of each frame: pointer events after input is read, and after the late updates the layouts
/// that were asked for and the draw lists of the canvases whose contents changed.
/// </summary>
public static class UISystem
{
    static EngineHost? installedOn;
    static readonly Action processInput = ProcessInput;
    static readonly Action refresh = Refresh;
    static readonly Action draw = Draw;

    /// <summary>
    /// Hooks the UI into the running host's frame, once per host. A new host starts a new world: canvases and the
    /// event system of the last one are forgotten.
    /// </summary>
    internal static void Reset()
    {
        installedOn = null;
        Canvas.all.Clear();
        throughCameras.Clear();
    }

    internal static void EnsureInstalled()
    {
        var host = EngineHost.current;
        if (host is null || ReferenceEquals(host, installedOn))
            return;
        installedOn = host;
        // The world draws first, so its cameras' clears do not wipe the UI.
        WorldDrawing.EnsureInstalled();
        EngineHost.AddFrameHook(FrameStage.Input, processInput);
        EngineHost.AddFrameHook(FrameStage.LateUpdate, refresh);
        EngineHost.AddFrameHook(FrameStage.Draw, draw);
    }

    static void Draw()
    {
        if (Graphics.hasDevice)
            UIRenderer.Draw(Graphics.device);
    }

    // The nested canvases that the last refresh sent through their cameras.
    static readonly List<Canvas> throughCameras = new();

    /// <summary>
    /// Fills <paramref name="lists"/> with the draw lists of the root canvases, and of the nested canvases drawn
    /// through their cameras, lowest sorting order first.
    /// </summary>
    public static void GetDrawLists(List<CanvasDrawList> lists)
    {
        lists.Clear();
        var canvases = Canvas.all;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas)
                lists.Add(canvases[i].drawList);
        foreach (var nested in throughCameras)
            if (nested && nested.drawsThroughCamera)
                lists.Add(nested.drawList);
        lists.Sort(BySortingOrder.instance);
    }

    sealed class BySortingOrder : IComparer<CanvasDrawList>
    {
        public static readonly BySortingOrder instance = new();

        public int Compare(CanvasDrawList? a, CanvasDrawList? b) => a!.sortingOrder.CompareTo(b!.sortingOrder);
    }

    /// <summary>Lays out what was marked and rebuilds the draw lists of canvases that changed.</summary>
    public static void Refresh()
    {
        LayoutPass.RebuildPending();
        throughCameras.Clear();
        var canvases = Canvas.all;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.isRootCanvas)
                RefreshCanvas(canvas);
        }
    }

    static void ProcessInput() => UIInput.current?.Process();

    static void RefreshCanvas(Canvas canvas)
    {
        CanvasPlacement.Place(canvas);
        // Layout runs over the whole tree each frame: it only moves what changed, and nothing can be forgotten.
        LayoutPass.ForceRebuildLayoutImmediate(canvas.rectTransform);
        canvas.rectTransform.SyncTree();
        var list = canvas.drawList;
        list.sortingOrder = canvas.sortingOrder;
        list.canvas = canvas;
        list.viewCanvas = canvas;
        list.localToWorld = canvas.transform.localToWorldMatrix;
        (list.previous, list.items) = (list.items, list.previous);
        CanvasCollector.Collect(canvas, list.items, canvas.transform.worldToLocalMatrix);
        var first = throughCameras.Count;
        for (var i = 0; i < list.items.Count; i++)
        {
            var item = list.items[i];
            if (item.graphic is { } graphic)
            {
                graphic.UpdateMesh();
                item.meshVersion = graphic.meshVersion;
                graphic.depth = i;
                list.items[i] = item;
            }
            if (item.through is { } nested)
                SendThroughCamera(list, i, nested, first);
        }
        for (var i = first; i < throughCameras.Count; i++)
            Rebuild(throughCameras[i].drawList);
        Rebuild(list);
    }

    // A graphic under a nested canvas drawn by a camera goes into that canvas's list, in the root's units and order;
    // the root keeps it, undrawn, so that it still takes touches where it stands.
    static void SendThroughCamera(CanvasDrawList root, int index, Canvas nested, int first)
    {
        var list = nested.drawList;
        if (throughCameras.IndexOf(nested, first) < 0)
        {
            throughCameras.Add(nested);
            list.sortingOrder = nested.sortingOrder;
            list.canvas = nested;
            list.viewCanvas = root.viewCanvas;
            list.localToWorld = root.localToWorld;
            (list.previous, list.items) = (list.items, list.previous);
            list.items.Clear();
        }
        var item = root.items[index];
        list.items.Add(item);
        item.visible = false;
        root.items[index] = item;
    }

    static void Rebuild(CanvasDrawList list)
    {
        var changed = list.items.Count != list.previous.Count;
        for (var i = 0; !changed && i < list.items.Count; i++)
            changed = !list.items[i].SameAs(list.previous[i]);
        if (changed)
            CanvasBatcher.Build(list);
        else
            CarryBatchState(list);
    }

    // The batcher's bookkeeping lives on the items; an unchanged frame keeps last frame's.
    static void CarryBatchState(CanvasDrawList list)
    {
        for (var i = 0; i < list.items.Count; i++)
        {
            var item = list.items[i];
            var before = list.previous[i];
            item.bounds = before.bounds;
            item.layer = before.layer;
            item.key = before.key;
            list.items[i] = item;
        }
    }
}
