using System.Globalization;
using Engine;
using Engine.Immediate;

/// <summary>
/// The frame-rate readout at the top left: the measured rate with two decimals, the target rate, the display's
/// refresh rate and the sync count, in red while the measured rate is more than <see cref="Epsilon"/> off the target.
/// </summary>
public sealed class DebugFPSDisplay : GuiBehaviour
{
    public const float Epsilon = 10f;
    const float FontSize = 32f;

    static bool stamp;
    static SceneObject trunk;
    internal static DebugFPSDisplay instance;

    public float fps;

    /// <summary>Shows the readout on the first call, then hides and shows it in turn.</summary>
    public static void ToggleActive()
    {
        // A carrier that has been destroyed (its engine closed and a new one started in the same process) is made
        // again: the stamp alone would leave every later call without one, and the overlay silently gone.
        if (!stamp || trunk is null || !trunk)
        {
            // Nothing saves scenes or lists their objects here, so the carrier needs no hiding from either.
            trunk = new SceneObject(nameof(DebugFPSDisplay));
            stamp = trunk is not null;
            EngineObject.KeepAcrossLoads(trunk);
            instance = null;
        }
        if (trunk && (instance is null || !instance))
        {
            instance = trunk.AddComponent<DebugFPSDisplay>();
            instance.enabled = false;
        }
        if (instance)
            instance.enabled = !instance.enabled;
    }

    protected override void Update()
    {
        // The unscaled delta: a paused game (time scale 0) still has a frame rate.
        var delta = Time.unscaledDeltaTime;
        fps = delta > 0f ? 1f / delta : 0f;
    }

    /// <summary>The text of the readout.</summary>
    public string Text() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:F2}/{1}/{2}/{3}",
            fps,
            Application.targetFrameRate,
            DisplayInfo.refreshRate,
            DisplayInfo.vSyncCount
        );

    /// <summary>Whether the measured rate is far enough from the target to show in red.</summary>
    public bool IsOff() => Math.Abs(fps - Application.targetFrameRate) > Epsilon;

    public override void OnGuiPass()
    {
        Gui.skin.label.fontSize = FontSize;
        if (IsOff())
            Gui.color = Color.red;
        Gui.Label(Text(), GuiSize.ExpandWidth(false));
        Gui.color = Color.white;
    }
}
