using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Reward = Nemor.ViewModel.ModalRewardList.Reward;

/// <summary>
/// An event's point rewards: the player's points, and one row a reward with the points it needs, its icon and name,
/// the reached ones greyed and marked; the list opens on the row it is told to focus.
/// </summary>
public class ModalRewardListUIView : MenuModalUIView<ModalRewardList>
{
    public EventRewardVirtualScrollView virtualScrollView;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public XIUIText textPossesion;
    public XIUIText textEventTitle;
    public ModalRewardListItem rewardTemplate;

    // Every row is a copy of the template, so the template carries one icon of each kind for the rows to show.
    protected override void Awake()
    {
        base.Awake();
        // A list asset wired without its row template, its icon setter or the row's icon slot has no row to equip.
        if (!rewardTemplate || !iconButtonSetter || !rewardTemplate.iconButtonContainer)
            return;
        var container = rewardTemplate.iconButtonContainer;
        rewardTemplate.iconButtonVek = iconButtonSetter.SetVek(null, container, Vector3.one);
        rewardTemplate.iconButtonGear = iconButtonSetter.SetGear(null, container, Vector3.one);
        rewardTemplate.iconButtonItem = iconButtonSetter.SetItem(null, container, Vector3.one);
        // The template and the setter's own templates are authored visible, yet are no rows of the list: they rest hidden.
        rewardTemplate.sceneObject.SetActive(false);
        iconButtonSetter.HideTemplates();
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        if (textEventTitle)
            textEventTitle.Text = viewModel.textEventTitle;
        if (textPossesion)
            textPossesion.Num = viewModel.numPossesion;
        SetVirtualScrollView();
        virtualScrollView?.SetFocus(viewModel.indexFocus);
        SetContaintsTouchEnable(false);
    }

    public void SetVirtualScrollView()
    {
        if (!virtualScrollView)
            return;
        virtualScrollView.Initialize(viewModel.rewards);
        virtualScrollView.onUpdate = (item, data) => SetReward(item.item, data);
    }

    public static void SetReward(ModalRewardListItem item, Reward data)
    {
        Show(item.iconButtonVek, false);
        Show(item.iconButtonGear, false);
        Show(item.iconButtonItem, false);
        if (item.emblem)
            item.emblem.assetString = "";
        switch (data.rewardType)
        {
            case ViewModel.IconButtonType.Vek when item.iconButtonVek:
                Show(item.iconButtonVek, true);
                item.iconButtonVek.viewModel = data.rewardVek;
                item.iconButtonVek.RefreshImmediate();
                break;
            case ViewModel.IconButtonType.Gear when item.iconButtonGear:
                Show(item.iconButtonGear, true);
                item.iconButtonGear.viewModel = data.rewardGear;
                break;
            case ViewModel.IconButtonType.Item when item.iconButtonItem:
                Show(item.iconButtonItem, true);
                item.iconButtonItem.viewModel = data.rewardItem;
                break;
            case ViewModel.IconButtonType.Emblem when item.emblem:
                item.emblem.assetString = data.rewardEmblem?.assetString ?? "";
                break;
        }
        if (item.grayout)
            item.grayout.SetActive(data.isGet);
        if (item.iconGet)
            item.iconGet.SetActive(data.isGet);
        if (item.textRewardName)
            item.textRewardName.Text = data.textRewardName;
        if (item.textNeed)
            item.textNeed.Num = data.numNeed;
    }

    private static void Show(Component component, bool shown)
    {
        if (component)
            component.sceneObject.SetActive(shown);
    }

    public void OnClickInfo() => Tap(viewModel.actInfo);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}

/// <summary>One point-reward row: the icon of its kind, its name, the points it needs and the reached mark.</summary>
public class ModalRewardListItem : Behaviour
{
    public RectTransform iconButtonContainer;
    public VekIconButton iconButtonVek;
    public GearIconButton iconButtonGear;
    public ItemIconButton iconButtonItem;
    public LoadImage emblem;
    public SceneObject grayout;
    public SceneObject iconGet;
    public XIUIText textRewardName;
    public XIUIText textNeed;
}

public class EventRewardVirtualScrollView : DynamicVirtualScrollView<Reward, ModalRewardListItem> { }
