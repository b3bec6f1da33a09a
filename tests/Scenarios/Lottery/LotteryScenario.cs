/*
 * Drives the lottery screens from the home footer and back as one ordered test, asserting on view
 * models and widgets and taking checkpoints on the way. Run awaits the steps in turn; they share
 * no mutable fields, only the kernel, the screen the previous step left open, and the account's
 * gems and tickets. A step therefore works only where its predecessor ends: some expect a certain
 * lottery in front, others a result still showing. Small helpers look up the active state's view,
 * giving null while that state is not active, and the steps wait on them before clicking.
 */
using Desktop.Services;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Scenarios.Boot;
using Scenarios.Home;
using Scenarios.Runner;
using Scenarios.Shop;
using static Scenarios.Boot.BootSteps;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

namespace Scenarios.Lottery;

/// <summary>
/// The lottery from the footer's button, by mouse only: the top with its tabs, pages and price buttons, the free
/// draw that then shows as spent, another tab, the rates page, an eleven-draw of the character lottery by gems with
/// its confirmation and result (eleven icons, New marks and class badges, the gems lower by the price), an icon's
/// detail, a draw again, the gem shop offered when the gems are too few, and the way back to the same tab and page.
/// </summary>
public sealed class LotteryScenario : Scenario
{
    /// <summary>
    /// Ids matched against a page's id by Turn and Press, not positions in the carousel. The steps
    /// below treat 2 as the character lottery, 1 as a weapon lottery and 3 as a gear lottery.
    /// </summary>
    internal const uint FreeLottery = 5;
    internal const uint FriendsLottery = 2;
    internal const uint ForgeLottery = 1;
    internal const uint WorkshopLottery = 3;
    /// <summary>
    /// Gems taken by one eleven-draw. ElevenDraw and DrawAgain subtract it from the balance read
    /// just before the press, so it has to match the price the services charge.
    /// </summary>
    private const int ElevenPrice = 1200;
    /// <summary>
    /// Gems the account holds when the top first opens. Two eleven-draws take 2 x 1200 = 2400 of
    /// them, which is why the third one, in TooFewGems, cannot be paid.
    /// </summary>
    private const int StarterGems = 3000;
    /// <summary>
    /// Frames ResultAtRest lets pass after the result takes touches, so that checkpoints are taken
    /// with the prizes' pictures in place.
    /// </summary>
    private const int IconLoadFrames = 60;

    public override string Name => "lottery";

    public override string Description =>
        "opens the lottery from the footer, draws the free and a gem eleven-draw, draws again and returns to the top";

    public override bool Drawn => false;

