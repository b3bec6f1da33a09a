/*
 * Times one scroll frame of a recycling list at two list lengths. For each length, Run sets up a
 * host and a counting-only device, has Build assemble the scroll view, and fills the list with
 * four labels per row. Its local Step then moves the scroll position and runs one frame, first 60
 * times untimed and then 1200 times under the stopwatch. The device has to be in Graphics.device
 * before the first frame runs, and the list needs its data and callback before the first Step.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>
/// The recycling list of every out-game screen, a grid of four columns of framed cells with a label, scrolled a
/// little every frame from top to bottom and back: the frame time with 5,000 rows and with 50. The pool of live cells
/// is the same for both, so the two should cost the same.
/// </summary>
static class RecycledListScroll
{
    const int Columns = 4;
    const float Cell = 136f;
    const float Gap = 24f;
    const float ViewHeight = 1000f;
    const float StepPixels = 9f;
    const int WarmFrames = 60;
    const int MeasuredFrames = 1200;
    const double FrameBudgetMs = 2.0;

    /// <summary>
    /// Closes the generic list over string data and Text cells, so that AddComponent has a concrete
    /// component type to create.
    /// </summary>
    sealed class Rows : DynamicVirtualScrollView<string, Engine.UI.Text> { }

    public static Figure[] Measure() => [Run(5000), Run(50)];

    static Figure Run(int rows)
    {
        using var host = new EngineHost(virtualTime: true);
        // With rasterise off, DrawMesh returns after counting, so the measured time holds the UI
        // work and no software drawing.
        using var device = new SkiaDevice(Screen.width, Screen.height, rasterise: false);
        Graphics.device = device;
        UIScreen.size = new Vector2(Screen.width, Screen.height);
        var list = Build(UiScene.Create().sceneObject);
        host.RunFrame();
        var data = new List<string>(rows * Columns);
        // Labels cycle through Lv.1 to Lv.99: index 98 gives Lv.99 and index 99 starts again at
        // Lv.1.
        for (var i = 0; i < rows * Columns; i++)
            data.Add("Lv." + (i % 99 + 1).ToString(CultureInfo.InvariantCulture));
        list.Initialize(data);
        list.onUpdate = (item, label) => item.item.text = label;
        var direction = 1f;
        void Step()
        {
            var next = list.scrollPositionY + direction * StepPixels;
            // The step that reaches or passes an end is still applied, and only the next one goes
            // the other way. At 3 with direction -1, next is -6, and the following step returns to
            // 3.
            if (next <= 0f || next >= list.scrollRange.y)
                direction = -direction;
            list.scrollPositionY = next;
            host.RunFrame();
        }
        for (var i = 0; i < WarmFrames; i++)
            Step();
        // Collects the garbage of building and warming up first, so that its cost does not fall
        // into the timed frames.
        GC.Collect();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++)
            Step();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return new Figure(
            $"ui recycled list of {rows:N0} rows: scroll frame",
            elapsed / MeasuredFrames,
            FrameBudgetMs,
            "ms"
        );
    }

    static Rows Build(SceneObject root)
    {
        var atlas = new Texture2D(32, 32) { name = "Frame" };
        var frame = Sprite.Create(
            atlas,
            new Rect(0f, 0f, 32f, 32f),
            new Vector2(0.5f, 0.5f),
            100f,
            new Vector4(8f, 8f, 8f, 8f)
        );
        var view = new SceneObject("List").AddComponent<RectTransform>();
        view.SetParent(root.transform, worldPositionStays: false);
        view.sizeDelta = new Vector2(Columns * (Cell + Gap) + Gap, ViewHeight);
        view.sceneObject.AddComponent<Image>().sprite = frame;
        view.sceneObject.AddComponent<Mask>();
        var scroll = view.sceneObject.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        var viewport = new SceneObject("Viewport").AddComponent<RectTransform>();
        viewport.SetParent(view, worldPositionStays: false);
        viewport.Stretch();
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, worldPositionStays: false);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        scroll.viewport = viewport;
        scroll.content = content;
        var template = new SceneObject("Cell").AddComponent<RectTransform>();
        template.SetParent(root.transform, worldPositionStays: false);
        template.sizeDelta = new Vector2(Cell, Cell);
        var label = template.sceneObject.AddComponent<Engine.UI.Text>();
        label.fontSize = 22f;
        label.alignment = Engine.Text.TextAlignment.MiddleCenter;
        // The template only serves as the source for the list's cells; inactive, it does not show
        // up as an extra cell on the canvas.
        template.sceneObject.SetActive(false);
        var list = view.sceneObject.AddComponent<Rows>();
        list.scrollView = scroll;
        list.container = content;
        list.item = label;
        list.cellSize = new Vector2(Cell, Cell);
        list.spacing = new Vector2(Gap, Gap);
        list.numColumns = Columns;
        // 1000 / 160 truncates to 6 rows, and 2 more cover the rows cut at the top and bottom
        // edges while scrolling. That makes 8 rows, or 32 cells, whatever the data length.
        list.numRows = (int)(ViewHeight / (Cell + Gap)) + 2;
        return list;
    }
}
