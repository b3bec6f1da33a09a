using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using EnhanceResult = Nemor.ViewModel.EnhanceResult;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Scenarios.Training;

/// <summary>The training screen's steps, each from where the last one left the player.</summary>
public static class TrainingSteps
{
    /// <summary>The training top's view, once it takes touches.</summary>
    public static EnhanceTopUIView? Top(Kernel kernel) =>
        Active<TrainingTopMainState>(kernel)?.parameter?.enhanceTopUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    /// <summary>From the home's footer: the top with its title, the weapon tab and its tips on the first visit.</summary>
    public static async Task OpenTop(ScenarioContext context, Kernel kernel)
    {
        var footer = HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Enhance"));
        await CloseTips(
            context,
            () => Active<TrainingTopTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingTopTipsState>(kernel) is null,
            "training-tips"
        );
        await context.Until(() => Top(kernel) is not null, "the training top after its tips");
        var top = Top(kernel)!;
        var model = top.viewModel;
        ScenarioContext.Assert(
            model.subMenuType == SubMenuType.Reinforce && model.reinforceType == IconButtonType.Vek,
            "training opens on the enhance sub-menu's weapon tab"
        );
        ScenarioContext.Assert(model.veks is { Length: > 0 }, "the weapon tab lists the owned weapons");
        ScenarioContext.Assert(
            TutorialManager.instance.IsCleared(TutorialId.TIPS_TRAINING),
            "the training tips are seen once"
        );
        await context.Frames(20);
        await context.Checkpoint("training-top");
    }

    /// <summary>What find gives, once it gives anything.</summary>
    internal static async Task<T> Until<T>(ScenarioContext context, Func<T?> find, string what)
        where T : class
    {
        await context.Until(() => find() is not null, what);
        return find()!;
    }

    /// <summary>The list of what an enhancement consumes, once it takes touches.</summary>
    internal static Task<ModalSellConfirmListUIView> ConsumeList(
        ScenarioContext context,
        Func<ModalSellConfirmListUIView?> list,
        string what
    ) => Until(context, () => list() is { } v && Touchable(v) ? v : null, what);

    /// <summary>An enhancement's result once it has counted up to its prompt, and a moment on it.</summary>
    internal static async Task<EnhanceResultUIView> Result(
        ScenarioContext context,
        Func<EnhanceResultUIView?> view,
        string what
    )
    {
        var result = await Until(
            context,
            () => view() is { } v && v.state == EnhanceResultUIView.State.TouchScreen ? v : null,
            what
        );
        await context.Frames(20);
        ShowsAfter(result);
        Says(result);
        return result;
    }

    /// <summary>
    /// As its prompt comes the result says a line of the key set its kind calls for: a weapon's or gear's own set,
    /// plain or great, the evolution set for every evolution, and the gear set for a raised personal skill; a
    /// character's enhancement and a limit break say nothing. The line is heard from the voice tracks, by its clip.
    /// </summary>
    internal static void Says(EnhanceResultUIView result)
    {
        var model = result.viewModel;
        var vek = model.objectType == EnhanceResult.ObjectType.Vek;
        var gear = model.objectType == EnhanceResult.ObjectType.Gear;
        var expected = model.titleType switch
        {
            EnhanceResult.TitleType.Reinforce when vek => result.keyReinforceVek,
            EnhanceResult.TitleType.Reinforce when gear => result.keyReinforceGear,
            EnhanceResult.TitleType.ReinforceGreat when vek => result.keyReinforceGreatVek,
            EnhanceResult.TitleType.ReinforceGreat when gear => result.keyReinforceGreatGear,
            EnhanceResult.TitleType.Evolution => result.keyEvolution,
            EnhanceResult.TitleType.PersonalSkill => result.keyReinforceGear,
            _ => null,
        };
        ZUIScripts.ZUIRandomKeySelecter[] sets =
        [
            result.keyReinforceVek,
            result.keyReinforceGreatVek,
            result.keyReinforceGear,
            result.keyReinforceGreatGear,
            result.keyEvolution,
        ];
        var voices = SoundPlayer.I.GetTrackManager<VoiceTrackManager>("voice");
        bool Heard(ZUIScripts.ZUIRandomKeySelecter set) =>
            set.keyList.Any(key =>
                result.voiceScenarioBanks.Any(bank =>
                    bank.GetEntry(key) is { } entry
                    && entry.Clips.Any(clip =>
                        voices.Tracks.Any(track =>
                            track.state is { state: SoundPlayer.SoundStatePlayingState.PLAY } playing
                            && playing.clip == clip.Clip
                        )
                    )
                )
            );
        var heard = sets.Where(Heard).Distinct().ToList();
        var kind = $"{model.titleType} of a {model.objectType}";
        if (expected is null)
            ScenarioContext.Assert(heard.Count == 0, $"the result of a {kind} says none of its lines");
        else
            ScenarioContext.Assert(
                expected.keyList.Count > 0 && heard.Count == 1 && heard[0] == expected,
                $"the result of a {kind} says a line of its own key set ({string.Join(", ", expected.keyList)})"
            );
    }

