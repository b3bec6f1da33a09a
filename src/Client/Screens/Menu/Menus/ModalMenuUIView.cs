using Nemor.ViewModel;

/// <summary>
/// The main menu over an out-game screen: the destinations that the footer does not carry. One instance lives at a
/// time; a second <see cref="Show"/> reuses it.
/// </summary>
public class ModalMenuUIView : MenuModalUIView<ModalMenu>
{
    public static ModalMenuUIView original { get; set; }

    private static Handler<ModalMenuUIView> instance;

    /// <summary>The live menu, made on the first call; none while the template is not loaded.</summary>
    public static Handler<ModalMenuUIView> AddView()
    {
        if (!original)
            return null;
        if (instance?.view)
            return instance;
        instance = AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Overlay);
        return instance;
    }

    // Once hidden the menu is no longer the live one, and while the template is not loaded none was ever made.
    public static Handler<ModalMenuUIView> GetInstance() => instance?.view ? instance : null;

    /// <summary>
    /// Back from a notice over the menu: leaving the menu's top for the notice played the menu out, so it comes in
    /// again before the way back, or the screen would wait under a menu state with no menu to touch.
    /// </summary>
    public static void ShowThen(System.Action back)
    {
        Show();
        back();
    }

    /// <summary>Makes the menu when there is none and plays it in; touch returns when it has arrived.</summary>
    public static void Show()
    {
        var handler = AddView();
        // Without the template there is no menu to play in; the footer's buttons still lead on from the menu state.
        if (handler is null)
            return;
        handler.view.Initialize();
        handler.view.ContaintsIn();
    }

    /// <summary>Plays the menu out and destroys it. The leaving menu is no longer the live one, so a menu opened
    /// again while it plays out is a new one and stays.</summary>
    public static void Hide()
    {
        var handler = GetInstance();
        // Every leaving hides the menu, whether or not one is live.
        if (handler is null)
            return;
        instance = null;
        // The leaving menu is already off the instance, so what destroys it is its own handle's, not one cached
        // callback that would destroy whatever menu is live when the animation ends.
        handler.view.ContaintsOut(handler.Destroy);
    }

    public static void Destroy()
    {
        // Called on leaving whether or not a menu is live.
        instance?.Destroy();
        instance = null;
    }

    // A menu already hidden, or never made, has no touch to change.
    public static void SetContentsTouchEnable(bool enable) => GetInstance()?.view.SetContaintsTouchEnable(enable);

    /// <summary>Touch is off until the in-animation has ended; the view woke hidden, so nothing else changes.</summary>
    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickNews() => Tap(viewModel.actnews);

    public void OnClickGiftBox() => Tap(viewModel.actGiftBox);

    public void OnClickMission() => Tap(viewModel.actMission);

    public void OnClickGemShop() => Tap(viewModel.actGemShop);

    public void OnClicExchange() => Tap(viewModel.actExchange);

    public void OnClickFriend() => Tap(viewModel.actFriend);

    public void OnClickBelonging() => Tap(viewModel.actBelonging);

    public void OnClickProfile() => Tap(viewModel.actProfile);

    public void OnClickDictionary() => Tap(viewModel.actDictionary);

    public void OnClickConfig() => Tap(viewModel.actConfig);

    public void OnClickOther() => Tap(viewModel.actnOther);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
