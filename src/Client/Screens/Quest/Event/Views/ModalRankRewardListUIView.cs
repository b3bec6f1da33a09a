using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using RewardInfo = Nemor.ViewModel.ModalRankRewardList.RewardInfo;

/// <summary>
/// The ranking's reward bands: each band's emblem and rank text, and the icons of its first rewards with a count of
/// the rest; a band's info button asks for its detail.
/// </summary>
public class ModalRankRewardListUIView : MenuModalUIView<ModalRankRewardList>
{
    public enum EmblemType
    {
        Rank1 = 0,
        Rank2 = 1,
        Rank3 = 2,
        Normal = 3,
        Empty = 4,
    }

    public enum RankSize
    {
        Normal = 0,
        Middle = 1,
        Small = 2,
    }

    public enum RankColor
    {
        Rank1 = 0,
        Rank2 = 1,
        Rank3 = 2,
        Other = 3,
    }

    private const int PodiumSize = 3;
    private const int TwoDigits = 99;
    private const int ThreeDigits = 999;

    public ModalRankRewardListVirtualScrollView virtualScrollView;
    public ModalRankRewardListInfo rewardTemplate;
    public List<string> emblemRankFormatList = [];
    public List<string> infoRankFormatList = [];
    public List<float> rankSizeList = [];
    public int iconMax = 4;
    public int numNormalEmblemUseMax = 3;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 scaleIcon = Vector3.one;
    public List<Color> frameColorList = [];