    /// <summary>The result as it comes in over the screen, checked by <see cref="OpensPlain"/>.</summary>
    internal static async Task Opening(ScenarioContext context, Func<EnhanceResultUIView?> result) =>
        OpensPlain(
            await Until(
                context,
                () => result() is { containtsCanvasGroup.alpha: >= 1f } v ? v : null,
                "the result to come in"
            )
        );

    /// <summary>
    /// As the result comes in, before its counts, the after column reads the before values in the plain colour: the
    /// overlay is shared, and the colour of the rows that rose in the last result must not dress the new before values
    /// as raised ("Lv 1 ▶ 1" in the raised colour), and the prompt to touch waits for the end of the counts.
    /// </summary>
    internal static void OpensPlain(EnhanceResultUIView result)
    {
        var model = result.viewModel;
        var after = result.statusAfter;
        if (after.countNumLv?.TargetText is not { } level || !level.sceneObject.activeInHierarchy)
            return;
        var raised = level.color.Equals(result.colPowerUp) && !result.colPowerUp.Equals(result.colNormal);
        ScenarioContext.Assert(
            !raised && level.text == after.countNumLv.Prefix + model.before.level.ToString(CultureInfo.CurrentCulture),
            $"the result opens on level {model.before.level} in the plain colour, not {level.text}"
                + (raised ? " in the raised colour" : "")
        );
        foreach (var count in after.countNumList)
            if (count.TargetText is { } text && text.sceneObject.activeInHierarchy)
                ScenarioContext.Assert(
                    !text.color.Equals(result.colPowerUp),
                    $"the result opens with its stat {text.text} in the plain colour"
                );
        ScenarioContext.Assert(
            result.touchScreen?.transform.Find("Prompt") is { } prompt && !prompt.sceneObject.activeInHierarchy,
            "the result opens without its prompt to touch, which waits for the values to count up"
        );
    }

    /// <summary>
    /// At the prompt the result's after column shows the after values, each raised one tinted, whatever the pace of
    /// the frames that counted them: the level, and for a weapon, gear or character the eight stats.
    /// </summary>
    internal static void ShowsAfter(EnhanceResultUIView result)
    {
        var model = result.viewModel;
        var after = result.statusAfter;
        var level = after.countNumLv?.TargetText;
        if (level != null && level.sceneObject.activeInHierarchy)
            ScenarioContext.Assert(
                level.text == after.countNumLv!.Prefix + model.after.level.ToString(CultureInfo.CurrentCulture),
                $"the result's level reads {model.after.level} at its prompt, not {level.text}"
            );
        if (model.titleType == Nemor.ViewModel.EnhanceResult.TitleType.PersonalSkill)
            return;
        for (var i = 0; i < after.countNumList.Count; i++)
        {
            var text = after.countNumList[i].TargetText;
            if (text == null || !text.sceneObject.activeInHierarchy)
                continue;
            var value = model.after.statusList[i].ToString(CultureInfo.CurrentCulture);
            ScenarioContext.Assert(
                text.text == value,
                $"the result's stat {i} reads {value} at its prompt, not {text.text}"
            );
        }
    }

