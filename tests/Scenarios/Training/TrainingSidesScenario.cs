using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Scenarios.Training;

/// <summary>
/// The training screens' side roads, by mouse, for a player whose Crenn stands just under the cap and who holds rare
/// weapons and gear: the menu over the top; each tab's sort and a long-pressed detail; a character's book and dress;
/// the sale of rare gear and of a rare weapon from the top, each with its sort, the details from the list and from
/// the confirmation, the rarity question and the warning that the Crenn past the cap is lost, which it then is.
/// </summary>
public sealed class TrainingSidesScenario : Scenario
{
    private const int CrennCap = 999_999_999;
    private const int CrennHeld = CrennCap - 50;
    private const uint RareRing = 13;
    private const uint RareStaff = 7;
    private const uint Rio = 1;
    private const string OverCrennText =
        "クレンが最大所持数を超えます\n超えた分のクレンはなくなりますがよろしいですか？";

    public override string Name => "training-sides";

    public override string Description =>
        "opens the menu, sorts and details over the training top, reads a book, and sells rare gear and a rare weapon past the Crenn cap";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, beforeSplash: services =>
        {
            var options = services.Server.Options;
            options.Kit = options.Kit with
            {
                Crenn = CrennHeld,
                Gears = [.. options.Kit.Gears, RareRing, RareRing],
                Veks = [.. options.Kit.Veks, RareStaff],
            };
            return Task.CompletedTask;
        });
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);
        await TrainingSteps.OpenTop(context, kernel);
        await Menu(
            context,
            () => TrainingSteps.Top(kernel) is not null,
            () => Active<TrainingTopFooterMenuTopState>(kernel) is not null,
            "training-menu"
        );
        await TopWeapons(context, kernel);
        await TopGears(context, kernel);
        await TopCharacters(context, kernel);
        await SellGears(context, kernel);
        await SellWeapon(context, kernel);
        await Stop(context, services);
    }

    /// <summary>Faded in and taking touches, for a view of any model.</summary>
    internal static bool Ready(UIView? view) =>
        view is not null
        && view
        && ((dynamic)view).containtsCanvasGroup is CanvasGroup group
        && group.alpha == 1f
        && group.blocksRaycasts;

    /// <summary>The view that the innermost current state of type TState holds, once it takes touches.</summary>
    internal static TView? Held<TState, TView>(Kernel kernel, Func<TState, UIView.Handler<TView>?> handle)
        where TState : CHFSM.State
        where TView : UIView =>
        Active<TState>(kernel) is { } state && handle(state)?.view is { } v && Ready(v) ? v : null;

    internal static async Task<TView> Opened<TState, TView>(
        ScenarioContext context,
        Kernel kernel,
        Func<TState, UIView.Handler<TView>?> handle,
        string what
    )
        where TState : CHFSM.State
        where TView : UIView
    {
        await context.Until(() => Held(kernel, handle) is not null, what);
        return Held(kernel, handle)!;
    }

    /// <summary>The footer's menu over a training screen, closed again: the screen takes touches after it.</summary>
    internal static async Task Menu(ScenarioContext context, Func<bool> screen, Func<bool> menuState, string shot)
    {
        await context.Click(Center(FooterMenuUIView.instance!.view, "Contents/Bar/Menu"));
        await context.Until(
            () => menuState() && ModalMenuUIView.GetInstance()?.view is { } m && Touchable(m),
            "the menu over the screen"
        );
        await context.Frames(10);
        await context.Checkpoint(shot);
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
        await context.Until(screen, "the screen after the menu");
    }

    /// <summary>Holds the mouse on a view's part long enough for a long press.</summary>
    internal static Task LongPress(ScenarioContext context, UIView view, Component part) =>
        Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)part.transform));

    /// <summary>Presses the answer of a generic dialog that goes on: OK or yes, whichever the dialog shows.</summary>
    internal static Task Answer(ScenarioContext context, ModalGenericUIView dialog)
    {
        foreach (var path in new[] { "OkCancel/Ok", "Ok/Ok", "YesNo/Yes", "Close/Close", "OkNoReturn/Ok" })
            if (
                dialog.sceneObject.transform.Find("Contents/Modal/Buttons/" + path) is { } button
                && button.sceneObject.activeInHierarchy
            )
                return context.Click(CenterOf(dialog, (RectTransform)button));
        throw new ScenarioFailure(FailureKind.Assertion, "the dialog shows no button that goes on");
    }

    private static async Task Tab(ScenarioContext context, Kernel kernel, string tab, IconButtonType type)
    {
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Main/Reinforce/Tabs/" + tab));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == type,
            "the training top's " + tab
        );
        await context.Frames(10);
    }

    private static Task SortButton(ScenarioContext context, Kernel kernel) =>
        context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Main/Reinforce/Sort/Button"));

    private static async Task BackToTop(ScenarioContext context, Kernel kernel, string what)
    {
        await context.Until(() => TrainingSteps.Top(kernel) is not null, what);
        await context.Frames(5);
    }

    // The weapon tab: its sort by a second criterion, then a weapon's detail by a long press.
    private static async Task TopWeapons(ScenarioContext context, Kernel kernel)
    {
        var top = TrainingSteps.Top(kernel)!;
        var before = top.viewModel.vekSortModel.priority;
        await SortButton(context, kernel);
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopVEKSortState s) => s.modalSortVekUIView,
            "the weapon sort"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Frames(3);
        await context.Checkpoint("top-vek-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await BackToTop(context, kernel, "the weapon list after the sort");
        ScenarioContext.Assert(
            TrainingSteps.Top(kernel)!.viewModel.vekSortModel.priority != before,
            $"the weapon list takes the chosen order ({before} → {TrainingSteps.Top(kernel)!.viewModel.vekSortModel.priority})"
        );

        top = TrainingSteps.Top(kernel)!;
        var tile = top.virtualScrollViewReinforceVek.items.First(c => c.item.sceneObject.activeInHierarchy).item;
        await LongPress(context, top, tile);
        var detail = await Opened(
            context,
            kernel,
            (TrainingTopVEKDetailState s) => s.modalVekDetailUIView,
            "the weapon's detail"
        );
        ScenarioContext.Assert(
            Active<TrainingTopVEKDetailState>(kernel)!.parameter.vekId == tile.viewModel.id,
            "the detail is of the weapon pressed"
        );
        await context.Checkpoint("top-vek-detail");
        await context.Click(Center(detail, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the weapon's detail");
    }

    // The gear tab: its sort and a gear's detail.
    private static async Task TopGears(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabGear", IconButtonType.Gear);
        var before = TrainingSteps.Top(kernel)!.viewModel.gearSortModel.priority;
        await SortButton(context, kernel);
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopGearSortState s) => s.modalSortGearUIView,
            "the gear sort"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Frames(3);
        await context.Checkpoint("top-gear-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await BackToTop(context, kernel, "the gear list after the sort");
        ScenarioContext.Assert(
            TrainingSteps.Top(kernel)!.viewModel.gearSortModel.priority != before,
            "the gear list takes the chosen order"
        );

        var top = TrainingSteps.Top(kernel)!;
        var tile = top.virtualScrollViewReinforceGear.items.First(c => c.item.sceneObject.activeInHierarchy).item;
        await LongPress(context, top, tile);
        var detail = await Opened(
            context,
            kernel,
            (TrainingTopGearDetailState s) => s.modalGearDetailUIView,
            "the gear's detail"
        );
        ScenarioContext.Assert(
            Active<TrainingTopGearDetailState>(kernel)!.parameter.gearId == tile.viewModel.id,
            "the detail is of the gear pressed"
        );
        await context.Checkpoint("top-gear-detail");
        await context.Click(Center(detail, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the gear's detail");
    }

    // The character tab: its sort, then リオ's book by a long press, her dresses, and back.
    private static async Task TopCharacters(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabChara", IconButtonType.Chara);
        var before = TrainingSteps.Top(kernel)!.viewModel.characterSortModel.priority;
        await SortButton(context, kernel);
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopCharacterSortState s) => s.modalSortCharacterUIView,
            "the character sort"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Frames(3);
        await context.Checkpoint("top-chara-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await BackToTop(context, kernel, "the character list after the sort");
        ScenarioContext.Assert(
            TrainingSteps.Top(kernel)!.viewModel.characterSortModel.priority != before,
            "the character list takes the chosen order"
        );

        var top = TrainingSteps.Top(kernel)!;
        CharacterIconButton? Icon() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewReinforceCharacter.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel?.masterId == Rio
                )
                ?.item;
        await context.Until(() => Icon() is not null, "リオ in the character list");
        await LongPress(context, top, Icon()!);
        var book = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookState s) => s.modalCharacterDetailUIView,
            "リオ's book"
        );
        ScenarioContext.Assert(
            book.textLongName.Text == "灯守りの見習い　リオ",
            "the book names the character pressed"
        );
        await context.Checkpoint("top-book");
        await context.Click(Center(book, "Panel/DressUp"));
        var dress = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookChangeDressState s) => s.modalChangeDressUIView,
            "リオ's dresses"
        );
        ScenarioContext.Assert(dress.viewModel.dressList.Count == 2, "リオ has her outfit and one dress more");
        await context.Checkpoint("top-dress");
        await context.Click(Center(dress, "Panel/Cancel"));
        book = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookState s) => s.modalCharacterDetailUIView,
            "the book after the dresses"
        );
        await context.Click(Center(book, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the book");
    }

    private static ModalSellUIView? GearSale(Kernel kernel) =>
        Held(kernel, (TrainingTopGearSaleTopState s) => s.parameter?.modalSellUIView);

    // Two rare rings and a common gear sold from the gear tab: the sale's sort and detail, the confirmation's
    // detail, the rarity question, then the warning over the cap; the Crenn stops at the cap.
    private static async Task SellGears(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabGear", IconButtonType.Gear);
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Sell"));
        var sell = await TrainingSteps.Until(context, () => GearSale(kernel), "the gear sale");
        var before = sell.viewModel.gearSortModel.priority;
        await context.Click(Center(sell, "Panel/Sort/Button"));
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleSortState s) => s.modalSortGearUIView,
            "the sale's sort"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Click(Center(sort, "Panel/Ok"));
        sell = await TrainingSteps.Until(context, () => GearSale(kernel), "the gear sale after its sort");
        ScenarioContext.Assert(sell.viewModel.gearSortModel.priority != before, "the sale lists in the chosen order");

        GearIconButton Tile(Func<GearIconButton, bool> which) =>
            GearSale(kernel)!
                .virtualScrollViewGear.items.Select(c => c.item)
                .First(t => t.sceneObject.activeInHierarchy && t.viewModel.isUseEnabled && which(t));
        var rare = Tile(t => t.viewModel.masterId == RareRing);
        await LongPress(context, sell, rare);
        var detail = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleTopGearDetailState s) => s.modalGearDetailUIView,
            "a gear's detail from the sale"
        );
        await context.Checkpoint("sale-gear-detail");
        await context.Click(Center(detail, "Panel/Return"));
        sell = await TrainingSteps.Until(context, () => GearSale(kernel), "the gear sale after the detail");

        var chosen = new List<uint>();
        foreach (
            var pick in new Func<GearIconButton, bool>[]
            {
                t => t.viewModel.masterId == RareRing,
                t => t.viewModel.masterId == RareRing && !chosen.Contains(t.viewModel.id),
                t => t.viewModel.rarity <= 3 && !chosen.Contains(t.viewModel.id),
            }
        )
        {
            var tile = Tile(pick);
            chosen.Add(tile.viewModel.id);
            await context.Click(CenterOf(sell, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        ScenarioContext.Assert(
            sell.viewModel.numCrenn > CrennCap - CrennHeld,
            "the chosen gear fetches more than fits under the cap"
        );
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the gear sale's confirmation"
        );
        ScenarioContext.Assert(list.gearIconButtonList.Count == 3, "the confirmation lists the three gears");
        await LongPress(context, list, list.gearIconButtonList[0]);
        detail = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleConfirmGearDetailState s) => s.modalGearDetailUIView,
            "a gear's detail from the confirmation"
        );
        await context.Click(Center(detail, "Panel/Return"));
        list = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the confirmation after the detail"
        );
        await context.Frames(10);
        await context.Checkpoint("sale-gear-confirm");
        await context.Click(Center(list, "Panel/Ok"));
        var question = await Opened(
            context,
            kernel,
            (TrainingTopGearSaleHighRarityConfirmState s) => s.modalSellConfirmHighRarityUIView,
            "the rare gear question"
        );
        await context.Checkpoint("sale-gear-rare");
        await context.Click(Center(question, "Panel/Ok"));
        await OverCrenn<TrainingTopGearSaleOverCrennConfirmState>(context, kernel, "sale-gear-over-cap");
        await context.Until(
            () =>
                Active<TrainingTopGearSaleExecuteState>(kernel)?.parameter?.modalSellUIView?.view
                    is { isPopupShowing: true },
            "the sold popup"
        );
        sell = await TrainingSteps.Until(context, () => GearSale(kernel), "the gear sale after the popup");
        ScenarioContext.Assert(
            GameData.instance.player.crenn == CrennCap && chosen.All(id => !GameData.instance.gears.ContainsKey(id)),
            $"the gears are gone and the Crenn stops at the cap ({GameData.instance.player.crenn})"
        );
        await context.Click(Center(sell, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the gear sale");
    }

    // The warning that Crenn past the cap is lost, with the system's words, answered OK.
    private static async Task OverCrenn<TState>(ScenarioContext context, Kernel kernel, string shot)
        where TState : CHFSM.State
    {
        ModalGenericUIView? Warning() =>
            Active<TState>(kernel) is { } state
            && ((dynamic)state).modalGenericUIView is UIView.Handler<ModalGenericUIView> handle
                ? Dialog(handle)
                : null;
        await context.Until(() => Warning() is not null, "the warning over the Crenn cap");
        var warning = Warning()!;
        ScenarioContext.Assert(
            warning.textMain.text == OverCrennText,
            $"the warning says the Crenn past the cap is lost ({warning.textMain.text})"
        );
        await context.Checkpoint(shot);
        await Answer(context, warning);
    }

    private static ModalSellUIView? VekSale(Kernel kernel) =>
        Held(kernel, (TrainingTopVEKSaleTopState s) => s.parameter?.modalSellUIView);

    // The rare staff sold from the weapon tab: the sale's sort and detail, the confirmation's detail, the rarity
    // question and the warning over the cap, which stands at it now.
    private static async Task SellWeapon(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabVek", IconButtonType.Vek);
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Sell"));
        var sell = await TrainingSteps.Until(context, () => VekSale(kernel), "the weapon sale");
        await context.Click(Center(sell, "Panel/Sort/Button"));
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleSortState s) => s.modalSortVekUIView,
            "the sale's sort"
        );
        await context.Checkpoint("sale-vek-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        sell = await TrainingSteps.Until(context, () => VekSale(kernel), "the weapon sale after its sort");

        var staff = sell
            .virtualScrollViewVek.items.Select(c => c.item)
            .First(t =>
                t.sceneObject.activeInHierarchy && t.viewModel.isUseEnabled && t.viewModel.masterId == RareStaff
            );
        var staffId = staff.viewModel.id;
        await LongPress(context, sell, staff);
        var detail = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleTopVEKDetailState s) => s.modalVekDetailUIView,
            "the staff's detail from the sale"
        );
        await context.Click(Center(detail, "Panel/Return"));
        sell = await TrainingSteps.Until(context, () => VekSale(kernel), "the weapon sale after the detail");
        await context.Click(CenterOf(sell, (RectTransform)staff.transform));
        await context.Frames(3);
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the weapon sale's confirmation"
        );
        await LongPress(context, list, list.vekIconButtonList[0]);
        detail = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleConfirmVEKDetailState s) => s.modalVekDetailUIView,
            "the staff's detail from the confirmation"
        );
        await context.Checkpoint("sale-vek-confirm-detail");
        await context.Click(Center(detail, "Panel/Return"));
        list = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the confirmation after the detail"
        );
        await context.Click(Center(list, "Panel/Ok"));
        var question = await Opened(
            context,
            kernel,
            (TrainingTopVEKSaleHighRarityConfirmState s) => s.modalSellConfirmHighRarityUIView,
            "the rare weapon question"
        );
        await context.Click(Center(question, "Panel/Ok"));
        await OverCrenn<TrainingTopVEKSaleOverCrennConfirmState>(context, kernel, "sale-vek-over-cap");
        sell = await TrainingSteps.Until(
            context,
            () => VekSale(kernel) is { } v && !v.isPopupShowing ? v : null,
            "the weapon sale after the popup"
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn == CrennCap && !GameData.instance.veks.ContainsKey(staffId),
            "the staff is gone and the Crenn stays at the cap"
        );
        await context.Click(Center(sell, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the weapon sale");
    }
}