    public override void Initialize()
    {
        if (virtualScrollView)
        {
            virtualScrollView.onUpdate = (item, band) => SetReward(item.item, band);
            virtualScrollView.Initialize(viewModel.rewards);
        }
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    protected override void Awake()
    {
        base.Awake();
        if (!rewardTemplate)
            return;
        rewardTemplate.CreateIcons(iconButtonSetter, scaleIcon);
        // The template and the setter's own templates are authored visible, yet are no rows of the list: they rest hidden.
        rewardTemplate.sceneObject.SetActive(false);
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
    }

    public void SetReward(ModalRankRewardListInfo row, RewardInfo band)
    {
        SetIcon(row, band);
        SetRankText(row, band);
        row.viewModel = band;
    }

    public void SetIcon(ModalRankRewardListInfo row, RewardInfo band)
    {
        var rewards = band.rankRewards ?? [];
        for (var i = 0; i < row.iconList.Count; i++)
            row.iconList[i].Set(i < rewards.Length ? rewards[i] : null);
        if (!row.textOther)
            return;
        row.textOther.sceneObject.SetActive(rewards.Length > iconMax);
        row.textOther.Num = rewards.Length - iconMax;
    }

    public void SetRankText(ModalRankRewardListInfo row, RewardInfo band)
    {
        Show(row.textEventRank, true);
        int colour;
        if (band.numRankFrom is >= 1 and <= PodiumSize)
        {
            SetImage(row, band.numRankFrom - 1);
            Show(row.textEventRank, false);
            colour = band.numRankFrom - 1;
        }
        else
        {
            var position = System.Math.Max(System.Array.IndexOf(viewModel.rewards, band), 0);
            SetImage(row, (int)(position < numNormalEmblemUseMax ? EmblemType.Normal : EmblemType.Empty));
            colour = (int)RankColor.Other;
        }
        if (row.infoRank)
            row.infoRank.Num = colour;
        // A view asset whose colour or size list stops short keeps the row's own colour or size for that index
        // instead of failing the whole row.
        if (row.frameImage && colour < frameColorList.Count)
            row.frameImage.color = frameColorList[colour];
        var type = (int)band.rankType;
        SetText(row.textEventRank, Format(emblemRankFormatList, type, band));
        SetText(row.textEventRankInfo, Format(infoRankFormatList, type, band));
        var size = (int)GetRankSize(band.numRankFrom, band.numRankTo);
        if (row.textEventRank && row.textEventRank.Label && size < rankSizeList.Count)
            row.textEventRank.Label.fontSize = rankSizeList[size];
    }

    /// <summary>The place's type size: normal up to two digits, middle up to three, small beyond.</summary>
    public static RankSize GetRankSize(int rankFrom, int rankTo) =>
        rankFrom <= TwoDigits && rankTo <= TwoDigits ? RankSize.Normal
        : rankFrom <= ThreeDigits && rankTo <= ThreeDigits ? RankSize.Middle
        : RankSize.Small;

    private static void SetImage(ModalRankRewardListInfo row, int index)
    {
        if (row.rankImage)
            row.rankImage.Num = index;
    }

    // Only and From name the best rank alone as {0}; FromTo names the best as {0} and the worst as {1}.
    public static string Format(List<string> formats, int type, RewardInfo band) =>
        type < 0 || type >= formats.Count ? ""
        : (ModalRankRewardList.RankType)type == ModalRankRewardList.RankType.FromTo
            ? string.Format(CultureInfo.InvariantCulture, formats[type], band.numRankFrom, band.numRankTo)
        : string.Format(CultureInfo.InvariantCulture, formats[type], band.numRankFrom);

    private static void SetText(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }

    private static void Show(Component component, bool shown)
    {
        if (component)
            component.sceneObject.SetActive(shown);
    }

    public void OnClickInfo(ModalRankRewardListInfo row)
    {
        if (viewModel.actInfo is not { } action || !row)
            return;
        SetContaintsTouchEnable(false);
        action(System.Math.Max(System.Array.IndexOf(viewModel.rewards, row.viewModel), 0));
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}

/// <summary>One band row: its emblem, rank texts, frame colour and reward places.</summary>
public class ModalRankRewardListInfo : Behaviour
{
    public Image frameImage;
    public ZUIImageChanger rankImage;
    public XIUIGlyphText textEventRank;
    public XIUIGlyphText textEventRankInfo;
    public XIUIFrame infoRank;
    public XIUIText textOther;
    public SceneObject iconRoot;
    public List<ModalRankRewardListIcon> iconList = [];
    public RewardInfo viewModel;

    // The band row raises this with itself from its info button, so the list learns which band was asked for.
    public EngineEvent<ModalRankRewardListInfo> onClickInfo = new();

    public void TouchInfo() => onClickInfo.Invoke(this);

    /// <summary>
    /// Makes the row's reward places: the first gets its icons, and every further place gives way to a copy of the
    /// first, so that all places of the row are alike.
    /// </summary>
    public void CreateIcons(ZUIScripts.IconButtonSetter setter, Vector3 scale)
    {
        // Templates cannot list object references: a row authored without places takes the places under its icon
        // root, in order.
        if (iconList.Count == 0 && iconRoot)
            iconList.AddRange(iconRoot.GetComponentsInChildren<ModalRankRewardListIcon>(true));
        if (iconList.Count == 0 || !iconList[0])
            return;
        var first = iconList[0];
        first.CreateIcons(setter, scale);
        for (var i = 1; i < iconList.Count; i++)
            if (iconList[i] is { } place && place != first)
                iconList[i] = ReplaceWithCopy(first, place);
    }

    // The copy goes under the place's parent with the place's local scale; the layout places its rewards by anchors,
    // so the copy also stands where the place stood. The place goes at once: the list may copy the row this frame.
    private static ModalRankRewardListIcon ReplaceWithCopy(ModalRankRewardListIcon first, ModalRankRewardListIcon place)
    {
        var copy = Instantiate(first, place.transform.parent);
        copy.sceneObject.name = place.sceneObject.name;
        copy.transform.localScale = place.transform.localScale;
        if (copy.transform is RectTransform rect && place.transform is RectTransform stood)
        {
            rect.anchorMin = stood.anchorMin;
            rect.anchorMax = stood.anchorMax;
            rect.pivot = stood.pivot;
            rect.sizeDelta = stood.sizeDelta;
            rect.anchoredPosition = stood.anchoredPosition;
        }
        copy.transform.SetSiblingIndex(place.transform.GetSiblingIndex());
        DestroyImmediate(place.sceneObject);
        return copy;
    }
}

/// <summary>
/// One reward place of a band row: a weapon, gear or item icon, or an emblem picture, shown by the reward's kind
/// through the kind selector (frames 1 to 3 are the icons, 4 the emblem).
/// </summary>
public class ModalRankRewardListIcon : RankRewardIconPlace
{
    /// <summary>Shows the reward in the place, or hides the place when there is none.</summary>
    public void Set(RankReward reward)
    {
        sceneObject.SetActive(reward is not null);
        if (reward is not null)
            SetIcon(reward);
    }
}

/// <summary>One reward of a band's detail: its icon as a band row's place shows it, and its name.</summary>
public class ModalRankRewardDetailInfo : RankRewardIconPlace
{
    public XIUIText textName;
    public XIUIText textInfo;
}

/// <summary>
/// A reward's icon place, as the band rows and the band detail both hold it: the kind selector, the weapon, gear and
/// item icons it shows by kind, the emblem picture and the container the icons are made in.
/// </summary>
public abstract class RankRewardIconPlace : Behaviour
{
    public XIUIFrame iconFrame;
    public VekIconButton vek;
    public GearIconButton gear;
    public ItemIconButton item;
    public LoadImage emblem;
    public RectTransform iconContainer;

    public void CreateIcons(ZUIScripts.IconButtonSetter setter, Vector3 scale)
    {
        if (!vek)
            (vek, gear, item) = RankRewardPlace.CreateIcons(iconFrame, iconContainer, setter, scale);
    }

    public void SetIcon(RankReward reward) => RankRewardPlace.SetIcon(iconFrame, vek, gear, item, emblem, reward);
}

/// <summary>What a band row's place and a detail's place share: how their icons are made and how a reward shows.</summary>
public static class RankRewardPlace
{
    /// <summary>
    /// Makes a place's weapon, gear and item icons in its container and registers them as frames 1 to 3 of its kind
    /// selector, so that the reward's kind shows its icon.
    /// </summary>
    public static (VekIconButton, GearIconButton, ItemIconButton) CreateIcons(
        XIUIFrame iconFrame,
        RectTransform iconContainer,
        ZUIScripts.IconButtonSetter setter,
        Vector3 scale
    )
    {
        if (!setter || !iconContainer)
            return (null, null, null);
        var vek = setter.SetVek(null, iconContainer, scale);
        var gear = setter.SetGear(null, iconContainer, scale);
        var item = setter.SetItem(null, iconContainer, scale);
        if (iconFrame)
        {
            FrameChildren.Fill(iconFrame);
            Register(iconFrame, 1, vek);
            Register(iconFrame, 2, gear);
            Register(iconFrame, 3, item);
        }
        return (vek, gear, item);
    }

    // The selector's children keep a place for each icon frame, so that the emblem frame keeps its number; the icon
    // takes that place and the placeholder goes at once, before the place is copied.
    private static void Register(XIUIFrame iconFrame, int frame, Component icon)
    {
        if (!icon)
            return;
        while (iconFrame.FrameKeys.Count <= frame)
            iconFrame.FrameKeys.Add(null);
        if (iconFrame.FrameKeys[frame] is { } placeholder && placeholder != icon.sceneObject)
            EngineObject.DestroyImmediate(placeholder);
        iconFrame.FrameKeys[frame] = icon.sceneObject;
    }

    /// <summary>
    /// The frame of the reward's kind, then its model: a weapon is bound and drawn at once, gear and an item are bound
    /// and drawn by their icons on the next frame, an emblem loads its picture; another kind shows only its frame.
    /// </summary>
    public static void SetIcon(
        XIUIFrame iconFrame,
        VekIconButton vek,
        GearIconButton gear,
        ItemIconButton item,
        LoadImage emblem,
        RankReward reward
    )
    {
        if (iconFrame)
            iconFrame.Num = (int)reward.rewardType;
        switch (reward.rewardType)
        {
            case ViewModel.IconButtonType.Vek when vek:
                vek.viewModel = reward.rewardVek;
                vek.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Gear when gear:
                gear.viewModel = reward.rewardGear;
                break;
            case ViewModel.IconButtonType.Item when item:
                item.viewModel = reward.rewardItem;
                break;
            case ViewModel.IconButtonType.Emblem when emblem:
                emblem.assetString = reward.rewardEmblem?.assetString ?? "";
                break;
        }
    }
}

public class ModalRankRewardListVirtualScrollView : DynamicVirtualScrollView<RewardInfo, ModalRankRewardListInfo> { }

/// <summary>Every reward of one band with its name, under the band's rank text.</summary>
public class ModalRankRewardDetailUIView : MenuModalUIView<ModalRankRewardDetail>
{
    public XIUIText textHeader;
    public ScrollArea scroll;
    public ModalRankRewardDetailInfo rewardTemplate;
    public List<string> infoRankFormatList = [];
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 scaleIcon = Vector3.one;

    private readonly List<ModalRankRewardDetailInfo> rows = [];

    public override void Initialize()
    {
        var band = viewModel.reward;
        // A detail opened with no band (its state was handed none) shows an empty header and no places.
        if (textHeader && band is not null)
            textHeader.Text = ModalRankRewardListUIView.Format(infoRankFormatList, (int)band.rankType, band);
        // The out-game pool hands the same view object back for the next band's detail, so the places of the band
        // shown before go first; kept, they would stack under the new band's.
        foreach (var row in rows)
            if (row)
                EngineObject.Destroy(row.sceneObject);
        rows.Clear();
        if (rewardTemplate && band is not null)
        {
            // The content's column layout stacks the copies and its size fitter gives the scroll their height.
            var parent = scroll && scroll.content ? scroll.content : rewardTemplate.transform.parent as RectTransform;
            foreach (var reward in band.rankRewards)
            {
                var row = EngineObject.Instantiate(rewardTemplate);
                row.transform.SetParent(parent, worldPositionStays: false);
                // The copy takes the template's own size, not the scale of the modal while it grows in.
                row.transform.localScale = Vector3.one;
                row.transform.localPosition = Vector3.zero;
                rows.Add(row);
                row.sceneObject.SetActive(reward is not null);
                if (reward is null)
                    continue;
                row.SetIcon(reward);
                if (row.textName)
                    row.textName.Text = reward.textName ?? "";
            }
        }
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    protected override void Awake()
    {
        base.Awake();
        if (!rewardTemplate)
            return;
        rewardTemplate.CreateIcons(iconButtonSetter, scaleIcon);
        // The template and the setter's own templates are authored visible, yet are no rows of the list: they rest hidden.
        rewardTemplate.sceneObject.SetActive(false);
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
