/*
 * Keeps one shared status bar view and fits its header and footer strips to the safe area.
 * SetActive is the switch: turning on goes through CreateInstance, which makes or reuses the view
 * and fills its model in Setup, and then has Initialize lay out the strips. Turning off goes
 * through Destroy. The static margins are zero and reach the model, while the strips take their
 * visibility and size from GetSafeAreaMargin and safeArea.
 */
using Engine;
using Engine.UI;

/// <summary>Fills the device's unsafe top and bottom strips behind headers and footers; one instance at most.</summary>
public class StatusBarUIView : ModelBasedUIView<Nemor.ViewModel.StatusBar>
{
    public RectTransform header;
    public RectTransform footer;

    public static Handler<StatusBarUIView> instance;
    public static StatusBarUIView original { get; set; }
    private static float _topMargin;
    private static float _bottomMargin;
    /// <summary>
    /// Set by SetActive(true) and cleared by Destroy; while it is set, a repeated SetActive(true)
    /// returns the handle without another layout.
    /// </summary>
    private static bool isActiveSelf;
    private static bool isCalculated;

    public static float TopMargin
    {
        get
        {
            if (!isCalculated)
                CalcStatusbarHeight();
            return _topMargin;
        }
    }

    public static float BottomMargin
    {
        get
        {
            if (!isCalculated)
                CalcStatusbarHeight();
            return _bottomMargin;
        }
    }

    /// <summary>The status bar takes no height in the game's window.</summary>
    public static void CalcStatusbarHeight()
    {
        _topMargin = 0f;
        _bottomMargin = 0f;
        isCalculated = true;
    }

    public static Handler<StatusBarUIView> SetActive(bool active)
    {
        if (!original)
            return null;
        if (!active)
        {
            // Destroy empties the slot, so the hide path hands back null.
            Destroy();
            return instance;
        }
        if (isActiveSelf)
            return instance;
        isActiveSelf = true;
        if (CreateInstance() is { } created)
        {
            created.view.Initialize();
            created.view.ContaintsIn();
        }
        return instance;
    }

    public static Handler<StatusBarUIView> CreateInstance()
    {
        // A handle left by an earlier call is reused, but its model is filled again each time.
        instance ??= AddView(original, UIViewPriority.StatusBar);
        Setup(instance.view);
        return instance;
    }

    public static void Setup(StatusBarUIView view)
    {
        CalcStatusbarHeight();
        view.viewModel.statusBarHeight = _topMargin;
        view.viewModel.terminalType = Nemor.ViewModel.StatusBar.TerminalType.Normal;
    }

    public static void Destroy()
    {
        instance?.Destroy();
        instance = null;
        isActiveSelf = false;
    }

    public override void Initialize()
    {
        SetHeader();
        SetFooter();
    }

    protected override void RefreshView() { }

    private void SetHeader()
    {
        if (!header)
            return;
        var margin = GetSafeAreaMargin();
        // A zero margin switches the strip off; its size is then left as it was.
        header.sceneObject.SetActive(margin.top != 0f);
        if (margin.top != 0f && safeArea)
            header.sizeDelta = new Vector2(OwnWidth(), safeArea.offsetMax.y);
    }

    private void SetFooter()
    {
        if (!footer)
            return;
        var margin = GetSafeAreaMargin();
        footer.sceneObject.SetActive(margin.bottom != 0f);
        if (margin.bottom != 0f && safeArea)
            footer.sizeDelta = new Vector2(OwnWidth(), safeArea.offsetMin.y);
    }

    private float OwnWidth() => rectTransform ? rectTransform.rect.width : Screen.width;
}