    /// <summary>
    /// The order matters. FreeDraw gives the weapon ticket that Pages expects among the forge's
    /// prices and that SingleDraw spends; Rates leaves the character lottery in front for PickUp;
    /// ElevenDraw leaves its result open for IconDetail, DrawAgain and TooFewGems, which do not
    /// open one themselves; the two paid elevens must come before TooFewGems so that the gems run
    /// short.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        // The services are kept because TooFewGems passes them on for the refused order and Stop
        // needs them at the end.
        var (kernel, services) = await Start(context, serviceOpen: true);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);
        await OpenTop(context, kernel);
        await FreeDraw(context, kernel);
        await Pages(context, kernel);
        await OtherTab(context, kernel);
        await Rates(context, kernel);
        await PickUp(context, kernel);
        await SingleDraw(context, kernel);
        await GearDraw(context, kernel);
        await ElevenDraw(context, kernel);
        await IconDetail(context, kernel);
        await DrawAgain(context, kernel);
        await TooFewGems(context, kernel, services);
        await BackToTop(context, kernel);
        await FromBanner(context, kernel);
        await Stop(context, services);
    }

    /// <summary>
    /// Needs the home as the active state and an account that has not yet seen the character tips:
    /// CharacterTips waits for them to appear, and on a later visit that wait would not be met.
    /// </summary>
    internal static async Task OpenTop(ScenarioContext context, Kernel kernel)
    {
        // The footer is reached through the home state's parameter, so this throws if another
        // state is active.
        var footer = Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Lottery"));
        await CharacterTips(context, kernel);
        await TopAtRest(context, kernel, "the lottery top");
        var top = Top(kernel)!;
        var model = top.viewModel;
        ScenarioContext.Assert(model.selectedTab == TabType.All, "the top opens on the all tab");
        // The pattern fixes the list's length as well as its values. The first entry is the all
        // tab's count, the sum of the others: 1 + 2 + 1 + 2 = 6.
        ScenarioContext.Assert(
            model.tabLotteryCountList is [6, 1, 2, 1, 2],
            "the tabs count six lotteries: one of characters, two of weapons, one of gear, two of rewards ("
                + string.Join(",", model.tabLotteryCountList)
                + ")"
        );
        ScenarioContext.Assert(model.lotteryList[0].id == FreeLottery, "the free lottery stands first");
        // Comparing with true makes a missing pool or a missing entry fail like an unloaded one,
        // since the null-conditional chain then gives null.
        ScenarioContext.Assert(
            Nemor
                .UIAssetPool.I?.GetSoundEntry(
                    Nemor.OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
                    SoundEntryType.BGM,
                    GameFlowUtils.BGM_ASSET_NAME_LOTTERY
                )
                ?.isLoaded == true,
            "the lottery's music is held by the out-game sound pool"
        );
        // The label groups its digits, so 3000 has to read "3,000". The invariant culture keeps
        // the expected text the same on machines with other separators.
        ScenarioContext.Assert(
            top.textGemFree.Label.text == StarterGems.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            "the top shows the gems held"
        );
        await context.Checkpoint("lottery-top");
    }

    // The first visit lists the companions' lottery, whose tips come first, once; OK gives the top back.
    private static async Task CharacterTips(ScenarioContext context, Kernel kernel)
    {
        // Looked up afresh on each call, because the state and its view come and go. Null covers
        // three cases alike: the state is not active, the view is not there yet, or it does not
        // take touches.
        ModalTipsUIView? Tips() =>
            Active<Nemor.LotteryTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Tips() is not null, "the companions' lottery tips on the first visit");
        await context.Frames(30);
        await context.Checkpoint("lottery-tips");
        // The view takes touches before its button need be fully shown, so the click waits for the
        // button's alpha to reach 1.
        await context.Until(() => Tips()!.okButtonCanvasGroup.alpha == 1f, "OK on the tips' only page");
        await context.Click(Center(Tips()!, "Contents/Panel/Ok"));
        // The state has to be gone before the mark is read; the same mark is what tells a first
        // visit from a later one.
        await context.Until(() => Active<Nemor.LotteryTopTipsState>(kernel) is null, "the tips to close");
        ScenarioContext.Assert(
            TutorialManager.instance.IsCleared(Nemor.TutorialId.TIPS_CHARACTER_LOTTERY),
            "the tips are marked as seen"
        );
    }

    // The day's free eleven-draw: asked, drawn, shown; back on the top its button is spent.
    internal static async Task FreeDraw(ScenarioContext context, Kernel kernel)
    {
        // Slot 0 is the free lottery's draw button. Press also checks that this lottery is in
        // front, so the step relies on the top having opened on it.
        await Press(context, kernel, FreeLottery, 0);
        var dialog = await Generic(context, kernel);
        ScenarioContext.Assert(
            dialog.viewModel.textMain == "無料１１連ガチャを引きますか？",
            "the free draw asks first"
        );
        await context.Checkpoint("lottery-free-confirm");
        await context.Click(PurchaseRoad.GenericButton(dialog, "Ok"));
        // The view is kept for RewardDetail, which searches its icons, while the menu check in
        // between looks the result up again through Result.
        var result = await ResultAtRest(context, kernel, "the free draw's result");
        ScenarioContext.Assert(result.viewModel.resultItems.Length == 11, "the free draw gives eleven rows");
        await context.Checkpoint("lottery-free-result");
        // The menu helper gets two conditions to watch: the result being touchable, and the footer
        // menu's state being active. The same helper serves the top further down with that
        // screen's own pair.
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Result(kernel) is { } r && Touchable(r),
            () => Active<Nemor.LotteryResultFooterMenuTopState>(kernel) is not null,
            "lottery-result-menu"
        );
        // Has to run while the result is still open, before the back key leaves it.
        await RewardDetail(context, kernel, result);
        // The back key presses the result's return button.
        await Escape(context);
        await TopAtRest(context, kernel, "the top after the free draw");
        // Read again after the return, since a page found before the draw need not be the one now
        // in front.
        var free = CurrentPage(kernel)!;
        ScenarioContext.Assert(free.id == FreeLottery, "the top comes back with the free lottery in front");
        // The button looked at is the face for the slot's current type, which is the one Press
        // would click.
        ScenarioContext.Assert(!Face(free.btnList[0]).frameButton.IsEnabled, "the day's free draw is spent");
        ScenarioContext.Assert(!free.btnEmission.activeSelf, "a free lottery offers no rates page");
        await context.Checkpoint("lottery-free-spent");
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Top(kernel) is { } t && Touchable(t),
            () => Active<Nemor.LotteryTopFooterMenuTopState>(kernel) is not null,
            "lottery-top-menu"
        );
    }

    // A drawn reward that is no item (Crenn or tips) opens its detail with its own name, and closes back to the
    // result.
    private static async Task RewardDetail(ScenarioContext context, Kernel kernel, LotteryResultUIView result)
    {
        var row = result.viewModel.resultItems.FirstOrDefault(row =>
            row.iconButtonType == Nemor.ViewModel.ViewModel.IconButtonType.Item && row.item.masterId == 0
        );
        // A draw may hold no such reward, and then there is nothing to open: the step returns and
        // the result stays as it was.
        if (row is null)
            return;
        // The view's click handler is called directly with the icon whose model is the row's own
        // item, so position and hit area play no part here. First throws if no icon carries that
        // model.
        result.OnClickItem(result.itemList.First(icon => icon.viewModel == row.item));
        ModalItemDetailUIView? Detail() =>
            Active<Nemor.LotteryResultItemDetailState>(kernel)?.modalItemDetailUIView?.view is { } v && Touchable(v)
                ? v
                : null;
        await context.Until(() => Detail() is not null, "the drawn reward's detail");
        // The length check keeps two empty names from passing as a match.
        ScenarioContext.Assert(
            Detail()!.viewModel.item.name == row.item.name && row.item.name.Length > 0,
            $"the detail names the drawn reward: {Detail()!.viewModel.item.name}"
        );
        await context.Click(Center(Detail()!, "Panel/Return"));
        // Gives the result its touch back before FreeDraw goes on to press the back key there.
        await ResultAtRest(context, kernel, "the result after the reward's detail");
    }

    // The character lottery's page and the forge's, whose four prices are a single (paid by the weapon ticket the free
    // draw gave), the forge's own ticket, an eleven and a paid-only single.
    private static async Task Pages(ScenarioContext context, Kernel kernel)
    {
        // Starts from the free lottery that FreeDraw left in front and ends on the forge; OtherTab
        // then works from whichever page is showing.
        await Turn(context, kernel, FriendsLottery);
        await context.Checkpoint("lottery-page-friends");
        await Turn(context, kernel, ForgeLottery);
        var forge = CurrentPage(kernel)!;
        // Slots not in use stay in the list with their object inactive, so they are filtered out
        // before the kinds are compared.
        var kinds = forge
            .btnList.Where(slot => slot.sceneObject.activeSelf)
            .Select(slot => slot.lotteryButton.lotteryButtonType);
        // SequenceEqual fixes both the number and the order of the prices. The two leading Other
        // entries are the ticket held and the forge's own ticket; without the ticket from the free
        // draw the sequence would not match.
        ScenarioContext.Assert(
            kinds.SequenceEqual([
                LotteryCommon.LotteryButtonType.Other,
                LotteryCommon.LotteryButtonType.Other,
                LotteryCommon.LotteryButtonType.Normal,
                LotteryCommon.LotteryButtonType.Limited,
            ]),
            "the forge offers a single by the ticket held, its own ticket, an eleven and a paid-only single ("
                + string.Join(",", kinds)
                + ")"
        );
        ScenarioContext.Assert(forge.textCaution.Label.text.StartsWith("期間:"), "the forge shows its period");
        await context.Checkpoint("lottery-page-forge");
    }

    /// <summary>
    /// Goes to the gear tab and back, so that the steps after it, and the final check on the tab in
    /// BackToTop, find the all tab selected.
    /// </summary>
    private static async Task OtherTab(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Top(kernel)!, "Contents/Tabs/TabGear"));
        // The model can name the new tab before its pages are ready, so the wait also asks for
        // touch and a fully opaque main group.
        await context.Until(
            () =>
                Top(kernel) is { } t
                && t.viewModel.selectedTab == TabType.Gear
                && Touchable(t)
                && t.mainCanvasGroup.alpha == 1f,
            "the gear tab's pages"
        );
        // One lottery, in agreement with the gear tab's count checked in OpenTop.
        ScenarioContext.Assert(Top(kernel)!.viewModel.lotteryList.Length == 1, "the gear tab lists the workshop");
        await context.Checkpoint("lottery-tab-gear");
        await context.Click(Center(Top(kernel)!, "Contents/Tabs/TabAll"));
        await context.Until(
            () =>
                Top(kernel) is { } t
                && t.viewModel.selectedTab == TabType.All
                && Touchable(t)
                && t.mainCanvasGroup.alpha == 1f,
            "the all tab's pages"
        );
    }

    /// <summary>
    /// Leaves the character lottery in front, which PickUp takes for granted when it reads the
    /// current page.
    /// </summary>
    private static async Task Rates(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, FriendsLottery);
        var page = CurrentPage(kernel)!;
        // The button belongs to a page inside the carousel, so it is clicked through its own
        // transform instead of a path from the top's root.
        await context.Click(CenterOf(Top(kernel)!, (RectTransform)page.btnEmission.transform));
        await context.Until(
            () =>
                Active<Nemor.LotteryTopEmissionRatioState>(kernel)?.modalWebViewUIView?.view is { } v
                && PurchaseRoad.Takes(v),
            "the rates page"
        );
        // The view takes touches first; the extra frames give the page time to show before the
        // checkpoint.
        await context.Frames(30);
        await context.Checkpoint("lottery-rates");
        var web = Active<Nemor.LotteryTopEmissionRatioState>(kernel)!.modalWebViewUIView.view;
        await context.Click(Center(web, "Contents/Window/Return"));
        await TopAtRest(context, kernel, "the top after the rates page");
    }

    // The character lottery's featured prizes: page and icon row in step whichever is used, a weapon's whole picture
    // and a character's book each coming back to the same page, and close giving the top back as it was.
    private static async Task PickUp(ScenarioContext context, Kernel kernel)
    {
        // No turn is made here: the page in front is the character lottery that Rates left.
        var page = CurrentPage(kernel)!;
        ScenarioContext.Assert(page.btnVekDetail.activeSelf, "a character lottery offers its pick-up");
        await context.Click(CenterOf(Top(kernel)!, (RectTransform)page.btnVekDetail.transform));
        await PickUpAtRest(context, kernel, "the pick-up");
        var view = PickUpView(kernel)!;
        var rows = view.viewModel.pickUpItemList;
        // The model's rows, the carousel's pages and the icons are three parallel lists, and the
        // steps below use one index for all of them, so their lengths have to agree before any is
        // indexed.
        ScenarioContext.Assert(
            rows.Count == 8 && view.rectTransformList.Count == 8 && view.pickUpIconButtonList.Count == 8,
            $"eight featured prizes, each with its page and icon ({rows.Count})"
        );
        // Index 6 is an item in this lottery's list. The component found on a page depends on the
        // prize's kind, so the kind in the model and the component on the page are checked
        // together.
        var item = view.rectTransformList[6].sceneObject.GetComponent<LotteryPickUpItemDetail>();
        ScenarioContext.Assert(
            rows[6].itemType == Nemor.ItemType.ITEM && item is not null && item.textAmount.Label.text == "3",
            "a featured item's page says how many one draw gives"
        );
        ScenarioContext.Assert(
            rows[0].itemType == Nemor.ItemType.CHARACTER && rows[1].itemType == Nemor.ItemType.VEK,
            "the first priority's character and weapon come first"
        );
        InStep(view, 0, "the pick-up opens on its first prize");
        await context.Frames(30);
        await context.Checkpoint("lottery-pickup");

        // Jumps from page 0 to page 3 through the icon row, to show that the icons drive the
        // carousel and not only follow it.
        await context.Click(CenterOf(view, (RectTransform)Icon(view, 3).transform));
        // InStep reads the page index, which is only meaningful once the scrolling has stopped.
        await Settled(context, kernel);
        InStep(view, 3, "an icon turns the carousel to its prize");
        await context.Click(Center(view, "Panel/Pages/Right"));
        await Settled(context, kernel);
        // One step to the right from page 3, so page, selection and mark should all read 4.
        InStep(view, 4, "the carousel's arrow moves the icon row's mark along");
        await context.Frames(20);
        await context.Checkpoint("lottery-pickup-character");

        // A featured character's profile opens its book; return leaves the pick-up on the same page.
        var chara = view.rectTransformList[4].sceneObject.GetComponent<ZUIScripts.ZUICharacterInformation>();
        ScenarioContext.Assert(chara is not null, "the fifth prize is a character's page");
        var featured = rows[4].character;
        // The page is compared with the row's own model, not with fixed numbers. The check that HP
        // is above zero keeps an unfilled page and an unfilled model from agreeing at 0.
        ScenarioContext.Assert(
            chara!.paramList.Count == 8
                && chara.paramList[0].textParam.Num == featured.statusBase.HP
                && chara.paramList[0].textParam.Num > 0
                && chara.classType.Num == (int)featured.classType
                && chara.attackType.Num == (int)featured.attackType,
            "a featured character's page shows its eight stats and its class and attack marks"
        );
        await context.Click(CenterOf(view, (RectTransform)chara!.transform.Find("Profile")!));
        // Null unless the book's state is active and its view takes touches. The comparison after
        // the dress button relies on this: equality with the earlier view proves both that the
        // book is the same and that it is still usable.
        ModalCharacterDetailUIView? Book() =>
            Active<Nemor.LotteryTopPickUpCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Book() is not null, "the featured character's book");
        var pickUpBook = Book()!;
        // Both halves matter: the button can be pressed, yet the model holds no action for it, so
        // the press below has to leave everything as it is.
        ScenarioContext.Assert(
            pickUpBook.viewModel.actDressUp is null && pickUpBook.dressUpButton.interactable,
            "a featured character's book keeps its dress button, with no dress change behind it"
        );
        await context.Frames(20);
        await context.Checkpoint("lottery-pickup-book");
        await context.Click(CenterOf(pickUpBook, (RectTransform)pickUpBook.dressUpButton.transform));
        // Gives a reaction time to show itself; checked at once, a book that was about to close
        // would still pass.
        await context.Frames(10);
        ScenarioContext.Assert(
            Book() == pickUpBook,
            "the dress button of a featured character's book does nothing: the book stays, still touchable"
        );
        await context.Click(Center(pickUpBook, "Panel/Return"));
        await PickUpAtRest(context, kernel, "the pick-up after the book");
        // The view is fetched again after the return, and the index has to be the 4 it was left
        // on.
        InStep(PickUpView(kernel)!, 4, "the book returns to the same page");

        // The carousel's other arrow: the weapon before it, whose thumbnail opens its whole picture above the pick-up.
        view = PickUpView(kernel)!;
        await context.Click(Center(view, "Panel/Pages/Left"));
        await Settled(context, kernel);
        InStep(view, 3, "the carousel's arrow back moves the mark back");
        var weapon = view.rectTransformList[3].sceneObject.GetComponent<LotteryPickUpVekDetail>()!;
        // Text other than "0" shows the stat was filled in from the weapon; the exact value is not
        // checked.
        ScenarioContext.Assert(
            weapon is not null && weapon.textHP.Label.text != "0",
            "a featured weapon shows its stats at its best"
        );
        await context.Frames(20);
        await context.Checkpoint("lottery-pickup-weapon");
        // The try-out is shown, and no state of the lottery listens to it: a press leaves the page as it was.
        await context.Click(CenterOf(view, (RectTransform)weapon.transform.Find("TestPlay")!));
        await Settled(context, kernel);
        ScenarioContext.Assert(
            PickUpView(kernel) == view && Touchable(view),
            "the try-out does nothing while nothing listens"
        );
        InStep(view, 3, "the try-out leaves the carousel where it was");
        // The click goes to the picture's parent, the element around the loaded image.
        await context.Click(CenterOf(view, (RectTransform)weapon.thumbLoadImage.transform.parent));
        // Here the whole picture has a state of its own, separate from the pick-up's; on the
        // result screen it belongs to the weapon detail's state.
        VekDetailWholeUIView? Whole() =>
            Active<Nemor.LotteryTopPickUpVEKDetailWholeState>(kernel)?.vekDetailWholeUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Whole() is not null, "the featured weapon's whole picture");
        await context.Click(Center(Whole()!, "Panel/Return"));
        await PickUpAtRest(context, kernel, "the pick-up after the picture");
        // Still 3: the try-out and the picture were both used without turning the carousel. The
        // forge's check further down counts on this index too.
        InStep(PickUpView(kernel)!, 3, "the picture returns to the same page");

        // Closing from page 3 leaves that choice in the model, and the next pick-up opens on it.
        await context.Click(Center(PickUpView(kernel)!, "Panel/Close"));
        await TopAtRest(context, kernel, "the top after the pick-up");
        ScenarioContext.Assert(CurrentPage(kernel)!.id == FriendsLottery, "the pick-up closes onto the same lottery");

        // The forge's pick-up: its own four weapons only, none of the last visit's pages left over.
        await Turn(context, kernel, ForgeLottery);
        await context.Click(CenterOf(Top(kernel)!, (RectTransform)CurrentPage(kernel)!.btnVekDetail.transform));
        await PickUpAtRest(context, kernel, "the forge's pick-up");
        view = PickUpView(kernel)!;
        // The children are counted two frames after the view is ready, so that pages of the
        // earlier visit have had time to leave the hierarchy.
        await context.Frames(2);
        // Counting children, not only rows, is what catches leftovers: the eight pages of the
        // character pick-up kept beside these four would make twelve.
        ScenarioContext.Assert(
            view.viewModel.pickUpItemList.All(row => row.itemType == Nemor.ItemType.VEK)
                && view.detailCarouselView.content.childCount == 4
                && view.buttonScrollViewConent.childCount == 4,
            $"the forge features its four weapons ({view.detailCarouselView.content.childCount} pages)"
        );
        // The pooled view keeps its model: the choice of the last pick-up stays while the new rows reach it.
        InStep(view, 3, "a pick-up opens on the page the last one was left on, the new rows reaching it");
        // Index 3 is the last of the forge's four prizes, so the kept choice still falls inside
        // the shorter list.
        await context.Click(Center(view, "Panel/Close"));
        await TopAtRest(context, kernel, "the top after the forge's pick-up");

        // The workshop's gear pick-up, from its own button.
        await Turn(context, kernel, WorkshopLottery);
        var workshop = CurrentPage(kernel)!;
        ScenarioContext.Assert(
            workshop.btnGearDetail.activeSelf && !workshop.btnVekDetail.activeSelf,
            "a gear lottery offers the gear pick-up"
        );
        await context.Click(CenterOf(Top(kernel)!, (RectTransform)workshop.btnGearDetail.transform));
        await PickUpAtRest(context, kernel, "the workshop's pick-up");
        view = PickUpView(kernel)!;
        // The list pattern asks for exactly two rows, both gear, and binds the first page's
        // component in the same condition, so a page of another kind fails the assertion.
        ScenarioContext.Assert(
            view.viewModel.pickUpItemList is [{ itemType: Nemor.ItemType.GEAR }, { itemType: Nemor.ItemType.GEAR }]
                && view.rectTransformList[0].sceneObject.GetComponent<LotteryPickUpGearDetail>() is { } gear
                && gear.textHP.Label.text != "0",
            "the workshop features its two gear at their best"
        );
        await context.Frames(20);
        await context.Checkpoint("lottery-pickup-gear");
        await context.Click(Center(view, "Panel/Close"));
        await TopAtRest(context, kernel, "the top after the workshop's pick-up");
        // Brings the character lottery back in front, where the step began.
        await Turn(context, kernel, FriendsLottery);
    }

    // A single by the weapon ticket the free draw gave: the result's one-row panel shows the weapon whole, with its
    // stats, rarity frame and marks.
    private static async Task SingleDraw(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, ForgeLottery);
        // Slot 0 is the single paid by the ticket, the first Other among the prices Pages checked.
        await Press(context, kernel, ForgeLottery, 0);
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        var result = await ResultAtRest(context, kernel, "the single draw's result");
        var rows = result.viewModel.resultItems;
        // The pattern requires exactly one row of the weapon kind. Container number 0 is the
        // one-row panel, the one whose fields are read through itemInfo below.
        ScenarioContext.Assert(
            rows is [{ iconButtonType: Nemor.ViewModel.ViewModel.IconButtonType.Vek }]
                && result.resultContainer.Num == 0,
            "a single draw of the forge shows its weapon in the one-row panel"
        );
        var info = result.itemInfo;
        var vek = rows[0].vek;
        // HP is compared with the drawn weapon's own value, grouped as the label groups it (1234
        // reads "1,234"); the other stats are only required not to be empty. The rarity frame is
        // chosen by a string, so the rarity is turned into one to compare.
        ScenarioContext.Assert(
            info.textHp.Label.text == vek.status.HP.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
                && info.textAtp.Label.text != ""
                && info.textVit.Label.text != ""
                && info.textNeedMp.Label.text != ""
                && info.vekRarityFrame.assetString
                    == vek.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture)
                && info.textVekType.Label.text == vek.vekTypeString,
            $"the panel shows the weapon's eight stats, its skill's cost, type and rarity frame (HP {info.textHp.Label.text})"
        );
        await context.Checkpoint("lottery-result-one");
        await context.Click(Center(result, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the single draw");
        await Turn(context, kernel, FriendsLottery);
    }

    // A single of the workshop, paid in gems, gives one gear: the panel's info opens that gear's detail over the
    // result, and closing it gives the result its touch back.
    private static async Task GearDraw(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, WorkshopLottery);
        // Slot 0 again, but of the workshop: its single goes through the same confirmation as the
        // ticket draw, which is why UseItem serves both.
        await Press(context, kernel, WorkshopLottery, 0);
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        var result = await ResultAtRest(context, kernel, "the workshop's single result");
        var rows = result.viewModel.resultItems;
        ScenarioContext.Assert(
            rows is [{ iconButtonType: Nemor.ViewModel.ViewModel.IconButtonType.Gear }],
            "a single draw of the workshop shows its gear in the one-row panel"
        );
        // Taken before the detail opens, so that what the detail shows can be compared with what
        // was drawn.
        var gear = rows[0].gear;
        await context.Click(Center(result, "Contents/Results/One/Info"));
        ModalGearDetailUIView? Detail() =>
            Active<Nemor.LotteryResultGearReferenceState>(kernel)?.modalGearDetailUIView?.view is { } v
            && PurchaseRoad.Takes(v)
                ? v
                : null;
        await context.Until(() => Detail() is not null, "the drawn gear's detail");
        // The view's model gives the gear's id, while level and skill level are read from the
        // parameter the state was opened with.
        var shown = Active<Nemor.LotteryResultGearReferenceState>(kernel)!.parameter;
        ScenarioContext.Assert(
            Detail()!.viewModel.gear.masterId == gear.masterId
                && shown.level == gear.level
                && shown.personalSkillLevel == gear.personalSkillLevel,
            $"the detail shows the drawn gear at its level ({Detail()!.viewModel.gear.masterId}, level {shown.level})"
        );
        await context.Frames(20);
        await context.Checkpoint("lottery-result-gear");
        await context.Click(Center(Detail()!, "Panel/Return"));
        // Fetched again because the result's state was left for the detail, and the return button
        // has to be found on the view now showing.
        result = await ResultAtRest(context, kernel, "the result after the gear's detail");
        await context.Click(Center(result, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the workshop's draw");
        // ElevenDraw asserts that the character lottery is in front and does not turn to it
        // itself, so this turn is part of the step.
        await Turn(context, kernel, FriendsLottery);
    }

    /// <summary>
    /// Null while the pick-up's main state is not active, so also while the book or the whole
    /// picture is open above it. The waits for a return depend on that.
    /// </summary>
    private static LotteryPickUpUIView? PickUpView(Kernel kernel) =>
        Active<Nemor.LotteryTopPickUpMainState>(kernel)?.parameter?.lotteryPickUpUIView?.view;

    private static Task PickUpAtRest(ScenarioContext context, Kernel kernel, string what) =>
        context.Until(() => PickUpView(kernel) is { } v && Touchable(v), what);

    /// <summary>
    /// Both flags have to be down: the carousel may no longer be operated and still be scrolling by
    /// itself to the page it will rest on.
    /// </summary>
    private static Task Settled(ScenarioContext context, Kernel kernel) =>
        context.Until(
            () =>
                PickUpView(kernel) is { } v && !v.detailCarouselView.IsOperating && !v.detailCarouselView.m_AutoScroll,
            "the pick-up's carousel to settle"
        );

    /// <summary>
    /// An entry carries a button for its prize's kind, and the first one present is taken. The
    /// casts to IconButton give the four types a common one for the fallback chain; the character
    /// button is the last resort and is taken as present.
    /// </summary>
    private static IconButton Icon(LotteryPickUpUIView view, int index)
    {
        var entry = view.pickUpIconButtonList[index];
        return (IconButton?)entry.vekIconButton
            ?? (IconButton?)entry.gearIconButton
            ?? (IconButton?)entry.itemIconButton
            ?? entry.characterIconButton!;
    }

    // The carousel's page, the model's selection and the one marked icon all name the same prize.
    private static void InStep(LotteryPickUpUIView view, int index, string what)
    {
        // Each row has a model for all four kinds, and its mark may sit on any of them, so a row
        // counts as marked if one of the four is selected.
        var rows = view.viewModel.pickUpItemList;
        var marked = Enumerable
            .Range(0, rows.Count)
            .Where(i =>
                rows[i].vek.isSelected
                || rows[i].gear.isSelected
                || rows[i].item.isSelected
                || rows[i].character.isSelected
            )
            .ToArray();
        // Comparing the whole list with a single index also rejects a mark left behind: after
        // moving from 0 to 3, marks on [0, 3] fail where [3] passes. The message prints all three
        // readings to show which one fell out of step.
        ScenarioContext.Assert(
            view.detailCarouselView.GetCurrentPageIndex() == index
                && view.viewModel.selectedIndex == index
                && marked.SequenceEqual([index]),
            $"{what} (page {view.detailCarouselView.GetCurrentPageIndex()}, selected {view.viewModel.selectedIndex}, marked {string.Join(",", marked)})"
        );
    }

    private static async Task ElevenDraw(ScenarioContext context, Kernel kernel)
    {
        ScenarioContext.Assert(CurrentPage(kernel)!.id == FriendsLottery, "the character lottery is in front");
        // Read before the press, so the expected remainder does not depend on what earlier steps
        // spent. From a balance of 3000, for instance, Eleven would be given 1800.
        var gems = GameData.instance.balance.total;
        // Slot 1 is this lottery's eleven-draw by gems.
        await Press(context, kernel, FriendsLottery, 1);
        var confirm = await UseItem(context, kernel);
        ScenarioContext.Assert(confirm.viewModel.isEnoughPossesionGem, "three thousand gems pay for the eleven-draw");
        await context.Checkpoint("lottery-confirm");
        await context.Click(Center(confirm, "Panel/Ok"));
        var result = await ResultAtRest(context, kernel, "the eleven-draw's result");
        await Eleven(context, result, gems - ElevenPrice);
        await context.Checkpoint("lottery-result");
    }

    /// <summary>
    /// Shared by the first eleven and the repeated one. The gems argument is the balance expected
    /// after the draw, with the price already taken off by the caller.
    /// </summary>
    private static async Task Eleven(ScenarioContext context, LotteryResultUIView result, int gems)
    {
        var model = result.viewModel;
        ScenarioContext.Assert(model.resultItems.Length == 11, "an eleven-draw shows eleven rows");
        // Icons are kept in one list per kind, so their sum has to equal the number of rows; a
        // prize without an icon, or one drawn twice, would break it.
        var icons = result.vekList.Count + result.gearList.Count + result.itemList.Count + result.characterList.Count;
        ScenarioContext.Assert(icons == 11, $"the result shows eleven icons ({icons})");
        // One new character or one new weapon is enough, since what a draw gives beyond that may
        // already be owned.
        ScenarioContext.Assert(
            model.resultItems.Any(row =>
                row.iconButtonType == Nemor.ViewModel.ViewModel.IconButtonType.Chara && row.character.isNew
            ) || model.resultItems.Any(row => row.vek.isNew),
            "a first-time prize carries its New mark"
        );
        // A character counts as ranked when the draw raised its class or, past that, gave a reward
        // amount instead. Either number above zero calls for a badge.
        var ranked = model.resultItems.Count(row =>
            row.iconButtonType == Nemor.ViewModel.ViewModel.IconButtonType.Chara
            && (row.character.classNumberGet > 0 || row.character.classOverItemAmount > 0)
        );
        // The argument true includes inactive badges, so a badge left hidden in the container is
        // counted and has to carry text as well.
        var shown = result.iconButtonContainer.GetComponentsInChildren<LotteryResultGroupClass>(true);
        var badges = shown.Length;
        // All is true for an empty array, so this proves nothing by itself when no badge exists;
        // the check after it, with ranked above zero, closes that gap.
        ScenarioContext.Assert(
            shown.All(badge => badge.textClassNumberGet.Label.text != "" || badge.classOverAmount.Label.text != ""),
            "each class badge reads the ranks or the reward it gave"
        );
        ScenarioContext.Assert(
            ranked > 0 && badges == ranked,
            $"each character drawn again wears its class badge ({badges} badges, {ranked} ranked)"
        );
        // The result shows free and compensation gems apart, and only their sum can be compared
        // with the total balance read before the draw.
        ScenarioContext.Assert(
            model.numGemFree + model.numGemCompensation == gems,
            $"the gems are lower by the price ({model.numGemFree + model.numGemCompensation})"
        );
    }

    private static async Task IconDetail(ScenarioContext context, Kernel kernel)
    {
        // Works on the result ElevenDraw left open and needs at least one character and one weapon
        // among its prizes: the first of each list is opened.
        var result = Result(kernel)!;
        var icon = result.characterList[0];
        ScenarioContext.Assert(result.vekList.Count > 0, "the draw gave a weapon too");
        await context.Click(CenterOf(result, (RectTransform)icon.transform));
        await context.Until(
            () =>
                Active<Nemor.LotteryResultModalCharacterInfoState>(kernel)?.modalCharacterInfoUIView?.view is { } v
                && PurchaseRoad.Takes(v),
            "the drawn character's information"
        );
        await context.Checkpoint("lottery-result-info");
        var info = Active<Nemor.LotteryResultModalCharacterInfoState>(kernel)!.modalCharacterInfoUIView.view;

        // The information's profile opens the drawn character's book, without its dress change; return comes back
        // to the information of the same character.
        var drawn = icon.viewModel.masterId;
        // The id is kept from the icon, so that the book, and the information shown again after
        // it, can both be tied to the same character.
        await context.Click(Center(info, "Panel/Profile"));
        ModalCharacterDetailUIView? Book() =>
            Active<Nemor.LotteryResultCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view is { } b
            && Touchable(b)
                ? b
                : null;
        await context.Until(() => Book() is not null, "the drawn character's book");
        ScenarioContext.Assert(
            Active<Nemor.LotteryResultCharacterBookState>(kernel)!.parameter.masterCharacterId == drawn
                && Book()!.viewModel.shortName.Length > 0
                && Book()!.viewModel.actDressUp is null,
            $"the book is the drawn character's ({Book()!.viewModel.shortName}), its dress change not offered"
        );
        await context.Frames(20);
        await context.Checkpoint("lottery-result-book");
        var drawnBook = Book()!;
        ScenarioContext.Assert(
            drawnBook.dressUpButton.interactable,
            "a drawn character's book keeps its dress button, with no dress change behind it"
        );
        await context.Click(CenterOf(drawnBook, (RectTransform)drawnBook.dressUpButton.transform));
        await context.Frames(10);
        // Book gives null once the view stops taking touches, so equality here means the same
        // book, open and usable.
        ScenarioContext.Assert(
            Book() == drawnBook,
            "the dress button of a drawn character's book does nothing: the book stays, still touchable"
        );
        await context.Click(Center(Book()!, "Panel/Return"));
        // Checking the character's id as well keeps the wait from accepting the information of a
        // different prize.
        await context.Until(
            () =>
                Active<Nemor.LotteryResultModalCharacterInfoState>(kernel) is { } state
                && state.parameter.character.masterId == drawn
                && state.modalCharacterInfoUIView?.view is { } v
                && PurchaseRoad.Takes(v),
            "the drawn character's information after the book"
        );
        // The state was entered again on the way back from the book, so the earlier view is not
        // reused for the click.
        info = Active<Nemor.LotteryResultModalCharacterInfoState>(kernel)!.modalCharacterInfoUIView.view;
        await context.Click(Center(info, "Panel/Return"));
        result = await ResultAtRest(context, kernel, "the result after the information");

        // A drawn weapon opens its detail without a lock, and its thumbnail the whole picture above it.
        await context.Click(CenterOf(result, (RectTransform)result.vekList[0].transform));
        // Null while the whole picture covers the detail or before the detail takes touches, so
        // the same lookup serves the first opening and the return from the picture.
        ModalVekDetailUIView? Weapon() =>
            Active<Nemor.LotteryResultVEKReferenceState>(kernel)?.modalVekDetailUIView?.view is { } v
            && PurchaseRoad.Takes(v)
                ? v
                : null;
        await context.Until(() => Weapon() is not null, "the drawn weapon's detail");
        ScenarioContext.Assert(!Weapon()!.viewModel.isEnableFavoriteButton, "a drawn weapon's detail offers no lock");
        await context.Checkpoint("lottery-result-weapon");
        await context.Click(Center(Weapon()!, "Panel/Thumb"));
        // The picture is held by the weapon detail's own state, which stays active underneath; the
        // wait therefore looks at a second view of that state and not at a new state.
        await context.Until(
            () =>
                Active<Nemor.LotteryResultVEKReferenceState>(kernel)?.vekDetailWholeUIView?.view is { } v
                && PurchaseRoad.Takes(v),
            "the weapon's whole picture"
        );
        await context.Click(
            Center(Active<Nemor.LotteryResultVEKReferenceState>(kernel)!.vekDetailWholeUIView.view, "Panel/Return")
        );
        await context.Until(() => Weapon() is not null, "the weapon's detail again");
        await context.Click(Center(Weapon()!, "Panel/Return"));
        // DrawAgain reads the active result straight away, so the step ends only when the result
        // is ready again.
        await ResultAtRest(context, kernel, "the result after the weapon's detail");
    }

    private static async Task DrawAgain(ScenarioContext context, Kernel kernel)
    {
        var result = Result(kernel)!;
        // The first draw's answer is remembered because the state and the view are of the same
        // kind for both draws; only the answer tells the second result from the first.
        var first = Active<Nemor.LotteryResultMainState>(kernel)!.parameter.lotteryDrawSuccessResponsePayload;
        var gems = GameData.instance.balance.total;
        // The second button on the result is the eleven-draw again, pressed through the face of
        // its current type just as on the top.
        await context.Click(CenterOf(result, (RectTransform)Face(result.lotteryButtonList[1]).frameButton.transform));
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        // ResultAtRest would not do here: the first result could still be active and touchable
        // right after the confirmation, and would satisfy it at once. This condition also asks for
        // an answer other than the remembered one.
        await LotteryMovieSteps.SkipUntil(
            context,
            kernel,
            () =>
                Active<Nemor.LotteryResultMainState>(kernel)?.parameter?.lotteryDrawSuccessResponsePayload is { } answer
                && answer != first
                && Result(kernel) is { } r
                && Touchable(r),
            "the second result"
        );
        await Eleven(context, Result(kernel)!, gems - ElevenPrice);
        await context.Checkpoint("lottery-result-again");
    }

    // The gems left do not pay for another eleven: the confirmation offers the shop, whose way back returns here.
    private static async Task TooFewGems(ScenarioContext context, Kernel kernel, LocalServices services)
    {
        var result = Result(kernel)!;
        // The same button as in DrawAgain, now with too few gems left. The confirmation still
        // opens, but its OK leads to the shop instead of a draw.
        await context.Click(CenterOf(result, (RectTransform)Face(result.lotteryButtonList[1]).frameButton.transform));
        var confirm = await UseItem(context, kernel);
        ScenarioContext.Assert(!confirm.viewModel.isEnoughPossesionGem, "six hundred gems do not pay for it");
        ScenarioContext.Assert(
            confirm.viewModel.confirmMessage.StartsWith("ジェムが足りません"),
            "the shop is offered"
        );
        await context.Checkpoint("lottery-too-few");
        await context.Click(Center(confirm, "Panel/Ok"));
        var road = new PurchaseRoad(context, kernel, "LotteryResult");
        await context.Until(() => road.State("ConfirmMinor") is not null, "the gem shop's age question");
        await context.Frames(20);
        await context.Checkpoint("lottery-shop");
        // A player without an age meets every dialog of the shop here; the refused order's notice ends it.
        road.WatchBrowser();
        // The shop steps form a sequence: the age question is open on arrival, the birthday is
        // registered after it, and the purchases come last.
        await road.AgeQuestionLaws("lottery-shop-age");
        await road.RegisterMinor("lottery-shop-birthday");
        await road.ListSidePages("lottery-shop");
        await road.BuyWithLaws("lottery-shop-buy");
        await road.OverTheLimit("lottery-shop-limit");
        await road.RefusedOrder(
            services,
            (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_ERROR,
            "lottery-shop-refused"
        );
        // The browser hook is static and would stay set for whatever runs after the shop, so it is
        // cleared once the last shop step is done.
        Application.browser = null;
        // Coming back to the result, not to the top, is what BackToTop needs: it presses the
        // result's return button.
        await ResultAtRest(context, kernel, "the result after the shop");
    }

    /// <summary>
    /// Expects a result to be open. The all tab comes from OtherTab and the character lottery from
    /// GearDraw's last turn, and both have to survive the draws and the visit to the shop.
    /// </summary>
    private static async Task BackToTop(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Result(kernel)!, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the results");
        ScenarioContext.Assert(Top(kernel)!.viewModel.selectedTab == TabType.All, "the top comes back on the same tab");
        ScenarioContext.Assert(CurrentPage(kernel)!.id == FriendsLottery, "the lottery drawn stands in front");
        await context.Checkpoint("lottery-back");
    }

    // Home by the footer, then the character lottery's banner: the top opens on the character tab with it in front.
    private static async Task FromBanner(ScenarioContext context, Kernel kernel)
    {
        // The footer is now reached through the lottery's state; the home state used in OpenTop is
        // not active here.
        var footer = Active<Nemor.LotteryTopMainState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Home"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel)?.parameter?.homeUIView?.view is { } h && Touchable(h),
            "home again"
        );
        var home = Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view;
        // FindIndex gives -1 when no banner matches, hence the check for zero or more before the
        // index is used.
        var page = home.viewModel.bannerList.FindIndex(banner => banner.assetName == "bn0004");
        ScenarioContext.Assert(page >= 0, "the home shows the character lottery's banner");
        // The page is set directly instead of by dragging, so that the click on the middle of the
        // banner area lands on this banner whatever its position in the list.
        home.virtualScrollView.SetCurentPageIndex(page);
        await context.Frames(30);
        await context.Checkpoint("home-character-banner");
        await context.Click(Center(home, "Contents/Banners"));
        await TopAtRest(context, kernel, "the lottery from its banner");
        // The tab distinguishes this entrance from the footer's: OpenTop expects the all tab,
        // while the banner has to select the character tab.
        ScenarioContext.Assert(
            Top(kernel)!.viewModel.selectedTab == TabType.Character && CurrentPage(kernel)!.id == FriendsLottery,
            "the banner opens the character tab with its lottery in front"
        );
        await context.Checkpoint("lottery-from-banner");
    }

    /// <summary>
    /// Null while the top's main state is not active, which includes the time a tips, confirmation
    /// or rates state has taken its place. TopAtRest relies on that to notice a return.
    /// </summary>
    internal static LotteryTopUIView? Top(Kernel kernel) =>
        Active<Nemor.LotteryTopMainState>(kernel)?.parameter?.lotteryTopUIView?.view;

    /// <summary>
    /// Null while the result's main state is not active, so a detail opened over the result makes
    /// it null until the detail is closed.
    /// </summary>
    internal static LotteryResultUIView? Result(Kernel kernel) =>
        Active<Nemor.LotteryResultMainState>(kernel)?.parameter?.lotteryResultUIView?.view;

    internal static Task TopAtRest(ScenarioContext context, Kernel kernel, string what) =>
        context.Until(() => Top(kernel) is { } t && Touchable(t), what);

    /// <summary>
    /// Also used on the way back from details and from the shop. The view is looked up again after
    /// the frames have passed, so the caller gets the one now showing.
    /// </summary>
    internal static async Task<LotteryResultUIView> ResultAtRest(ScenarioContext context, Kernel kernel, string what)
    {
        // The draw's movie plays first: skipped through, as a player in a hurry would.
        await LotteryMovieSteps.SkipUntil(context, kernel, () => Result(kernel) is { } r && Touchable(r), what);
        // The prizes' pictures load behind the screen's entrance.
        await context.Frames(IconLoadFrames);
        return Result(kernel)!;
    }

    // The page in front: the only one of the carousel that takes touches.
    internal static LotteryTopGroupMain? CurrentPage(Kernel kernel) =>
        Top(kernel)
            ?.virtualScrollView.content.GetComponentsInChildren<LotteryTopGroupMain>()
            .FirstOrDefault(page => page.canvasGroup.blocksRaycasts && page.sceneObject.activeInHierarchy);

    /// <summary>
    /// A slot holds one face per button type, and the type's number is the index, so the list's
    /// order has to follow the enum's. Clicks and checks go through here to reach the face in use.
    /// </summary>
    internal static LotteryTopGroupButton.Btn Face(LotteryTopGroupButton slot) =>
        slot.btnList[(int)slot.lotteryButton.lotteryButtonType];

    /// <summary>
    /// Presses only the right arrow, so reaching an earlier lottery depends on the carousel
    /// wrapping round, as when SingleDraw goes from the character lottery to the forge and back. If
    /// the lottery is already in front, nothing is pressed.
    /// </summary>
    internal static async Task Turn(ScenarioContext context, Kernel kernel, uint lotteryId)
    {
        // Eight turns are more than a full round of the six lotteries on the all tab, so an id
        // that is not listed ends in the assertion below instead of an endless loop. A null page
        // counts as not reached.
        for (var turns = 0; turns < 8 && CurrentPage(kernel)?.id != lotteryId; turns++)
        {
            await context.Click(Center(Top(kernel)!, "Contents/Main/Right"));
            // Each press waits for the carousel to stop; a press during the movement could be
            // lost, and the page in front could be misread.
            await context.Until(
                () => Top(kernel) is { } t && !t.virtualScrollView.IsOperating && Touchable(t),
                "the carousel to settle"
            );
        }
        ScenarioContext.Assert(CurrentPage(kernel)?.id == lotteryId, $"the carousel reaches lottery {lotteryId}");
    }

    /// <summary>
    /// The slot is a position in the page's button list, not a button type. The lottery has to be
    /// in front already: this checks it but does not turn to it.
    /// </summary>
    internal static async Task Press(ScenarioContext context, Kernel kernel, uint lotteryId, int slot)
    {
        var page = CurrentPage(kernel)!;
        ScenarioContext.Assert(page.id == lotteryId, $"lottery {lotteryId} is in front");
        await context.Click(CenterOf(Top(kernel)!, (RectTransform)Face(page.btnList[slot]).frameButton.transform));
    }

    /// <summary>
    /// Looks only at the top's confirmation state, so it serves draws asked for from the top, such
    /// as the free one.
    /// </summary>
    internal static async Task<ModalGenericUIView> Generic(ScenarioContext context, Kernel kernel)
    {
        ModalGenericUIView? Find() =>
            Active<Nemor.LotteryTopConfirmState>(kernel)?.modalGenericUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Find() is not null, "the confirmation");
        return Find()!;
    }

    /// <summary>
    /// One lookup for draws from the top and from the result: whichever of the two confirmation
    /// states is active supplies the view. It waits until that view takes input, so the caller can
    /// press OK at once.
    /// </summary>
    internal static async Task<ModalUseItemConfirmUIView> UseItem(ScenarioContext context, Kernel kernel)
    {
        ModalUseItemConfirmUIView? Find() =>
            (
                Active<Nemor.LotteryTopConfirmState>(kernel)?.modalUseItemConfirmUIView?.view
                ?? Active<Nemor.LotteryResultConfirmState>(kernel)?.modalUseItemConfirmUIView?.view
            )
                is { } v
            && PurchaseRoad.Takes(v)
                ? v
                : null;
        await context.Until(() => Find() is not null, "the gems' confirmation");
        return Find()!;
    }
}
