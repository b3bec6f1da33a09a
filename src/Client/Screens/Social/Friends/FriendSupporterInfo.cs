using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>
/// One player of the friend screen: the player's line with the relation mark, the leader with its stats, the weapons
/// and gear the leader carries, and the comment, one panel shown at a time; and the follow, unfollow and
/// remove-follower buttons that the list and the relation allow. It is filled once, then only refilled.
/// </summary>
public class FriendSupporterInfo : Behaviour
{
    public enum SupporterType
    {
        Follow = 0,
        Follower = 1,
        Searched = 2,
    }

    public enum FollowState
    {
        None = 0,
        FollowedByPlayer = 1,
        FollowingPlayer = 2,
        Mutually = 3,
    }

    public LoadImage iconEmblem;
    public Text textPlayerTitle;
    public Text textName;
    public Text textRank;
    public Text textLogin;
    public Text textComment;
    public XIUIFrame iconFollow;
    public RectTransform charaContainer;
    public IconButtonSetter iconButtonSetter;
    public Text textCharaName;
    public Text textAbilityInfo;
    public Text textHp;
    public Text textAtp;
    public Text textMgr;
    public Text textMp;
    public Text textDfp;
    public Text textSor;
    public Text textLck;
    public Text textVit;
    public RectTransform vekContainer;
    public RectTransform gearContainer;
    public VekIconButton vekIconButtonTemplate;
    public GearIconButton gearIconButtonTemplate;
    public int icoButtonMaxDispNumber = 4;

    // Each slot's icon is placed this far right of the one before rather than at the row's origin: the kit lays no
    // row out by itself, so four icons placed at the origin would lie on top of one another.
    public float iconStep = 116f;

    // This game's cell layout keeps the weapon and gear icon templates visible in the cell, under this holder; it is
    // put away as the cell wakes, so the templates never show as slot icons of their own.
    public SceneObject iconTemplates;
    public XIUIFrame infoContainer;
    public ButtonExtends followButton;
    public ButtonExtends unfollowButton;
    public ButtonExtends unfollowerButton;
    public SupporterType supporterType;
    public FollowState followState;
    public bool isRefresh;

    internal CharacterIconButton charaIcon;
    internal readonly List<VekIconButton> vekIcons = [];
    internal readonly List<GearIconButton> gearIcons = [];

    public Supporter ViewModel { get; private set; }

    public bool IsRefresh => isRefresh;

    protected override void Awake()
    {
        base.Awake();
        if (iconTemplates)
            iconTemplates.SetActive(false);
    }

    public void SetSupporterType(SupporterType type) => supporterType = type;

    public SupporterType GetSupporterType() => supporterType;

    public void SetSupporter(Supporter supporter) => ViewModel = supporter;

    /// <summary>The first fill: the texts, the leader's icon and one weapon and one gear icon per slot.</summary>
    public void Init(Supporter supporter)
    {
        FillTexts(supporter);
        // Filled a second time, a cell keeps its leader's icon and replaces its slot icons, so that nothing it made
        // before is left behind.
        if (iconButtonSetter && charaContainer && !charaIcon)
        {
            charaIcon = iconButtonSetter.SetChara(supporter.Character, charaContainer, Vector3.one);
            // The kit's icons are anchored at their container's corner: the place there is an anchored position, as
            // the slot icons' are.
            if (charaIcon)
                ((RectTransform)charaIcon.transform).anchoredPosition = Vector2.zero;
        }
        else if (charaIcon)
            Bind(charaIcon, supporter.Character);
        foreach (var icon in vekIcons)
            Destroy(icon.sceneObject);
        foreach (var icon in gearIcons)
            Destroy(icon.sceneObject);
        vekIcons.Clear();
        gearIcons.Clear();
        for (var i = 0; i < icoButtonMaxDispNumber; i++)
        {
            var vek = Stamp(vekIconButtonTemplate, vekContainer, i);
            var gear = Stamp(gearIconButtonTemplate, gearContainer, i);
            if (vek)
            {
                vekIcons.Add(vek);
                BindSlot(vek, i, supporter.Veks);
            }
            if (gear)
            {
                gearIcons.Add(gear);
                BindSlot(gear, i, supporter.Gears);
            }
        }
        ApplyButtons();
        ChangeInfoByParameterType(0);
        isRefresh = true;
    }

    /// <summary>A later fill: the same texts, and the icons made by the first fill bound again.</summary>
    public void RefreshView()
    {
        if (ViewModel is not { } supporter)
            return;
        FillTexts(supporter);
        if (charaIcon)
            Bind(charaIcon, supporter.Character);
        BindSlots(supporter);
        ApplyButtons();
    }

    /// <summary>Shows the info panel <paramref name="type"/> (character, weapons, gear, stats, comment).</summary>
    public void ChangeInfoByParameterType(int type) => FrameShow.Show(infoContainer, type);

