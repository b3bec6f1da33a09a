/*
 * Runs one long training session for a single signed-in player, from the home to the limit reset,
 * and checks after each stage what was gained, spent or given back. Run widens the starting kit
 * with what the stages consume, then plays them in a fixed order in which one stage leaves the
 * screen the next one starts from. Gear and weapons are handled by the classes TrainingGearSteps
 * and TrainingEvolutionSteps; the character stages are written here. Reinforce must precede
 * ResetLevel, and LimitBreak must precede ResetLimit, because each reset checks that the gain
 * before it is undone. Both resets pass through Warned, which makes the local server refuse the
 * first attempt.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using ModelSetup = Nemor.TrainingEnhanceCharacterMainStateParameter.SetupType;

namespace Scenarios.Training;

/// <summary>
/// Training by mouse from the home, for a player who holds lamp oil, a level reset sand, リオ's seal, a dagger at its
/// top level, spare weapons and gear and three wick crystals: the starter ring is enhanced with two gears and a skill
/// chance, then with the crystals, whose sure chance raises its skill and shows the skill's result; the dagger
/// evolves with two weapons of its rarity through the card's staging, リオ drinks three small bottles of lamp oil with
/// a preview that counts up, the result overlay follows, a level reset lists the lamp oil that comes back and the rows
/// show it at once, a limit break with the seal raises his cap by five through the staging and spends the seal, and
/// a limit reset with its key lowers the cap again and gives the seal back. Each reset is first answered with the
/// server's warning, after which its confirmation comes again and goes through.
/// </summary>
public sealed class TrainingMoreScenario : Scenario
{
    /// <summary>
    /// This is a master id; the player's own record of the character is found by searching for it.
    /// </summary>
    private const uint Rio = 1;
    private const uint LevelResetItem = 12;
    private const uint RioSeal = 7;
    private const uint LimitResetItem = 13;
    private const int SmallBottles = 3;
    /// <summary>
    /// Used in both directions: the limit break must add this much to the cap and the limit reset
    /// must take the same amount away.
    /// </summary>
    private const int LevelsPerBreak = 5;
    private const uint LanternDagger = 1;
    /// <summary>
    /// Has to reach the maximum level of the dagger's rarity, since OpenAtTopLevel looks for a
    /// weapon at or above it and throws when it finds none.
    /// </summary>
    private const int LanternDaggerTopLevel = 30;
    /// <summary>
    /// Must stay equal to the constant of the same name in TrainingGearSteps, which looks for these
    /// gears by master id and expects exactly three of them.
    /// </summary>
    private const uint WickCrystal = 19;

    public override string Name => "training-more";

    public override string Description =>
        "enhances a gear, evolves a weapon, enhances a character with lamp oil, resets its level, breaks its limit and resets that, each reset once warned";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        // The function receives the default kit and returns a copy with longer lists; the spread
        // keeps the entries already there, which the stages also draw on, such as the lamp oil.
        // One of each reset item and one seal are added, enough for a single successful use.
        var (kernel, services) = await SignedIn(context, kit =>
            kit with
            {
                Items = [.. kit.Items, new(LevelResetItem, 1), new(RioSeal, 1), new(LimitResetItem, 1)],
                // A dagger at its rarity's top level to evolve, and a spare dagger of its rarity beside the bow.
                VekStacks = [.. kit.VekStacks, new(LanternDagger, LanternDaggerTopLevel, 1)],
                Veks = [.. kit.Veks, LanternDagger],
                // Three wick crystals, whose skill chance together is sure.
                Gears = [.. kit.Gears, WickCrystal, WickCrystal, WickCrystal],
            }
        );
        await HomeSteps.ToTop(context, kernel);
        await TrainingSteps.OpenTop(context, kernel);
        // Gear and evolution both end on the training top, which OpenEnhance needs. Reinforce and
        // ResetLevel then share the character screen, and ResetLevel goes back to the top for
        // LimitBreak, whose screen ResetLimit uses in turn. Changing the order breaks these
        // handovers.
        await TrainingGearSteps.Enhance(context, kernel);
        await TrainingEvolutionSteps.Evolve(context, kernel, LanternDagger);
        await OpenEnhance(context, kernel);
        await Reinforce(context, kernel);
        await ResetLevel(context, kernel, services);
        await LimitBreak(context, kernel);
        await ResetLimit(context, kernel, services);
        await Stop(context, services);
    }

    /// <summary>
    /// Null until the character screen is active and its view passes Touchable, so it serves both
    /// as the condition of a wait and as the way to fetch the view afterwards.
    /// </summary>
    private static EnhanceReinforceCharacterUIView? Enhance(Kernel kernel) =>
        Active<TrainingEnhanceCharacterMainState>(kernel)?.parameter?.enhanceReinforceCharacterUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>
    /// The limit-break counterpart of Enhance, with the same meaning of null.
    /// </summary>
    private static EnhanceLimitBreakUIView? Break(Kernel kernel) =>
        Active<TrainingLimitBreakCharacterMainState>(kernel)?.parameter?.enhanceLimitBreakUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    // リオ's icon in the open list of the top.
    private static async Task ClickRio(ScenarioContext context, EnhanceTopUIView top, string list)
    {
        // Searches only below the given list, so an icon of the same character in another list of
        // the top is not clicked by mistake. An icon may have no view model yet, and the null
        // check lets the search pass over it.
        CharacterIconButton? Icon() =>
            top
                .sceneObject.transform.Find(list)!
                .sceneObject.GetComponentsInChildren<CharacterIconButton>(false)
                .FirstOrDefault(icon => icon.viewModel?.masterId == Rio && icon.sceneObject.activeInHierarchy);
        await context.Until(() => Icon() is not null, "リオ in the character list");
        await context.Frames(10);
        await context.Click(CenterOf(top, (RectTransform)Icon()!.transform));
    }

    private static async Task OpenEnhance(ScenarioContext context, Kernel kernel)
    {
        // The same top view is kept for the whole method; only the sub-menu check fetches it
        // again.
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/SubMenus/Reinforce"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == Nemor.ViewModel.EnhanceTop.SubMenuType.Reinforce,
            "the enhance sub-menu"
        );
        await context.Frames(10);
        // The gear stage left the reinforce lists on the gear tab, so the character tab has to be
        // chosen before リオ's list can be used.
        await context.Click(Center(top, "Contents/Main/Reinforce/Tabs/TabChara"));
        await context.Until(
            () => top.viewModel.reinforceType == Nemor.ViewModel.ViewModel.IconButtonType.Chara,
            "the character tab"
        );
        await ClickRio(context, top, "Contents/Main/Reinforce/Lists/Character");
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceCharacterTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceCharacterTipsState>(kernel) is null,
            "enhance-tips"
        );
        await context.Until(() => Enhance(kernel) is not null, "the character enhancement screen");
    }

    private static async Task Reinforce(ScenarioContext context, Kernel kernel)
    {
        var view = Enhance(kernel)!;
        // Kept across the clicks on purpose: the checks below read the chosen count, the
        // experience and the predicted level from this same model after it has been updated.
        var model = view.viewModel;
        var level = model.before.level;
        // The first entry is the small bottle, the row whose plus button is pressed below; the
        // amount held is noted before any is spent.
        var held = model.items[0].numPossesion;
        for (var i = 0; i < SmallBottles; i++)
        {
            await context.Click(Center(view, "Contents/Oil/Rows/Small/Plus"));
            await context.Frames(4);
        }
        // With a bottle worth 100 experience, three presses must give a count of 3 and 300
        // experience; a lost or doubled click shows up in both numbers.
        ScenarioContext.Assert(
            model.items[0].numUse == SmallBottles && model.numGetExp == SmallBottles * model.items[0].exp,
            $"three small bottles are chosen ({model.items[0].numUse}, {model.numGetExp} experience)"
        );
        ScenarioContext.Assert(model.after.level > level, "the preview reaches a higher level");
        await context.Frames(40);
        await context.Checkpoint("enhance-preview");
        await context.Click(Center(view, "Contents/Buttons/Reinforce"));
        var confirm = await Generic<TrainingEnhanceCharacterConfirmState>(context, kernel);
        await context.Click(Center(confirm, "Contents/Modal/Buttons/OkCancel/Ok"));
        var result = await TrainingSteps.Result(
            context,
            () => Active<TrainingEnhanceCharacterResultState>(kernel)?.enhanceResultUIView?.view,
            "the result to count up to its prompt"
        );
        await context.Checkpoint("enhance-result");
        await context.Click(Center(result, "Contents"));
        await context.Until(() => Enhance(kernel) is not null, "the screen after the result");
        // Fetched again after the result, because the earlier model belongs to the screen as it
        // was before the enhancement.
        var after = Enhance(kernel)!.viewModel;
        ScenarioContext.Assert(after.before.level > level, $"リオ rose from level {level} to {after.before.level}");
        // A player who held 10 bottles must have 7 left. The second half checks every row, so no
        // leftover choice can be spent by a later press.
        ScenarioContext.Assert(
            after.items[0].numPossesion == held - SmallBottles && after.items.All(item => item.numUse == 0),
            "the bottles are spent and nothing is chosen any more"
        );
        await context.Frames(30);
        await context.Checkpoint("enhance-after");
    }

    // The reset's OK answered by the server with a warning: the warning's dialog, whose OK brings the confirmation
    // back with the same list; nothing is reset meanwhile.
    private static async Task<ModalUseResetItemConfirmUIView> Warned(
        ScenarioContext context,
        Desktop.Services.LocalServices services,
        string route,
        ModalUseResetItemConfirmUIView confirm,
        Func<UIView.Handler<ModalGenericUIView>?> warning,
        Func<ModalUseResetItemConfirmUIView?> modal,
        string shot
    )
    {
        // Looks the record up at each call, so the comparison after the warning reads the current
        // data and not an earlier copy.
        CharacterStruct Held() =>
            GameData.instance.characters.Values.First(c => c.server.master_character_id == Rio).server;
        // Experience, break count and the number of listed items are noted before the refused
        // attempt. The same method can then serve both resets: whichever value the reset would
        // change has to be unchanged.
        var (exp, breaks) = (Held().exp, Held().limit_break_count);
        var gains = confirm.viewModel.gainItems.Count;
        // The refusal must be set before OK is clicked, or the request would already have gone
        // through. It applies to the next call of this route, so the second OK succeeds.
        services.Server.Options.Refusals.RefuseNext(route, ResponsePayload.WarningCode);
        await context.Click(Center(confirm, "Panel/Buttons/Ok"));
        await Battle.BattleSteps.Warned(context, warning, "the warning of the refused " + route, shot);
        // The confirmation is awaited through the lookup and not through the view passed in, and
        // the view found now is returned; callers must click that one from here on.
        await context.Until(() => modal() is not null, "the confirmation again after the warning");
        ScenarioContext.Assert(
            modal()!.viewModel.gainItems.Count == gains && Held().exp == exp && Held().limit_break_count == breaks,
            "after the warning the confirmation lists the same, and nothing is reset"
        );
        return modal()!;
    }

    private static async Task ResetLevel(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        var view = Enhance(kernel)!;
        // Counted after Reinforce has spent three bottles, so a larger number later can only come
        // from the reset.
        var small = view.viewModel.items[0].numPossesion;
        await context.Click(Center(view, "Contents/Buttons/Reset"));
        // Polled both for the first opening and for the confirmation's return after the back key
        // and after the warning.
        ModalUseResetItemConfirmUIView? Modal() =>
            Active<TrainingEnhanceCharacterResetState>(kernel)?.modalUseResetItemConfirmUIView?.view is { } modal
            && Touchable(modal)
                ? modal
                : null;
        await context.Until(() => Modal() is not null, "the reset confirmation");
        // The back key presses the confirmation's return: nothing is reset, and the button asks again.
        await Escape(context);
        // Both conditions are needed: the reset state must have ended, and the screen below must
        // take clicks again before the reset button is pressed a second time.
        await context.Until(
            () => Active<TrainingEnhanceCharacterResetState>(kernel) is null && Enhance(kernel) is not null,
            "the back key to close the reset confirmation"
        );
        // A level above 1 is a fair sign that nothing was reset, because Reinforce has just raised
        // the character and a completed reset ends at level 1.
        ScenarioContext.Assert(
            Enhance(kernel)!.viewModel.items[0].numPossesion == small && Enhance(kernel)!.viewModel.before.level > 1,
            "the back key resets nothing"
        );
        await context.Click(Center(Enhance(kernel)!, "Contents/Buttons/Reset"));
        await context.Until(() => Modal() is not null, "the reset confirmation again");
        var confirm = Modal()!;
        ScenarioContext.Assert(confirm.viewModel.gainItems.Count > 0, "the reset lists the lamp oil that comes back");
        await context.Frames(20);
        await context.Checkpoint("reset-confirm");
        confirm = await Warned(
            context,
            services,
            "api/character/init/level",
            confirm,
            () => Active<TrainingEnhanceCharacterResetEnforceWarningState>(kernel)?.modalGenericUIView,
            Modal,
            "reset-warning"
        );
        await context.Click(Center(confirm, "Panel/Buttons/Ok"));
        // Any missing link in the chain gives null, and null is not equal to true, so the wait
        // simply goes on until the popup exists and is active.
        await context.Until(
            () =>
                Active<TrainingEnhanceCharacterResetEnforceState>(
                    kernel
                )?.parameter?.enhanceReinforceCharacterUIView?.view?.popupAnimation?.sceneObject.activeSelf == true,
            "the reset popup"
        );
        await context.Frames(20);
        await context.Checkpoint("reset-popup");
        await context.Until(() => Enhance(kernel) is not null, "the screen after the reset");
        var model = Enhance(kernel)!.viewModel;
        ScenarioContext.Assert(model.before.level == 1, "リオ is back at level 1");
        // If 7 small bottles were left before the reset, the row must now show more than 7 without
        // the screen being opened again.
        ScenarioContext.Assert(
            model.items[0].numPossesion > small,
            $"the rows show the lamp oil given back at once ({small} → {model.items[0].numPossesion})"
        );
        await context.Frames(30);
        await context.Checkpoint("reset-after");
        // LimitBreak starts from the training top, so this stage has to leave the character
        // screen.
        await context.Click(Center(Enhance(kernel)!, "Contents/Buttons/Return"));
        await context.Until(() => TrainingSteps.Top(kernel) is not null, "the training top again");
    }

    private static async Task LimitBreak(ScenarioContext context, Kernel kernel)
    {
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/SubMenus/Limitbreak"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == Nemor.ViewModel.EnhanceTop.SubMenuType.Limitbreak,
            "the limit-break sub-menu"
        );
        await ClickRio(context, TrainingSteps.Top(kernel)!, "Contents/Main/Limitbreak/Lists/Character");
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingLimitBreakCharacterTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingLimitBreakCharacterTipsState>(kernel) is null,
            "limitbreak-tips"
        );
        await context.Until(() => Break(kernel) is not null, "the limit-break screen");
        var view = Break(kernel)!;
        var model = view.viewModel;
        // The cap is copied as a number before the break; the preview, the result and the screen
        // afterwards are all measured against it.
        var cap = model.before.levelMaxNum;
        // The kit adds one seal, so need and stock are both one here; the same stock must read
        // zero after the break and one again after the reset.
        ScenarioContext.Assert(
            model.numItemNeed == 1 && model.numItemPosseion == 1 && view.IsEnhanceEnabled(),
            "one seal is needed and held"
        );
        // The preview must already show the target: a cap of 20 would have to read 25 here, before
        // the button is pressed.
        ScenarioContext.Assert(model.after.levelMaxNum == cap + LevelsPerBreak, "the next cap is five higher");
        await context.Frames(40);
        await context.Checkpoint("limitbreak");
        await context.Click(Center(view, "Contents/Buttons/Enhance"));
        var confirm = await Generic<TrainingLimitBreakCharacterConfirmState>(context, kernel);
        await context.Click(Center(confirm, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(
            () =>
                Active<TrainingLimitBreakCharacterAnimationMainState>(kernel)?.enhanceMovieLimitBreakUIView?.view
                    is { } movie
                && Touchable(movie),
            "the limit-break staging"
        );
        await context.Frames(70);
        await context.Checkpoint("limitbreak-staging");
        var result = await TrainingSteps.Result(
            context,
            () => Active<TrainingLimitBreakCharacterResultState>(kernel)?.enhanceResultUIView?.view,
            "the result to count up to its prompt"
        );
        await context.Checkpoint("limitbreak-result");
        await context.Click(Center(result, "Contents"));
        // The view is fetched again after the result, so the cap and the seal count are read from
        // the screen as it stands then.
        await context.Until(() => Break(kernel) is not null, "the limit-break screen after the result");
        var after = Break(kernel)!.viewModel;
        ScenarioContext.Assert(after.before.levelMaxNum == cap + LevelsPerBreak, "the cap rose by five");
        ScenarioContext.Assert(after.numItemPosseion == 0, "the seal is spent");
        await context.Frames(30);
        await context.Checkpoint("limitbreak-after");
    }

    private static async Task ResetLimit(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        var view = Break(kernel)!;
        // This is the cap already raised by LimitBreak, so the value expected after the reset lies
        // below it.
        var cap = view.viewModel.before.levelMaxNum;
        await context.Click(Center(view, "Contents/Buttons/Reset"));
        ModalUseResetItemConfirmUIView? Modal() =>
            Active<TrainingLimitBreakCharacterResetState>(kernel)?.modalUseResetItemConfirmUIView?.view is { } modal
            && Touchable(modal)
                ? modal
                : null;
        await context.Until(() => Modal() is not null, "the limit reset's confirmation");
        var confirm = Modal()!;
        ScenarioContext.Assert(confirm.viewModel.gainItems.Count > 0, "the limit reset lists what comes back");
        await context.Frames(20);
        await context.Checkpoint("limit-reset-confirm");
        confirm = await Warned(
            context,
            services,
            "api/character/init/limit",
            confirm,
            () => Active<TrainingLimitBreakCharacterResetEnforceWarningState>(kernel)?.modalGenericUIView,
            Modal,
            "limit-reset-warning"
        );
        await context.Click(Center(confirm, "Panel/Buttons/Ok"));
        // Seeing the enforcing state shows that the second OK was accepted, since the refused
        // first attempt leads to the warning state instead.
        await context.Until(
            () => Active<TrainingLimitBreakCharacterResetEnforceState>(kernel) is not null,
            "the limit reset sent"
        );
        // Waiting for a usable screen alone could end on one that still shows the old cap, so the
        // wait also asks for a lower one. The exact amount is checked afterwards: a cap of 25 must
        // fall to 20, and the seal count must go from 0 back to 1.
        await context.Until(
            () => Break(kernel) is { } after && after.viewModel.before.levelMaxNum < cap,
            "the limit-break screen after the reset"
        );
        var model = Break(kernel)!.viewModel;
        ScenarioContext.Assert(
            model.before.levelMaxNum == cap - LevelsPerBreak && model.numItemPosseion == 1,
            $"the cap is five lower again and the seal is back ({model.before.levelMaxNum}, {model.numItemPosseion} held)"
        );
        await context.Frames(30);
        await context.Checkpoint("limit-reset-after");
    }

    private static async Task<ModalGenericUIView> Generic<T>(ScenarioContext context, Kernel kernel)
        where T : CHFSM.State
    {
        // The state type is only known as T, so the modal is reached through dynamic and then
        // tested for its real type. Each T passed in must have an accessible member named
        // modalGenericUIView; one without it would compile and fail only at run time. A member
        // that is still null just keeps the wait going.
        ModalGenericUIView? Modal() =>
            Active<T>(kernel) is not null
            && (Active<T>(kernel) as dynamic).modalGenericUIView?.view is ModalGenericUIView modal
            && Touchable(modal)
                ? modal
                : null;
        // The type's name goes into the description, so a wait that does not end tells which
        // question was missing.
        await context.Until(() => Modal() is not null, "the question of " + typeof(T).Name);
        return Modal()!;
    }
}