    /// <summary>
    /// Reinforce on an enhancement screen with its materials chosen: the list of what is consumed, its OK, the
    /// materials' flight into the target and the result counted up to its prompt, each pictured under the name.
    /// </summary>
    internal static async Task<EnhanceResultUIView> Reinforce(
        ScenarioContext context,
        UIView screen,
        Func<ModalSellConfirmListUIView?> list,
        Func<ModalSellConfirmListUIView, bool> listsChosen,
        Func<bool> sent,
        Func<EnhanceResultUIView?> result,
        string name
    )
    {
        await context.Click(Center(screen, "Contents/Reinforce"));
        var consumed = await ConsumeList(context, list, "the list of what is consumed");
        ScenarioContext.Assert(listsChosen(consumed), "the list shows the chosen materials");
        await context.Checkpoint(name + "-consume");
        await context.Click(Center(consumed, "Panel/Ok"));
        await context.Until(sent, "the enhancement sent");
        await context.Frames(20);
        await context.Checkpoint(name + "-flight");
        await Opening(context, result);
        var shown = await Result(context, result, "the result to count up to its prompt");
        await context.Checkpoint(name + "-result");
        return shown;
    }

    private static EnhanceReinforceVekUIView? Screen(Kernel kernel) =>
        Active<TrainingEnhanceVEKMainState>(kernel)?.parameter?.enhanceReinforceVekUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    private static ModalEnhanceSelectUIView? Select(Kernel kernel) =>
        Active<TrainingEnhanceVEKMaterialSelectMainState>(kernel)?.parameter?.modalEnhanceSelectUIView?.view is { } v
        && Touchable(v)
            ? v
            : null;

    private static uint Leader() =>
        GameDataUtils.GetLeaderCharacter(GameData.instance.player).vekSlotStructs.First().vek_id;

    /// <summary>From the training top's weapon tab: the leader's weapon, past its tips, on the enhancement screen.</summary>
    internal static async Task<EnhanceReinforceVekUIView> OpenLeaderWeapon(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        var leader = Leader();
        var cell = top.virtualScrollViewReinforceVek.items.First(c =>
            c.item.sceneObject.activeSelf && c.item.viewModel.id == leader
        );
        await context.Click(CenterOf(top, (RectTransform)cell.item.transform));
        await CloseTips(
            context,
            () => Active<TrainingEnhanceVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEnhanceVEKTipsState>(kernel) is null,
            "enhance-tips"
        );
        return await Until(context, () => Screen(kernel), "the enhancement screen");
    }

    /// <summary>The first two spare weapons of the selection chosen: usable, plain and of three stars at the most.</summary>
    internal static async Task<List<VekIconButton>> ChooseSpares(
        ScenarioContext context,
        ModalEnhanceSelectUIView select
    )
    {
        var spares = select
            .virtualScrollViewVek.items.Where(c =>
                c.item.sceneObject.activeSelf
                && c.item.viewModel.isUseEnabled
                && c.item.viewModel.category == Nemor.ViewModel.VEK.VekCategory.NORMAL
                && c.item.viewModel.rarity <= 3
            )
            .Take(2)
            .Select(c => c.item)
            .ToList();
        ScenarioContext.Assert(spares.Count == 2, "two spare weapons can be chosen");
        foreach (var tile in spares)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        return spares;
    }

