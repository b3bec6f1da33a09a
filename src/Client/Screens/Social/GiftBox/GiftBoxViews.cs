using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using Text = Engine.UI.Text;

namespace Nemor.ViewModel
{
    /// <summary>The gift box: its rows in the store's order, and what the buttons ask for.</summary>
    public class GiftBox : ViewModel
    {
        public List<Gift> giftList = [];
        public System.Action<uint> actGetGift;
        public System.Action actReturn;
        public System.Action actGetAll;
    }
}

namespace Nemor
{
    /// <summary>Fills the gift box's model from the stored gifts; a gift the box cannot show is left out.</summary>
    public static class GiftBoxExtension
    {
        public static void Update(this GiftBox model)
        {
            model.giftList.Clear();
            foreach (var gift in GameData.instance.gifts.Values)
                if (GameFlowUtils.CreateGiftViewModel(gift) is { } row)
                    model.giftList.Add(row);
        }
    }
}

/// <summary>
/// The frames of a gift cell's reward: one icon per kind, stamped once, and the emblem picture, switched by index,
/// by label or by object.
/// </summary>
public class GiftBoxIconButtonFrame : IconButtonSetter
{
    public class Frame
    {
        public string label = "";
        public SceneObject obj;
    }

    public List<Frame> frames = [];
    public FrameCategory category = FrameCategory.Num;
    public int num;
    public string label = "";
    public SceneObject obj;

    public int Num
    {
        get => num;
        set
        {
            category = FrameCategory.Num;
            num = value;
            for (var i = 0; i < frames.Count; i++)
                if (frames[i].obj)
                    frames[i].obj.SetActive(i == value);
            // An index past the frames shows none of them and has no label to take; the last label stays.
            label = value >= 0 && value < frames.Count ? frames[value].label : label;
        }
    }

    public string Label
    {
        get => label;
        set
        {
            category = FrameCategory.Label;
            label = value;
            for (var i = 0; i < frames.Count; i++)
            {
                var match = frames[i].label == value;
                if (frames[i].obj)
                    frames[i].obj.SetActive(match);
                if (match)
                    num = i;
            }
        }
    }

    public SceneObject Obj
    {
        get => obj;
        set
        {
            category = FrameCategory.Label;
            foreach (var frame in frames)
                if (frame.obj)
                    frame.obj.SetActive(frame.obj == value);
            obj = value;
        }
    }

    public void AddKey(string key, SceneObject frameObject)
    {
        if (GetFrameByKey(key) is null)
            frames.Add(new Frame { label = key, obj = frameObject });
    }

    public Frame GetFrameByKey(string key) => frames.Find(frame => frame.label == key);
}

/// <summary>One gift row: the reward's icon or emblem, its name and amount, why it came and the time it has left.</summary>
public class GiftInfo : Behaviour
{
    public const string VekKey = "VEK";
    public const string GearKey = "Gear";
    public const string ItemKey = "Item";
    public const string EmblemKey = "Emblem";
    public const string CharacterKey = "Character";

    public CanvasGroup canvasGroup;
    public RectTransform rewardContainer;
    public Text textName;
    public Text textAmount;
    public Text textExpireDate;
    public Text textDescription;
    public SceneObject expireDate;
    public GiftBoxIconButtonFrame iconButtonFrame;
    public LoadImage emblemImage;
    public TweenListController slideIn;
    public float iconScaleX;
    public float iconScaleY;
    public Gift viewModel;
    public bool initialized;
    public VekIconButton vekIconButton;
    public GearIconButton gearIconButton;
    public ItemIconButton itemIconButton;
    public CharacterIconButton characterIconButton;
    public System.Action actLongPress;

    /// <summary>The authored icons the frame stamps from; they stay hidden.</summary>
    // This game's rows author the four icons the frame copies inside the row itself: left shown, they would stand
    // under the stamped icon of every row.
    public SceneObject iconTemplates;

    protected override void Awake()
    {
        if (iconTemplates)
            iconTemplates.SetActive(false);
    }

    /// <summary>Stamps one icon of each kind into the reward container and names the frames.</summary>
    public void Setup()
    {
        var scale = new Vector3(iconScaleX, iconScaleY, 1f);
        var model = viewModel;
        vekIconButton = iconButtonFrame.SetVek(model.rewardVek, rewardContainer, scale);
        gearIconButton = iconButtonFrame.SetGear(model.rewardGear, rewardContainer, scale);
        itemIconButton = iconButtonFrame.SetItem(model.rewardItem, rewardContainer, scale);
        characterIconButton = iconButtonFrame.SetChara(model.rewardCharacter, rewardContainer, scale);
        if (vekIconButton)
            iconButtonFrame.AddKey(VekKey, vekIconButton.sceneObject);
        if (gearIconButton)
            iconButtonFrame.AddKey(GearKey, gearIconButton.sceneObject);
        if (itemIconButton)
            iconButtonFrame.AddKey(ItemKey, itemIconButton.sceneObject);
        if (emblemImage)
            iconButtonFrame.AddKey(EmblemKey, emblemImage.sceneObject);
        if (characterIconButton)
            iconButtonFrame.AddKey(CharacterKey, characterIconButton.sceneObject);
        initialized = true;
    }

    public void SetData(uint giftId, VEK model) => Show(giftId, model.name, VekKey, () => Bind(vekIconButton, model));

