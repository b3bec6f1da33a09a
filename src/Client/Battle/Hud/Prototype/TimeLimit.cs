using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The battle's remaining time as "mm:ss", written into the text of its child "Time" after every frame.</summary>
public class TimeLimit : Behaviour
{
    private const string TimeChild = "Time";

    private Text mText;

    protected override void Awake()
    {
        var time = transform.Find(TimeChild);
        mText = time != null ? time.sceneObject.GetComponent<Text>() : null;
    }

    protected override void LateUpdate()
    {
        var clock = Kernel.I.Time;
        // An object without a "Time" child has nowhere to write the time.
        if (!mText)
            return;
        mText.text = Format(clock.GetTimeLimitMinute(), clock.GetTimeLimitSecond());
    }

    /// <summary>Minutes and seconds as decimal text, each one digit long given a leading "0".</summary>
    public static string Format(int minutes, int seconds) => TwoDigits(minutes) + ":" + TwoDigits(seconds);

    private static string TwoDigits(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? "0" + text : text;
    }
}
