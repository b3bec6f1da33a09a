using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Training.TrainingSidesScenario;

namespace Scenarios.Home;

/// <summary>
/// The weapon and gear sales as a player meets them under any screen that hosts them: the garage and the training
/// top have the same states with their own prefix ("GarageGearSale", "TrainingTopVEKSale"), so the steps find them
/// by name. A sale begins once its host's sell button is pressed and ends with the list's return pressed.
/// </summary>
public static class SaleSteps
{
    public const int CrennCap = 999_999_999;

    /// <summary>Crenn just under the cap, so that any sale goes past it.</summary>
    public const int CrennHeld = CrennCap - 50;

    private const string OverCrennText =
        "クレンが最大所持数を超えます\n超えた分のクレンはなくなりますがよろしいですか？";

    /// <summary>A tile of the sale's list: the button, the weapon's or gear's id, its master row and rarity.</summary>
    public sealed record Tile(Component Button, uint Id, uint MasterId, int Rarity, bool Usable);

    /// <summary>
    /// Which tile is chosen: the first usable one for which the test holds, given the id of the tile long-pressed and
    /// the ids chosen before it.
    /// </summary>
    public delegate bool Pick(Tile tile, uint pressed, IReadOnlyCollection<uint> chosen);

    /// <summary>
    /// One sale under its host. <see cref="Pressed"/> names the tile whose detail the long press opens, and
    /// <see cref="Picks"/> the tiles sold, in order; the shots are taken where they are named.
    /// </summary>
    public sealed record Sale(string Prefix, bool Weapons, string What)
    {
        public required Func<Tile, bool> Pressed { get; init; }

        public required IReadOnlyList<Pick> Picks { get; init; }

        /// <summary>The sort is given a second criterion, which the list then takes.</summary>
        public bool Resort { get; init; }

        /// <summary>A rare one is among those sold, so the rarity question comes before the warning.</summary>
        public bool Rare { get; init; }

        public string? SortShot { get; init; }

        public string? DetailShot { get; init; }

        public string? ConfirmShot { get; init; }

        public string? ConfirmDetailShot { get; init; }

        public string? RareShot { get; init; }

        public required string OverCapShot { get; init; }
    }

