using Engine;
using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

/// <summary>
/// The single footer bar of the menu screens: six buttons, the selected one lit. Screens show, hide and re-bind the one
/// instance; it outlives them.
/// </summary>
public partial class FooterMenuUIView : ModelBasedUIView<FooterMenu>
{
    public static Handler<FooterMenuUIView> instance;
    public static FooterMenuUIView original { get; set; }
    public static bool isShowing;

    public FooterButton btnHome;
    public FooterButton btnQuest;
    public FooterButton btnParty;
    public FooterButton btnEnhance;
    public FooterButton btnLottery;
    public FooterButton btnMenu;
    public bool showFooterIcon;

    /// <summary>The bar of the shared footer while it is on screen; none while it is hidden or not made.</summary>
    public static Engine.UI.RectTransform Bar =>
        instance?.view is { } view
        && view.sceneObject.activeInHierarchy
        && (!view.containtsCanvasGroup || view.containtsCanvasGroup.alpha > 0f)
        && view.btnHome
            ? view.btnHome.transform.parent as Engine.UI.RectTransform
            : null;

    /// <summary>The shared bar, made on first use; none without a template.</summary>
    public static Handler<FooterMenuUIView> CreateInstance()
    {
        if (!original)
            return null;
        if (instance?.view)
            return instance;
        instance = AddView(original, UIViewPriority.Footer);
        StatusBarUIView.SetActive(true);
        var model = new FooterMenu();
        model.CreateFooterButtons();
        instance.view.viewModel = model;
        instance.view.Initialize();
        return instance;
    }

    public static Handler<FooterMenuUIView> SetActive(bool active)
    {
        if (active)
        {
            CreateInstance();
            Show();
            return instance;
        }
        if (instance?.view && isShowing)
        {
            // A shown bar plays out, then goes. Shown again while it plays out, it stays: destroyed then, the next
            // screen's bar would vanish while it counts as shown, and a later Show would find none to bring back.
            isShowing = false;
            var closing = instance;
            closing.view.ContaintsOut(() =>
            {
                if (instance == closing && !isShowing)
                    DestroyInstance();
            });
            return instance;
        }
        DestroyInstance();
        return instance;
    }

    private static void DestroyInstance()
    {
        if (instance?.view)
            instance.Destroy();
        instance = null;
        isShowing = false;
    }

    public static void Show()
    {
        if (!(instance?.view) || isShowing)
            return;
        instance.view.sceneObject.SetActive(true);
        instance.view.ContaintsIn(null);
        isShowing = true;
    }

    public static void Hide()
    {
        if (instance?.view && isShowing)
            instance.view.ContaintsOut(null);
        isShowing = false;
    }

    public static void HideImmediately()
    {
        // With no bar made there is nothing to deactivate; it is still marked not shown.
        if (instance?.view)
            instance.view.sceneObject.SetActive(false);
        isShowing = false;
    }

    public static void SetShowMode() => Show();

    public static void SetHideMode() => Hide();

    // Called while no bar is made, this changes nothing rather than failing; a bar made later starts without balloons.
    public static void SetHomeMode() => instance?.view?.ShowFooterIcons(true);

    public static void SetMenuMode() => instance?.view?.ShowFooterIcons(false);

    public static void HideFooterIcons() => instance?.view?.ShowFooterIcons(false);

    public override void Initialize()
    {
        SetData();
        SetContaintsTouchEnable(false);
    }

    // The bar's life cycle, modes and margin are class-wide; the button setters are the live bar's own: the screens
    // mark, enable and disable its buttons through the handle SetActive hands them, and only while that bar still
    // exists (a screen's exit re-enables the buttons of the footer it holds, if it is still there).
    public void SetSelectedButtonType(ButtonType type)
    {
        viewModel.SetSelected(type);
        SetData();
    }

    public void SetButtonEnable(bool enabled)
    {
        viewModel.SetEnabled(enabled);
        SetData();
    }

    public void SetButtonEnabled(ButtonType type, bool enabled)
    {
        viewModel.SetEnabled(type, enabled);
        SetData();
    }

    public void SetBalloonAssetString(ButtonType type, string asset)
    {
        viewModel.SetBalloonAssetString(type, asset);
        SetData();
    }

    public void SetCautionIcon(ButtonType type, bool enable)
    {
        viewModel.SetCautionIcon(type, enable);
        SetData();
    }

    /// <summary>Binds one button's tap; null leaves it inert.</summary>
    public void SetAction(ButtonType type, System.Action action)
    {
        if (viewModel.buttons.TryGetValue(type, out var button))
            button.actClick = action;
    }

    public void ClearActions()
    {
        viewModel.ClearDelegate();
    }

    public void UpdateFooterButtons() => SetData();

    public void SetData()
    {
        Apply(btnHome, viewModel.btnHome);
        Apply(btnQuest, viewModel.btnQuest);
        Apply(btnParty, viewModel.btnParty);
        Apply(btnEnhance, viewModel.btnEnhance);
        Apply(btnLottery, viewModel.btnLottery);
        Apply(btnMenu, viewModel.btnMenu);
    }

    private static void Apply(FooterButton button, FooterMenu.FooterButton model)
    {
        if (button)
            button.Apply(model);
    }

    public void OnClickHome() => Click(ButtonType.Home);

    public void OnClickQuest() => Click(ButtonType.Quest);

    public void OnClickParty() => Click(ButtonType.Party);

    public void OnClickEnhance() => Click(ButtonType.Enhance);

    public void OnClickLottery() => Click(ButtonType.Lottery);

    public void OnClickMenu() => Click(ButtonType.Menu);

    protected override void RefreshView() => SetData();

    private void Click(ButtonType type)
    {
        var action = viewModel.buttons.GetValueOrDefault(type)?.actClick;
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
