/*
 * Takes the timer in OnEnable, which the engine runs before Start, and registers the end and mark
 * events before Play so that none can be missed.
 */
using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;

/// <summary>Counts the countdown timer on its object down from 100 to 0, logging the marks 90 and 50 and the end.</summary>
public class CountDownTest : Behaviour
{
    private static readonly int[] Marks = [90, 50];

    public AnimationCountdownTimer timer;

    protected override void OnEnable() => timer = GetComponent<AnimationCountdownTimer>();

    protected override void Start()
    {
        if (timer == null)
        {
            return;
        }
        timer.SetCountValue(100, 0);
        var end = new EngineEvent();
        end.AddListener(() => Log.Info("count end"));
        timer.AddCountEndEvent(end);
        // Each pass captures its own mark, so the event added at 90 logs "count 90" and the one at
        // 50 logs "count 50".
        foreach (var mark in Marks)
        {
            var reached = new EngineEvent();
            reached.AddListener(() => Log.Info("count " + mark.ToString(CultureInfo.InvariantCulture)));
            timer.AddEvent(mark, reached);
        }
        timer.Play();
    }
}