    /// <summary>
    /// The sale's sort; a long-pressed tile's detail; the tiles chosen, which fetch more Crenn than fits under the cap;
    /// the confirmation with its own detail; the rarity question when a rare one is sold; the warning over the cap;
    /// the popup; and the list again, without what was sold, the Crenn at the cap.
    /// </summary>
    public static async Task Sell(ScenarioContext context, Kernel kernel, Sale sale)
    {
        var (kind, field) = sale.Weapons ? ("VEK", "Vek") : ("Gear", "Gear");
        Task<T> Wait<T>(string state, string path, string what)
            where T : UIView => AwaitHeld<T>(context, kernel, sale.Prefix + state, path, what);
        ModalSellUIView? List() =>
            HeldAt<ModalSellUIView>(kernel, sale.Prefix + "TopState", "parameter.modalSellUIView");
        Task<ModalSellUIView> Listing(string what) =>
            Wait<ModalSellUIView>("TopState", "parameter.modalSellUIView", what);
        Task<ModalSellConfirmListUIView> Confirmation(string what) =>
            Wait<ModalSellConfirmListUIView>("ConfirmState", "modalSellConfirmListUIView", what);
        object Order(ModalSellUIView list) =>
            sale.Weapons ? list.viewModel.vekSortModel.priority : list.viewModel.gearSortModel.priority;

        var list = await Listing($"the {sale.What} sale");
        var before = Order(list);
        await context.Click(Center(list, "Panel/Sort/Button"));
        var sort = await Wait<UIView>("SortState", $"modalSort{field}UIView", "the sale's sort");
        if (sale.Resort)
            await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await Shot(context, sale.SortShot);
        await context.Click(Center(sort, "Panel/Ok"));
        list = await Listing($"the {sale.What} sale after its sort");
        if (sale.Resort)
            ScenarioContext.Assert(!Order(list).Equals(before), "the sale lists in the chosen order");

        var pressed = Tiles(list, sale.Weapons).First(t => t.Usable && sale.Pressed(t));
        await LongPress(context, list, pressed.Button);
        var detailState = $"Top{kind}DetailState";
        var detail = await Wait<UIView>(
            detailState,
            $"modal{field}DetailUIView",
            $"the {sale.What}'s detail from the sale"
        );
        ScenarioContext.Assert(
            Member(Named(kernel, sale.Prefix + detailState), "parameter." + (sale.Weapons ? "vekId" : "gearId"))
                is uint shown
                && shown == pressed.Id,
            $"the detail is of the {sale.What} pressed"
        );
        await Shot(context, sale.DetailShot);
        await context.Click(Center(detail, "Panel/Return"));
        list = await Listing($"the {sale.What} sale after the detail");

        var chosen = new List<uint>();
        foreach (var pick in sale.Picks)
        {
            var tile = Tiles(list, sale.Weapons).First(t => t.Usable && pick(t, pressed.Id, chosen));
            chosen.Add(tile.Id);
            await context.Click(CenterOf(list, (RectTransform)tile.Button.transform));
            await context.Frames(3);
        }
        ScenarioContext.Assert(
            list.viewModel.numCrenn > CrennCap - GameData.instance.player.crenn,
            $"what is chosen fetches more than fits under the cap ({list.viewModel.numCrenn})"
        );
        await context.Click(Center(list, "Panel/Sell"));
        var confirm = await Confirmation($"the {sale.What} sale's confirmation");
        var listed = Listed(confirm, sale.Weapons);
        ScenarioContext.Assert(
            listed.Count == chosen.Count,
            $"the confirmation lists the {chosen.Count} chosen ({listed.Count})"
        );
        await LongPress(context, confirm, listed[0]);
        detail = await Wait<UIView>(
            $"Confirm{kind}DetailState",
            $"modal{field}DetailUIView",
            $"the {sale.What}'s detail from the confirmation"
        );
        await Shot(context, sale.ConfirmDetailShot);
        await context.Click(Center(detail, "Panel/Return"));
        confirm = await Confirmation("the confirmation after the detail");
        if (sale.ConfirmShot is not null)
        {
            await context.Frames(10);
            await context.Checkpoint(sale.ConfirmShot);
        }
        await context.Click(Center(confirm, "Panel/Ok"));
        if (sale.Rare)
        {
            var question = await Wait<ModalSellConfirmHighRarityUIView>(
                "HighRarityConfirmState",
                "modalSellConfirmHighRarityUIView",
                $"the rare {sale.What} question"
            );
            await Shot(context, sale.RareShot);
            await context.Click(Center(question, "Panel/Ok"));
        }
        await OverCap(context, kernel, sale.Prefix + "OverCrennConfirmState", sale.OverCapShot);
        await context.Until(
            () =>
                Member(Named(kernel, sale.Prefix + "ExecuteState"), "parameter.modalSellUIView")
                    is UIView.Handler<ModalSellUIView> { view.isPopupShowing: true },
            "the sold popup"
        );
        list = await Training.TrainingSteps.Until(
            context,
            () => List() is { isPopupShowing: false } v ? v : null,
            $"the {sale.What} sale after the popup"
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn == CrennCap
                && chosen.All(id =>
                    !(sale.Weapons ? GameData.instance.veks.ContainsKey(id) : GameData.instance.gears.ContainsKey(id))
                ),
            $"what was sold is gone and the Crenn stops at the cap ({GameData.instance.player.crenn})"
        );
        await context.Click(Center(list, "Panel/Return"));
    }

    /// <summary>The warning that Crenn past the cap is lost, held by the state named <paramref name="state"/>, answered OK.</summary>
    public static async Task OverCap(ScenarioContext context, Kernel kernel, string state, string shot)
    {
        ModalGenericUIView? Warning() => HeldAt<ModalGenericUIView>(kernel, state, "modalGenericUIView");
        await context.Until(() => Warning() is not null, "the warning over the Crenn cap");
        var warning = Warning()!;
        ScenarioContext.Assert(
            warning.textMain.text == OverCrennText,
            $"the warning says the Crenn past the cap is lost ({warning.textMain.text})"
        );
        await context.Checkpoint(shot);
        await Answer(context, warning);
    }

    private static Task Shot(ScenarioContext context, string? name) =>
        name is null ? Task.CompletedTask : context.Checkpoint(name);

    private static List<Tile> Tiles(ModalSellUIView list, bool weapons) =>
        (
            weapons
                ? list.virtualScrollViewVek.items.Select(c =>
                    c.item.viewModel is { } m ? new Tile(c.item, m.id, m.masterId, m.rarity, m.isUseEnabled) : null
                )
                : list.virtualScrollViewGear.items.Select(c =>
                    c.item.viewModel is { } m ? new Tile(c.item, m.id, m.masterId, m.rarity, m.isUseEnabled) : null
                )
        )
            .OfType<Tile>()
            .Where(t => t.Button.sceneObject.activeInHierarchy)
            .ToList();

    private static List<Component> Listed(ModalSellConfirmListUIView confirm, bool weapons) =>
        (weapons ? confirm.vekIconButtonList.Cast<Component>() : confirm.gearIconButtonList)
            .Where(i => i.sceneObject.activeInHierarchy)
            .ToList();
}
