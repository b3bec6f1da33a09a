/*
 * Measures what an unchanging UI costs per frame in draw calls, allocated bytes and time. Build
 * lays out a grid and calls Cell for each of its 100 places; after that nothing in the scene is
 * touched. Measure runs 120 frames to let layout and caches settle, then takes its starting counts
 * and runs 1200 frames between the two readings. The draw count comes from the device, which
 * therefore has to be in Graphics.device before any frame runs.
 */
using System.Diagnostics;
using Engine;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>
/// A still screen of 300 UI elements (a grid of 100 cells, each a sliced frame, an icon and a label) drawn frame after
/// frame: how many draw calls a frame takes and how many bytes it allocates once the screen is built.
/// </summary>
static class StillScreen
{
    const int Columns = 10;
    const int Rows = 10;
    const int WarmFrames = 120;
    const int MeasuredFrames = 1200;

    // A still screen should cost a small part of a 16 ms frame: layout and change checks only, no rebuilding.
    const double FrameBudgetMs = 1.0;

    public static Figure[] Measure()
    {
        using var host = new EngineHost(virtualTime: true);
        using var device = new SkiaDevice(Screen.width, Screen.height, rasterise: false);
        Graphics.device = device;
        UIScreen.size = new Vector2(Screen.width, Screen.height);
        Build();
        for (var i = 0; i < WarmFrames; i++)
            host.RunFrame();
        GC.Collect();
        // Drops the draws of the warm-up, so that dividing by MeasuredFrames gives a true average
        // per frame.
        device.draws = 0;
        // Counts only what this thread allocates, which suits a host that is driven from here by
        // RunFrame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++)
            host.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // Read before the figures are built, so that their strings and the result array do not
        // count as frame allocations.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return
        [
            new Figure(
                $"ui still screen of {Columns * Rows * 3} elements: draws",
                (double)device.draws / MeasuredFrames,
                20,
                "draws"
            ),
            new Figure("ui still screen: allocation per frame", (double)allocated / MeasuredFrames, 0, "bytes"),
            new Figure("ui still screen: frame time", elapsed / MeasuredFrames, FrameBudgetMs, "ms"),
        ];
    }

    static void Build()
    {
        var root = UiScene.Create().sceneObject;
        // Frame and icon are the left and right halves of one texture, so the images of all cells
        // can be drawn without changing texture.
        var atlas = new Texture2D(64, 32) { name = "Atlas" };
        var frame = Sprite.Create(
            atlas,
            new Rect(0f, 0f, 32f, 32f),
            new Vector2(0.5f, 0.5f),
            100f,
            new Vector4(8f, 8f, 8f, 8f)
        );
        var icon = Sprite.Create(atlas, new Rect(32f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f));
        var grid = new SceneObject("Grid").AddComponent<RectTransform>();
        grid.SetParent(root.transform, worldPositionStays: false);
        grid.Stretch();
        var layout = grid.sceneObject.AddComponent<GridLayout>();
        layout.cellSize = new Vector2(66f, 120f);
        layout.spacing = new Vector2(4f, 8f);
        layout.padding = new RectOffset(24, 24, 24, 24);
        layout.constraint = GridLayout.Constraint.FixedColumnCount;
        // Ten fixed columns turn the 100 cells into 10 rows. With spacing and padding the grid
        // takes 10 * 66 + 9 * 4 + 48 = 744 units across and 10 * 120 + 9 * 8 + 48 = 1320 down.
        layout.constraintCount = Columns;
        for (var i = 0; i < Columns * Rows; i++)
            Cell(grid, frame, icon, i);
    }

    static void Cell(RectTransform grid, Sprite frame, Sprite icon, int index)
    {
        // The frame image sits on the cell object itself while icon and label are its children,
        // which makes three elements per cell and the 300 that Measure reports.
        var cell = new SceneObject("Cell").AddComponent<RectTransform>();
        cell.SetParent(grid, worldPositionStays: false);
        var background = cell.sceneObject.AddComponent<Image>();
        background.sprite = frame;
        background.type = ImageType.Sliced;
        var picture = new SceneObject("Icon").AddComponent<RectTransform>();
        picture.SetParent(cell, worldPositionStays: false);
        picture.sizeDelta = new Vector2(56f, 56f);
        picture.anchoredPosition = new Vector2(0f, 20f);
        picture.sceneObject.AddComponent<Image>().sprite = icon;
        var label = new SceneObject("Label").AddComponent<RectTransform>();
        label.SetParent(cell, worldPositionStays: false);
        label.sizeDelta = new Vector2(66f, 30f);
        label.anchoredPosition = new Vector2(0f, -40f);
        var text = label.sceneObject.AddComponent<Engine.UI.Text>();
        text.fontSize = 20f;
        text.alignment = Engine.Text.TextAlignment.MiddleCenter;
        // Index 0 to 99 gives Lv.1 to Lv.100, so each label has its own text.
        text.text = "Lv." + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
