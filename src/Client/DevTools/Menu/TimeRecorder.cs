using System.Globalization;
using Engine;

/// <summary>
/// Measures real time since it was started and, while the debug menu's processing-time switch is on, reports it as
/// "{label}:{seconds} sec" in the log and on the toast.
/// </summary>
public class TimeRecorder
{
    public float time;

    public TimeRecorder() => Start();

    public void Start() => time = Time.realtimeSinceStartup;

    public void Log(string label)
    {
        if (!Nemor.NemorDebugState.displayProcessingTime)
            return;
        var elapsed = Math.Round(Time.realtimeSinceStartup - time, 2, MidpointRounding.ToEven);
        var text = string.Format(CultureInfo.InvariantCulture, "{0}:{1} sec", label, elapsed);
        // Once the program has begun to quit there is no toast to take the line; the log still does.
        Toast.SharedInstance()?.PopupMessage(text);
        Engine.Log.Warning(text);
    }
}
