/*
 * Plays gear enhancement with clicks and checks the player's data and the texts on the screen
 * along the way. Enhance opens the starter ring through OpenStarterRing, feeds it two spare gears,
 * and then hands the open screen to RaiseSkill, which feeds it the wick crystals and returns the
 * screen for the way back to the top. The two rounds share the lookups for the screen, the
 * selection, the consumption list and the result, which give null until their view exists. The
 * first round must leave all the crystals unused, since the second counts on exactly three. The
 * training top has to be open before either public entry into the flow.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Scenarios.Training;

/// <summary>Gear enhancement from the training top's gear tab, by mouse.</summary>
public static class TrainingGearSteps
{
    /// <summary>
    /// Master ids, not record ids: several owned gears can share one, which is why the ring to
    /// enhance and a ring used as material can both match it.
    /// </summary>
    private const uint StarterRing = 1;
    private const uint WickCrystal = 19;
    private const int Crystals = 3;
    /// <summary>
    /// A percentage, compared with the total skill chance in the selection; at this value
    /// RaiseSkill expects the rise without a branch for failure.
    /// </summary>
    private const int Sure = 100;

    /// <summary>
    /// Null until the main state is active and its view passes Touchable, so it can be polled while
    /// another state of the flow covers the screen.
    /// </summary>
    private static EnhanceReinforceGearUIView? Screen(Kernel kernel) =>
        Active<TrainingEnhanceGearMainState>(kernel)?.parameter?.enhanceReinforceGearUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>
    /// Also gives null while the count modal of a material has a view. A wait on this lookup after
    /// the modal's OK therefore ends only when the modal is gone and the selection can take the
    /// next click.
    /// </summary>
    private static ModalEnhanceSelectUIView? Select(Kernel kernel) =>
        Active<TrainingEnhanceGearMaterialSelectMainState>(kernel)?.parameter?.modalEnhanceSelectUIView?.view is { } v
        && Touchable(v)
        && Active<TrainingEnhanceGearMaterialSelectMainState>(kernel)!.modalConsumeMaterialUIView?.view is null
            ? v
            : null;

    private static ModalSellConfirmListUIView? ConsumeList(Kernel kernel) =>
        Active<TrainingEnhanceGearConfirmItemConsumeMainState>(kernel)?.parameter?.modalSellConfirmListUIView?.view;

    /// <summary>
    /// The materials' result and the skill's result come from the same state and the same view, so
    /// this lookup cannot tell them apart; SkillResult does so by the title type.
    /// </summary>
    private static EnhanceResultUIView? Result(Kernel kernel) =>
        Active<TrainingEnhanceGearResultState>(kernel)?.enhanceResultUIView?.view;

    // The personal skill's result, which follows the materials' when the skill rose, and a touch past it.
    private static async Task SkillResult(ScenarioContext context, Kernel kernel)
    {
        // Without the title condition the wait could end on the materials' result, which the same
        // lookup returns while it is still shown.
        var skill = await TrainingSteps.Result(
            context,
            () =>
                Result(kernel) is { } v
                && v.viewModel.titleType == Nemor.ViewModel.EnhanceResult.TitleType.PersonalSkill
                    ? v
                    : null,
            "the personal skill's result"
        );
        // The labels before and the counters after are joined only to be counted, sixteen
        // together. The count matters because All is true for an empty list, so without it the two
        // checks for hidden rows would pass on a view that has no rows at all.
        ScenarioContext.Assert(
            skill.statusBefore.textStatusList.Concat<Component>(skill.statusAfter.countNumList).Count() == 16
                && skill.statusBefore.textStatusList.All(text => !text.sceneObject.activeInHierarchy)
                && skill.statusAfter.countNumList.All(count => !count.sceneObject.activeInHierarchy),
            "the skill's result shows no stat row, neither the gear's nor one left from the result before it"
        );
        ScenarioContext.Assert(
            skill.textTitle.Label.fontSize == skill.textTitleFlash.Label.fontSize,
            "the title's flash lies under the title at its size"
        );
        await context.Checkpoint("gear-result-skill");
        await context.Click(Center(skill, "Contents"));
    }

    // The screen again once the result is touched, set up anew for the enhanced gear.
    private static bool Shows(XIUIText label, string text) =>
        label && label.sceneObject.activeInHierarchy && label.Text == text;

    /// <summary>
    /// The setup type separates a screen rebuilt after an enhancement from one set up in another
    /// way; a touchable screen alone would not show that the new values have been loaded.
    /// </summary>
    private static Task<EnhanceReinforceGearUIView> Updated(ScenarioContext context, Kernel kernel, string what) =>
        TrainingSteps.Until(
            context,
            () =>
                Screen(kernel) is { } v
                && Active<TrainingEnhanceGearMainState>(kernel)!.parameter.setupType
                    == TrainingEnhanceGearMainStateParameter.SetupType.Update
                    ? v
                    : null,
            what
        );

    /// <summary>
    /// From the training top: the gear tab and the first starter ring, past its tips, on the enhancement screen.
    /// </summary>
    internal static async Task<(uint ring, EnhanceReinforceGearUIView screen)> OpenStarterRing(
        ScenarioContext context,
        Kernel kernel
    )
    {
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/Main/Reinforce/Tabs/TabGear"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == IconButtonType.Gear,
            "the gear tab"
        );
        // The lowest record id makes the choice independent of the dictionary's order, and it
        // leaves the other starter rings free to serve as materials. Min throws when the player
        // owns no such ring.
        var targetId = GameData
            .instance.gears.Values.Where(g => g.server.master_gear_id == StarterRing)
            .Min(g => g.server.id);
        // Matches the record id instead of the master id, as other starter rings may stand in the
        // same list.
        GearIconButton? Cell() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewReinforceGear.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel.id == targetId
                )
                ?.item;
        await context.Until(() => Cell() is not null, "the starter ring in the gear list");
        await context.Frames(10);
        await context.Click(CenterOf(top, (RectTransform)Cell()!.transform));
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEnhanceGearTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceGearTipsState>(kernel) is null,
            "gear-tips"
        );
        return (targetId, await TrainingSteps.Until(context, () => Screen(kernel), "the gear enhancement screen"));
    }

    /// <summary>
    /// The starter ring enhanced with two spare gears, one of them a ring of the same skill: the selection shows the
    /// experience, Crenn and a skill chance; the screen previews them; reinforce lists the two, the materials fly in
    /// and one result follows (two when the skill rose); back on the screen the level is new and the materials gone.
    /// </summary>
    public static async Task Enhance(ScenarioContext context, Kernel kernel)
    {
        var (targetId, screen) = await OpenStarterRing(context, kernel);
        // Level and skill level are copied before anything is spent; they are the base for the
        // later checks and for deciding whether a second result is due.
        var levelBefore = GameData.instance.gears[targetId].server.level;
        var skillBefore = GameData.instance.gears[targetId].server.additional_skill_level;
        ScenarioContext.Assert(screen.viewModel.before.id == targetId, "the screen shows the starter ring");
        await context.Frames(20);
        ScenarioContext.Assert(
            Shows(screen.textProbability, "上昇率 0%") && !screen.skillAfterContainer.activeInHierarchy,
            "with no material the skill panel reads a chance of 0 and no prediction"
        );
        await context.Checkpoint("gear-screen");

        await context.Click(Center(screen, "Contents/Slots"));
        var select = await TrainingSteps.Until(context, () => Select(kernel), "the gear material selection");
        // Fixed as a list before the clicks, so both materials are picked from the state in which
        // nothing was chosen yet.
        var usable = select
            .virtualScrollViewGear.items.Where(c => c.item.sceneObject.activeSelf && c.item.viewModel.isUseEnabled)
            .Select(c => c.item)
            .ToList();
        // The target ring is the one being enhanced, so this is another ring of the same master
        // row; it is the material meant to bring the skill chance above zero.
        var ring = usable.First(t => t.viewModel.masterId == StarterRing);
        // Leaves out the wick crystals, because RaiseSkill later demands that all three are still
        // offered. The comparison with the ring keeps the same tile from being clicked twice,
        // which would not give two materials.
        var other = usable.First(t => t != ring && t.viewModel.masterId != WickCrystal);
        foreach (var tile in new[] { ring, other })
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        var chosenIds = new[] { ring.viewModel.id, other.viewModel.id };
        var model = select.viewModel;
        ScenarioContext.Assert(
            model.materialInfoList.Count == 2
                && model.numExp > 0
                && model.numNeedCrenn > 0
                && model.numTotalProbability > 0,
            $"two gears chosen with experience, Crenn and a skill chance ({model.numExp}, {model.numNeedCrenn}, {model.numTotalProbability}%)"
        );
        await context.Frames(10);
        await context.Checkpoint("gear-select");
        // The price is taken from the selection before its OK and the balance just before
        // reinforcing; the difference is what the player must hold after the result.
        var cost = model.numNeedCrenn;
        await context.Click(Center(select, "Panel/Ok"));
        screen = await TrainingSteps.Until(context, () => Screen(kernel), "the gear screen with the chosen materials");
        ScenarioContext.Assert(
            screen.viewModel.materials.Count == 2 && screen.viewModel.numProbability > 0,
            "the screen previews the two materials and the skill chance"
        );
        await context.Frames(45);
        // Built from the view model and compared with both labels, so a chance of 12 has to read
        // "上昇率 12%" in the current and in the predicted field alike.
        var chance = $"上昇率 {screen.viewModel.numProbability}%";
        ScenarioContext.Assert(
            Shows(screen.textProbability, chance) && Shows(screen.textProbabilityAfter, chance),
            $"the chance now and the predicted one both read {chance}"
        );
        await context.Checkpoint("gear-preview");

        var crenn = GameData.instance.player.crenn;
        // The lookups are handed over as functions so that they can be polled as the views appear.
        // The condition on the list ties the consumption list to the two gears chosen above.
        var result = await TrainingSteps.Reinforce(
            context,
            screen,
            () => ConsumeList(kernel),
            list => list.viewModel.gears.Length == 2,
            () => Active<TrainingEnhanceGearResultState>(kernel) is not null,
            () => Result(kernel),
            "gear"
        );
        // The chance may fall either way in this round, so the player's data decides: a higher
        // skill level means a second result follows the first. Skipping that result would leave it
        // on the screen while the code waits for the gear screen.
        var rose = GameData.instance.gears[targetId].server.additional_skill_level > skillBefore;
        await context.Click(Center(result, "Contents"));
        if (rose)
            await SkillResult(context, kernel);
        screen = await Updated(context, kernel, "the gear screen again after the result");
        // The level is checked both in the player's data and in the view model, which shows that
        // the rebuilt screen did not keep the old values.
        ScenarioContext.Assert(
            GameData.instance.gears[targetId].server.level > levelBefore
                && screen.viewModel.before.level > levelBefore
                && screen.viewModel.materials.Count == 0,
            "the ring's level is new and no material is chosen"
        );
        ScenarioContext.Assert(GameData.instance.player.crenn == crenn - cost, "the Crenn is lower by the price");
        ScenarioContext.Assert(chosenIds.All(id => !GameData.instance.gears.ContainsKey(id)), "the materials are gone");
        await context.Frames(30);
        await context.Checkpoint("gear-after");
        // Runs from the enhancement screen as it stands now, and gives back the screen whose
        // return button leads to the top.
        screen = await RaiseSkill(context, kernel, targetId);
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.reinforceType == IconButtonType.Gear,
            "the training top's gear tab after the enhancement"
        );
    }

    /// <summary>
    /// The ring enhanced again with three wick crystals, each counted in through the count modal: the chance is sure,
    /// the high rarity is asked about, and after the materials' result the personal skill's result follows with the
    /// skill one level higher.
    /// </summary>
    private static async Task<EnhanceReinforceGearUIView> RaiseSkill(
        ScenarioContext context,
        Kernel kernel,
        uint targetId
    )
    {
        // Read anew instead of passed in, because the first enhancement may already have raised
        // the skill; the check for a rise of one has to start from here.
        var skillBefore = GameData.instance.gears[targetId].server.additional_skill_level;
        await context.Click(Center(Screen(kernel)!, "Contents/Slots"));
        var select = await TrainingSteps.Until(context, () => Select(kernel), "the gear material selection again");
        // The three crystals must appear as three separate tiles, each with a count of its own; a
        // single stacked tile would fail the next check.
        var crystals = select
            .virtualScrollViewGear.items.Where(c =>
                c.item.sceneObject.activeSelf
                && c.item.viewModel.isUseEnabled
                && c.item.viewModel.masterId == WickCrystal
            )
            .Select(c => c.item)
            .ToList();
        ScenarioContext.Assert(crystals.Count == Crystals, $"three wick crystals are offered ({crystals.Count})");
        // A crystal's click opens a count modal instead of choosing it outright. The modal must be
        // confirmed and the selection usable again before the next tile is clicked, hence the
        // fresh lookup at the end of each pass.
        foreach (var tile in crystals)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            var counter = await TrainingSteps.Until(
                context,
                () =>
                    Active<TrainingEnhanceGearMaterialSelectMainState>(kernel)?.modalConsumeMaterialUIView?.view
                        is { } v
                    && Touchable(v)
                        ? v
                        : null,
                "the count of a wick crystal"
            );
            // One press per crystal: the three passes add up to the amount of three that is
            // checked after the loop.
            await context.Click(Center(counter, "Panel/Amount/Plus"));
            await context.Frames(3);
            if (tile == crystals[0])
                await context.Checkpoint("gear-crystal-count");
            await context.Click(Center(counter, "Panel/Ok"));
            select = await TrainingSteps.Until(context, () => Select(kernel), "the selection after the count");
        }
        var model = select.viewModel;
        // The amounts are summed instead of the entries counted, so the check holds however the
        // selection groups the crystals.
        ScenarioContext.Assert(
            model.materialInfoList.Sum(info => info.amount) == Crystals && model.numTotalProbability == Sure,
            $"three crystals make the skill's rise sure ({model.numTotalProbability}%)"
        );
        await context.Frames(10);
        await context.Checkpoint("gear-select-crystals");
        await context.Click(Center(select, "Panel/Ok"));
        var screen = await TrainingSteps.Until(context, () => Screen(kernel), "the gear screen with the crystals");
        await context.Frames(45);
        await context.Checkpoint("gear-preview-crystals");
        await context.Click(Center(screen, "Contents/Reinforce"));
        var list = await TrainingSteps.ConsumeList(
            context,
            () => ConsumeList(kernel),
            "the list of the crystals consumed"
        );
        await context.Click(Center(list, "Panel/Ok"));
        // In this round a question stands between the list's OK and the result. Its OK has to be
        // pressed as well before the enhancement goes on.
        var question = await TrainingSteps.Until(
            context,
            () =>
                Active<TrainingEnhanceGearConfirmRarityState>(kernel)?.modalGenericUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the question about high-rarity gear"
        );
        await context.Checkpoint("gear-rarity-question");
        await context.Click(Center(question, "Contents/Modal/Buttons/OkCancel/Ok"));
        await TrainingSteps.Opening(context, () => Result(kernel));
        // The lookup has no title condition here, because the materials' result comes first; the
        // skill's result is awaited only after this one has been clicked.
        var first = await TrainingSteps.Result(
            context,
            () => Result(kernel),
            "the crystals' result to count up to its prompt"
        );
        ScenarioContext.Assert(
            GameData.instance.gears[targetId].server.additional_skill_level == skillBefore + 1,
            "the personal skill rose by one"
        );
        await context.Click(Center(first, "Contents"));
        // Called without a condition, unlike in the first round, because the rise was just
        // confirmed in the player's data.
        await SkillResult(context, kernel);
        screen = await Updated(context, kernel, "the gear screen after the skill's result");
        ScenarioContext.Assert(
            screen.viewModel.before.additionalPersonalSkillNum == skillBefore + 1,
            "the screen shows the skill's new level"
        );
        await context.Frames(30);
        await context.Checkpoint("gear-after-skill");
        return screen;
    }
}
