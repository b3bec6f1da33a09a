using Engine;
using Engine.Immediate;

/// <summary>
/// A window that shows one logged text over the game, laid out on a canvas 640 units high: "OK" clears the text,
/// "Close" folds the window to its "Log" button, which opens it again.
/// </summary>
public sealed class DebugLogDisplay : GuiBehaviour
{
    const float CanvasHeight = 640f;

    static bool stamp;
    static SceneObject trunk;
    internal static DebugLogDisplay instance;

    public string message;
    public bool active = true;
    public Vector2 scrollPosition;

    /// <summary>Shows <paramref name="message"/> in place of the last one; makes the window first when needed.</summary>
    public static void Log(string message)
    {
        // A carrier that has been destroyed (its engine closed and a new one started in the same process) is made
        // again: the stamp alone would leave every later call without one, and the overlay silently gone.
        if (!stamp || trunk is null || !trunk)
        {
            // Nothing saves scenes or lists their objects here, so the carrier needs no hiding from either.
            trunk = new SceneObject(nameof(DebugLogDisplay));
            stamp = trunk is not null;
            EngineObject.KeepAcrossLoads(trunk);
            instance = null;
        }
        if (trunk && (instance is null || !instance))
            instance = trunk.AddComponent<DebugLogDisplay>();
        if (instance)
            instance.message = message;
    }

    public override void OnGuiPass()
    {
        var width = CanvasHeight * Screen.width / Screen.height;
        Gui.matrix = Matrix4x4.Scale(new Vector3(Screen.width / width, Screen.height / CanvasHeight, 1f));
        Gui.BeginArea(new Rect(0f, 0f, width, CanvasHeight));
        try
        {
            if (active && !string.IsNullOrEmpty(message))
            {
                scrollPosition = Gui.BeginScrollView(scrollPosition);
                // Edits to the shown text are not kept.
                Gui.TextField(message);
                Gui.EndScrollView();
                if (Gui.Button("OK"))
                    message = null;
                if (Gui.Button("Close"))
                    active = false;
            }
            else if (!active && Gui.Button("Log"))
                active = true;
        }
        finally
        {
            Gui.EndArea();
            Gui.matrix = Matrix4x4.identity;
        }
    }
}
