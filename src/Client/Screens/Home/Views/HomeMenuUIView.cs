using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The home's own controls over its stage: the player's name and rank, the purses, the news, mission, gift and shop
/// buttons with their badges, and the banner carousel.
/// </summary>
public partial class HomeMenuUIView : ModelBasedUIView<HomeMenu>
{
    private const string BannerSlideSe = "anim_containts_slide";

    /// <summary>A number badge on a button.</summary>
    public class Badge : Behaviour
    {
        public SceneObject obj;
        public Text textNum;
    }

    public TapImage touchPlane;
    public LoadImage emblem;

    /// <summary>The unlit outline in the emblem's frame while the player has chosen none.</summary>
    // This game's home asset keeps the profile's empty mark in its emblem frame, so a player with no emblem sees the
    // same frame on both; it gives way to the emblem once one is set.
    public SceneObject emblemNone;
    public XIUIText textRank;
    public Corvel.Tessaly.Animation.UI.AnimationBar expGauge;

    public Text textPlayerTitle;
    public Text textPlayerName;
    public Text textCrenn;
    public Text textGem;
    public Badge badgeMission;
    public Badge badgeGift;
    public Badge badgeInfo;
    public int badgeNumLimit = 99;
    public string badgeLimitOver = "99+";
    public XIUIFrame shopType;
    public HomeBannerVirtualCarouselRect virtualScrollView;
    public int numVirtualItem = 3;
    public HomeMenuBanner bannerTemplate;

    /// <summary>The entry of the home's developer area, hidden unless the program was started for a developer.</summary>
    // The developer tools are entered from the home top through its debug step; this button, among the home's own, is
    // that step's way in.
    public SceneObject debugButton;

    public const string FrontWaitTrigger = "WAIT";
    public const string FrontInTrigger = "IN";
    public const string FrontOutTrigger = "OUT";

    /// <summary>The animator of the decoration in front of the home; it waits until the stage is up.</summary>
    public Animator anmFront;

    /// <summary>The front decoration has come in, so it goes out with the view.</summary>
    public bool useFront;

    private StoreListeners storeListeners;

    protected override void OnDestroy()
    {
        storeListeners.Remove();
        base.OnDestroy();
    }

    public override void Initialize()
    {
        if (virtualScrollView)
            virtualScrollView.AutoMove = false;
        SetPlayerInfo();
        SetMenu();
        SetVirtualScrollView();
        if (anmFront)
            anmFront.SetTrigger(FrontWaitTrigger);
        useFront = false;
        SetContaintsTouchEnable(false);
    }

    public override void ContaintsOut(System.Action onFinished)
    {
        if (useFront && anmFront)
            anmFront.SetTrigger(FrontOutTrigger);
        base.ContaintsOut(onFinished);
    }

    protected override void RefreshView() { }

    // The purses, the player's record, emblem and title, and the shop's sale follow the store while the view lives.
    protected override void Awake()
    {
        base.Awake();
        ShowDebugEntry(Nemor.DeveloperMode.enabled);
        storeListeners = new StoreListeners(
            SetGem,
            SetCrenn,
            store =>
            {
                store.onChangePlayer += UpdatePlayerInfo;
                store.onChangeEmblem += UpdateEmblem;
                store.onChangeTitle += UpdateTitle;
                store.onUpdateSaleInfo += SetShopBadge;
            },
            store =>
            {
                store.onChangePlayer -= UpdatePlayerInfo;
                store.onChangeEmblem -= UpdateEmblem;
                store.onChangeTitle -= UpdateTitle;
                store.onUpdateSaleInfo -= SetShopBadge;
            }
        );
        storeListeners.Add();
    }

    /// <summary>The player's record changed in the store: its name, title, emblem, rank and Crenn are shown.</summary>
    public void UpdatePlayerInfo(PlayerStruct player)
    {
        viewModel.UpdatePlayerInfo(player);
        SetPlayerInfo();
    }

