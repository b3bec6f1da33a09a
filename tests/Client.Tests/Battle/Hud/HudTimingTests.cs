/*
 * Checks two battle widgets whose result depends on the frames between start and end: the cockpit
 * log's lines sliding in and the bounce of a rare drop. Each test builds a small tree with Rect,
 * starts the effect by a direct call and lets Frames carry it on. The class belongs to a shared
 * xUnit collection, so its tests do not run in parallel with others in that collection.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Log = Nemor.ViewModel.Battle.Log;

namespace Client.Tests.Battle.Hud;

/// <summary>Battle widgets whose behaviour shows only as frames pass.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class HudTimingTests : UIScene
{
    private static SceneObject Rect(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent != null)
            obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    [Fact]
    public void Two_log_lines_exported_within_one_slide_delay_both_slide_in()
    {
        var root = Rect("Log");
        var window = root.AddComponent<BattleCockpitLogWindow>();
        // The content rests at 160, which is the cell height of 40 times the 4 visible lines set
        // below.
        var content = Rect("Content", root);
        // Resting at the window's height, as the cockpit's log does.
        ((RectTransform)content.transform).anchoredPosition = new Vector2(0f, 160f);
        var cellObject = Rect("Cell", content);
        var cell = cellObject.AddComponent<BattleCockpitLogCell>();
        cell.canvasGroup = cellObject.AddComponent<CanvasGroup>();
        cell.logContainerRectTransform = (RectTransform)Rect("Line", cellObject).transform;
        window.cellHeight = 40f;
        window.viewCount = 4;
        window.content = (RectTransform)content.transform;
        window.cellTemplate = cell;
        window.Init();

        // A clean window shows its first line at once; the second comes as the export period ends.
        window.AddLog(new Log { message = "first" });
        window.AddLog(new Log { message = "second" });
        window.ExecuteExportTimer(0.7f);
        Frames(60);

        // Cells without a view model hold no line and are left out. Both remaining cells must be
        // fully opaque, so the second line's slide may not cut off the first.
        var alphas = window.cellList.Where(c => c.viewModel != null).Select(c => c.canvasGroup.alpha).ToList();
        Assert.Equal(2, alphas.Count);
        Assert.All(alphas, alpha => Assert.Equal(1f, alpha, 3));
    }

    [Fact]
    public void A_rare_drop_grows_back_to_its_size_then_dips_overshoots_and_settles()
    {
        var row = Rect("Drop").AddComponent<BattleResultGroupItem>();
        row.dropRectTransform = (RectTransform)Rect("Box", row.sceneObject).transform;
        var box = row.dropRectTransform;

        row.TweenInRareItem();
        // Read before any frame, so scales[0] is the starting 0.8 and the index of each later
        // entry is its frame number.
        var scales = new List<float> { box.localScale.x };
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            scales.Add(box.localScale.x);
        }

        Assert.Equal(0.8f, scales[0], 3);
        // FindIndex gives -1 when nothing matches, which the check before the next search catches.
        // The dip is searched from back on, as the starting 0.8 would otherwise match.
        var back = scales.FindIndex(s => s > 0.995f);
        Assert.True(back > 0, "the box first grows back to its own size");
        var dip = scales.FindIndex(back, s => s < 0.905f);
        Assert.True(dip > back, "then dips to 0.9");
        // Frames may miss the exact peak, so anything from 1.02 up to 1.05 passes, with a little
        // room for rounding.
        Assert.InRange(scales.Skip(dip).Max(), 1.02f, 1.0501f);
        Assert.Equal(1f, scales[^1], 3);
    }
}
