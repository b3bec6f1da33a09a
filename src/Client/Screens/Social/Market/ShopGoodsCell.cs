using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>What a shop row shows in every shop's cell, whatever the shop's own row type.</summary>
public readonly record struct ShopGoods(
    string name,
    string description,
    bool isNew,
    string info1,
    string info2,
    string closeAt,
    string ribbonAssetString,
    bool isPurchased,
    string price,
    int itemType,
    VEK vek,
    Gear gear,
    Item item,
    string packageAssetString
);

/// <summary>
/// The part every shop cell shares: the goods' picture (a weapon, gear or item icon, or a package picture), name,
/// description, two info lines, the closing time, a NEW mark, a ribbon and the buy button with the price, or the
/// bought label.
/// </summary>
public abstract class ShopGoodsCell : Behaviour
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
    private bool initialized;

    public bool IsInitialized => initialized;

    protected override void Awake()
    {
        if (iconTemplates)
            iconTemplates.SetActive(false);
    }

    /// <summary>The first fill makes one weapon, gear and item icon that only show: touch off, no transition.</summary>
    protected void MakeIcons(VEK vek, Gear gear, Item item)
    {
        if (iconSetter && thumbParent)
        {
            vekIcon = iconSetter.SetVek(vek, thumbParent, Vector3.one);
            gearIcon = iconSetter.SetGear(gear, thumbParent, Vector3.one);
            itemIcon = iconSetter.SetItem(item, thumbParent, Vector3.one);
            foreach (var icon in new IconButton[] { vekIcon, gearIcon, itemIcon })
            {
                if (!icon)
                    continue;
                icon.SetTouchEnable(false);
                if (icon.GetComponent<Button>() is { } button)
                    button.transition = Transition.None;
            }
        }
        thumbList = [vekIcon?.sceneObject, gearIcon?.sceneObject, itemIcon?.sceneObject, packageImage?.sceneObject];
    }

    /// <summary>Sets every shared element again, since cells are reused for other rows.</summary>
    protected void ShowGoods(ShopGoods goods)
    {
        ShowHeading(goods);
        ShowSale(goods);
        ShowThumb(goods);
    }

    /// <summary>The name, description, NEW mark and the two info lines.</summary>
    protected void ShowHeading(ShopGoods goods)
    {
        if (textName)
            textName.text = goods.name;
        if (textDescription)
            textDescription.text = goods.description;
        if (iconNew)
            iconNew.SetActive(goods.isNew);
        ShowText(textInfo1, goods.info1);
        ShowText(textInfo2, goods.info2);
    }

    /// <summary>The closing time, the ribbon and the buy button with the price, or the bought label.</summary>
    protected void ShowSale(ShopGoods goods)
    {
        if (closeContainer)
            closeContainer.SetActive(!string.IsNullOrEmpty(goods.closeAt));
        if (textClose)
            textClose.text = goods.closeAt;
        if (ribbon)
        {
            var tagged = !string.IsNullOrEmpty(goods.ribbonAssetString);
            ribbon.sceneObject.SetActive(tagged);
            if (tagged)
                ribbon.assetString = goods.ribbonAssetString;
        }
        if (btnBuy)
            btnBuy.IsEnabled = !goods.isPurchased;
        if (labelFrame)
            labelFrame.Num = goods.isPurchased ? 1 : 0;
        if (!goods.isPurchased && textPrice)
            textPrice.text = goods.price;
    }

    /// <summary>The goods' picture, the one thumbnail of its kind shown; the cell then counts as filled.</summary>
    protected void ShowThumb(ShopGoods goods)
    {
        // The item types of every shop number the thumbnails alike: weapon 0, gear 1, item 2, package 3.
        switch (goods.itemType)
        {
            case 0 when vekIcon:
                vekIcon.viewModel = goods.vek;
                vekIcon.RefreshImmediate();
                break;
            case 1 when gearIcon:
                gearIcon.viewModel = goods.gear;
                gearIcon.RefreshImmediate();
                break;
            case 2 when itemIcon:
                itemIcon.viewModel = goods.item;
                itemIcon.RefreshImmediate();
                break;
            case 3 when packageImage:
                packageImage.assetString = goods.packageAssetString;
                break;
        }
        SetActiveThumbByIndex(goods.itemType);
        initialized = true;
    }

    public void SetActiveThumbByIndex(int index)
    {
        for (var i = 0; i < thumbList.Count; i++)
            if (thumbList[i])
                thumbList[i].SetActive(i == index);
    }

    // An empty text hides its line; any other shows it.
    protected static void ShowText(Text text, string value)
    {
        if (!text)
            return;
        text.sceneObject.SetActive(!string.IsNullOrEmpty(value));
        text.text = value;
    }
}
