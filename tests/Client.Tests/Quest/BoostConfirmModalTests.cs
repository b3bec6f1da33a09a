/*
 * Builds the confirmation view by hand from bare scene objects, gives it a view model and reads
 * back which rows stay active after Initialize. Row makes the three rows with their two number
 * fields, since no prefab is loaded here. The numbers are compared for the Crenn and gem rows when
 * they are expected to show.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>The boost confirmation: a row for each boost above x1 and one for the gems, when any are spent.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BoostConfirmModalTests : UIScene
{
    /// <summary>
    /// Makes one row under the given parent, with the use and held numbers wired as a prefab would
    /// have them.
    /// </summary>
    private static ModalBoostConfirmItem Row(SceneObject parent, string name)
    {
        var row = new SceneObject(name, typeof(RectTransform));
        row.transform.SetParent(parent.transform, false);
        var item = row.AddComponent<ModalBoostConfirmItem>();
        XIUIText Number(string part)
        {
            var holder = new SceneObject(part, typeof(RectTransform));
            holder.transform.SetParent(row.transform, false);
            var number = holder.AddComponent<XIUIText>();
            // The text component sits on the same object and is assigned to Label by hand, so that
            // the number has somewhere to be written.
            number.Label = holder.AddComponent<Text>();
            return number;
        }
        item.textUse = Number("Use");
        item.textPossesion = Number("Held");
        return item;
    }

    [Theory]
    // Only the Crenn boost raised, all of it paid with items: the Crenn row alone.
    [InlineData(1, 3, 0, false, true, false)]
    // Experience raised partly with gems and Crenn left at x1: the experience row and the gem row.
    [InlineData(3, 1, 10, true, false, true)]
    public void OnlyTheRaisedBoostsAndTheSpentGemsHaveARow(
        int expRatio,
        int crennRatio,
        int gems,
        bool expShown,
        bool crennShown,
        bool gemShown
    )
    {
        var view = new SceneObject("Confirm", typeof(RectTransform)).AddComponent<ModalBoostConfirmUIView>();
        view.boostExp = Row(view.sceneObject, "Exp");
        view.boostCrenn = Row(view.sceneObject, "Crenn");
        view.boostGem = Row(view.sceneObject, "Gem");
        // Item counts are above zero for both boosts in both cases, so a hidden boost row follows
        // from its ratio of 1 and not from a lack of items. The gems at hand also stay at 50 when
        // none are spent, so the gem row depends on numGemUse.
        view.viewModel = new ModalBoostConfirm
        {
            boostExp = new BoostInfo
            {
                currentChangingType = BoostInfo.BoostType.Exp,
                expRatio = expRatio,
                expItemUseNum = 1,
                expItemPosessionNum = 1,
            },
            boostCrenn = new BoostInfo
            {
                currentChangingType = BoostInfo.BoostType.Crenn,
                crennRatio = crennRatio,
                crennItemUseNum = 2,
                crennItemPosessionNum = 7,
            },
            numGemUse = gems,
            numGemPossesion = 50,
        };

        // The rows and the view model have to be in place first, because this call reads the model
        // and switches the rows.
        view.Initialize();

        // activeSelf is a row's own flag, so the state of its parents does not affect the result.
        Assert.Equal(
            (expShown, crennShown, gemShown),
            (
                view.boostExp.sceneObject.activeSelf,
                view.boostCrenn.sceneObject.activeSelf,
                view.boostGem.sceneObject.activeSelf
            )
        );
        if (crennShown)
            Assert.Equal(("2", "7"), (view.boostCrenn.textUse.Text, view.boostCrenn.textPossesion.Text));
        if (gemShown)
            Assert.Equal(("10", "50"), (view.boostGem.textUse.Text, view.boostGem.textPossesion.Text));
    }
}
