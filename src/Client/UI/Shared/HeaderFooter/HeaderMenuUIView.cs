using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The single header bar of the menu screens: the screen's title, the player's Crenn and gems and the gem shop
/// button.</summary>
public class HeaderMenuUIView : ModelBasedUIView<HeaderMenu>
{
    public enum TitleLabelType
    {
        Garage = 0,
        Party = 1,
        PartyEdit = 2,
        MainStory = 3,
        SubStory = 4,
        CharacterDetail = 5,
        VEKDetail = 6,
        Event = 7,
        GiftBox = 8,
        Friend = 9,
        Training = 10,
        Market = 11,
        Mission = 12,
    }

    public static Handler<HeaderMenuUIView> instance;
    public static HeaderMenuUIView original { get; set; }
    public static bool isShowing;

    public XIUIGlyphText textTitle;
    public XIUIText textCrenn;
    public XIUIText textGem;

    private StoreListeners storeListeners;

    // The totals follow the store for as long as the bar lives.
    protected override void Awake()
    {
        base.Awake();
        storeListeners = new StoreListeners(SetGem, SetCrenn);
        storeListeners.Add();
    }

    protected override void OnDestroy()
    {
        storeListeners.Remove();
        base.OnDestroy();
    }

    public static Handler<HeaderMenuUIView> CreateInstance()
    {
        if (!original)
            return null;
        if (instance?.view)
            return instance;
        instance = AddView(original, UIViewPriority.Header);
        instance.view.viewModel = new HeaderMenu();
        // Made, the bar opens on the stored totals and then follows the store's changes, so the screens that only
        // make it (and those that find it made) need not read the totals again.
        SetPlayerInfo();
        // The bar stands on the status bar's strip wherever the device leaves one.
        StatusBarUIView.SetActive(true);
        return instance;
    }

    public static Handler<HeaderMenuUIView> SetActive(bool active)
    {
        if (!active)
        {
            if (instance?.view && isShowing)
            {
                // A shown bar plays out, then goes. Shown again while it plays out, it stays: destroyed then, the next
                // screen's bar would vanish while it counts as shown, and a later Show would find none to bring back.
                isShowing = false;
                var closing = instance;
                closing.view.ContaintsOut(() =>
                {
                    if (instance == closing && !isShowing)
                        Destroy();
                });
                return null;
            }
            Destroy();
            return null;
        }
        CreateInstance();
        SetPlayerInfo();
        Show();
        return instance;
    }

    public static void Destroy()
    {
        instance?.Destroy();
        instance = null;
        isShowing = false;
    }

    public static void Show()
    {
        if (!(instance?.view) || isShowing)
            return;
        instance.view.SetHeader();
        instance.view.SetContaintsTouchEnable(false);
        instance.view.ContaintsIn(null);
        isShowing = true;
    }

    public static void Hide()
    {
        if (instance?.view && isShowing)
            instance.view.ContaintsOut(null);
        // A bar that is not shown takes no touch either, whoever last played it in: its buttons would otherwise
        // answer over the screen beneath.
        else if (instance?.view)
            instance.view.SetContaintsTouchEnable(false);
        isShowing = false;
    }

    public static void SetShowMode() => Show();

    public static void SetHideMode() => Hide();

    /// <summary>Crenn from the stored player, gems from the stored balance.</summary>
    public static void SetPlayerInfo()
    {
        // Read before the bar is made, there is no view to fill yet; the bar reads the totals itself when it is made.
        var view = instance?.view;
        var data = GameData.instance;
        if (!view || data?.player is null)
            return;
        view.viewModel.numCrenn = data.player.crenn;
        // The gem balance is fetched apart from the player; until it has come there are no gems to count.
        view.viewModel.numGem = data.balance?.total ?? 0;
        view.SetHeader();
    }

    /// <summary>Moves the bar's top edge down by <paramref name="margin"/>.</summary>
    public void SetMargin(float margin)
    {
        if (sceneObject.transform is RectTransform rect)
            Nemor.UIUtils.MoveRectTransformLocalTop(rect, -margin);
    }

    // The bar's life cycle is class-wide; the text setters act on the live bar through the handle that the screens'
    // warm-ups and states hold, as those screens call them, and the store's change events are bound to this view.
    public void SetTitleLabel(string title)
    {
        viewModel.textTitle = title;
        SetHeader();
    }

    /// <summary>Shows one of the standard screen titles.</summary>
    public void ChangeCommonTitleImage(TitleLabelType type) => SetTitleLabel(HeaderTitleLabels.Of(type));

    public void SetGem(int amount)
    {
        viewModel.numGem = amount;
        SetHeader();
    }

    public void SetCrenn(int amount)
    {
        viewModel.numCrenn = amount;
        SetHeader();
    }

    public void SetHeader()
    {
        if (textTitle)
            textTitle.Text = viewModel.textTitle;
        // The number labels write the totals in their own format, with thousands separators.
        if (textCrenn)
            textCrenn.Num = viewModel.numCrenn;
        if (textGem)
            textGem.Num = viewModel.numGem;
    }

    public void OnClickGem() => Tap(viewModel.actGem);

    protected override void RefreshView() => SetHeader();
}
