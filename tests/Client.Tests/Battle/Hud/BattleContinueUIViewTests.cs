/*
 * Checks that the continue dialog writes the price of one continue with the counter of the chosen
 * payment, 個 for gems and 枚 for Ostrel coins. The theory hangs three formatted labels on a
 * templated view, sets payment and amount on the view model and then calls Initialize, which fills
 * the labels from them.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using ConsumeItemType = Nemor.ViewModel.BattleContinue.ConsumeItemType;

namespace Client.Tests.Battle.Hud;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class BattleContinueUIViewTests : UIScene
{
    /// <summary>
    /// Puts the XIUIText and the Text it writes to on one child object; FormatText wraps the value
    /// at {0}.
    /// </summary>
    private static XIUIText Number(SceneObject parent, string name, string format)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        var text = child.AddComponent<XIUIText>();
        text.Label = child.AddComponent<Text>();
        text.FormatText = format;
        return text;
    }

    [Theory]
    [InlineData(ConsumeItemType.Gem, 50, "50個", "コンティニュー1回につき 50個")]
    [InlineData(ConsumeItemType.Ostrel, 1, "1枚", "コンティニュー1回につき 1枚")]
    public void The_price_of_one_continue_reads_with_the_unit_of_its_payment(
        ConsumeItemType payment,
        int amount,
        string cost,
        string price
    )
    {
        var view = Template<BattleContinueUIView>();
        var root = view.sceneObject;
        view.textOstrelCoinConsumeAmount = Number(root, "Coins", "{0}枚");
        view.textGemConsumeAmount = Number(root, "Gems", "{0}個");
        // This label receives the amount with its unit already on, so 50 gems arrive as 50個 and
        // the format only adds the lead-in.
        view.textConsumeItemAmount = Number(root, "Price", "コンティニュー1回につき {0}");
        view.viewModel.consumeItemType = payment;
        view.viewModel.consumeItemAmount = amount;

        view.Initialize();

        var shown = payment == ConsumeItemType.Gem ? view.textGemConsumeAmount : view.textOstrelCoinConsumeAmount;
        Assert.Equal(cost, shown.Text);
        Assert.Equal(price, view.textConsumeItemAmount.Text);
    }
}