    /// <summary>
    /// The leader's weapon enhanced with two spare ones: the selection greys the equipped weapons and numbers the
    /// chosen 1 and 2 with their experience, tips and Crenn; OK previews; reinforce lists what is consumed, sends,
    /// the materials fly in and the result counts up; back on the screen the level is new, the Crenn lower and the
    /// materials gone.
    /// </summary>
    public static async Task Enhance(ScenarioContext context, Kernel kernel)
    {
        var leader = Leader();
        var levelBefore = GameData.instance.veks[leader].server.level;
        var screen = await OpenLeaderWeapon(context, kernel);
        ScenarioContext.Assert(screen.viewModel.before.id == leader, "the screen shows the leader's weapon");
        await context.Frames(20);
        await context.Checkpoint("enhance-screen");

        await context.Click(Center(screen, "Contents/Slots"));
        var select = await Until(context, () => Select(kernel), "the material selection");
        ScenarioContext.Assert(
            select.viewModel.veks.Where(v => v.isEquipped).All(v => !v.isUseEnabled),
            "the equipped weapons are greyed in the selection"
        );
        var spares = await ChooseSpares(context, select);
        var chosenIds = spares.Select(t => t.viewModel.id).ToList();
        var marks = select
            .viewModel.veks.Where(v => v.isSelected)
            .OrderBy(v => v.selectIndex)
            .Select(v => v.selectIndex);
        ScenarioContext.Assert(
            string.Join(",", marks) == "1,2"
                && select.viewModel.numExp > 0
                && select.viewModel.numTip > 0
                && select.viewModel.numNeedCrenn > 0,
            "the two spare weapons are numbered 1 and 2 with experience, tips and Crenn"
        );
        await context.Checkpoint("enhance-select");
        var cost = select.viewModel.numNeedCrenn;
        await context.Click(Center(select, "Panel/Ok"));
        screen = await Until(context, () => Screen(kernel), "the screen with the chosen materials");
        ScenarioContext.Assert(
            screen.viewModel.materials.Count == 2 && screen.viewModel.after.exp > screen.viewModel.before.exp,
            "the screen previews the experience of the two materials"
        );
        await context.Frames(45);
        await context.Checkpoint("enhance-preview");

        var crenn = GameData.instance.player.crenn;
        var result = await Reinforce(
            context,
            screen,
            () =>
                Active<TrainingEnhanceVEKConfirmItemConsumeMainState>(
                    kernel
                )?.parameter?.modalSellConfirmListUIView?.view,
            list => list.viewModel.veks.Length == 2,
            () => Active<TrainingEnhanceVEKResultState>(kernel) is not null,
            () => Active<TrainingEnhanceVEKResultState>(kernel)?.enhanceResultUIView?.view,
            "enhance"
        );
        await context.Click(Center(result, "Contents"));
        screen = await Until(
            context,
            () =>
                Screen(kernel) is { } v
                && Active<TrainingEnhanceVEKMainState>(kernel)!.parameter.setupType
                    == TrainingEnhanceVEKMainStateParameter.SetupType.Update
                    ? v
                    : null,
            "the screen again after the result"
        );
        var header = Active<TrainingEnhanceVEKMainState>(kernel)!.parameter.headerUIView.view;
        ScenarioContext.Assert(
            GameData.instance.veks[leader].server.level > levelBefore
                && screen.viewModel.before.level > levelBefore
                && screen.viewModel.materials.Count == 0,
            "the weapon's level is new and no material is chosen"
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn == crenn - cost
                && header.textCrenn.Text.Replace(",", "")
                    == GameData.instance.player.crenn.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "the header's Crenn is lower by the price"
        );
        ScenarioContext.Assert(chosenIds.All(id => !GameData.instance.veks.ContainsKey(id)), "the materials are gone");
        await context.Frames(30);
        await context.Checkpoint("enhance-after");
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(() => Top(kernel) is not null, "the training top after the enhancement");
    }

    /// <summary>
    /// The enhancement screen opened a second time, its views pooled by the first: it takes touches, and its
    /// material slots open the selection (no loading view is left over it), whose return leads back to it.
    /// </summary>
    public static async Task EnhanceAgain(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        var cell = top.virtualScrollViewReinforceVek.items.First(c => c.item.sceneObject.activeSelf);
        await context.Click(CenterOf(top, (RectTransform)cell.item.transform));
        var screen = await Until(context, () => Screen(kernel), "the enhancement screen a second time");
        await context.Frames(20);
        await context.Click(Center(screen, "Contents/Slots"));
        await Until(context, () => Select(kernel), "the material selection from the screen opened again");
        // The back key presses the selection's return.
        await Escape(context);
        screen = await Until(context, () => Screen(kernel), "the screen again after the selection's return");
        await context.Click(Center(screen, "Contents/Return"));
        await context.Until(() => Top(kernel) is not null, "the training top after the second visit");
    }