    public void SetData(uint giftId, Gear model) =>
        Show(giftId, model.name, GearKey, () => Bind(gearIconButton, model));

    public void SetData(uint giftId, Item model) =>
        Show(giftId, model.name, ItemKey, () => Bind(itemIconButton, model));

    public void SetCharacter(uint giftId, Character model) =>
        Show(giftId, model.name, CharacterKey, () => Bind(characterIconButton, model));

    public void SetEmblem(Gift gift)
    {
        // An emblem or reward whose row has no name shows none.
        if (textName)
            textName.text = gift.rewardEmblem.name ?? "";
        id = gift.id;
        if (iconButtonFrame)
            iconButtonFrame.Label = EmblemKey;
        if (emblemImage)
            emblemImage.assetString = gift.rewardEmblem.assetString;
        SetBaseData();
    }

    public void OnLongPress() => actLongPress?.Invoke();

    private void Show(uint giftId, string name, string key, System.Action bind)
    {
        // As for an emblem: a reward whose row has no name shows none.
        if (textName)
            textName.text = name ?? "";
        id = giftId;
        SetBaseData();
        if (iconButtonFrame)
            iconButtonFrame.Label = key;
        bind();
    }

    private static void Bind<T>(ModelBasedIconButton<T> icon, T model)
        where T : Nemor.ViewModel.ViewModel, new()
    {
        if (!icon)
            return;
        icon.viewModel = model;
        icon.RefreshImmediate();
    }

    private void SetBaseData()
    {
        if (textAmount)
            textAmount.text = viewModel.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textDescription)
            textDescription.text = viewModel.description;
        var hasExpiry = !string.IsNullOrEmpty(viewModel.expireDate);
        if (textExpireDate && hasExpiry)
            textExpireDate.text = viewModel.expireDate;
        if (expireDate)
            expireDate.SetActive(hasExpiry && viewModel.isActiveExpireDate);
    }

    public void SlideIn()
    {
        if (canvasGroup)
            canvasGroup.alpha = 0f;
        // This game's gift rows author no slide-in tween: such a row is shown at once rather than left transparent.
        if (slideIn)
            slideIn.Play();
        else if (canvasGroup)
            canvasGroup.alpha = 1f;
    }

    public uint id;
}

/// <summary>The virtual list of gift rows.</summary>
public class GiftBoxVirtualScrollView : DynamicVirtualScrollView<Gift, GiftInfo> { }

/// <summary>The gift box: the scrolling rows, the empty notice, receive-all and the way back.</summary>
public class GiftBoxUIView : ModelBasedUIView<GiftBox>
{
    public GiftBoxVirtualScrollView scrollView;
    public SceneObject caution;
    public SceneObject information;
    public ButtonExtends btnGetAll;

    // This game's view authors the row the list copies its cells from inside the list: left shown, it would stand
    // as an empty row over the cells.
    protected override void Awake()
    {
        base.Awake();
        if (scrollView && scrollView.item)
            scrollView.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetupMainContainer();
        SetContaintsTouchEnable(false);
    }

    private void SetupMainContainer()
    {
        if (scrollView)
        {
            scrollView.Initialize(viewModel.giftList);
            scrollView.onUpdate = (item, data) => UpdateRow(item.item, data);
        }
        ShowEmpty(viewModel.giftList.Count == 0);
    }

    private void ShowEmpty(bool empty)
    {
        if (caution)
            caution.SetActive(empty);
        if (information)
            information.SetActive(!empty);
        if (btnGetAll)
            btnGetAll.IsEnabled = !empty;
    }

    private static void UpdateRow(GiftInfo cell, Gift data)
    {
        cell.viewModel = data;
        if (!cell.initialized)
            cell.Setup();
        switch (data.type)
        {
            case ViewModel.IconButtonType.Vek:
                cell.SetData(data.id, data.rewardVek);
                break;
            case ViewModel.IconButtonType.Gear:
                cell.SetData(data.id, data.rewardGear);
                break;
            case ViewModel.IconButtonType.Item:
                cell.SetData(data.id, data.rewardItem);
                break;
            case ViewModel.IconButtonType.Emblem:
                cell.SetEmblem(data);
                break;
            case ViewModel.IconButtonType.Chara:
                cell.SetCharacter(data.id, data.rewardCharacter);
                break;
        }
    }

    /// <summary>Rebuilds the rows from the model, keeping the scroll position.</summary>
    public void RebuildScrollView()
    {
        if (scrollView)
            scrollView.Rebuild(viewModel.giftList);
        // A redraw only ever turns the empty notice on; a list fetched again after a character joined can bring
        // gifts into an empty box, which would keep the empty notice over them and receive-all off.
        ShowEmpty(viewModel.giftList.Count == 0);
    }

    public void OnClickGetGift(GiftInfo cell)
    {
        if (viewModel.actGetGift is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(cell.id);
    }

    // A button's press event carries the pressed button and nothing else, so a row's receive button hands the view
    // its button and the view finds the row's cell from it.
    public void OnClickGetGift(ButtonExtends button)
    {
        if (button.GetComponentInParent<GiftInfo>() is { } cell)
            OnClickGetGift(cell);
    }

    public void OnClickGetAll()
    {
        if (viewModel.actGetAll is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    protected override void RefreshView()
    {
        SetContaintsTouchEnable(true);
        if (scrollView && scrollView.dataCount == 0)
            ShowEmpty(true);
    }
}