    /// <summary>Adds the long presses of the leader and of each slot, which name this cell and the pressed model.</summary>
    public void AddLongPressListeners(
        System.Action<FriendSupporterInfo, Character> onChara,
        System.Action<FriendSupporterInfo, VEK> onVek,
        System.Action<FriendSupporterInfo, Gear> onGear
    )
    {
        if (charaIcon)
        {
            charaIcon.AddLongPressListener(_ => onChara?.Invoke(this, charaIcon.viewModel));
        }
        foreach (var icon in vekIcons)
        {
            var button = icon;
            button.AddLongPressListener(_ => onVek?.Invoke(this, button.viewModel));
        }
        foreach (var icon in gearIcons)
        {
            var button = icon;
            button.AddLongPressListener(_ => onGear?.Invoke(this, button.viewModel));
        }
    }

    /// <summary>The relation mark's frame: 1 when the player follows this player, plus 2 when followed back.</summary>
    public static FollowState StateOf(Supporter supporter) =>
        (FollowState)((supporter.isFollow ? 1 : 0) + (supporter.isFollower ? 2 : 0));

    /// <summary>Which of the follow, unfollow and remove-follower buttons a cell of this list shows.</summary>
    public static (bool follow, bool unfollow, bool unfollower) ButtonsOf(SupporterType type, Supporter supporter) =>
        type switch
        {
            SupporterType.Follow => (!supporter.isFollow, supporter.isFollow, false),
            SupporterType.Follower => (!supporter.isFollow, false, supporter.isFollower),
            _ => (!supporter.isFollow, supporter.isFollow, supporter.isFollower),
        };

    /// <summary>The leader's name, with its class after a plus when it has one.</summary>
    public static string CharacterName(Character character)
    {
        // A supporter's character starts blank and stays so when no leader is filled in; a blank one has no name.
        var name = character.name ?? "";
        if (character is { classNumber: > 0 })
            name += " +" + character.classNumber.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private void FillTexts(Supporter supporter)
    {
        ViewModel = supporter;
        // A supporter built from a row without a badge has no emblem picture.
        if (iconEmblem)
            iconEmblem.assetString = supporter.emblemAssetString ?? "";
        Set(textPlayerTitle, supporter.Title);
        Set(textName, supporter.Name);
        Set(textRank, supporter.Rank.ToString(CultureInfo.InvariantCulture));
        Set(textLogin, supporter.textLogin);
        Set(textComment, supporter.Comment);
        Set(textCharaName, CharacterName(supporter.Character));
        Set(textAbilityInfo, supporter.Character.forceAbilityInfo);
        followState = StateOf(supporter);
        FrameShow.Show(iconFollow, (int)followState);
        var status = supporter.Status;
        Set(textHp, Number(status.HP));
        Set(textMp, Number(status.MP));
        Set(textAtp, Number(status.ATP));
        Set(textDfp, Number(status.DFP));
        Set(textSor, Number(status.SOR));
        Set(textMgr, Number(status.MGR));
        Set(textVit, Number(status.VIT));
        Set(textLck, Number(status.LCK));
    }

    private void BindSlots(Supporter supporter)
    {
        for (var i = 0; i < vekIcons.Count || i < gearIcons.Count; i++)
        {
            if (i < vekIcons.Count)
                BindSlot(vekIcons[i], i, supporter.Veks);
            if (i < gearIcons.Count)
                BindSlot(gearIcons[i], i, supporter.Gears);
        }
    }

    // A slot's icon shows and takes the model when the leader carries one there, and hides otherwise.
    private static void BindSlot<TModel>(ModelBasedIconButton<TModel> icon, int index, TModel[] models)
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        var shown = index < models.Length;
        icon.sceneObject.SetActive(shown);
        if (shown)
            Bind(icon, models[index]);
    }

    private void ApplyButtons()
    {
        var (follow, unfollow, unfollower) = ButtonsOf(supporterType, ViewModel);
        Show(followButton, follow);
        Show(unfollowButton, unfollow);
        Show(unfollowerButton, unfollower);
    }

    private TButton Stamp<TButton>(TButton template, RectTransform container, int index)
        where TButton : Behaviour
    {
        if (!template || !container)
            return null;
        var icon = Instantiate(template, container, false);
        icon.sceneObject.name = template.sceneObject.name;
        icon.transform.localScale = Vector3.one;
        icon.transform.localPosition = Vector3.zero;
        ((RectTransform)icon.transform).anchoredPosition = new Vector2(iconStep * index, 0f);
        icon.sceneObject.SetActive(true);
        return icon;
    }

    private static void Bind<TModel>(ModelBasedIconButton<TModel> icon, TModel model)
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        icon.viewModel = model;
        icon.RefreshImmediate();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A text the player or the answer left out (a title, a comment, a blank leader's ability) arrives as none.
    private static void Set(Text text, string value)
    {
        if (text)
            text.text = value ?? "";
    }

    private static void Show(Behaviour button, bool shown)
    {
        if (button)
            button.sceneObject.SetActive(shown);
    }
}

/// <summary>A scrolling list of players shown by player cells.</summary>
public class FriendVirtualScrollView : DynamicVirtualScrollView<Supporter, FriendSupporterInfo> { }
