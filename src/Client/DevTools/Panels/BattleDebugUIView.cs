using Engine;

/// <summary>
/// The battle's debug view: it holds the hub of the debug panels and shows or hides it. A developer's battle HUD
/// opens it from its debug button; it goes with the battle scene.
/// </summary>
public class BattleDebugUIView : UIView
{
    public InGameDebugger inGameDebugger;

    private static readonly BattleDebugViewSlot<BattleDebugUIView> slot = new(UIViewPriority.Overlay);

    public void Setup() => inGameDebugger.Setup();

    // The panels start put away, as a scene would author them: each is shown by its menu entry, and starts itself
    // when first shown. The view's asset cannot write an object that starts inactive, so waking stands in for it;
    // Setup itself changes no visibility.
    protected override void Awake()
    {
        base.Awake();
        var hub = inGameDebugger.transform;
        for (var i = 0; i < hub.childCount; i++)
            if (hub.GetChild(i).sceneObject.name != "Buttons")
                hub.GetChild(i).sceneObject.SetActive(false);
    }

    // The back key's action while the hub shows: Escape puts the hub away rather than reaching the pause menu that
    // the cockpit beneath it offers to the back key.
    private AndroidBackKey.ActionHandler backKey;

    public void SetActive(bool isActive)
    {
        sceneObject.SetActive(isActive);
        inGameDebugger.sceneObject.SetActive(isActive);
        if (isActive)
        {
            inGameDebugger.OpenMenu();
            backKey ??= AndroidBackKey.PushAction(PutAway);
        }
        else
        {
            inGameDebugger.CloseMenu();
            ForgetBackKey();
        }
    }

    private void PutAway()
    {
        // The back key has already dropped the action it ran.
        backKey = null;
        SetActive(false);
    }

    private void ForgetBackKey()
    {
        // Put away already, or never shown: no action waits on the back key.
        if (backKey is null)
            return;
        AndroidBackKey.I.Remove(backKey);
        backKey = null;
    }

    protected override void OnDestroy()
    {
        ForgetBackKey();
        base.OnDestroy();
    }

    public bool IsShown => sceneObject.activeSelf;

    /// <summary>The view of the battle under way, if it has been opened.</summary>
    public static BattleDebugUIView Current => slot.Current;

    /// <summary>Opens the hub, loading its view the first time in a battle, or puts it away when it shows.</summary>
    public static void Toggle()
    {
        if (Current is { } view)
        {
            view.SetActive(!view.IsShown);
            return;
        }
        slot.With(loaded =>
        {
            loaded.Setup();
            loaded.SetActive(true);
        });
    }

    /// <summary>Destroys the view and its asset with the battle that opened it.</summary>
    public static void Release() => slot.Release();
}
