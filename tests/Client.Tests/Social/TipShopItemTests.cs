/*
 * Gives one shop row to a hand-built TipShopItem through SetData and reads back what the cell
 * shows. The constructor makes the texts, button, label and thumbs as children of root and assigns
 * them to the cell before any data is set. xunit runs it anew for each case, so nothing drawn in
 * one case reaches the other.
 */
using Engine;
using Engine.UI;
using ZUIScripts;
using ShopItem = Nemor.ViewModel.TipShop.ShopItem;
using Text = Engine.UI.Text;

namespace Client.Tests.Social;

/// <summary>A tip shop row: lines with no text stay hidden, a bought row's button is off and says so.</summary>
public sealed class TipShopItemTests : IDisposable
{
    private readonly SceneObject root = new("Root", typeof(RectTransform));
    private readonly TipShopItem cell;
    /// <summary>
    /// Holds the same objects as the cell's thumbList, so the test can see which of them SetData
    /// left on.
    /// </summary>
    private readonly List<SceneObject> thumbs = [];

    public TipShopItemTests()
    {
        cell = root.AddComponent<TipShopItem>();
        cell.textInfo1 = Child("Info1").AddComponent<Text>();
        cell.textInfo2 = Child("Info2").AddComponent<Text>();
        cell.closeContainer = Child("Close");
        cell.btnBuy = Child("Buy").AddComponent<ButtonExtends>();
        cell.textPrice = Child("Price").AddComponent<Text>();
        cell.labelFrame = Child("Label").AddComponent<XIUIFrame>();
        for (var i = 0; i < 4; i++)
            thumbs.Add(Child("Thumb" + i));
        cell.thumbList = [.. thumbs];
    }

    public void Dispose() => EngineObject.Destroy(root);

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(root.transform, false);
        return child;
    }

    [Theory]
    [InlineData(false, true, 0, "300")]
    [InlineData(true, false, 1, "")]
    public void A_row_hides_its_empty_lines_and_a_bought_row_turns_its_button_off(
        bool isPurchased,
        bool buyable,
        int labelFrame,
        string priceShown
    )
    {
        // With info1 and closeAt empty but info2 filled, one draw covers both hidden lines and a
        // shown one. The two cases differ only in isPurchased.
        var row = new ShopItem
        {
            itemType = ShopItem.ItemType.PackageItem,
            info1 = "",
            info2 = "あと 5個",
            closeAt = "",
            price = "300",
            isPurchased = isPurchased,
        };

        cell.SetData(row);

        Assert.Same(row, cell.ViewModel);
        Assert.Equal(
            (false, true, false),
            (
                cell.textInfo1.sceneObject.activeSelf,
                cell.textInfo2.sceneObject.activeSelf,
                cell.closeContainer.activeSelf
            )
        );
        // A row not yet bought has its button on, label frame 0 and the price 300. A bought one
        // has the button off, frame 1 and no price, although its data still says 300.
        Assert.Equal(
            (buyable, labelFrame, priceShown),
            (cell.btnBuy.IsEnabled, cell.labelFrame.Num, cell.textPrice.text)
        );
        // A PackageItem shows the fourth thumb alone. The constructor switches no thumb off, so
        // SetData has to hide the other three.
        Assert.Equal([false, false, false, true], thumbs.Select(thumb => thumb.activeSelf));
        Assert.True(cell.IsInitialized);
    }
}
