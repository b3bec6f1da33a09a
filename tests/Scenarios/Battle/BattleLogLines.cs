using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Battle;

/// <summary>What a player sees of the battle log: a line drawn, at full size and faded in, inside the log's window.</summary>
public static class BattleLogLines
{
    public static bool Shown(BattleUIView view)
    {
        var window = view.battleLog;
        if (!window || !window.sceneObject.activeInHierarchy || window.transform.localScale != Vector3.one)
            return false;
        var frame = Corners((RectTransform)window.transform);
        return window.cellList.Any(cell =>
            cell.transform.localScale == Vector3.one
            && cell.canvasGroup.alpha > 0.9f
            && !string.IsNullOrEmpty(cell.textLog.text)
            && Inside(frame, Corners(cell.rectTransform))
        );
    }

    public static async Task Awaited(ScenarioContext context, BattleUIView view, string when) =>
        await context.Until(() => Shown(view), $"a battle log line to show {when}", 300);

    // Lower-left and upper-right corners in the canvas's world space.
    private static (Vector3 min, Vector3 max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    // The line may slide in from up to its offset left of the window; its rows must lie inside the window's height.
    private static bool Inside((Vector3 min, Vector3 max) frame, (Vector3 min, Vector3 max) line)
    {
        var slack = (frame.max.y - frame.min.y) * 0.01f;
        return line.min.y >= frame.min.y - slack
            && line.max.y <= frame.max.y + slack
            && line.min.x >= frame.min.x - slack
            && line.max.x <= frame.max.x + slack;
    }
}
