/*
 * Builds the reset confirmation view by hand from bare scene objects, initializes it with a model
 * and reads back what it shows. View makes and wires the labels, button, messages and gain cells,
 * Model makes the data, and each test combines the two. The first test covers the combinations of
 * stock and gains, the second the filling of the gain rows.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Training;

/// <summary>
/// The reset confirmation's own drawing: the colour of the amount spent, which of its two messages and the empty-list
/// placeholder show, whether OK is on, and which gain rows are filled.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ResetItemConfirmViewTests : UIScene
{
    /// <summary>
    /// The two colours differ in every channel that carries colour, so the amount's label tells
    /// clearly which one the view picked.
    /// </summary>
    private static readonly Color32 Plain = new(246, 241, 228, 255);
    private static readonly Color32 Alert = new(255, 107, 94, 255);

    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        child.SetActive(active);
        return child;
    }

    private static XIUIText Label(SceneObject parent, string name)
    {
        var holder = Child(parent, name);
        var text = holder.AddComponent<XIUIText>();
        // The wrapper and the engine text sit on the same object and are linked here by hand; the
        // tests read the string through the wrapper and the colour through the linked label.
        text.Label = holder.AddComponent<Text>();
        return text;
    }

    private static ModalUseResetItemConfirmUIView View(ModalUseResetItemConfirm model)
    {
        var view = new SceneObject("Confirm", typeof(RectTransform)).AddComponent<ModalUseResetItemConfirmUIView>();
        var root = view.sceneObject;
        view.textResetItem = Label(root, "Item");
        // The order must match notSatisfiedTextList below: index 0 belongs to the level reset and
        // index 1 to the limit break reset.
        view.resetTargetNames = ["level", "limit"];
        view.textResetTarget = Label(root, "Target");
        view.textConsumeItemAmount = Label(root, "Amount");
        view.textPossessionAmount = Label(root, "Held");
        view.okButton = Child(root, "Ok").AddComponent<ZUIScripts.ButtonExtends>();
        view.defaultTextColor = Plain;
        view.alertTextColor = Alert;
        // Four cells are as many as the largest case fills; with fewer gains the view has to hide
        // the rest.
        for (var i = 0; i < 4; i++)
        {
            var cell = Child(root, "Cell" + i).AddComponent<ModalUseResetGainItemCell>();
            cell.textItemName = Label(cell.sceneObject, "Name");
            cell.textItemAmount = Label(cell.sceneObject, "Amount");
            view.cellList.Add(cell);
        }
        // This message and the empty-list placeholder start visible, so a case that expects them
        // hidden passes only if the view turns them off.
        view.notEnoughItemAmountText = Child(root, "NotEnough");
        // The view's messages that nothing comes back start hidden, as the template's do.
        view.notSatisfiedTextList = [Child(root, "NotLevel", false), Child(root, "NotLimit", false)];
        view.emptyGainItems = Child(root, "Empty");
        // The model and all parts are set before Initialize, and the tests read the view right
        // after it without any further call.
        view.viewModel = model;
        view.Initialize();
        return view;
    }

    /// <summary>
    /// Stock, requirement and gains are separate inputs and nothing here keeps them consistent. The
    /// callers pair satisfied with at least one gain and unsatisfied with none.
    /// </summary>
    private static ModalUseResetItemConfirm Model(
        ModalUseResetItemConfirm.ResetType type,
        bool enough,
        bool satisfied,
        int gains
    )
    {
        var model = new ModalUseResetItemConfirm
        {
            resetType = type,
            resetItem = new("sand", "item_012", "1"),
            possessionAmount = enough ? "2" : "0",
            isEnoughResetItemAmount = enough,
            isSatisfiedRequirements = satisfied,
        };
        // Names count from 0 and amounts from 1, so gain 0 is "oil0" with "1" and gain 1 is "oil1"
        // with "2"; a swapped or repeated row would show.
        for (var i = 0; i < gains; i++)
            model.gainItems.Add(new("oil" + i, "item_001", (i + 1).ToString()));
        return model;
    }

    [Theory]
    // Nothing held, something back: alert colour, the low-stock message alone, OK off.
    [InlineData(ModalUseResetItemConfirm.ResetType.Level, false, true, 2, false, false, false, false)]
    // Held, nothing back: the placeholder and the message of this reset type, OK off.
    [InlineData(ModalUseResetItemConfirm.ResetType.LimitBreak, true, false, 0, false, false, true, true)]
    [InlineData(ModalUseResetItemConfirm.ResetType.Level, true, false, 0, false, true, false, true)]
    // Neither: the low-stock message and the placeholder only.
    [InlineData(ModalUseResetItemConfirm.ResetType.LimitBreak, false, false, 0, false, false, false, true)]
    // Both hold: OK on and no message.
    [InlineData(ModalUseResetItemConfirm.ResetType.Level, true, true, 4, true, false, false, false)]
    public void MessagesPlaceholderAndOkFollowTheStockAndTheGains(
        ModalUseResetItemConfirm.ResetType type,
        bool enough,
        bool satisfied,
        int gains,
        bool ok,
        bool levelMessage,
        bool limitMessage,
        bool placeholder
    )
    {
        var view = View(Model(type, enough, satisfied, gains));

        // The low-stock message has no column of its own in the data because it is expected
        // exactly when the stock is short. All five flags are compared at once, so a message shown
        // in addition to the right one fails too.
        Assert.Equal(
            (ok, !enough, levelMessage, limitMessage, placeholder),
            (
                view.okButton.IsEnabled,
                view.notEnoughItemAmountText.activeSelf,
                view.notSatisfiedTextList[0].activeSelf,
                view.notSatisfiedTextList[1].activeSelf,
                view.emptyGainItems.activeSelf
            )
        );
        // The cast turns the Color32 constants into the Color type that the label holds, so that
        // like is compared with like.
        Assert.Equal((Color)(enough ? Plain : Alert), view.textConsumeItemAmount.Label.color);
        Assert.Equal(enough ? "2" : "0", view.textPossessionAmount.Text);
        // The item label joins the model's name and needed amount, "sand" and "1", with a
        // multiplication sign.
        Assert.Equal(
            (type == ModalUseResetItemConfirm.ResetType.Level ? "level" : "limit", "sand×1"),
            (view.textResetTarget.Text, view.textResetItem.Text)
        );
    }

    [Fact]
    public void TwoGainsOfFourCellsFillTheFirstTwoAndHideTheRest()
    {
        var view = View(Model(ModalUseResetItemConfirm.ResetType.Level, true, true, 2));

        // The cells' own objects are switched, not just their texts, so an unused row disappears
        // as a whole.
        Assert.Equal([true, true, false, false], view.cellList.Select(cell => cell.sceneObject.activeSelf));
        Assert.Equal(
            [("oil0", "1"), ("oil1", "2")],
            view.cellList.Take(2).Select(cell => (cell.textItemName.Text, cell.textItemAmount.Text))
        );
    }
}
