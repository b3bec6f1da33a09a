/*
 * Queues log messages and moves them through a ring of reused cells. AddLog fills dataQueue; at
 * once or on the export timer in Update, ExecuteExportLog moves a message to dataList,
 * UpdatePosition assigns cells to the entries in view, and ShowTween scrolls the content and later
 * starts the new cell's SlideIn through cellQueue. When no more messages come, the remove timer
 * closes the window through RemoveTween, and ResetViewSetting puts content and cells back. Init
 * has to come first, as it builds the cells and stores the start position.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Log = Nemor.ViewModel.Battle.Log;

/// <summary>
/// The battle log: a few recycled lines into which messages scroll one at a time. The first message of a quiet
/// window shows at once, later ones every 0.7 s; after 2 s without a message the window slides away and resets.
/// </summary>
public class BattleCockpitLogWindow : Behaviour
{
    public CanvasGroup canvasGroup;
    public static readonly Vector3 SCALE_ONE = Vector3.one;
    private const float RunningExportInterval = 0.7f;
    private const float CellTweenDelay = 0.1f;
    private const float CloseFadeSeconds = 0.2f;

    public float cellHeight;
    public int viewCount;
    public float scrollDuration = 0.2f;
    public float removeInterval = 2f;
    public RectTransform content;
    public BattleCockpitLogCell cellTemplate;
    public List<Log> dataList = [];
    public List<BattleCockpitLogCell> cellList = [];
    private Vector2 contentInitPosition;
    /// <summary>
    /// Target of the content's slide, kept apart from its current position: each export lowers it
    /// by one cellHeight even if the previous slide has not ended.
    /// </summary>
    private Vector2 startPosition;
    private Queue<BattleCockpitLogCell> cellQueue = new();
    private Queue<Log> dataQueue = new();
    /// <summary>
    /// True after a reset; SetExportInterval uses it to show a lone message without a wait, then
    /// lowers it.
    /// </summary>
    private bool isClean = true;
    private bool isRemovingLog;
    private bool shouldExecuteExportTimer;
    private bool shouldExecuteRemoveTimer;
    private bool shouldPauseTimer;
    private float exportIntervalElapsed;
    private float exportInterval;
    private readonly List<Routine> cellTweens = [];

    private float removeIntervalElapsed;

    public static readonly Vector3 SCALE_ZERO = Vector3.zero;

    public void Init()
    {
        isRemovingLog = false;
        shouldExecuteExportTimer = false;
        exportIntervalElapsed = 0f;
        removeIntervalElapsed = removeInterval;
        isClean = true;
        cellQueue = new Queue<BattleCockpitLogCell>();
        dataQueue = new Queue<Log>();
        // UpdatePosition counts on one cell per row, so Init is to run once: it adds viewCount
        // cells to cellList without emptying it.
        if (content && cellTemplate)
            for (var i = 0; i < viewCount; i++)
            {
                var cell = Instantiate(cellTemplate, content.transform, false);
                cell.sceneObject.SetActive(true);
                cell.transform.localScale = SCALE_ZERO;
                PlaceCell(cell, i * cellHeight);
                cellList.Add(cell);
            }
        // The authored line is only the pattern of the cells and stands in the content: left shown, it would be an
        // empty line of its own in the window.
        if (cellTemplate)
            cellTemplate.sceneObject.SetActive(false);
        startPosition = contentInitPosition = content ? content.anchoredPosition : Vector2.zero;
        if (canvasGroup)
            canvasGroup.alpha = 1f;
    }

    public void AddLog(Log data)
    {
        data.isNewLog = true;
        dataQueue.Enqueue(data);
        // A new message puts off the close. The countdown starts again from removeInterval when
        // ExecuteExportLog finds the queue empty, or at once for the first message of a clean
        // window.
        shouldExecuteRemoveTimer = false;
        removeIntervalElapsed = removeInterval;
        // While paused or closing, the message only waits in dataQueue; Resume, or the callback
        // that Update gives to RemoveTween, starts its export.
        if (!shouldPauseTimer && !isRemovingLog)
            SetExportInterval();
    }

    /// <summary>
    /// Hides by scale, so the object stays active and Update goes on running the timers.
    /// </summary>
    public void SetActive(bool active) => transform.localScale = active ? SCALE_ONE : SCALE_ZERO;

    /// <summary>
    /// Message A reaches a clean window at 0 s and shows at once; B, added at 0.1 s, shows at 0.8
    /// s. At 1.5 s the timer finds the queue empty and starts the countdown, so with removeInterval
    /// 2 the window closes at about 3.5 s.
    /// </summary>
    public void SetExportInterval()
    {
        if (isClean && dataQueue.Count == 1)
        {
            isClean = false;
            shouldExecuteRemoveTimer = true;
            ExecuteExportLog();
            return;
        }
        shouldExecuteExportTimer = true;
        exportInterval = RunningExportInterval;
    }

    /// <summary>
    /// Stops the two timers in Update; running tweens and cell waits are not touched.
    /// </summary>
    public void Pause() => shouldPauseTimer = true;

    public void Resume()
    {
        shouldPauseTimer = false;
        ResetRemoveLogTimer();
        if (dataQueue.Count > 0)
            SetExportInterval();
    }

    public void ResetRemoveLogTimer() => removeIntervalElapsed = removeInterval;

    public void ResetExportTimer()
    {
        shouldExecuteExportTimer = false;
        exportInterval = 0f;
        exportIntervalElapsed = 0f;
    }

    protected override void Update()
    {
        if (shouldPauseTimer)
            return;
        ExecuteExportTimer(Time.deltaTime);
        if (!shouldExecuteRemoveTimer)
            return;
        removeIntervalElapsed -= Time.deltaTime;
        if (removeIntervalElapsed > 0f)
            return;
        shouldExecuteExportTimer = false;
        // With the queue empty, a CellTween still waiting finds no cell to slide in during the
        // close.
        cellQueue.Clear();
        shouldExecuteRemoveTimer = false;
        removeIntervalElapsed = removeInterval;
        RemoveTween(() =>
        {
            // The content is back at its start by now, and UpdatePosition derives entry indexes
            // from its position, so old entries left here would take the rows of new ones.
            dataList.Clear();
            if (dataQueue.Count > 0)
                SetExportInterval();
            else
                dataQueue.Clear();
        });
    }

    public void ExecuteExportTimer(float deltaTime)
    {
        // An export during the close would call MoveContent, which cancels the closing slide that
        // is due to lower isRemovingLog.
        if (!shouldExecuteExportTimer || isRemovingLog)
            return;
        exportIntervalElapsed += deltaTime;
        if (exportIntervalElapsed < exportInterval)
            return;
        ExecuteExportLog();
        exportIntervalElapsed = 0f;
    }

    public void ExecuteExportLog()
    {
        // The timer goes on ticking after the last message; this empty tick is what starts the
        // countdown to the close.
        if (dataQueue.Count == 0)
        {
            shouldExecuteRemoveTimer = true;
            return;
        }
        dataList.Add(dataQueue.Dequeue());
        UpdatePosition();
        ShowTween();
    }

    private void UpdatePosition()
    {
        var y = content ? content.anchoredPosition.y : 0f;
        var h = cellHeight;
        var v = viewCount;
        // The scroll distance is cellHeight - y, but not below 0. With cellHeight 30, viewCount 4
        // and y -60 it is 90, so first is 3 and baseY 90. Cell 3 gets row 0 and entry 3 at 90;
        // cell 0 gets row 1 and entry 0, raised to 4, at 120. An entry thus sits at index *
        // cellHeight, in cell index % viewCount. Both cellHeight and viewCount must be above 0.
        var scroll = y - h > 0f ? 0f : Mathf.Abs(y - h);
        var first = (int)(scroll / h);
        var baseY = scroll - scroll % h;
        for (var i = 0; i < cellList.Count; i++)
        {
            var row = (i + v - first % v) % v;
            var index = first - first % v + i;
            if (index < first)
                index += v;
            var cell = cellList[i];
            if (index < 0 || index >= dataList.Count)
            {
                cell.transform.localScale = SCALE_ZERO;
                continue;
            }
            PlaceCell(cell, baseY + row * h);
            cell.transform.localScale = SCALE_ONE;
            UpdateLog(cell, dataList[index]);
        }
    }

    // A cell's row is the place of the cell itself in the content; the line inside it is what slides in.
    private static void PlaceCell(BattleCockpitLogCell cell, float y)
    {
        if (cell.transform is RectTransform row)
            row.anchoredPosition = new Vector2(0f, y);
    }

    private void UpdateLog(BattleCockpitLogCell cell, Log data)
    {
        // SetData has to see isNewLog still true to choose the colours. Lowering it afterwards
        // makes a message slide in once, though later exports refresh its cell.
        cell.SetData(data);
        if (!data.isNewLog)
            return;
        data.isNewLog = false;
        cell.SetAlpha(0f);
        cellQueue.Enqueue(cell);
    }

    private void ShowTween()
    {
        startPosition.y -= cellHeight;
        MoveContent(startPosition, null);
        // Every export slides in one line of its own; an earlier export's wait still runs to its end.
        Routine routine = null;
        // CellTween waits before it calls done, so routine is assigned by the time the lambda
        // removes it.
        routine = StartRoutine(CellTween(() => cellTweens.Remove(routine)));
        cellTweens.Add(routine);
    }

    private IEnumerator<object> CellTween(System.Action done)
    {
        yield return new WaitSeconds(CellTweenDelay);
        done();
        if (cellQueue.Count > 0)
            cellQueue.Dequeue().SlideIn();
    }

    private void MoveContent(Vector2 to, System.Action onComplete)
    {
        if (!content)
        {
            // A new line's slide has nothing to run after it; only the closing slide hands over a step.
            onComplete?.Invoke();
            return;
        }
        Tweens.CancelAll(content);
        // As above: a new line's slide passes no step to run when it ends.
        Tweens
            .Vector(
                () => new Vector3(content.anchoredPosition.x, content.anchoredPosition.y, 0f),
                v => content.anchoredPosition = new Vector2(v.x, v.y),
                new Vector3(to.x, to.y, 0f),
                scrollDuration,
                content
            )
            .SetEase(t => Easing.OutCubic(t, 1f))
            .OnComplete(() => onComplete?.Invoke());
    }

    private void RemoveTween(System.Action callback)
    {
        isRemovingLog = true;
        startPosition.x -= 10f;
        if (canvasGroup)
            Tweens
                .Alpha(() => canvasGroup.alpha, a => canvasGroup.alpha = a, 0f, CloseFadeSeconds, canvasGroup)
                .SetEase(t => Easing.OutCubic(t, 1f));
        MoveContent(startPosition, () =>
        {
            ResetViewSetting();
            isRemovingLog = false;
            isClean = true;
            callback?.Invoke();
        });
    }

    private void ResetViewSetting()
    {
        if (canvasGroup)
        {
            // The closing fade may still be running when the slide ends; left on, it would take the alpha back down.
            Tweens.CancelAll(canvasGroup);
            canvasGroup.alpha = 1f;
        }
        if (content)
            content.anchoredPosition = contentInitPosition;
        startPosition = contentInitPosition;
        for (var i = 0; i < cellList.Count; i++)
        {
            var cell = cellList[i];
            cell.CancelTweens();
            PlaceCell(cell, i * cellHeight);
            cell.transform.localScale = SCALE_ZERO;
            cell.SetAlpha(0f);
        }
    }

    /// <summary>
    /// Drops the messages at once but closes with the usual slide; the cell waits are stopped first
    /// so that none starts a SlideIn during it.
    /// </summary>
    public void Clear()
    {
        StopCellTween();
        ResetExportTimer();
        shouldExecuteRemoveTimer = false;
        removeIntervalElapsed = removeInterval;
        dataList.Clear();
        dataQueue.Clear();
        cellQueue.Clear();
        RemoveTween(null);
    }

    public void ClearImmediate()
    {
        // Left running, this tween would move the content away again after ResetViewSetting. The
        // method lowers isRemovingLog itself and does not count on the closing slide to do it.
        if (content)
            Tweens.CancelAll(content);
        StopCellTween();
        shouldExecuteRemoveTimer = false;
        removeIntervalElapsed = removeInterval;
        ResetViewSetting();
        cellQueue.Clear();
        ResetExportTimer();
        dataList.Clear();
        dataQueue.Clear();
        isClean = true;
        isRemovingLog = false;
    }

    private void StopCellTween()
    {
        foreach (var routine in cellTweens)
            StopRoutine(routine);
        cellTweens.Clear();
    }
}