    /// <summary>A spare weapon sold from the top's sell button: the Crenn rises.</summary>
    public static async Task Sell(ScenarioContext context, Kernel kernel)
    {
        var top = Top(kernel)!;
        await context.Click(Center(top, "Contents/Sell"));
        var sell = await Until(
            context,
            () =>
                Active<TrainingTopVEKSaleTopState>(kernel)?.parameter?.modalSellUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "the weapon sale from the training top"
        );
        var tile = sell
            .virtualScrollViewVek.items.First(c =>
                c.item.sceneObject.activeSelf
                && c.item.viewModel.isUseEnabled
                && c.item.viewModel.category == Nemor.ViewModel.VEK.VekCategory.NORMAL
                && c.item.viewModel.rarity <= 3
            )
            .item;
        var sold = tile.viewModel.id;
        await context.Click(CenterOf(sell, (RectTransform)tile.transform));
        await context.Frames(3);
        var gain = sell.viewModel.numCrenn;
        var before = GameData.instance.player.crenn;
        await context.Checkpoint("sell-chosen");
        await context.Click(Center(sell, "Panel/Sell"));
        var list = await Until(
            context,
            () =>
                Active<TrainingTopVEKSaleConfirmState>(kernel)?.modalSellConfirmListUIView?.view is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the sale's confirmation"
        );
        await context.Click(Center(list, "Panel/Ok"));
        await context.Until(
            () =>
                Active<TrainingTopVEKSaleExecuteState>(kernel)?.parameter?.modalSellUIView?.view is { } v
                && v.isPopupShowing,
            "the sold popup"
        );
        await context.Checkpoint("sell-sold");
        await context.Until(() => Active<TrainingTopVEKSaleTopState>(kernel) is not null, "the sale after the popup");
        ScenarioContext.Assert(
            GameData.instance.player.crenn == before + gain && gain > 0 && !GameData.instance.veks.ContainsKey(sold),
            "the sold weapon is gone and the Crenn rose"
        );
        var saleTop = Active<TrainingTopVEKSaleTopState>(kernel)!.parameter.modalSellUIView.view;
        await context.Until(() => Touchable(saleTop), "the sale to take touches again");
        // The back key presses the sale's return.
        await Escape(context);
        await context.Until(() => Top(kernel) is not null, "the training top after the sale");
        var header = Active<TrainingTopMainState>(kernel)!.parameter.headerUIView.view;
        ScenarioContext.Assert(
            header.textCrenn.Text.Replace(",", "")
                == GameData.instance.player.crenn.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "the header shows the risen Crenn"
        );
        await context.Frames(20);
        await context.Checkpoint("training-after-sale");
    }

    /// <summary>A tips state's pages turned to the last by the right arrow, then closed by OK.</summary>
    public static async Task CloseTips(
        ScenarioContext context,
        Func<TutorialTipsPlayer?> player,
        Func<bool> closed,
        string checkpoint
    )
    {
        ModalTipsUIView? Tips() => player()?.modalTipsUIView?.view is { } view && Touchable(view) ? view : null;
        await context.Until(() => Tips() is not null, "the tips on the first visit");
        var tips = Tips()!;
        await context.Frames(30);
        await context.Checkpoint(checkpoint);
        for (var page = 1; page < tips.tipsInfoList.Count; page++)
        {
            await context.Click(Center(tips, "Contents/Panel/Carousel/Right"));
            await context.Until(
                () => tips.tipsCarouselView.GetCurrentPageIndex() == page && !tips.tipsCarouselView.IsOperating,
                "the tips to turn to page " + (page + 1)
            );
        }
        await context.Until(() => tips.okButtonCanvasGroup.alpha == 1f, "OK on the tips' last page");
        await context.Click(Center(tips, "Contents/Panel/Ok"));
        await context.Until(closed, "the tips to close");
    }
}
