/*
 * Checks the battle log from two sides: a window built in code is fed messages and its cells are
 * measured, and the battle view's YAML is searched for the numbers and paths such a window depends
 * on. Window assembles content, cell and sliding body in a HudWorld, which Dispose releases after
 * each test. The measuring test sets the content's height itself after each message, so its rows
 * follow from arithmetic rather than from a running tween.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Client.Tests.Support;
using Engine;
using Engine.UI;
using Log = Nemor.ViewModel.Battle.Log;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// The battle log places message d at content height d × the cell height and scrolls the content down one line per
/// message; resting the content at the window's height keeps the newest lines inside the window, each cell at its
/// own row, with only the line inside it sliding in.
/// </summary>
public sealed partial class BattleLogWindowTests : IDisposable
{
    /// <summary>
    /// The measuring test uses its own height and line count; the layout test takes both from the
    /// YAML, so changing these leaves that test alone.
    /// </summary>
    private const float CellHeight = 42f;
    private const int Lines = 4;
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Sets the fields before Init runs; restY is the height at which the content stands when Init
    /// sees it.
    /// </summary>
    private BattleCockpitLogWindow Window(float restY)
    {
        var root = world.Object("Log");
        var window = root.AddComponent<BattleCockpitLogWindow>();
        var content = world.Object("Content", root);
        var rect = (RectTransform)content.transform;
        rect.anchoredPosition = new Vector2(0f, restY);
        var cellObject = world.Object("Cell", content);
        var cell = cellObject.AddComponent<BattleCockpitLogCell>();
        // The sliding part is a child of the cell, so moving it does not disturb the cell's own
        // row, which the test measures.
        cell.rectTransform = (RectTransform)world.Object("Body", cellObject).transform;
        window.cellHeight = CellHeight;
        window.viewCount = Lines;
        window.content = rect;
        window.cellTemplate = cell;
        window.Init();
        return window;
    }

    private static Log Message(int n) => new() { message = $"line {n}" };

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_newest_lines_stand_inside_the_window_each_at_its_own_row(int count)
    {
        var window = Window(Lines * CellHeight);
        var sent = new List<Log>();
        // After message n the content is put at (4 - n - 1) × 42: 126 after the first, 0 after the
        // fourth, -126 after the seventh.
        for (var n = 0; n < count; n++)
        {
            sent.Add(Message(n));
            window.AddLog(sent[^1]);
            if (n > 0)
                window.ExecuteExportTimer(0.7f);
            // The scroll's tween would end one line lower.
            window.content.anchoredPosition = new Vector2(0f, (Lines - n - 1) * CellHeight);
        }

        var rows = new List<float>();
        foreach (var log in sent.TakeLast(Lines))
        {
            // Matches the cell by reference to its log and by full scale; Single fails both when a
            // message has no visible cell and when two cells show it.
            var cell = Assert.Single(window.cellList, c => c.viewModel == log && c.transform.localScale == Vector3.one);
            var row = window.content.anchoredPosition.y + ((RectTransform)cell.transform).anchoredPosition.y;
            Assert.InRange(row, 0f, (Lines - 1) * CellHeight);
            Assert.NotEqual(cell.transform, cell.rectTransform);
            rows.Add(row);
        }
        // Two lines on the same row would still pass the range check above.
        Assert.Equal(rows.Count, rows.Distinct().Count());
        // The newest line is on top, each older one a line lower.
        Assert.Equal((Lines - 1) * CellHeight, rows[^1]);
        for (var i = 1; i < rows.Count; i++)
            Assert.Equal(rows[i - 1] + CellHeight, rows[i]);
    }

    [Fact]
    public void The_cockpit_s_log_rests_at_its_window_height_and_slides_an_inner_line()
    {
        var view = File.ReadAllText(
            Path.Combine(RepositoryFolder.Root(), "content", "UIView", "BattleUIView", "BattleUIView.yaml")
        );
        var window = Regex.Match(view, @"BattleCockpitLogWindow: \{[^}]*cellHeight: ([\d.]+), viewCount: (\d+)");
        Assert.True(window.Success, "the battle view has its log window");
        var height = float.Parse(window.Groups[1].Value, CultureInfo.InvariantCulture);
        var lines = int.Parse(window.Groups[2].Value, CultureInfo.InvariantCulture);
        // The lazy group steps over comments and "key: value" lines only, so the next "- name:"
        // line stops it and the position cannot come from another node.
        var rest = Regex.Match(
            view,
            @"- name: Content\n(?:[ \t]+(?:#.*|\w+:.*)\n)*?[ \t]+Placement: \{ position: \{ x: 0, y: ([\d.]+)"
        );
        Assert.True(rest.Success, "the log's content has a rest position");
        Assert.Equal(height * lines, float.Parse(rest.Groups[1].Value, CultureInfo.InvariantCulture));
        var cell = Regex.Match(view, @"BattleCockpitLogCell: \{ canvasGroup: ([\w/]+), rectTransform: ([\w/]+),");
        Assert.True(cell.Success, "the log cell names its sliding line");
        Assert.NotEqual(cell.Groups[1].Value, cell.Groups[2].Value);
        // The sliding line's path must run through the canvas group's, which makes it a descendant
        // of that group and not the cell itself.
        Assert.StartsWith(cell.Groups[1].Value + "/", cell.Groups[2].Value);
    }
}
