/*
 * Drives the training screens with simulated clicks and long presses, and asserts on the view
 * models, state parameters and texts they show. Run signs in a player with a prepared kit and then
 * calls one method per road. These methods share no fields, but each starts from the game state
 * the one before it left: the open tab, the sub-menu and the Crenn balance. A step clicks, waits
 * until the view of the expected state takes touches, and then reads or clicks that view. The
 * three material flows share WalkSides, fed with the lookups SidesOf builds, and the two character
 * flows share CharacterSides.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Home.SaleSteps;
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
    /// <summary>
    /// Master ids are counted per kind, so the same number can mean different things: 1 is リオ here,
    /// but also her dagger in the weapon list and the starter ring in the gear list. Compare an id
    /// only with tiles of its own kind.
    /// </summary>
    private const uint RareRing = 13;
    private const uint RareStaff = 7;
    private const uint RareBoots = 14;
    private const uint Rio = 1;
    /// <summary>
    /// Run adds no weapon under this constant, so EnhanceWeapon depends on the kit it starts from
    /// already holding one.
    /// </summary>
    private const uint RareSword = 5;
    private const uint RareGauntlet = 17;
    /// <summary>
    /// Used twice, and both uses must agree: Run grants a gauntlet at this level, and EvolveWeapon
    /// looks for a tile with exactly this level.
    /// </summary>
    private const int RareTopLevel = 50;
    /// <summary>
    /// WalkSides compares the dialog's text with this for equality, so the line break and the
    /// punctuation count too.
    /// </summary>
    private const string VekRarityText = "高レアリティのVEKが含まれています\n消費してよろしいですか？";
    private const string GearRarityText = "高レアリティのギアが含まれています\n消費してよろしいですか？";

    public override string Name => "training-sides";

    public override string Description =>
        "opens the menu, sorts and details over the training top, reads a book, and sells rare gear and a rare weapon past the Crenn cap";

    public override bool Drawn => false;

    /// <summary>
    /// The order of the steps carries meaning. The gear sale brings the Crenn to the cap, which the
    /// weapon sale then starts from. The strengthening roads end by cancelling the rarity question,
    /// so they leave their materials in place for the roads after them.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        // The kit is copied with its lists extended, not replaced, so the starting items stay
        // available as targets and common materials. The rare gauntlet is granted twice, once
        // plainly and once as a stack of one at level 50.
        var (kernel, services) = await SignedIn(context, kit =>
            kit with
            {
                Crenn = CrennHeld,
                // Two rare rings to sell, and rare boots to enhance with.
                Gears = [.. kit.Gears, RareRing, RareRing, RareBoots],
                // A staff to sell; a gauntlet at its top level to evolve, with four rare weapons of its rarity.
                Veks = [.. kit.Veks, RareStaff, RareGauntlet, 9, 20, 23],
                VekStacks = [.. kit.VekStacks, new(RareGauntlet, RareTopLevel, 1)],
            }
        );
        await HomeSteps.ToTop(context, kernel);
        await TrainingSteps.OpenTop(context, kernel);
        // The first condition tells when the top takes touches again, the second when the menu's
        // own state is current. Both are passed as functions because Menu polls them.
        await Menu(
            context,
            () => TrainingSteps.Top(kernel) is not null,
            () => Active<TrainingTopFooterMenuTopState>(kernel) is not null,
            "training-menu"
        );
        await TopWeapons(context, kernel);
        await TopGears(context, kernel);
        await TopCharacters(context, kernel);
        // Gear goes first: the Crenn starts just under the cap, and the sale of the rings carries
        // it over. Swapping the two sales would change which of them crosses the cap.
        await SellGears(context, kernel);
        await SellWeapon(context, kernel);
        await EnhanceWeapon(context, kernel);
        await EnhanceGear(context, kernel);
        await EvolveWeapon(context, kernel);
        // Both character roads follow the evolution road, which leaves the top on another
        // sub-menu, so each picks its own sub-menu before it looks for リオ.
        await EnhanceCharacter(context, kernel);
        await BreakCharacter(context, kernel);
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

    /// <summary>
    /// Waits for a state's view and returns it. Both type arguments are inferred from the lambda,
    /// which is why callers write out the state's type in it, as in (TrainingTopVEKSortState s)
    /// =&gt; s.modalSortVekUIView.
    /// </summary>
    internal static async Task<TView> Opened<TState, TView>(
        ScenarioContext context,
        Kernel kernel,
        Func<TState, UIView.Handler<TView>?> handle,
        string what
    )
        where TState : CHFSM.State
        where TView : UIView
    {
        // Held gives null while the state is not current, its handle or view is missing, or the
        // view is still fading, so a single null test covers these cases. The view is looked up
        // once more after the wait, because Until hands back no value.
        await context.Until(() => Held(kernel, handle) is not null, what);
        return Held(kernel, handle)!;
    }

    /// <summary>The footer's menu over a training screen, closed again: the screen takes touches after it.</summary>
    internal static async Task Menu(ScenarioContext context, Func<bool> screen, Func<bool> menuState, string shot)
    {
        // The button belongs to the footer's own view, not to the training screen, so the same
        // path works from whichever screen is shown.
        await context.Click(Center(FooterMenuUIView.instance!.view, "Contents/Bar/Menu"));
        // The state alone is not enough, since it can be current before the menu's view accepts a
        // click. The next click goes to that view, so both are awaited.
        await context.Until(
            () => menuState() && ModalMenuUIView.GetInstance()?.view is { } m && Touchable(m),
            "the menu over the screen"
        );
        // Lets ten frames pass before the checkpoint and the closing click.
        await context.Frames(10);
        await context.Checkpoint(shot);
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
        // The caller's condition decides when the menu is gone. It should test that the screen
        // takes touches, not merely that it exists, because the next step clicks on it at once.
        await context.Until(screen, "the screen after the menu");
    }

    /// <summary>Holds the mouse on a view's part long enough for a long press.</summary>
    internal static Task LongPress(ScenarioContext context, UIView view, Component part) =>
        Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)part.transform));

    /// <summary>Presses the answer of a generic dialog that goes on: OK or yes, whichever the dialog shows.</summary>
    internal static Task Answer(ScenarioContext context, ModalGenericUIView dialog)
    {
        // Tries the button groups in this order and clicks the first one visible. A dialog may
        // carry groups it keeps hidden, so finding the path is not enough and the button must also
        // be active in the hierarchy.
        foreach (var path in new[] { "OkCancel/Ok", "Ok/Ok", "YesNo/Yes", "Close/Close", "OkNoReturn/Ok" })
            if (
                dialog.sceneObject.transform.Find("Contents/Modal/Buttons/" + path) is { } button
                && button.sceneObject.activeInHierarchy
            )
                return context.Click(CenterOf(dialog, (RectTransform)button));
        // The method is not async, so this is thrown at the call itself and not through the
        // returned task. A caller that awaits the call directly sees no difference.
        throw new ScenarioFailure(FailureKind.Assertion, "the dialog shows no button that goes on");
    }

    /// <summary>
    /// Switches the top's tab. The name picks the button to click and the type is what the view
    /// model must report afterwards, so the two have to be passed as a matching pair, such as
    /// "TabGear" with IconButtonType.Gear.
    /// </summary>
    private static async Task Tab(ScenarioContext context, Kernel kernel, string tab, IconButtonType type)
    {
        // Top must be ready here, so call this from the training top and not while a modal or
        // another screen is open.
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Main/Reinforce/Tabs/" + tab));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == type,
            "the training top's " + tab
        );
        // The model changes before the new list is sure to be laid out, so a few frames pass
        // before a caller looks for tiles.
        await context.Frames(10);
    }

    /// <summary>
    /// Clicks without waiting. The same button serves the three tabs, and the state it leads to
    /// depends on the tab, so the caller waits for the right sort view with Opened.
    /// </summary>
    private static Task SortButton(ScenarioContext context, Kernel kernel) =>
        context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Main/Reinforce/Sort/Button"));

    /// <summary>
    /// Ends a road over the top: waits until the top can be used again, then lets five frames pass
    /// so that the next click does not land in the frame of the return.
    /// </summary>
    private static async Task BackToTop(ScenarioContext context, Kernel kernel, string what)
    {
        await context.Until(() => TrainingSteps.Top(kernel) is not null, what);
        await context.Frames(5);
    }

    // The weapon tab: its sort by a second criterion, then a weapon's detail by a long press.
    private static async Task TopWeapons(ScenarioContext context, Kernel kernel)
    {
        var top = TrainingSteps.Top(kernel)!;
        // Kept to prove a change later. The check needs the chip clicked below to stand for
        // another criterion than the one now in force, or it would fail although the sort works.
        var before = top.viewModel.vekSortModel.priority;
        await SortButton(context, kernel);
        var sort = await Opened(
            context,
            kernel,
            (TrainingTopVEKSortState s) => s.modalSortVekUIView,
            "the weapon sort"
        );
        // Picks the criterion in the dialog, which takes effect on the list after Ok.
        await context.Click(Center(sort, "Panel/paramList/Chip1"));
        await context.Frames(3);
        await context.Checkpoint("top-vek-sort");
        await context.Click(Center(sort, "Panel/Ok"));
        await BackToTop(context, kernel, "the weapon list after the sort");
        // Reads the priority from the top as it is after the dialog, and compares it with the
        // value from before. This shows that the choice reached the model; the order of the tiles
        // is not examined.
        ScenarioContext.Assert(
            TrainingSteps.Top(kernel)!.viewModel.vekSortModel.priority != before,
            $"the weapon list takes the chosen order ({before} → {TrainingSteps.Top(kernel)!.viewModel.vekSortModel.priority})"
        );

        // The top is fetched anew after the modal, so that the tile and the long press use the
        // view now on screen.
        top = TrainingSteps.Top(kernel)!;
        // A scroll view can hold inactive items, which have no place on screen to press, so these
        // are passed over. First throws when the list shows nothing, which ends the scenario here.
        var tile = top.virtualScrollViewReinforceVek.items.First(c => c.item.sceneObject.activeInHierarchy).item;
        await LongPress(context, top, tile);
        var detail = await Opened(
            context,
            kernel,
            (TrainingTopVEKDetailState s) => s.modalVekDetailUIView,
            "the weapon's detail"
        );
        // Compares the item's own id, not its master id, so a detail opened on another copy of the
        // same weapon would be noticed.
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
        // TopWeapons leaves the weapon tab open, so the tab is changed before the sort button is
        // pressed; otherwise the weapon sort would open and the wait below would not be met.
        await Tab(context, kernel, "TabGear", IconButtonType.Gear);
        // Each tab has a sort model of its own, so the weapon sort chosen earlier has no bearing
        // on this value.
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
        // Holds only if Chip1 of the gear sort differs from the criterion the gear list started
        // with.
        ScenarioContext.Assert(
            TrainingSteps.Top(kernel)!.viewModel.gearSortModel.priority != before,
            "the gear list takes the chosen order"
        );

        var top = TrainingSteps.Top(kernel)!;
        // Takes whichever gear is first in view after the sort. The road needs no particular item,
        // since the detail is checked against the tile itself.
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
        // The character list has its own sort state and view, so the tab must have changed before
        // the sort button is pressed.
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
        // Looks リオ up again at each call, because the sort can move her to another tile. It gives
        // null while the top is not ready, while her tile is hidden, or while a tile has no view
        // model yet, so it can be polled.
        CharacterIconButton? Icon() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewReinforceCharacter.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel?.masterId == Rio
                )
                ?.item;
        // The list may still be filling after the sort, so the long press waits until her tile is
        // there. She must be within the visible part, as nothing here scrolls.
        await context.Until(() => Icon() is not null, "リオ in the character list");
        await LongPress(context, top, Icon()!);
        var book = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookState s) => s.modalCharacterDetailUIView,
            "リオ's book"
        );
        // The book is checked by the full name it displays, title included and with a full-width
        // space, so the text must match to the character.
        ScenarioContext.Assert(
            book.textLongName.Text == "灯守りの見習い　リオ",
            "the book names the character pressed"
        );
        await context.Checkpoint("top-book");
        await context.Click(Center(book, "Panel/DressUp"));
        // The dresses open as a state of their own over the book, and cancelling them leads back
        // to the book, not to the top.
        var dress = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookChangeDressState s) => s.modalChangeDressUIView,
            "リオ's dresses"
        );
        // The count is exact: the outfit she wears plus one other. A change to what the kit or the
        // master data grants her would show up here.
        ScenarioContext.Assert(dress.viewModel.dressList.Count == 2, "リオ has her outfit and one dress more");
        await context.Checkpoint("top-dress");
        await context.Click(Center(dress, "Panel/Cancel"));
        // Waits for the book's state to be current again and takes its view afresh before the last
        // click.
        book = await Opened(
            context,
            kernel,
            (TrainingTopCharacterBookState s) => s.modalCharacterDetailUIView,
            "the book after the dresses"
        );
        await context.Click(Center(book, "Panel/Return"));
        await BackToTop(context, kernel, "the top after the book");
    }

    // Two rare rings and a common gear sold from the gear tab: the sale's sort by a second criterion and a rare ring's
    // detail, the confirmation's detail, the rarity question, then the warning over the cap; the Crenn stops at the
    // cap.
    private static async Task SellGears(ScenarioContext context, Kernel kernel)
    {
        // TopCharacters leaves the character tab open, and the sell button acts on the tab in
        // view, so the gear tab is chosen first.
        await Tab(context, kernel, "TabGear", IconButtonType.Gear);
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Sell"));
        // A pick sees the tile, the id of the pressed tile and the ids chosen so far. Both rare
        // rings have master id 13, so the second pick must leave out the chosen ids or it would
        // match the first ring again. The third takes some other gear of rarity 3 or lower. With
        // rings A and B and a common gear C, the picks give A, then B, then C.
        await Sell(
            context,
            kernel,
            new Sale("TrainingTopGearSale", Weapons: false, "gear")
            {
                Pressed = t => t.MasterId == RareRing,
                Picks =
                [
                    (t, _, _) => t.MasterId == RareRing,
                    (t, _, chosen) => t.MasterId == RareRing && !chosen.Contains(t.Id),
                    (t, _, chosen) => t.Rarity <= 3 && !chosen.Contains(t.Id),
                ],
                Resort = true,
                Rare = true,
                DetailShot = "sale-gear-detail",
                ConfirmShot = "sale-gear-confirm",
                RareShot = "sale-gear-rare",
                OverCapShot = "sale-gear-over-cap",
            }
        );
        await BackToTop(context, kernel, "the top after the gear sale");
    }

    // The rare staff sold from the weapon tab: the sale's sort and detail, the confirmation's detail, the rarity
    // question and the warning over the cap, which stands at it now.
    private static async Task SellWeapon(ScenarioContext context, Kernel kernel)
    {
        // The gear sale ends on the gear tab, so the weapon tab is chosen before selling.
        await Tab(context, kernel, "TabVek", IconButtonType.Vek);
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/Sell"));
        // The single pick compares ids with the pressed tile, so the very staff whose detail was
        // opened is the one sold. One weapon is enough to reach the cap's warning, because the
        // gear sale has already filled the balance.
        await Sell(
            context,
            kernel,
            new Sale("TrainingTopVEKSale", Weapons: true, "weapon")
            {
                Pressed = t => t.MasterId == RareStaff,
                Picks = [(t, pressed, _) => t.Id == pressed],
                Rare = true,
                SortShot = "sale-vek-sort",
                ConfirmDetailShot = "sale-vek-confirm-detail",
                OverCapShot = "sale-vek-over-cap",
            }
        );
        await BackToTop(context, kernel, "the top after the weapon sale");
    }

    /// <summary>What a strengthening screen's side roads need of its flow: its views, each once it takes touches.</summary>
    private sealed record Sides(
        string Name,
        Func<UIView?> Screen,
        Func<bool> Menu,
        Func<UIView?> Detail,
        Func<ModalEnhanceSelectUIView?> Select,
        Func<UIView?> Sort,
        Func<UIView?> SelectDetail,
        Func<ModalSellConfirmListUIView?> Consume,
        Func<UIView?> ConsumeDetail,
        Func<ModalGenericUIView?> Rarity,
        string RarityText,
        string Send
    );

    /// <summary>
    /// A strengthening flow's views found by its states' prefix ("TrainingEnhanceVEK"), whether its materials are
    /// weapons or gear, and the field its main state holds the screen in.
    /// </summary>
    private static Sides SidesOf(
        Kernel kernel,
        string name,
        string prefix,
        bool weapons,
        string screen,
        string rarityText,
        string send
    )
    {
        // State names and field names spell the weapon kind differently, "VEK" against "Vek",
        // while gear is "Gear" in both. Hence two words for one choice.
        var (kind, field) = weapons ? ("VEK", "Vek") : ("Gear", "Gear");
        // Builds the state's name from the flow's prefix and looks up the view along the given
        // path. For the weapon flow's sort, the state is
        // TrainingEnhanceVEKMaterialSelectVEKSortState and the path is modalSortVekUIView.
        T? At<T>(string state, string path)
            where T : UIView => HeldAt<T>(kernel, prefix + state, path);
        // The lookups are functions, evaluated anew at each poll, so one Sides serves the whole
        // walk. The names are strings, and several neighbouring arguments share the type
        // Func<UIView?>, so the compiler notices neither a renamed state nor two swapped
        // arguments. Keep the order of the record.
        return new Sides(
            name,
            () => At<UIView>("MainState", "parameter." + screen),
            () => Named(kernel, prefix + "FooterMenuTopState") is not null,
            () => At<UIView>("DetailState", $"modal{field}DetailUIView"),
            () => At<ModalEnhanceSelectUIView>("MaterialSelectMainState", "parameter.modalEnhanceSelectUIView"),
            () => At<UIView>($"MaterialSelect{kind}SortState", $"modalSort{field}UIView"),
            () => At<UIView>($"MaterialSelect{kind}DetailState", $"modal{field}DetailUIView"),
            () => At<ModalSellConfirmListUIView>("ConfirmItemConsumeMainState", "parameter.modalSellConfirmListUIView"),
            () => At<UIView>($"ConfirmItemConsume{kind}DetailState", $"modal{field}DetailUIView"),
            () => At<ModalGenericUIView>("ConfirmRarityState", "modalGenericUIView"),
            rarityText,
            send
        );
    }

    /// <summary>A candidate of a selection: its tile, whether it may be chosen, its rarity and master row.</summary>
    private sealed record Candidate(Component Tile, bool Usable, int Rarity, uint MasterId);

    /// <summary>
    /// Reads both lists of the selection, weapons then gear, so the walk need not know which kind
    /// it handles. Hidden tiles and tiles without a view model are left out. ToList makes it a
    /// snapshot: after a sort or a return to the selection it must be called again.
    /// </summary>
    private static IEnumerable<Candidate> Candidates(ModalEnhanceSelectUIView select) =>
        select
            .virtualScrollViewVek.items.Select(c => c.item)
            .Where(t => t.sceneObject.activeInHierarchy && t.viewModel is not null)
            .Select(t => new Candidate(t, t.viewModel.isUseEnabled, t.viewModel.rarity, t.viewModel.masterId))
            .Concat(
                select
                    .virtualScrollViewGear.items.Select(c => c.item)
                    .Where(t => t.sceneObject.activeInHierarchy && t.viewModel is not null)
                    .Select(t => new Candidate(t, t.viewModel.isUseEnabled, t.viewModel.rarity, t.viewModel.masterId))
            )
            .ToList();

    /// <summary>
    /// A strengthening screen's side roads: the menu over it; the target's detail; in the selection its sort, a
    /// and a candidate's detail (one locked or worn takes no tap); the materials chosen, the detail from the list
    /// of what is consumed; and, with a rare material, the question, cancelled, which leads back to the screen with
    /// the materials kept.
    /// </summary>
    private static async Task WalkSides(
        ScenarioContext context,
        Kernel kernel,
        Sides flow,
        Func<Candidate, bool> pick,
        int picks
    )
    {
        // The caller has opened the screen and closed its tips; the walk starts once the screen
        // takes touches.
        var screen = await TrainingSteps.Until(context, flow.Screen, "the " + flow.Name + " screen");
        await context.Frames(10);
        // The flow's name prefixes the checkpoints, giving "weapon-menu" or "gear-menu", so it
        // must differ between flows.
        await Menu(context, () => flow.Screen() is not null, flow.Menu, flow.Name + "-menu");

        // The screen is looked up again because the menu has been over it since the first wait.
        await context.Click(Center(flow.Screen()!, "Contents/Target/Thumb"));
        var detail = await TrainingSteps.Until(context, flow.Detail, "the target's detail");
        await context.Checkpoint(flow.Name + "-detail");
        await context.Click(Center(detail, "Panel/Return"));
        screen = await TrainingSteps.Until(context, flow.Screen, "the screen after the target's detail");

        // Clicking the slots opens the selection, which covers the screen until its Ok is pressed.
        await context.Click(Center(screen, "Contents/Slots"));
        var select = await TrainingSteps.Until(context, flow.Select, "the material selection");
        await context.Click(Center(select, "Panel/Sort/Button"));
        // Rarest first, so that the rare materials are in sight.
        var sort = await TrainingSteps.Until(context, flow.Sort, "the selection's sort");
        // The alignment chip sets the direction and the parameter chip the criterion. Together
        // they must give falling rarity, which the assertion below checks on the tiles themselves.
        await context.Click(Center(sort, "Panel/alignmentList/Chip1"));
        await context.Click(Center(sort, "Panel/paramList/Chip2"));
        await context.Click(Center(sort, "Panel/Ok"));
        select = await TrainingSteps.Until(context, flow.Select, "the selection after its sort");
        await context.Frames(5);
        // Depends on the scroll view keeping its items in display order, as the rarities are
        // compared in the order they are read.
        var rarities = Candidates(select).Select(c => c.Rarity).ToList();
        // Pairs each rarity with the next one: 4,4,3 gives (4,4) and (4,3) and passes, while 4,3,4
        // fails on (3,4). At least two tiles are required, since a single one has no pairs and
        // would pass without proving anything.
        ScenarioContext.Assert(
            rarities.Count > 1 && rarities.Zip(rarities.Skip(1)).All(pair => pair.First >= pair.Second),
            $"the selection lists the rarest first ({string.Join(",", rarities)})"
        );

        // The first usable tile need not be one of the materials chosen later; it serves to show
        // that a long press opens the detail without choosing.
        var first = Candidates(select).First(c => c.Usable);
        await LongPress(context, select, first.Tile);
        detail = await TrainingSteps.Until(context, flow.SelectDetail, "a candidate's detail");
        await context.Click(Center(detail, "Panel/Return"));
        select = await TrainingSteps.Until(context, flow.Select, "the selection after the detail");

        // The materials are fixed before the first tap, so a tile whose state changes on being
        // chosen cannot alter the rest. Locked or worn items are left out even when the caller's
        // test accepts them.
        var chosen = Candidates(select).Where(c => c.Usable && pick(c)).Take(picks).ToList();
        // Take gives fewer without complaint when the visible tiles run short, so the count is
        // checked. Materials further down the list do not count, as the walk does not scroll.
        ScenarioContext.Assert(chosen.Count == picks, $"{picks} materials to choose ({chosen.Count})");
        foreach (var candidate in chosen)
        {
            // A short press chooses the tile, where the long press above opened its detail. The
            // frames between the taps keep them apart.
            await context.Click(CenterOf(select, (RectTransform)candidate.Tile.transform));
            await context.Frames(3);
        }
        await context.Click(Center(select, "Panel/Ok"));
        screen = await TrainingSteps.Until(context, flow.Screen, "the screen with its materials");
        await context.Frames(10);
        // The button's path differs by flow: "Contents/Reinforce" for enhancing and
        // "Contents/Evolve" for evolving.
        await context.Click(Center(screen, flow.Send));
        var list = await TrainingSteps.ConsumeList(context, flow.Consume, "the list of what is consumed");
        // The list holds weapon and gear icons in two collections of different types, so both are
        // treated as components and joined. The first visible one is a material of the flow's
        // kind, which ConsumeDetail expects.
        var icon = list
            .vekIconButtonList.Cast<Component>()
            .Concat(list.gearIconButtonList)
            .First(i => i.sceneObject.activeInHierarchy);
        await LongPress(context, list, icon);
        detail = await TrainingSteps.Until(context, flow.ConsumeDetail, "a consumed material's detail");
        await context.Checkpoint(flow.Name + "-consume-detail");
        await context.Click(Center(detail, "Panel/Return"));
        list = await TrainingSteps.ConsumeList(context, flow.Consume, "the list after the detail");
        await context.Click(Center(list, "Panel/Ok"));
        // The question appears because a rare material is among those chosen, so a pick without
        // one would leave this wait unmet.
        var rarity = await TrainingSteps.Until(context, flow.Rarity, "the rare material question");
        ScenarioContext.Assert(
            rarity.textMain.text == flow.RarityText,
            $"the question names the rare material ({rarity.textMain.text})"
        );
        await context.Checkpoint(flow.Name + "-rarity");
        // Cancelling is what keeps the materials for later roads. The path names the Cancel button
        // directly, as Answer looks for the button that goes on.
        await context.Click(Center(rarity, "Contents/Modal/Buttons/OkCancel/Cancel"));
        await TrainingSteps.Until(context, flow.Screen, "the screen after the question is cancelled");
        // Leaves by the screen's own return button, so the walk ends on the training top, where
        // the next road begins.
        await context.Click(Center(flow.Screen()!, "Contents/Return"));
        await BackToTop(context, kernel, "the top after the " + flow.Name + " screen");
    }

    /// <summary>
    /// Opens a strengthening screen by clicking an item on the top. The function that finds the
    /// tile may return null while the list fills. It is called again after the wait, so the click
    /// goes to where the tile stands then.
    /// </summary>
    private static async Task OpenFrom(
        ScenarioContext context,
        Kernel kernel,
        Func<EnhanceTopUIView, Component?> tile,
        string what
    )
    {
        await context.Until(() => TrainingSteps.Top(kernel) is { } top && tile(top) is not null, what);
        await context.Frames(10);
        var view = TrainingSteps.Top(kernel)!;
        await context.Click(CenterOf(view, (RectTransform)tile(view)!.transform));
    }

    // The leader's sword, with the rare sword among its materials.
    private static async Task EnhanceWeapon(ScenarioContext context, Kernel kernel)
    {
        // Needs the weapon tab, which SellWeapon opened last. Here master id 1 is the dagger, as
        // the search runs over weapons.
        await OpenFrom(
            context,
            kernel,
            top =>
                top.virtualScrollViewReinforceVek.items.Select(c => c.item)
                    .FirstOrDefault(t => t.sceneObject.activeInHierarchy && t.viewModel?.masterId == 1),
            "リオ's dagger in the weapon list"
        );
        // The tips come up before the screen takes part, so they are closed first. The first
        // function gives the player to page through, the second tells that the tips' state has
        // ended.
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceVEKTipsState>(kernel) is null,
            "weapon-tips"
        );
        // One rare sword is enough to raise the rarity question at the end of the walk.
        await WalkSides(
            context,
            kernel,
            SidesOf(
                kernel,
                "weapon",
                "TrainingEnhanceVEK",
                weapons: true,
                "enhanceReinforceVekUIView",
                VekRarityText,
                "Contents/Reinforce"
            ),
            c => c.MasterId == RareSword,
            1
        );
    }

    // The starter ring, with a rare ring among its materials.
    private static async Task EnhanceGear(ScenarioContext context, Kernel kernel)
    {
        // The weapon road returns to the weapon tab, so the gear tab is opened before the ring is
        // looked for.
        await Tab(context, kernel, "TabGear", IconButtonType.Gear);
        await OpenFrom(
            context,
            kernel,
            top =>
                top.virtualScrollViewReinforceGear.items.Select(c => c.item)
                    .FirstOrDefault(t => t.sceneObject.activeInHierarchy && t.viewModel?.masterId == 1),
            "the starter ring in the gear list"
        );
        // The gear flow has a tips state of its own, so closing the weapon tips does not stand in
        // for this.
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceGearTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceGearTipsState>(kernel) is null,
            "gear-tips"
        );
        // The prefix and the weapons flag must agree: with gear, SidesOf builds names such as
        // TrainingEnhanceGearMaterialSelectGearSortState. The rare boots were not among the sale's
        // named picks and are still held.
        await WalkSides(
            context,
            kernel,
            SidesOf(
                kernel,
                "gear",
                "TrainingEnhanceGear",
                weapons: false,
                "enhanceReinforceGearUIView",
                GearRarityText,
                "Contents/Reinforce"
            ),
            c => c.MasterId == RareBoots,
            1
        );
    }

    // The gauntlet at its top level, with four rare weapons of its rarity.
    private static async Task EvolveWeapon(ScenarioContext context, Kernel kernel)
    {
        // Evolution has its own sub-menu and list, so no tab is chosen here; the wait in OpenFrom
        // covers the time until that list is shown.
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/SubMenus/Evolution"));
        // The master id alone would not do, because the kit also holds a gauntlet granted without
        // this level. The level picks the one that Run prepared for evolving.
        await OpenFrom(
            context,
            kernel,
            top =>
                top.virtualScrollViewEvolutionVek.items.Select(c => c.item)
                    .FirstOrDefault(t =>
                        t.sceneObject.activeInHierarchy
                        && t.viewModel?.masterId == RareGauntlet
                        && t.viewModel.level == RareTopLevel
                    ),
            "the gauntlet at its top level in the evolution list"
        );
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEvolutionVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEvolutionVEKTipsState>(kernel) is null,
            "evolution-tips"
        );
        // Any four usable weapons of rarity 4 will do, so the pick tests the rarity and not a
        // master id. The walk fails at its count if fewer than four are in view.
        await WalkSides(
            context,
            kernel,
            SidesOf(
                kernel,
                "evolution",
                "TrainingEvolutionVEK",
                weapons: true,
                "enhanceEvolutionUIView",
                VekRarityText,
                "Contents/Evolve"
            ),
            c => c.Rarity == 4,
            4
        );
    }

    /// <summary>
    /// Shared by the enhance and limit-break lists, which have the same type. Gives null until her
    /// tile is visible and has its view model, which lets OpenFrom wait on it.
    /// </summary>
    private static CharacterIconButton? RioIn(IconButtonCharacterVirtualScrollView list) =>
        list
            .items.Select(c => c.item)
            .FirstOrDefault(t => t.sceneObject.activeInHierarchy && t.viewModel?.masterId == Rio);

    /// <summary>A character screen's side roads: the menu over it, then the profile's book, its dresses and back, and
    /// the back key out of the screen.</summary>
    private static async Task CharacterSides(
        ScenarioContext context,
        Kernel kernel,
        string name,
        Func<UIView?> screen,
        Func<bool> menu,
        Func<ModalCharacterDetailUIView?> book,
        Func<ModalChangeDressUIView?> dress
    )
    {
        // The five functions are polled, so callers pass lookups and not views they have already
        // fetched. The screen must have been opened and its tips closed.
        await TrainingSteps.Until(context, screen, "the " + name + " screen");
        await context.Frames(10);
        await Menu(context, () => screen() is not null, menu, name + "-menu");
        await context.Click(Center(screen()!, "Contents/Chara/Info"));
        // Reached by a click on the profile button, where TopCharacters opens the book with a long
        // press. The state differs from the top's too, so each flow supplies its own lookup.
        var shown = await TrainingSteps.Until(context, book, "リオ's book from the profile button");
        ScenarioContext.Assert(shown.textLongName.Text == "灯守りの見習い　リオ", "the book is リオ's");
        await context.Checkpoint(name + "-book");
        await context.Click(Center(shown, "Panel/DressUp"));
        var dresses = await TrainingSteps.Until(context, dress, "リオ's dresses from the book");
        await context.Click(Center(dresses, "Panel/Cancel"));
        shown = await TrainingSteps.Until(context, book, "the book after the dresses");
        await context.Click(Center(shown, "Panel/Return"));
        // The book must be gone before the back key is sent, or the key could act on the book and
        // not on the screen.
        await TrainingSteps.Until(context, screen, "the screen after the book");
        // The back key presses the screen's return button.
        await Escape(context);
        await BackToTop(context, kernel, "the top after the " + name + " screen");
    }

    // リオ on the enhance sub-menu's character tab.
    private static async Task EnhanceCharacter(ScenarioContext context, Kernel kernel)
    {
        // The evolution road leaves its sub-menu selected, and the character tab is wanted under
        // the enhance sub-menu, so that one is restored first.
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/SubMenus/Reinforce"));
        // The tab is clicked only after the model reports the sub-menu, so the click does not fall
        // into the change.
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == Nemor.ViewModel.EnhanceTop.SubMenuType.Reinforce,
            "the enhance sub-menu"
        );
        await Tab(context, kernel, "TabChara", IconButtonType.Chara);
        // The earlier sort by Chip1 may have changed リオ's place in this list, so she is found by
        // master id and not by position.
        await OpenFrom(context, kernel, top => RioIn(top.virtualScrollViewReinforceCharacter), "リオ in the list");
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceCharacterTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceCharacterTipsState>(kernel) is null,
            "character-tips"
        );
        // The lookups name the states as types here, unlike the strings in SidesOf, so a renamed
        // state is caught when compiling. The parameter is read with a null check because the main
        // state can be polled before it has one.
        await CharacterSides(
            context,
            kernel,
            "character",
            () => Held(kernel, (TrainingEnhanceCharacterMainState s) => s.parameter?.enhanceReinforceCharacterUIView),
            () => Active<TrainingEnhanceCharacterFooterMenuTopState>(kernel) is not null,
            () => Held(kernel, (TrainingEnhanceCharacterBookState s) => s.modalCharacterDetailUIView),
            () => Held(kernel, (TrainingEnhanceCharacterBookChangeDressState s) => s.modalChangeDressUIView)
        );
    }

    // リオ on the limit-break sub-menu.
    private static async Task BreakCharacter(ScenarioContext context, Kernel kernel)
    {
        // Limit break is a sub-menu with a character list of its own, so no tab click is needed
        // after it.
        await context.Click(Center(TrainingSteps.Top(kernel)!, "Contents/SubMenus/Limitbreak"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == Nemor.ViewModel.EnhanceTop.SubMenuType.Limitbreak,
            "the limit-break sub-menu"
        );
        // Uses the limit-break list; the enhance list is a separate scroll view on the same top,
        // so the field must match the sub-menu chosen above.
        await OpenFrom(context, kernel, top => RioIn(top.virtualScrollViewLimitBreakCharacter), "リオ in the list");
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingLimitBreakCharacterTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingLimitBreakCharacterTipsState>(kernel) is null,
            "limitbreak-tips"
        );
        // Differs from the enhance road in its states, its screen and the name for checkpoints.
        // The walk itself, ending with the back key, is the same, and it leaves the scenario on
        // the top for Stop.
        await CharacterSides(
            context,
            kernel,
            "limitbreak",
            () => Held(kernel, (TrainingLimitBreakCharacterMainState s) => s.parameter?.enhanceLimitBreakUIView),
            () => Active<TrainingLimitBreakCharacterFooterMenuTopState>(kernel) is not null,
            () => Held(kernel, (TrainingLimitBreakCharacterBookState s) => s.modalCharacterDetailUIView),
            () => Held(kernel, (TrainingLimitBreakCharacterBookChangeDressState s) => s.modalChangeDressUIView)
        );
    }
}
