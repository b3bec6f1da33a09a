/*
 * Builds a token shop cell by hand, runs Init and checks the goods icons the cell holds
 * afterwards. The icon setter and the thumb parent are assigned before Init, which needs them to
 * place the icons. Each icon's CanvasGroup must let raycasts through and its Button must have no
 * transition.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Social;

/// <summary>A shop cell's goods icons only show: a press on the picture goes through to the row behind it.</summary>
public sealed class ShopCellIconTests : UIScene
{
    [Fact]
    public void The_goods_icons_take_no_touch_and_play_no_transition()
    {
        var row = new SceneObject("Row", typeof(RectTransform));
        var cell = row.AddComponent<TokenShopExchangeItem>();
        var setter = row.AddComponent<IconButtonSetter>();
        setter.vekIconTemplate = Icon<VekIconButton>("Vek");
        setter.gearIconTemplate = Icon<GearIconButton>("Gear");
        setter.itemIconTemplate = Icon<ItemIconButton>("Item");
        cell.iconSetter = setter;
        cell.thumbParent = (RectTransform)new SceneObject("Thumb", typeof(RectTransform)).transform;

        // The goods are an item, yet the vek and gear icons are checked below as well, so Init has
        // to prepare all three whatever the type.
        cell.Init(new TokenShop.ExchangeItem { itemType = TokenShop.ExchangeItem.ItemType.Item, price = "5" });

        foreach (IconButton icon in new IconButton[] { cell.vekIcon, cell.gearIcon, cell.itemIcon })
        {
            // The icon's name is the failure message, which tells which pass of the loop failed.
            Assert.False(icon.canvasGroup.blocksRaycasts, icon.name);
            Assert.Equal(Transition.None, icon.GetComponent<Button>().transition);
        }
    }

    /// <summary>
    /// Makes a switched-off template with the CanvasGroup and Button that the checks later read
    /// from the cell's icons.
    /// </summary>
    private static T Icon<T>(string name)
        where T : IconButton, new()
    {
        var template = new SceneObject(name, typeof(RectTransform));
        template.SetActive(false);
        var icon = template.AddComponent<T>();
        icon.canvasGroup = template.AddComponent<CanvasGroup>();
        icon.button = template.AddComponent<Button>();
        return icon;
    }
}
