using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Home.GarageSteps;
using static Scenarios.Home.SaleSteps;
using static Scenarios.Training.TrainingSidesScenario;

namespace Scenarios.Home;

/// <summary>
/// The garage's side roads, by mouse, for a player whose Crenn stands just under the cap, with few gems, no weapon
/// box item and eighty gear box items: the menu over every tab; an item, a weapon and rare gear sold with the
/// details from each sale and its confirmation, the rarity question and the warning that the Crenn past the cap is
/// lost; the gear sort; the weapon box short of gems; the gear box widened by every item at once to its ceiling,
/// after which the plus only says so. Then the gift box: its gifts, received all at once, bring a new character, who
/// joins on the party-in overlay, and eighty weapon box items, with which the weapon box goes to its ceiling too.
/// </summary>
public sealed class GarageSidesScenario : Scenario
{
    private const uint LampOil = 1;
    private const uint RareRing = 13;
    private const uint GearBoxItem = 9;
    private const int GearBoxItems = 80;
    private const uint WeaponBoxItem = 8;
    private const int WeaponBoxItems = 80;
    private const uint Sera = 4;
    private const int FewGems = 10;

    public override string Name => "garage-sides";

    public override string Description =>
        "opens the menu over every garage tab, sells an item, a weapon and rare gear past the Crenn cap, runs short of gems, widens the gear box to its ceiling, receives a character from the gift box and widens the weapon box to its ceiling";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await SignedIn(context, kit =>
            kit with
            {
                Crenn = CrennHeld,
                FreeGems = FewGems,
                // A character who joins from the gift box, and the weapon box items that come with her.
                Gifts = [new(RewardType.CHARACTER, Sera, 1), new(RewardType.ITEM, WeaponBoxItem, WeaponBoxItems)],
                VekStacks = [],
                Gears = [.. kit.Gears, RareRing],
                // Lamp oil to sell and the gear box items; no weapon box item, so that weapon slots cost gems.
                Items = [new(LampOil, 5), new(GearBoxItem, GearBoxItems)],
            }
        );
        await HomeSteps.Home(context, kernel);
        await Open(context, kernel);
        await TabMenu<GarageItemTopState, GarageItemFooterMenuTopState>(context, kernel, null, "garage-item-menu");
        await SellItem(context, kernel);
        await TabMenu<GarageVEKTopState, GarageVEKFooterMenuTopState>(context, kernel, "TabVek", "garage-vek-menu");
        await SellWeapon(context, kernel);
        await ShortOfGems<GarageVEKTopState>(context, kernel, "VEK", "vek-expand-shortage", "Return");
        await TabMenu<GarageGearTopState, GarageGearFooterMenuTopState>(context, kernel, "TabGear", "garage-gear-menu");
        await SortGear(context, kernel);
        await SellGear(context, kernel);
        await ToCeiling<GarageGearTopState>(
            context,
            kernel,
            new Box("Gear", "gear", GearBoxItems, () => GameData.instance.player.max_gear)
            {
                FullShot = "gear-expand-max",
                DoneShot = "gear-expand-done",
                CeilingShot = "gear-expand-ceiling",
            }
        );
        await TabMenu<GarageCharacterTopState, GarageCharacterFooterMenuTopState>(
            context,
            kernel,
            "TabChara",
            "garage-character-menu"
        );
        await context.Click(Center(View(kernel)!, "Contents/Return"));
        await context.Until(() => Active<HomeTopState>(kernel) is not null, "the home after the garage");
        await Gifts(context, kernel);
        await Open(context, kernel);
        ScenarioContext.Assert(
            GameData.instance.characters.Values.Any(c => c.server.master_character_id == Sera)
                && GameDataUtils.GetItemDataByMasterItemId(WeaponBoxItem)?.server.amount == WeaponBoxItems,
            "the garage, fetched afresh, holds セラ and the eighty weapon box items"
        );
        await ToTab<GarageVEKTopState>(context, kernel, "TabVek");
        await ToCeiling<GarageVEKTopState>(
            context,
            kernel,
            new Box("VEK", "weapon", WeaponBoxItems, () => GameData.instance.player.max_vek)
            {
                CeilingShot = "vek-expand-ceiling",
            }
        );
        await context.Click(Center(View(kernel)!, "Contents/Return"));
        await context.Until(() => Active<HomeTopState>(kernel) is not null, "the home after the weapon box");
        await Stop(context, services);
    }

    private static GiftBoxUIView? GiftBoxTop(Kernel kernel) =>
        Active<GiftBoxTopState>(kernel)?.parameter?.giftBoxUIView?.view is { } view && Touchable(view) ? view : null;

    // Both gifts received at once: the rewards' dialog, then セラ joins on the party-in overlay, whose touch returns to
    // the emptied box.
    private static async Task Gifts(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Gift"));
        await context.Until(() => GiftBoxTop(kernel) is { } top && top.viewModel.giftList.Count == 2, "the gift box");
        await context.Click(Center(GiftBoxTop(kernel)!, "Contents/GetAll"));
        ModalGetResultUIView? Result() =>
            Active<GiftBoxTopState>(kernel)?.modalGetResultUIView?.view is { } result && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the rewards of the gifts");
        ScenarioContext.Assert(Result()!.viewModel.rewards.Length == 2, "the dialog lists both gifts");
        await context.Click(Center(Result()!, "Contents/Window/Ok"));

        BattleOverlayPartyInUIView? Overlay() =>
            Active<GiftBoxPartyInMainState>(kernel)?.parameter?.battleOverlayPartyInUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Overlay() is not null, "セラ's party-in", 2000);
        var rewards = Active<GiftBoxPartyInMainState>(kernel)!.parameter.partyInRewards;
        ScenarioContext.Assert(
            rewards.Count == 1 && rewards[0].masterCharacterId == Sera,
            "one character joins, and it is セラ"
        );
        await context.Frames(30);
        await context.Checkpoint("giftbox-party-in");
        await context.Click(Center(Overlay()!, "Contents/Touch"));
        await context.Until(
            () => GiftBoxTop(kernel) is { } top && top.viewModel.giftList.Count == 0,
            "the emptied gift box after the party-in"
        );
        await context.Click(Center(GiftBoxTop(kernel)!, "Contents/Return"));
        await context.Until(() => Active<HomeTopState>(kernel) is not null, "the home after the gift box");
    }

    // The tab opened, unless it is open already, and the footer's menu over it, closed again.
    private static async Task TabMenu<TTop, TMenu>(ScenarioContext context, Kernel kernel, string? tab, string shot)
        where TTop : CHFSM.State
        where TMenu : CHFSM.State
    {
        if (tab is not null)
            await ToTab<TTop>(context, kernel, tab);
        await Menu(context, () => Tab<TTop>(kernel), () => Active<TMenu>(kernel) is not null, shot);
    }

    // The lamp oil: its detail from the sale, one bottle chosen by the picker, the detail from the confirmation, and
    // the warning over the cap; the Crenn stops at it.
    private static async Task SellItem(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(View(kernel)!, "Contents/SellItem"));
        ModalSellUIView? Sale() => Held(kernel, (GarageItemSaleTopState s) => s.parameter?.modalSellUIView);
        var sell = await Training.TrainingSteps.Until(context, Sale, "the item sale");
        ItemIconButton Oil() =>
            Sale()!
                .virtualScrollViewItem.items.Select(c => c.item)
                .First(t => t.sceneObject.activeInHierarchy && t.viewModel.masterId == LampOil);
        await LongPress(context, sell, Oil());
        var detail = await Opened(
            context,
            kernel,
            (GarageItemSaleTopItemDetailState s) => s.modalItemDetailUIView,
            "the oil's detail from the sale"
        );
        await context.Checkpoint("item-sale-detail");
        await context.Click(Center(detail, "Panel/Return"));
        sell = await Training.TrainingSteps.Until(context, Sale, "the item sale after the detail");
        await context.Click(CenterOf(sell, (RectTransform)Oil().transform));
        var picker = await Opened(
            context,
            kernel,
            (GarageItemSaleTopState s) => s.modalSellItemUIView,
            "the amount picker"
        );
        await context.Click(Center(picker, "Panel/Amount/Plus"));
        await context.Click(Center(picker, "Panel/Ok"));
        sell = await Training.TrainingSteps.Until(context, Sale, "the item sale after the picker");
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Opened(
            context,
            kernel,
            (GarageItemSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the item sale's confirmation"
        );
        await LongPress(context, list, list.itemIconButtonList.First(i => i.sceneObject.activeInHierarchy));
        detail = await Opened(
            context,
            kernel,
            (GarageItemSaleConfirmItemDetailState s) => s.modalItemDetailUIView,
            "the oil's detail from the confirmation"
        );
        await context.Click(Center(detail, "Panel/Return"));
        list = await Opened(
            context,
            kernel,
            (GarageItemSaleConfirmState s) => s.modalSellConfirmListUIView,
            "the confirmation after the detail"
        );
        await context.Click(Center(list, "Panel/Ok"));
        await OverCap(context, kernel, nameof(GarageItemSaleOverCrennConfirmState), "item-sale-over-cap");
        sell = await Training.TrainingSteps.Until(
            context,
            () => Sale() is { isPopupShowing: false } v ? v : null,
            "the item sale after the popup"
        );
        ScenarioContext.Assert(GameData.instance.player.crenn == CrennCap, "the Crenn stops at the cap");
        await context.Click(Center(sell, "Panel/Return"));
        await context.Until(() => Tab<GarageItemTopState>(kernel), "the item tab after the sale");
    }

    // A spare weapon: the sale's sort and detail, the confirmation's detail, the warning over the cap.
    private static async Task SellWeapon(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(View(kernel)!, "Contents/Sale/Possession/Sell"));
        await Sell(
            context,
            kernel,
            new Sale("GarageVEKSale", Weapons: true, "weapon")
            {
                Pressed = t => t.Rarity <= 3,
                Picks = [(t, pressed, _) => t.Id == pressed],
                OverCapShot = "vek-sale-over-cap",
            }
        );
        await context.Until(() => Tab<GarageVEKTopState>(kernel), "the weapon tab after the sale");
    }

    private static async Task SortGear(ScenarioContext context, Kernel kernel)
    {
        var before = View(kernel)!.viewModel.gearSortModel.priority;
        await context.Click(Center(View(kernel)!, "Contents/Info/Sort/Button"));
        var sort = await Opened(context, kernel, (GarageGearSortState s) => s.modalSortGearUIView, "the gear sort");
        // By level, or by rarity when the list is by level already.
        var chosen =
            before == Nemor.ViewModel.GearSortModel.Priority.Level
                ? Nemor.ViewModel.GearSortModel.Priority.Rarity
                : Nemor.ViewModel.GearSortModel.Priority.Level;
        await context.Click(Center(sort, "Panel/paramList/Chip" + (int)chosen));
        await context.Checkpoint("gear-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await context.Until(() => Tab<GarageGearTopState>(kernel), "the gear tab after the sort");
        ScenarioContext.Assert(
            View(kernel)!.viewModel.gearSortModel.priority == chosen,
            $"the gear list takes the chosen order ({before} → {View(kernel)!.viewModel.gearSortModel.priority})"
        );
    }

    // The rare ring and a common gear: the sale's sort and detail, the confirmation's detail, the rarity question and
    // the warning over the cap.
    private static async Task SellGear(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(View(kernel)!, "Contents/Sale/Possession/Sell"));
        await Sell(
            context,
            kernel,
            new Sale("GarageGearSale", Weapons: false, "gear")
            {
                Pressed = t => t.MasterId == RareRing,
                Picks = [(t, pressed, _) => t.Id == pressed, (t, pressed, _) => t.Rarity <= 3 && t.Id != pressed],
                Rare = true,
                RareShot = "gear-sale-rare",
                OverCapShot = "gear-sale-over-cap",
            }
        );
        await context.Until(() => Tab<GarageGearTopState>(kernel), "the gear tab after the sale");
    }
}