    /// <summary>Shows the player's emblem, name, rank and purses as the view model holds them.</summary>
    public void SetPlayerInfo()
    {
        if (emblem)
            emblem.assetString = viewModel.emblemAssetString;
        if (emblemNone)
            emblemNone.SetActive(string.IsNullOrEmpty(viewModel.emblemAssetString));
        if (textRank)
            textRank.Num = viewModel.numRank;
        // Rank points past the next rank's need (a rank not yet raised by the server) would run the bar off its track.
        if (expGauge)
            expGauge.Set(Mathf.Clamp01(viewModel.perExp));
        if (textPlayerTitle)
            textPlayerTitle.text = viewModel.textPlayerTitle;
        Nemor.UIUtils.SetPlayerText(textPlayerName, viewModel.textPlayerName);
        // Balances are grouped in thousands, as the header's balance labels format them, so one balance reads alike
        // on every screen; bare digits here would make the same gems look like another count.
        if (textCrenn)
            textCrenn.text = viewModel.numCrenn.ToString("N0", CultureInfo.InvariantCulture);
        if (textGem)
            textGem.text = viewModel.numGem.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void UpdateEmblem(uint masterEmblemId)
    {
        viewModel.emblemAssetString = ModalProfileExtension.EmblemImage(masterEmblemId);
        SetPlayerInfo();
    }

    public void UpdateTitle(uint masterTitleId)
    {
        viewModel.textPlayerTitle = ModalProfileExtension.TitleName(masterTitleId);
        SetPlayerInfo();
    }

    /// <summary>Takes the gift, mission and news numbers from the store again and shows them.</summary>
    public void UpdateBadge()
    {
        viewModel.numGift = Nemor.GameDataUtils.GetGiftBadgeNum();
        viewModel.numMission = Nemor.GameDataUtils.GetMissionBadgeNum();
        viewModel.numInfo = Nemor.GameDataUtils.GetAnnouncementBadgeNum();
        SetMenu();
    }

    /// <summary>The shop button's look and the three badges.</summary>
    public void SetMenu()
    {
        if (shopType)
            shopType.gotoFrameByIdx((int)viewModel.shopButtonType);
        SetBadge(badgeMission, viewModel.numMission);
        SetBadge(badgeGift, viewModel.numGift);
        SetBadge(badgeInfo, viewModel.numInfo);
    }

    public void SetCrenn(int amount)
    {
        viewModel.numCrenn = amount;
        SetPlayerInfo();
    }

    public void SetGem(int amount)
    {
        viewModel.numGem = amount;
        SetPlayerInfo();
    }

    /// <summary>Takes the shop's look from the sale information again.</summary>
    public void SetShopBadge()
    {
        viewModel.shopButtonType = Nemor.GameDataUtils.GetShopBadge();
        SetMenu();
    }

    /// <summary>Moves the view's top edge down by the margin; nothing calls this yet.</summary>
    public void SetHeaderMargin(float margin)
    {
        if (transform is RectTransform rect)
            rect.offsetMax = new Vector2(rect.offsetMax.x, -margin);
    }

    /// <summary>Hides the badge below 1; above <see cref="badgeNumLimit"/> it shows <see cref="badgeLimitOver"/>.</summary>
    public void SetBadge(Badge badge, int num)
    {
        if (!badge || badge.obj is null)
            return;
        badge.obj.SetActive(num >= 1);
        if (num < 1 || !badge.textNum)
            return;
        badge.textNum.text = BadgeText(num, badgeNumLimit, badgeLimitOver);
    }

    /// <summary>Shows the player, the menu and the carousel again from the view model; nothing calls this yet.</summary>
    public void SetData()
    {
        SetPlayerInfo();
        SetMenu();
        SetVirtualScrollView();
    }

    /// <summary>Brings the front decoration in, once the stage is ready.</summary>
    public void FrontIn()
    {
        useFront = true;
        if (anmFront)
            anmFront.SetTrigger(FrontInTrigger);
    }

    /// <summary>Taps on the stage behind the controls, with their screen position.</summary>
    public System.Action<Vector2> onClickTapArea
    {
        get => touchPlane ? touchPlane.onClick : null;
        set
        {
            if (touchPlane)
                touchPlane.onClick = value;
        }
    }

    public static string BadgeText(int num, int limit, string limitOver) =>
        num > limit ? limitOver : num.ToString(CultureInfo.InvariantCulture);

    public void OnClickShop() => Tap(viewModel.actShop);

    public void OnClickGem() => Tap(viewModel.actGem);

    public void OnClickMission() => Tap(viewModel.actMission);

    public void OnClickGift() => Tap(viewModel.actGift);

    public void OnClickInfo() => Tap(viewModel.actInfo);

    public void OnClickStreamvane() => Tap(viewModel.actStreamvane);

    public void OnClickDebug() => Tap(viewModel.actDebug);

    /// <summary>Shows the developer entry on a developer start and hides it otherwise.</summary>
    public void ShowDebugEntry(bool shown)
    {
        if (debugButton)
            debugButton.SetActive(shown);
    }
}
