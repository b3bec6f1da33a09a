/*
 * Plays a whole visit to the garage as one scripted run and checks screens, stored GameData and
 * counters on the way. Run calls the steps in a fixed order, and each begins where the one before
 * it ended, with the stock and dress that one left. A step clicks a control by its path in a view,
 * waits for the next state, then asserts. The small finders at the end give null until their state
 * is active and its view takes touches, so waits use them as conditions and steps fetch a view
 * again after a change of screen.
 */
using System.Globalization;
using Desktop.Services;
using Engine;
using Engine.UI;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// The garage from the menu's belongings, by mouse only: the item tab it opens on with the header, the footer and
/// its music; every tab's grid with its counter; a sort on the weapon tab that filters everything out and stays after
/// leaving the tab; the sale of three weapons, one of them rare, through the confirmation and the sold popup; an item
/// sold through the amount picker, whose held plus repeats; the weapon box widened by an item and by gems, and the
/// gear box short of gems into the shop and back; the details, a character's book, voices and dresses, the
/// character sort; return leads home.
/// </summary>
public sealed class GarageScenario : Scenario
{
    /// <summary>
    /// Frames the plus is held down in SellItem. The hold must last long enough for the repeats to
    /// reach the five held, or the check on numSell fails; a longer hold doesn't raise the count
    /// past what is held.
    /// </summary>
    private const int HoldPlusFrames = 70;
    /// <summary>
    /// Master id of the weapon that SellWeapons picks first; having it in the sale brings up the
    /// separate rarity question that the step waits for.
    /// </summary>
    private const uint RareWeapon = 5;
    /// <summary>
    /// Master id of the item that SellItem sells out: five held, bringing 250 Crenn, so 50 apiece.
    /// </summary>
    private const uint LampOil = 1;

    // Enough gems for one unit of weapon slots and not for a second unit of gear slots.
    private const int FreeGems = 50;
    /// <summary>
    /// Slots that one expansion adds to a box. The completion text checked in ExpandWeapons spells
    /// out the same 5 as a literal, so the two have to change together.
    /// </summary>
    private const int SlotsPerUnit = 5;

    public override string Name => "garage";

    public override string Description =>
        "opens the garage from the menu, sorts and filters the weapons, sells three weapons and an item, widens the boxes by item and gems and through the gem shortage, locks a weapon and a gear, reads a character's book and changes its dress";

    public override bool Drawn => false;

