/*
 * Moves a signed offset from the start time each frame, raises the events whose times that step
 * crossed, then writes the time as text. Play begins a run, and Stop abandons it without raising
 * the end event; pausing is a separate flag that both leave alone. The start, end and direction
 * are read afresh on each step, so new count values take effect in the middle of a run.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>A timer text counting between two times, with events at set times and one at the end.</summary>
public class AnimationCountdownTimer : Behaviour
{
    public enum Accuracy
    {
        SecondMilliSecond = 0,
        Second = 1,
        MinutesSecond = 2,
        Minutes = 3,
        HourMinutes = 4,
        Hour = 5,
        DayHour = 6,
        Day = 7,
    }

    [Serializable]
    public struct CountEvent
    {
        public int time;
        public EngineEvent ev;
    }

    public Text m_Text;
    public Accuracy m_Accuraty = Accuracy.MinutesSecond;
    public List<CountEvent> m_CountEvents = [];
    public EngineEvent m_CountEndEvent = new();
    public float m_CountFrom;
    public float m_CountTo;
    /// <summary>
    /// Seconds moved away from m_CountFrom: negative when counting down, positive when counting up.
    /// </summary>
    private float m_Timer;
    private bool m_Pausing;
    private bool m_Playing;

    protected override void Start() => m_Timer = 0f;

    public void SetCountValue(float countFrom, float countTo)
    {
        m_CountFrom = countFrom;
        m_CountTo = countTo;
    }

    public void AddEvent(int time, EngineEvent ev) => m_CountEvents.Add(new CountEvent { time = time, ev = ev });

    /// <summary>
    /// Replaces the end event, so the one held before is no longer raised.
    /// </summary>
    public void AddCountEndEvent(EngineEvent ev) => m_CountEndEvent = ev;

    public bool IsCountDown() => m_CountFrom > m_CountTo;

    /// <summary>
    /// A step includes its old time but not its new one, so adjoining steps never raise the same
    /// event twice. Going down from 10 to 9.5, an event at 10 fires now and one at 9.5 waits for
    /// the next step.
    /// </summary>
    public bool IsTimeAcross(float time, float newTime, float prevTime) =>
        IsCountDown() ? time > newTime && time <= prevTime : time >= prevTime && time < newTime;

    /// <summary>
    /// Equal start and end times count as counting up, so such a run ends at its first step.
    /// </summary>
    public bool IsCountEnd(float newTime) => IsCountDown() ? newTime <= m_CountTo : newTime >= m_CountTo;

    public void Play()
    {
        m_Playing = true;
        m_Timer = 0f;
    }

    public void Stop()
    {
        m_Playing = false;
        m_Timer = 0f;
    }

    public void Pause() => m_Pausing = true;

    public void Resume() => m_Pausing = false;

    protected override void Update()
    {
        if (m_Pausing || !m_Playing)
            return;
        var prev = m_CountFrom + m_Timer;
        m_Timer += IsCountDown() ? -Time.deltaTime : Time.deltaTime;
        var shown = m_CountFrom + m_Timer;
        foreach (var countEvent in m_CountEvents)
            if (IsTimeAcross(countEvent.time, shown, prev))
                countEvent.ev?.Invoke();
        if (IsCountEnd(shown))
        {
            m_CountEndEvent?.Invoke();
            // The last step can overshoot, so the text gets the exact end time.
            shown = m_CountTo;
            m_Playing = false;
            m_Timer = 0f;
        }
        if (m_Text)
            m_Text.text = Format(shown);
    }

    public string Format(float time)
    {
        // 65.25 splits into 65 seconds and 250 milliseconds, shown as 65.250 with
        // SecondMilliSecond and 01:05 with MinutesSecond.
        var seconds = MathF.Floor(time);
        var span = TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(MathF.Floor((time - seconds) * 1000f));
        var c = CultureInfo.InvariantCulture;
        // The leading unit is a total, so it grows instead of wrapping: 3725 seconds reads 62:05
        // with MinutesSecond.
        return m_Accuraty switch
        {
            Accuracy.SecondMilliSecond => string.Format(c, "{0:D2}.{1:D3}", (long)span.TotalSeconds, span.Milliseconds),
            Accuracy.Second => string.Format(c, "{0:D2}", (long)span.TotalSeconds),
            Accuracy.MinutesSecond => string.Format(c, "{0:D2}:{1:D2}", (long)span.TotalMinutes, span.Seconds),
            Accuracy.Minutes => string.Format(c, "{0:D2}", (long)span.TotalMinutes),
            Accuracy.HourMinutes => string.Format(c, "{0:D2}:{1:D2}", (long)span.TotalHours, span.Minutes),
            Accuracy.Hour => string.Format(c, "{0:D2}", (long)span.TotalHours),
            Accuracy.DayHour => string.Format(c, "{0:D1}:{1:D2}", (long)span.TotalDays, span.Hours),
            Accuracy.Day => string.Format(c, "{0:D1}", span.Days),
            _ => "",
        };
    }
}
