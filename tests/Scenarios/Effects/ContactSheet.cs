using Engine;
using Scenarios.Runner;

namespace Scenarios.Effects;

/// <summary>Captured frames shrunk and laid out on one picture, in rows of a few, for looking at many at once.</summary>
public sealed class ContactSheet(int columns, int shrink)
{
    private readonly List<Color32[]> frames = [];

    public void Add(Color32[] frame) => frames.Add(frame);

    /// <summary>Saves the sheet under the pictures folder, when pictures were asked for.</summary>
    public void Save(ScenarioContext context, string name)
    {
        if (context.ShotsFolder is null || frames.Count == 0)
            return;
        var width = context.Host.Graphics.surfaceWidth;
        var height = context.Host.Graphics.surfaceHeight;
        var cellWidth = width / shrink;
        var cellHeight = height / shrink;
        var rows = (frames.Count + columns - 1) / columns;
        var sheetWidth = cellWidth * columns;
        var sheetHeight = cellHeight * rows;
        var sheet = new Color32[sheetWidth * sheetHeight];
        for (var i = 0; i < frames.Count; i++)
        {
            // Rows run from the bottom up, so the first frame goes to the top row.
            var left = i % columns * cellWidth;
            var bottom = (rows - 1 - i / columns) * cellHeight;
            for (var y = 0; y < cellHeight; y++)
            for (var x = 0; x < cellWidth; x++)
                sheet[(bottom + y) * sheetWidth + left + x] = frames[i][y * shrink * width + x * shrink];
        }
        Engine.Desktop.Rendering.SurfacePicture.Save(
            sheet,
            sheetWidth,
            sheetHeight,
            Path.Combine(context.ShotsFolder, name + ".png")
        );
    }
}
