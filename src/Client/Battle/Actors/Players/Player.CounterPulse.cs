using Engine;

// The counter-hit pulse: the battle's ambient fade dips to grey and back over eight rendered frames.
public partial class Player
{
    private static readonly float[] CounterPulseGreys = [0.9f, 0.8f, 0.7f, 0.8f, 0.9f, 1f];

    /// <summary>Starts the counter-hit pulse; a second counter hit runs a second pulse beside the first.</summary>
    public void PlayTestExecuteEnvironmentColor() => StartRoutine(CounterPulse());

    private static IEnumerator<object> CounterPulse()
    {
        SetFadeColor(Color.white);
        yield return null;
        foreach (var grey in CounterPulseGreys)
        {
            SetFadeColor(new Color(grey, grey, grey, grey));
            yield return null;
        }
        SetFadeColor(Color.white);
    }

    private static void SetFadeColor(Color color) =>
        Kernel.I.GetControllerState<BasicControllerState>()?.AmbientColorManager.SetFadeColor(color);
}