    /// <summary>
    /// The item steps run on the tab that the garage opens on, SortToNothing moves to the weapon
    /// tab, and GearDetail and Book move to theirs; a step put elsewhere in this list would look
    /// for its controls on the wrong tab.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        // The garage counts the eight single weapons of the kit; the training material stack stays out.
        var (kernel, services) = await SignedIn(context, kit => kit with { FreeGems = FreeGems, VekStacks = [] });
        await HomeSteps.Home(context, kernel);
        await OpenGarage(context, kernel);
        await ItemDetail(context, kernel);
        await SellItem(context, kernel);
        await SortToNothing(context, kernel);
        // Leaves five weapons of the eight, which ExpandWeapons relies on when it waits for a
        // counter beginning with 5.
        await SellWeapons(context, kernel);
        await VekDetail(context, kernel);
        await ExpandWeapons(context, kernel);
        await GearDetail(context, kernel);
        await GearShortOfGems(context, kernel, services);
        // Book, Dress and BackToList form one chain: the book stays open from the first to the
        // last, apart from the dress screen in between, and Info later needs the festival dress
        // that Dress puts on.
        await Book(context, kernel);
        await Dress(context, kernel);
        await BackToList(context, kernel);
        await Info(context, kernel);
        await SortCharacters(context, kernel);
        await Leave(context, kernel);
        await Stop(context, services);
    }

    private static async Task OpenGarage(ScenarioContext context, Kernel kernel)
    {
        await GarageSteps.Open(context, kernel);
        var garage = Garage(kernel)!;
        var top = Active<Nemor.GarageItemTopState>(kernel)!;
        ScenarioContext.Assert(
            !garage.cautionItem.activeSelf && garage.viewModel.items.Length == 3,
            $"the item tab lists the three kinds of item held ({garage.viewModel.items.Length})"
        );
        // The patterns turn a missing header or footer view into a failed assertion with its
        // message, where a plain member access would end in a null reference.
        ScenarioContext.Assert(
            top.parameter.headerUIView?.view is { } header
                && header.sceneObject.activeInHierarchy
                && header.textTitle.Text == HeaderTitleLabels.Of(HeaderMenuUIView.TitleLabelType.Garage)
                && top.parameter.footerUIView?.view is { } footerView
                && footerView.sceneObject.activeInHierarchy,
            "the header, titled for the garage, and the footer show"
        );
        ScenarioContext.Assert(SoundPlayer.I.CurrentBGMName() == "bgm0009", "the garage's music plays");
        await context.Checkpoint("garage-items");
    }

    /// <summary>
    /// Opens and closes one item's detail without changing the stock. The finder of the same name
    /// takes only the kernel, and the arguments tell the two apart; the weapon and gear steps are
    /// paired with their finders in the same way.
    /// </summary>
    private static async Task ItemDetail(ScenarioContext context, Kernel kernel)
    {
        var garage = Garage(kernel)!;
        // Takes the first cell that is switched on, since an inactive one isn't on screen to be
        // clicked; First throws if there is none.
        var cell = garage.virtualScrollViewItem.items.First(item => item.item.sceneObject.activeSelf).item;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => ItemDetail(kernel) is not null, "the item's detail over the list");
        var state = Active<Nemor.GarageItemDetailState>(kernel)!;
        ScenarioContext.Assert(
            state.parameter.modalItemDetailUIViewPriority == UIViewPriority.Overlay
                && state.parameter.launcherTransition?.lotteryStateTransition is not null,
            "the detail opens over the list and knows the screens its use button leads to"
        );
        await context.Checkpoint("item-detail");
        // The back key presses the detail's close.
        await Escape(context);
        // Waits for touch as well as for the state, because SellItem clicks in this view next.
        await context.Until(
            () => Active<Nemor.GarageItemTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g),
            "the item list, touchable again, after the detail"
        );
    }

    private static async Task VekDetail(ScenarioContext context, Kernel kernel)
    {
        var garage = Garage(kernel)!;
        var cell = garage.virtualScrollViewVek.items.First(item => item.item.sceneObject.activeSelf).item;
        // The id is kept because the list is rebuilt after the detail closes, and the same weapon
        // has to be found among the new models.
        var vekId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => VekDetail(kernel) is not null, "the weapon's detail over the list");
        var detail = VekDetail(kernel)!;
        ScenarioContext.Assert(detail.viewModel.isEnableFavoriteButton, "the player's own weapon offers the lock");
        await context.Click(Center(detail, "Panel/Favorite"));
        // Two things have to settle: the lock in the stored data, and the detail taking touches
        // again for the next click, which looks the view up afresh instead of using the earlier
        // variable.
        await context.Until(
            () => GameData.instance.veks[vekId].server.is_favorite != 0 && VekDetail(kernel) is not null,
            "the lock to be stored"
        );
        await context.Checkpoint("vek-detail-locked");

        await context.Click(Center(VekDetail(kernel)!, "Panel/Thumb"));
        // The whole picture is a second view of the same detail state, so the state being active
        // says nothing here; the wait has to look at that view itself.
        await context.Until(
            () => Active<Nemor.GarageVEKDetailState>(kernel)?.vekDetailWholeUIView?.view is { } v && Touchable(v),
            "the weapon's whole picture"
        );
        await context.Checkpoint("vek-whole");
        await context.Click(
            Center(Active<Nemor.GarageVEKDetailState>(kernel)!.vekDetailWholeUIView.view, "Panel/Return")
        );
        await context.Until(() => VekDetail(kernel) is not null, "the detail again after the picture");

        await context.Click(Center(VekDetail(kernel)!, "Panel/Return"));
        await context.Until(
            () => Active<Nemor.GarageVEKTopState>(kernel) is not null && Garage(kernel) is not null,
            "the list after the detail"
        );
        // Single also checks that the weapon is listed exactly once: a missing or doubled id
        // throws before the lock is looked at.
        ScenarioContext.Assert(
            Garage(kernel)!.viewModel.veks.Single(vek => vek.id == vekId).isLocked,
            "the rebuilt list shows the weapon locked"
        );
    }

    private static async Task GearDetail(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabGear", () => Active<Nemor.GarageGearTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        ScenarioContext.Assert(
            garage.viewModel.gears.Length == 5 && Counter(garage) == "5 / 100",
            $"the gear tab lists the five pieces held ({Counter(garage)})"
        );
        await context.Checkpoint("garage-gear");
        var cell = garage.virtualScrollViewGear.items.First(item => item.item.sceneObject.activeSelf).item;
        var gearId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => GearDetail(kernel) is not null, "the gear's detail");
        await context.Click(Center(GearDetail(kernel)!, "Panel/Favorite"));
        await context.Until(
            () => GameData.instance.gears[gearId].isFavorite && GearDetail(kernel) is not null,
            "the gear's lock to be stored"
        );
        await context.Checkpoint("gear-detail-locked");
        await context.Click(Center(GearDetail(kernel)!, "Panel/Return"));
        await context.Until(
            () => Active<Nemor.GarageGearTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g),
            "the gear list after the detail"
        );
        ScenarioContext.Assert(
            Garage(kernel)!.viewModel.gears.Single(gear => gear.id == gearId).isLocked,
            "the rebuilt gear list shows the lock"
        );
    }

    private static async Task Book(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabChara", () => Active<Nemor.GarageCharacterTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        await context.Checkpoint("garage-characters");
        // Picks the character by master id 1 instead of taking the first cell, because the names,
        // voices and dresses checked from here on are Rio's.
        var cell = garage
            .virtualScrollViewCharacter.items.First(item =>
                item.item.sceneObject.activeSelf && item.item.viewModel.masterId == 1
            )
            .item;
        // The press is built by hand from move, down, hold and up, because its length decides the
        // screen: held, it opens the book, while the plain click in Info opens the information.
        Input.injector.PointerMoved(CenterOf(garage, (RectTransform)cell.transform));
        Input.injector.PointerButton(0, true);
        await Scenarios.Quest.QuestSteps.HoldPressed(context);
        Input.injector.PointerButton(0, false);
        await context.Until(() => BookView(kernel) is not null, "Rio's book after a long press");
        var state = Active<Nemor.GarageCharacterBookState>(kernel)!;
        ScenarioContext.Assert(
            state.parameter.modalCharacterDetailUiViewPriority == UIViewPriority.Overlay,
            "the book opens over the list"
        );
        ScenarioContext.Assert(state.voiceBank?.GetKeys().Count == 3, "the book's voice bank has its three lines");
        var book = BookView(kernel)!;
        ScenarioContext.Assert(book.textLongName.Text == "灯守りの見習い　リオ", "the book names the character");
        await context.Checkpoint("book");

        // Each entry is the line about to play, read before the press. From index 0 the four
        // presses record 0, 1, 2, 0 and the index ends at 1; a counter that ran on without
        // wrapping would end at 4 and fail the second check.
        var played = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            played.Add(state.currentVoiceIndex % 3);
            await context.Click(Center(book, "Panel/Voice"));
            await context.Frames(2);
        }
        ScenarioContext.Assert(
            string.Join(",", played) == "0,1,2,0" && state.currentVoiceIndex == 1,
            $"four presses play the lines 0, 1, 2, 0 ({string.Join(",", played)})"
        );
    }

    /// <summary>
    /// Starts in the book that the step before left open and ends in it again, with the second
    /// dress stored on the character.
    /// </summary>
    private static async Task Dress(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(BookView(kernel)!, "Panel/DressUp"));
        await context.Until(() => DressView(kernel) is not null, "the change of dress");
        var dress = DressView(kernel)!;
        ScenarioContext.Assert(
            dress.viewModel.dressList.Count == 2 && dress.viewModel.focussedIndex == 0,
            "Rio has her first outfit, worn, and one dress more"
        );
        await context.Checkpoint("dress");
        var second = dress.dressChangeBtnList[1];
        await context.Click(CenterOf(dress, (RectTransform)second.transform));
        await context.Frames(10);
        await context.Checkpoint("dress-festival");
        await context.Click(Center(dress, "Panel/Ok"));
        await context.Until(() => BookView(kernel) is not null, "the book again after the change");
        // Read from the game data and not from the view, so this proves that the change was
        // stored.
        var rio = Nemor.GameDataUtils.GetCharacterByMasterCharacterId(1);
        ScenarioContext.Assert(rio.variation?.masterCharacterVariation.Id == 2, "Rio wears the festival dress");
        // The list opened the book at Overlay; coming back from the dress screen it sits one
        // higher, which tells this return from the first opening.
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterBookState>(kernel)!.parameter.modalCharacterDetailUiViewPriority
                == UIViewPriority.Overlay + 1,
            "the book comes back at the dress modal's priority"
        );
    }

    private static async Task BackToList(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(BookView(kernel)!, "Panel/Return"));
        await context.Until(() => CharacterList(kernel), "the character list after the book");
    }

    // A tap on Rio opens her information; its profile leads to the book, whose dress-up and the information's own
    // change wear both come back to the information, which shows the dress now worn.
    private static async Task Info(ScenarioContext context, Kernel kernel)
    {
        var garage = Garage(kernel)!;
        var cell = garage
            .virtualScrollViewCharacter.items.First(item =>
                item.item.sceneObject.activeSelf && item.item.viewModel.masterId == 1
            )
            .item;
        // The id of the player's own character, not to be confused with master id 1; the book's
        // state carries both, and both are checked.
        var rioId = cell.viewModel.id;
        await context.Click(CenterOf(garage, (RectTransform)cell.transform));
        await context.Until(() => InfoView(kernel) is not null, "Rio's information after a tap");
        var info = InfoView(kernel)!;
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterModalCharacterInfoState>(kernel)!.parameter.characterId == rioId
                && info.viewModel.partyMember.character.id == rioId
                && info.charaInfo.textName.Text == "リオ"
                && info.basicInfo.textLv.Text
                    == info.viewModel.partyMember.character.forceAbilityLevel.ToString(CultureInfo.InvariantCulture)
                && info.btnChangeWear.activeSelf,
            $"the information shows Rio with her change wear ({info.charaInfo.textName.Text})"
        );
        await context.Checkpoint("character-info");

        await context.Click(Center(info, "Panel/Profile"));
        await context.Until(() => InfoBookView(kernel) is not null, "the book from the information");
        var book = Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookState>(kernel)!;
        // Opened from the information, the book sits at Modal, where the list opened it at
        // Overlay. The state type differs too, which is why InfoBookView and not BookView finds
        // it.
        ScenarioContext.Assert(
            book.parameter.modalCharacterDetailUiViewPriority == UIViewPriority.Modal
                && book.parameter.masterCharacterId == 1
                && book.parameter.characterId == rioId,
            "the book from the information opens as a modal for Rio"
        );
        await context.Click(Center(InfoBookView(kernel)!, "Panel/DressUp"));
        await context.Until(() => InfoDressView(kernel) is not null, "the change of dress from that book");
        var dressState = Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(kernel)!;
        var dress = InfoDressView(kernel)!;
        // The book below sits at Modal, so the dress screen takes Modal + 1. The focus is on index
        // 1 only because Dress put on the festival dress earlier; without that step it would be 0.
        ScenarioContext.Assert(
            dressState.parameter.modalChangeDressUIViewPriority == UIViewPriority.Modal + 1
                && dress.viewModel.focussedIndex == 1,
            "the change of dress opens above the book with the festival dress focused"
        );
        ScenarioContext.Assert(
            dressState.fatalErrorStateTransition is not null,
            "the change of dress fails through the garage's own fatal-error edge"
        );
        await context.Click(CenterOf(dress, (RectTransform)dress.dressChangeBtnList[0].transform));
        await context.Frames(10);
        await context.Click(Center(dress, "Panel/Ok"));
        // Confirming here leads back to the information, while the same button in Dress led back
        // to the book.
        await context.Until(() => InfoView(kernel) is not null, "the information again after the change");
        ScenarioContext.Assert(
            Nemor.GameDataUtils.GetCharacterByMasterCharacterId(1).variationId == 0,
            "Rio wears her first outfit again"
        );
        await context.Checkpoint("character-info-first-outfit");

        await context.Click(Center(InfoView(kernel)!, "Panel/ChangeWear"));
        await context.Until(() => InfoDressView(kernel) is not null, "the change of dress from the information");
        // No book lies underneath this time, so the same dress state opens at Modal and not at
        // Modal + 1, and the focus has moved to 0 after the change just made.
        ScenarioContext.Assert(
            Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(
                kernel
            )!.parameter.modalChangeDressUIViewPriority == UIViewPriority.Modal
                && InfoDressView(kernel)!.viewModel.focussedIndex == 0,
            "change wear opens the change of dress as a modal with the first outfit focused"
        );
        await context.Click(Center(InfoDressView(kernel)!, "Panel/Cancel"));
        await context.Until(() => InfoView(kernel) is not null, "the information after a cancelled change");
        // The back key presses the information's close.
        await Escape(context);
        await context.Until(() => CharacterList(kernel), "the character list after the information");
    }

    /// <summary>
    /// Runs last, from the character list, and needs every modal closed, since it presses the
    /// return button of the garage itself.
    /// </summary>
    private static async Task Leave(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/Return"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null,
            "return to lead home from the garage"
        );
    }

    // An item through the amount picker: the held plus repeats up to what is held, and the sale takes them all.
    private static async Task SellItem(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/SellItem"));
        // This Until takes a finder and returns the view it waited for, already touchable;
        // context.Until takes a condition and gives no view back.
        var sell = await Until(
            context,
            () => SellView<Nemor.GarageItemSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the item sale"
        );
        ScenarioContext.Assert(!sell.btnSell.IsEnabled, "nothing chosen, the sale's button is off");
        await context.Checkpoint("sell-items");
        var oil = sell
            .virtualScrollViewItem.items.First(cell =>
                cell.item.sceneObject.activeSelf && cell.item.viewModel.masterId == LampOil
            )
            .item;
        await context.Click(CenterOf(sell, (RectTransform)oil.transform));
        var picker = await Until(
            context,
            () =>
                Active<Nemor.GarageItemSaleTopState>(kernel)?.modalSellItemUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the amount picker"
        );
        // The pointer goes down once and stays down, so it is the button's repeats and not
        // separate clicks that raise the amount. The two frames after the release let the last
        // change settle before it is read.
        Input.injector.PointerMoved(Center(picker, "Panel/Amount/Plus"));
        Input.injector.PointerButton(0, true);
        await context.Frames(HoldPlusFrames);
        Input.injector.PointerButton(0, false);
        await context.Frames(2);
        // Five of the oil at 50 Crenn give 250. The plus has to be off as well, since the amount
        // can't pass what is held.
        ScenarioContext.Assert(
            picker.viewModel.numSell == 5 && !picker.btnPlus.IsEnabled && picker.viewModel.numCrenn == 250,
            $"holding plus counts up to the five held ({picker.viewModel.numSell}, {picker.viewModel.numCrenn} Crenn)"
        );
        await context.Checkpoint("sell-item-picker");
        await context.Click(Center(picker, "Panel/Ok"));
        sell = await Until(
            context,
            () => SellView<Nemor.GarageItemSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the item sale after the picker"
        );
        ScenarioContext.Assert(
            sell.btnSell.IsEnabled && sell.viewModel.numCrenn == 250,
            "the choice is shown with its Crenn"
        );
        // The balance before the sale, used twice: it must be unchanged after the back key and 250
        // higher after the real sale.
        var crenn = GameData.instance.player.crenn;
        // A local function, since the confirmation is awaited twice, once to be left by the back
        // key and once to be accepted.
        ModalSellConfirmListUIView? Confirmation() =>
            Active<Nemor.GarageItemSaleConfirmState>(kernel)?.modalSellConfirmListUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        // The back key presses the confirmation's return: nothing is sold, and the choice stays.
        await context.Click(Center(sell, "Panel/Sell"));
        // The view itself isn't used here; the wait makes sure that the back key meets the
        // confirmation and not the sale screen before it.
        await Until(context, Confirmation, "the item sale's confirmation for the back key");
        await Escape(context);
        sell = await Until(
            context,
            () => SellView<Nemor.GarageItemSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the back key to lead from the confirmation to the item sale"
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn == crenn && sell.viewModel.numCrenn == 250,
            "the back key sells nothing and keeps the choice"
        );
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Until(context, Confirmation, "the item sale's confirmation");
        await context.Checkpoint("sell-item-confirm");
        await context.Click(Center(list, "Panel/Ok"));
        // The popup belongs to the sale view that the execute state is handed in its parameter, so
        // it is read there. No click closes it: the next wait lasts until the sale's top state
        // takes touches again.
        await context.Until(
            () =>
                Active<Nemor.GarageItemSaleExecuteState>(kernel)?.parameter?.modalSellUIView?.view is { } v
                && v.isPopupShowing,
            "the sold popup"
        );
        await context.Checkpoint("sell-item-sold");
        sell = await Until(
            context,
            () => SellView<Nemor.GarageItemSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the item sale after the popup"
        );
        // Three signs of one sale: the balance, the item gone from the game data (null, not an
        // entry with a count of zero), and three kinds become two in the list.
        ScenarioContext.Assert(
            GameData.instance.player.crenn == crenn + 250
                && Nemor.GameDataUtils.GetItemDataByMasterItemId(LampOil) is null
                && sell.viewModel.items.Length == 2,
            "the oil is sold out for its Crenn and leaves the list"
        );
        // The back key presses the sale's return.
        await Escape(context);
        // The number of items is part of the wait, so a list that still shows three kinds doesn't
        // end it too soon.
        await context.Until(
            () =>
                Active<Nemor.GarageItemTopState>(kernel) is not null
                && Garage(kernel) is { } g
                && Touchable(g)
                && g.viewModel.items.Length == 2,
            "the item tab without the oil"
        );
    }

    // A sort that filters every weapon out leaves the empty notice and the full count, and stays after another tab.
    private static async Task SortToNothing(ScenarioContext context, Kernel kernel)
    {
        await Tab(context, kernel, "TabVek", () => Active<Nemor.GarageVEKTopState>(kernel) is not null);
        var garage = Garage(kernel)!;
        var listed = garage.viewModel.veks.Length;
        ScenarioContext.Assert(
            Counter(garage) == "8 / 100" && listed > 0,
            $"the VEK tab counts the eight weapons ({Counter(garage)}, {listed} listed)"
        );
        await context.Checkpoint("garage-vek");
        await SortRanges(context, kernel);
        garage = Garage(kernel)!;
        ScenarioContext.Assert(
            garage.viewModel.veks.Length == 0 && garage.cautionVek.activeSelf && Counter(garage) == "8 / 100",
            "with both ranges off nothing is listed, the notice shows and the counter still counts every weapon"
        );
        await context.Checkpoint("vek-filtered-empty");
        // Going to the gear tab and back makes the weapon tab be entered anew, so the check that
        // follows is about a filter that outlasts the visit to a tab.
        await Tab(context, kernel, "TabGear", () => Active<Nemor.GarageGearTopState>(kernel) is not null);
        await Tab(context, kernel, "TabVek", () => Active<Nemor.GarageVEKTopState>(kernel) is not null);
        ScenarioContext.Assert(Garage(kernel)!.viewModel.veks.Length == 0, "the filter is kept after leaving the tab");
        // The helper toggles the chips, so the second call undoes the first: off, then on. An odd
        // number of calls would leave the list empty for SellWeapons.
        await SortRanges(context, kernel);
        ScenarioContext.Assert(
            Garage(kernel)!.viewModel.veks.Length == listed,
            "both ranges on list the weapons again"
        );
    }

    // Switches both range chips of the weapon sort and confirms.
    private static async Task SortRanges(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/Info/Sort/Button"));
        var sort = await Until(
            context,
            () =>
                Active<Nemor.GarageVEKSortState>(kernel)?.modalSortVekUIView?.view is { } v && Touchable(v) ? v : null,
            "the weapon sort"
        );
        await context.Click(Center(sort, "Panel/rangeList/Chip0"));
        await context.Click(Center(sort, "Panel/rangeList/Chip1"));
        await context.Checkpoint("vek-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await context.Until(
            () => Active<Nemor.GarageVEKTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g),
            "the weapon list after the sort"
        );
    }

    // Three weapons, the rare one among them: numbered 1 to 3, the rarity question, the popup, and the counts drop.
    private static async Task SellWeapons(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/Sale/Possession/Sell"));
        var sell = await Until(
            context,
            () => SellView<Nemor.GarageVEKSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the weapon sale"
        );
        var tiles = sell
            .virtualScrollViewVek.items.Where(cell =>
                cell.item.sceneObject.activeSelf && cell.item.viewModel.isUseEnabled
            )
            .Select(cell => cell.item)
            .ToList();
        // The rare weapon comes first, then two of the others. First throws if the rare one has no
        // usable tile, while Take gives fewer than two without complaint; the check on the marks
        // then catches that.
        var chosen = new[] { tiles.First(t => t.viewModel.masterId == RareWeapon) }
            .Concat(tiles.Where(t => t.viewModel.masterId != RareWeapon).Take(2))
            .ToList();
        foreach (var tile in chosen)
        {
            await context.Click(CenterOf(sell, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        // Sorted by their own number, so the check asks for the set 1, 2, 3 and not for the order
        // in which the list holds the weapons.
        var marks = sell
            .viewModel.veks.Where(vek => vek.isSelected)
            .OrderBy(vek => vek.selectIndex)
            .Select(vek => vek.selectIndex);
        ScenarioContext.Assert(
            string.Join(",", marks) == "1,2,3" && sell.viewModel.numCrenn > 0 && sell.viewModel.numTip > 0,
            $"three weapons are numbered 1 to 3 with their Crenn and tips ({string.Join(",", marks)})"
        );
        // These three are read before the sale is confirmed, because afterwards the view shows the
        // remaining weapons with nothing chosen.
        var gain = sell.viewModel.numCrenn;
        var listedBefore = sell.viewModel.veks.Length;
        var before = GameData.instance.player.crenn;
        await context.Checkpoint("sell-vek-chosen");
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Until(
            context,
            () =>
                Active<Nemor.GarageVEKSaleConfirmState>(kernel)?.modalSellConfirmListUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the weapon sale's confirmation"
        );
        ScenarioContext.Assert(
            list.vekIconButtonList.Count == 3 && list.viewModel.numCrenn == gain,
            "the confirmation lists the three weapons"
        );
        await context.Checkpoint("sell-vek-confirm");
        await context.Click(Center(list, "Panel/Ok"));
        // This extra state follows the confirmation because a rare weapon is among the three; the
        // item sale goes from its confirmation to the execute state with no such question.
        var rare = await Until(
            context,
            () =>
                Active<Nemor.GarageVEKSaleHighRarityConfirmState>(kernel)?.modalSellConfirmHighRarityUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the rare weapon question"
        );
        await context.Checkpoint("sell-vek-rare");
        await context.Click(Center(rare, "Panel/Ok"));
        await context.Until(
            () =>
                Active<Nemor.GarageVEKSaleExecuteState>(kernel)?.parameter?.modalSellUIView?.view is { } v
                && v.isPopupShowing,
            "the sold popup"
        );
        await context.Checkpoint("sell-vek-sold");
        sell = await Until(
            context,
            () => SellView<Nemor.GarageVEKSaleTopState>(kernel, s => s.parameter?.modalSellUIView),
            "the weapon sale after the popup"
        );
        var header = Active<Nemor.GarageVEKSaleTopState>(kernel)!.parameter.headerUIView.view;
        // The commas that group the header's digits, as in 12,345, are taken out before the
        // comparison with the plain number. The empty sellInfoList shows that the choice doesn't
        // outlive the sale.
        ScenarioContext.Assert(
            GameData.instance.player.crenn == before + gain
                && header.textCrenn.Text.Replace(",", "")
                    == GameData.instance.player.crenn.ToString(CultureInfo.InvariantCulture)
                && sell.viewModel.veks.Length == listedBefore - 3
                && sell.viewModel.sellInfoList.Count == 0,
            $"the Crenn rose by what the server answered and shows in the header ({header.textCrenn.Text})"
        );
        await context.Click(Center(sell, "Panel/Return"));
        await context.Until(
            () =>
                Active<Nemor.GarageVEKTopState>(kernel) is not null
                && Garage(kernel) is { } g
                && Touchable(g)
                && Counter(g) == "5 / 100",
            "the weapon tab counting five"
        );
    }

    // The box widened by the item held, then by gems, each by five slots.
    private static async Task ExpandWeapons(ScenarioContext context, Kernel kernel)
    {
        // No click picks a way to pay: the modal has to open on the item by itself and, once the
        // first pass has used it, on gems. The order of the pairs is therefore part of the check.
        foreach (
            var (mode, shot) in new[]
            {
                (Nemor.ViewModel.ModalGarageExtension.UseType.Item, "expand-item"),
                (Nemor.ViewModel.ModalGarageExtension.UseType.Gem, "expand-gem"),
            }
        )
        {
            // Read again in each pass, so the limit grows from 100 to 105 and then to 110, and a
            // pass checks only its own five.
            var limit = GameData.instance.player.max_vek;
            await context.Click(Center(Garage(kernel)!, "Contents/Sale/Possession/Plus"));
            var modal = await Until(
                context,
                () =>
                    Active<Nemor.GarageVEKExpandTopState>(kernel)?.parameter?.modalGarageExtensionUIView?.view is { } v
                    && Touchable(v)
                        ? v
                        : null,
                "the weapon box expansion"
            );
            ScenarioContext.Assert(
                modal.viewModel.useType == mode && modal.viewModel.numPlusResult == SlotsPerUnit,
                $"the expansion pays with {mode} for five slots"
            );
            await context.Checkpoint(shot);
            await context.Click(Center(modal, "Panel/Ok"));
            var done = await Until(
                context,
                () =>
                    Dialog(Active<Nemor.GarageVEKExpandCompleteState>(kernel)?.modalGenericUIView) is { } d
                    && Touchable(d)
                        ? d
                        : null,
                "the expansion's completion"
            );
            ScenarioContext.Assert(
                done.viewModel.textMain == "VEKの所持枠を5個拡張しました"
                    && GameData.instance.player.max_vek == limit + SlotsPerUnit,
                $"the box grew by five ({done.viewModel.textMain})"
            );
            await context.Checkpoint(shot + "-done");
            await context.Click(Shop.PurchaseRoad.GenericButton(done, "Ok"));
            // Waits for the counter to read 5 / 105 in the first pass and 5 / 110 in the second;
            // without this the next pass could press plus on a view that isn't ready for it.
            await context.Until(
                () =>
                    Active<Nemor.GarageVEKTopState>(kernel) is not null
                    && Garage(kernel) is { } g
                    && Touchable(g)
                    && Counter(g) == $"5 / {limit + SlotsPerUnit}",
                "the weapon tab with the new limit"
            );
        }
    }

    // Too few gems for gear slots: the shortage notice leads into the shop, whose every dialog a player without an
    // age meets there (the age question and its notices, a minor's birthday, the list's side pages, a purchase with
    // its consent and notices, the limit, a refused order); the refusal's notice ends the shop, back in the garage.
    private static Task GearShortOfGems(ScenarioContext context, Kernel kernel, LocalServices services) =>
        GarageSteps.ShortOfGems<Nemor.GarageGearTopState>(
            context,
            kernel,
            "Gear",
            "expand-gem-shortage",
            "Shop",
            async () =>
            {
                var shop = new Shop.PurchaseRoad(context, kernel, "GarageGearExpand");
                shop.WatchBrowser();
                await shop.AgeQuestionLaws("expand-shop-age");
                await shop.RegisterMinor("expand-shop-birthday");
                await shop.ListSidePages("expand-shop");
                await shop.BuyWithLaws("expand-shop-buy");
                await shop.OverTheLimit("expand-shop-limit");
                // Has to stay the last of the shop's steps: its notice ends the shop, so a dialog
                // step placed after it would find no shop open.
                await shop.RefusedOrder(
                    services,
                    (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_ERROR,
                    "expand-shop-refused"
                );
                // Application.browser is static and would outlive this visit, so it is cleared
                // before the garage steps go on.
                Application.browser = null;
            }
        );

    private static async Task SortCharacters(ScenarioContext context, Kernel kernel)
    {
        // Noted so that the check can ask for a change too: if level were the sorting from the
        // start, the chip's click would prove nothing.
        var before = Garage(kernel)!.viewModel.characterSortModel.priority;
        await context.Click(Center(Garage(kernel)!, "Contents/Info/Sort/Button"));
        var sort = await Until(
            context,
            () =>
                Active<Nemor.GarageCharacterSortState>(kernel)?.modalSortCharacterUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the character sort"
        );
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Click(Center(sort, "Panel/Ok"));
        await context.Until(() => CharacterList(kernel), "the character list after the sort");
        var model = Garage(kernel)!.viewModel.characterSortModel;
        ScenarioContext.Assert(
            model.priority == Nemor.ViewModel.CharacterSortModel.Priority.Level && model.priority != before,
            $"the characters are sorted by level ({model.priority})"
        );
        await context.Checkpoint("characters-sorted");
    }

    private static string Counter(GarageUIView garage) => garage.textPossession.Text + " / " + garage.textLimit.Text;

    /// <summary>
    /// Waits until find gives something and returns it. The finder is polled during the wait and
    /// runs once more afterwards to fetch the result, so it must only look and have no side
    /// effects.
    /// </summary>
    private static async Task<T> Until<T>(ScenarioContext context, Func<T?> find, string what)
        where T : class
    {
        await context.Until(() => find() is not null, what);
        return find()!;
    }

    // The selection modal of a sale's top state, once it takes touches.
    private static ModalSellUIView? SellView<TState>(
        Kernel kernel,
        Func<TState, UIView.Handler<ModalSellUIView>?> handle
    )
        where TState : CHFSM.State =>
        Active<TState>(kernel) is { } state && handle(state)?.view is { } v && Touchable(v) ? v : null;

    /// <summary>
    /// Presses a tab and returns once its state is active and the garage takes touches; the state
    /// alone could be reached while the view can't yet be clicked. The caller passes reached
    /// because the tabs have state types of their own.
    /// </summary>
    private static async Task Tab(ScenarioContext context, Kernel kernel, string tab, Func<bool> reached)
    {
        await context.Click(Center(Garage(kernel)!, "Contents/Tabs/" + tab));
        await context.Until(() => reached() && Garage(kernel) is { } g && Touchable(g), "the garage's " + tab);
        await context.Frames(5);
    }

    private static GarageUIView? Garage(Kernel kernel) => GarageSteps.View(kernel);

    /// <summary>
    /// Awaited on the returns to the character list from the book, the information and the sort;
    /// touch is asked for as well as the state because the step that follows clicks in this view.
    /// </summary>
    private static bool CharacterList(Kernel kernel) =>
        Active<Nemor.GarageCharacterTopState>(kernel) is not null && Garage(kernel) is { } g && Touchable(g);

    /// <summary>
    /// Any link of the chain may be missing while screens change: another state is active, there is
    /// no handler or view yet, or the view can't be touched. Each case gives null, which keeps a
    /// wait going; the finders below work the same way.
    /// </summary>
    private static ModalCharacterInfoUIView? InfoView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoState>(kernel)?.modalCharacterInfoUIView?.view is { } v
        && Touchable(v)
            ? v
            : null;

    /// <summary>
    /// Finds the same kind of view as BookView, but under the state reached from the information; a
    /// book opened from the list doesn't satisfy it.
    /// </summary>
    private static ModalCharacterDetailUIView? InfoBookView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view
            is { } v
        && Touchable(v)
            ? v
            : null;

    /// <summary>
    /// Serves both roads to the dress screen in Info, by the book and by change wear, as the two
    /// lead to the same state type.
    /// </summary>
    private static ModalChangeDressUIView? InfoDressView(Kernel kernel) =>
        Active<Nemor.GarageCharacterModalCharacterInfoCharacterBookChangeDressState>(
            kernel
        )?.modalChangeDressUIView?.view
            is { } v
        && Touchable(v)
            ? v
            : null;

    private static ModalItemDetailUIView? ItemDetail(Kernel kernel) =>
        Active<Nemor.GarageItemDetailState>(kernel)?.modalItemDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalVekDetailUIView? VekDetail(Kernel kernel) =>
        Active<Nemor.GarageVEKDetailState>(kernel)?.modalVekDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalGearDetailUIView? GearDetail(Kernel kernel) =>
        Active<Nemor.GarageGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v && Touchable(v) ? v : null;

    private static ModalCharacterDetailUIView? BookView(Kernel kernel) =>
        Active<Nemor.GarageCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view is { } v && Touchable(v)
            ? v
            : null;

    /// <summary>
    /// Holds only for the dress screen opened from the list's book; the one reached by way of the
    /// information has its own state and is found by InfoDressView.
    /// </summary>
    private static ModalChangeDressUIView? DressView(Kernel kernel) =>
        Active<Nemor.GarageCharacterBookChangeDressState>(kernel)?.modalChangeDressUIView?.view is { } v && Touchable(v)
            ? v
            : null;
}
