using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using ShopItem = Nemor.ViewModel.TipShop.ShopItem;
using Text = Engine.UI.Text;

namespace Nemor.ViewModel
{
    /// <summary>A shop of goods bought with tips: the tips held and one row per item, with what the buttons ask for.</summary>
    public class TipShop : ViewModel
    {
        /// <summary>One item of the shop; the weapon, gear and item models exist from the start, empty.</summary>
        public class ShopItem
        {
            public enum ItemType
            {
                VEK = 0,
                Gear = 1,
                Item = 2,
                PackageItem = 3,
            }

            public ItemType itemType;
            public ulong id;
            public string name = "";
            public string description = "";
            public string price = "";
            public string info1 = "";
            public string info2 = "";
            public string ribbonAssetString = "";
            public bool isNew;
            public bool isPurchased;
            public string closeAt = "";
            public VEK vek = new();
            public Gear gear = new();
            public Item item = new();
            public string packageAssetString = "";
        }

        public string userTipAmount = "";
        public List<ShopItem> itemList = [];
        public System.Action actReturn;
        public System.Action<ShopItem> actBuyItem;
    }
}

/// <summary>
/// One item of the tip shop: the goods' picture, name, description, two info lines, the closing time, a NEW mark, a
/// ribbon and the buy button with the price, or the bought label.
/// </summary>
public class TipShopItem : Behaviour
{
    public Text textName;
    public Text textDescription;
    public Text textInfo1;
    public Text textInfo2;
    public LoadImage ribbon;
    public SceneObject closeContainer;
    public Text textClose;
    public ButtonExtends btnBuy;
    public Text textPrice;
    public XIUIFrame labelFrame;
    public SceneObject iconNew;
    public IconButtonSetter iconSetter;
    public RectTransform thumbParent;
    public LoadImage packageImage;
    public SceneObject iconTemplates;
    public List<SceneObject> thumbList = [];
    public VekIconButton vekIcon;
    public GearIconButton gearIcon;
    public ItemIconButton itemIcon;
    private ShopItem row;
    private bool initialized;

    public ShopItem ViewModel => row;

    public bool IsInitialized => initialized;

    protected override void Awake()
    {
        if (iconTemplates)
            iconTemplates.SetActive(false);
    }

    /// <summary>The first fill: one weapon, gear and item icon that only show, then the row's data.</summary>
    public void Init(ShopItem data)
    {
        if (iconSetter && thumbParent)
        {
            vekIcon = iconSetter.SetVek(data.vek, thumbParent, Vector3.one);
            gearIcon = iconSetter.SetGear(data.gear, thumbParent, Vector3.one);
            itemIcon = iconSetter.SetItem(data.item, thumbParent, Vector3.one);
            foreach (var icon in new IconButton[] { vekIcon, gearIcon, itemIcon })
                if (icon && icon.GetComponent<Button>() is { } button)
                {
                    button.interactable = false;
                    button.transition = Transition.None;
                }
        }
        thumbList = [vekIcon?.sceneObject, gearIcon?.sceneObject, itemIcon?.sceneObject, packageImage?.sceneObject];
        SetData(data);
    }

    public void SetData(ShopItem data)
    {
        row = data;
        if (textName)
            textName.text = data.name;
        if (textDescription)
            textDescription.text = data.description;
        if (iconNew)
            iconNew.SetActive(data.isNew);
        ShowText(textInfo1, data.info1);
        ShowText(textInfo2, data.info2);
        if (closeContainer)
            closeContainer.SetActive(data.closeAt != "");
        if (textClose)
            textClose.text = data.closeAt;
        if (ribbon)
        {
            ribbon.sceneObject.SetActive(data.ribbonAssetString != "");
            if (data.ribbonAssetString != "")
                ribbon.assetString = data.ribbonAssetString;
        }
        if (btnBuy)
            btnBuy.IsEnabled = !data.isPurchased;
        if (labelFrame)
            labelFrame.Num = data.isPurchased ? 1 : 0;
        if (!data.isPurchased && textPrice)
            textPrice.text = data.price;
        switch (data.itemType)
        {
            case ShopItem.ItemType.VEK when vekIcon:
                vekIcon.viewModel = data.vek;
                vekIcon.RefreshImmediate();
                break;
            case ShopItem.ItemType.Gear when gearIcon:
                gearIcon.viewModel = data.gear;
                gearIcon.RefreshImmediate();
                break;
            case ShopItem.ItemType.Item when itemIcon:
                itemIcon.viewModel = data.item;
                itemIcon.RefreshImmediate();
                break;
            case ShopItem.ItemType.PackageItem when packageImage:
                packageImage.assetString = data.packageAssetString;
                break;
        }
        SetActiveThumbByIndex((int)data.itemType);
        initialized = true;
    }

    public void SetActiveThumbByIndex(int index)
    {
        for (var i = 0; i < thumbList.Count; i++)
            if (thumbList[i])
                thumbList[i].SetActive(i == index);
    }

    // An empty text hides its line; any other shows it.
    private static void ShowText(Text text, string value)
    {
        if (!text)
            return;
        text.sceneObject.SetActive(value != "");
        text.text = value;
    }
}

/// <summary>The virtual list of tip shop items.</summary>
public class TipShopVirtualScrollView : DynamicVirtualScrollView<ShopItem, TipShopItem> { }

/// <summary>The tip shop: the tips held above one scrolling list of items.</summary>
public class TipShopUIView : ModelBasedUIView<TipShop>
{
    public const string DecisionSe = "tap_btn_decision";
    public const string CancelSe = "tap_btn_cancel";

    public TipShopVirtualScrollView scrollView;
    public Text textTipAmount;

    protected override void Awake()
    {
        base.Awake();
        if (scrollView && scrollView.item)
            scrollView.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        if (scrollView)
        {
            scrollView.Initialize(viewModel.itemList);
            scrollView.onUpdate = (item, row) =>
            {
                if (!item.item.IsInitialized)
                    item.item.Init(row);
                else
                    item.item.SetData(row);
            };
        }
        if (textTipAmount)
            textTipAmount.text = viewModel.userTipAmount;
    }

    /// <summary>The tips and the rows again, at the same scroll position.</summary>
    public void RebuildScrollView()
    {
        if (textTipAmount)
            textTipAmount.text = viewModel.userTipAmount;
        if (scrollView)
            scrollView.Rebuild(viewModel.itemList);
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } act)
            return;
        PlaySe(CancelSe);
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickBuyItem(TipShopItem cell)
    {
        if (viewModel.actBuyItem is not { } act || !cell || cell.ViewModel is not { } row)
            return;
        PlaySe(DecisionSe);
        SetContaintsTouchEnable(false);
        act(row);
    }

    // A row's buy button names itself; its row is the one around it.
    public void OnClickBuyItem(ButtonExtends button) =>
        OnClickBuyItem(button ? button.GetComponentInParent<TipShopItem>() : null);

    protected override void RefreshView() { }
}
