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
            public string name;
            public string description;
            public string price;
            public string info1;
            public string info2;
            public string ribbonAssetString;
            public bool isNew;
            public bool isPurchased;
            public string closeAt;
            public VEK vek = new();
            public Gear gear = new();
            public Item item = new();
            public string packageAssetString;
        }

        public string userTipAmount;
        public List<ShopItem> itemList = [];
        public System.Action actReturn;
        public System.Action<ShopItem> actBuyItem;
    }
}

/// <summary>One item of the tip shop: the shared goods cell, bound to a tip shop row.</summary>
public class TipShopItem : ShopGoodsCell
{
    private ShopItem row;

    public ShopItem ViewModel => row;

    /// <summary>The first fill: one weapon, gear and item icon that only show, then the row's data.</summary>
    public void Init(ShopItem data)
    {
        MakeIcons(data.vek, data.gear, data.item);
        SetData(data);
    }

    public void SetData(ShopItem data)
    {
        row = data;
        ShowGoods(
            new ShopGoods(
                data.name,
                data.description,
                data.isNew,
                data.info1,
                data.info2,
                data.closeAt,
                data.ribbonAssetString,
                data.isPurchased,
                data.price,
                (int)data.itemType,
                data.vek,
                data.gear,
                data.item,
                data.packageAssetString
            )
        );
    }
}

/// <summary>The virtual list of tip shop items.</summary>
public class TipShopVirtualScrollView : DynamicVirtualScrollView<ShopItem, TipShopItem> { }

/// <summary>The tip shop: the tips held above one scrolling list of items.</summary>
public class TipShopUIView : ModelBasedUIView<TipShop>
{
    public TipShopVirtualScrollView scrollView;
    public Text textTipAmount;

    protected override void Awake()
    {
        base.Awake();
        // The row stands in the layout only to be copied by the list: left shown, it would sit over the rows.
        if (scrollView && scrollView.item)
            scrollView.item.sceneObject.SetActive(false);
    }

    // The list and the tips text are set on the layout; a layout that leaves one out shows the rest without it.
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

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickBuyItem(TipShopItem cell)
    {
        // A button outside any row, or a row the list has not bound yet, has nothing to buy.
        if (!cell || cell.ViewModel is not { } row)
            return;
        Tap(viewModel.actBuyItem, row);
    }

    // A row's buy button names itself; its row is the one around it.
    public void OnClickBuyItem(ButtonExtends button) =>
        OnClickBuyItem(button ? button.GetComponentInParent<TipShopItem>() : null);

    protected override void RefreshView() { }
}
