/*
 * Drives a weapon's evolution with clicks through the running game and checks its stages against
 * the view models and the player's data. OpenAtTopLevel goes from the training top to the
 * evolution screen; Evolve calls it, then walks through the material selection, the consumption
 * list, the staging and the result, back to the evolution list. Both need the training top open
 * beforehand and a player who owns the weapon at its maximum level, and Evolve also needs enough
 * spare weapons of its rarity. Waiting is done by polling small lookups that give null until a
 * view is ready, so views are fetched again as the screens change.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Scenarios.Training;

/// <summary>Weapon evolution from the training top's evolution sub-menu, by mouse.</summary>
public static class TrainingEvolutionSteps
{
    /// <summary>
    /// Gives null while the state is inactive, its view is missing or the view does not pass
    /// Touchable, so a wait on this lookup ends only when the screen can take a click.
    /// </summary>
    private static EnhanceEvolutionUIView? Screen(Kernel kernel) =>
        Active<TrainingEvolutionVEKMainState>(kernel)?.parameter?.enhanceEvolutionUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>
    /// From the training top: the evolution sub-menu and the first weapon of the master row at its maximum level,
    /// past the tips, on the evolution screen; the list is pictured first where <paramref name="shot"/> names it.
    /// </summary>
    internal static async Task<(uint weapon, EnhanceEvolutionUIView screen)> OpenAtTopLevel(
        ScenarioContext context,
        Kernel kernel,
        uint masterVekId,
        string? shot
    )
    {
        // The training top has to be open already; there is no wait for it here.
        var top = TrainingSteps.Top(kernel)!;
        await context.Click(Center(top, "Contents/SubMenus/Evolution"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == SubMenuType.Evolution,
            "the evolution sub-menu"
        );
        // Takes the first owned record of the master row whose level has reached the cap of its
        // rarity. First throws when the player holds none, so the starting kit must supply one; a
        // copy of the same weapon at a lower level is passed over.
        var baseId = GameData
            .instance.veks.Values.First(v =>
                v.server.master_vek_id == masterVekId && v.server.level >= v.masterVEKRarity.MaxVekLevel
            )
            .server.id;
        // Searches the list anew at each call and accepts only a cell that is active in the
        // hierarchy, so the wait and the later click both work from the cell that shows the weapon
        // at that moment.
        VekIconButton? Cell() =>
            TrainingSteps
                .Top(kernel)
                ?.virtualScrollViewEvolutionVek.items.FirstOrDefault(c =>
                    c.item.sceneObject.activeInHierarchy && c.item.viewModel.id == baseId
                )
                ?.item;
        await context.Until(() => Cell() is not null, "the weapon at its maximum level in the evolution list");
        await context.Frames(10);
        if (shot is not null)
            await context.Checkpoint(shot);
        // Top and cell are looked up again for the click, after the frames and the optional
        // picture have passed.
        await context.Click(CenterOf(TrainingSteps.Top(kernel)!, (RectTransform)Cell()!.transform));
        await TrainingSteps.CloseTips(
            context,
            () => Active<TrainingEvolutionVEKTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingEvolutionVEKTipsState>(kernel) is null,
            "evolution-tips"
        );
        return (baseId, await TrainingSteps.Until(context, () => Screen(kernel), "the evolution screen"));
    }

    /// <summary>
    /// A weapon at its maximum level evolves: the screen lights as many slots as its stars, the selection fills them
    /// with weapons of its rarity and enables evolve, the consumption list and the request follow, the card's staging
    /// plays, the result compares the two weapons, and the evolution list shows the weapon under its new name.
    /// </summary>
    public static async Task Evolve(ScenarioContext context, Kernel kernel, uint masterVekId)
    {
        var (baseId, screen) = await OpenAtTopLevel(context, kernel, masterVekId, "evolution-list");
        // Read before evolving, because the record keeps its id but moves to the new master row,
        // whose own evolution target would be a different answer.
        var targetMaster = GameData.instance.veks[baseId].masterVEK.EvolutionTargetVekId;
        // The weapon's rarity serves as the number of slots, the number of materials and the
        // rarity demanded of them: a weapon of rarity 2 needs two slots filled with two weapons of
        // rarity 2.
        var stars = screen.viewModel.before.rarity;
        ScenarioContext.Assert(
            screen.viewModel.numLimitMaterial == stars
                && screen.blankList.Count(b => b.activeSelf) == stars
                && !screen.btnEnhance.IsEnabled,
            $"the screen lights {stars} slots and evolve waits for the materials"
        );
        await context.Frames(40);
        await context.Checkpoint("evolution-screen");

        await context.Click(Center(screen, "Contents/Slots"));
        var select = await TrainingSteps.Until(
            context,
            () =>
                Active<TrainingEvolutionVEKMaterialSelectMainState>(kernel)?.parameter?.modalEnhanceSelectUIView?.view
                    is { } v
                && Touchable(v)
                    ? v
                    : null,
            "the evolution's material selection"
        );
        // The list is fixed with ToList before the first click, since choosing tiles changes which
        // ones are usable and a lazy query would then give other results. Take may yield fewer
        // than asked for, which the count in the next check catches.
        var tiles = select
            .virtualScrollViewVek.items.Where(c => c.item.sceneObject.activeSelf && c.item.viewModel.isUseEnabled)
            .Select(c => c.item)
            .Take(stars)
            .ToList();
        ScenarioContext.Assert(
            tiles.Count == stars && tiles.All(t => t.viewModel.rarity == stars),
            "as many weapons of the same rarity as the stars can be chosen"
        );
        foreach (var tile in tiles)
        {
            await context.Click(CenterOf(select, (RectTransform)tile.transform));
            await context.Frames(3);
        }
        // The ids are noted while the selection is still open; later they prove that exactly these
        // records have left the player's weapons.
        var chosenIds = tiles.Select(t => t.viewModel.id).ToList();
        ScenarioContext.Assert(
            select.viewModel.veks.Where(v => !v.isSelected).All(v => !v.isUseEnabled),
            "with the slots full only the chosen weapons stay usable"
        );
        await context.Checkpoint("evolution-select");
        await context.Click(Center(select, "Panel/Ok"));
        screen = await TrainingSteps.Until(context, () => Screen(kernel), "the evolution screen with its materials");
        ScenarioContext.Assert(
            screen.viewModel.materials.Sum(m => m.amount) == stars && screen.btnEnhance.IsEnabled,
            "the slots are full and evolve is enabled"
        );
        await context.Frames(30);
        await context.Checkpoint("evolution-ready");

        // Balance and price are both read before evolve is pressed, so the check at the end can
        // compare the new balance with the difference.
        var crenn = GameData.instance.player.crenn;
        var cost = screen.viewModel.numNeedCrenn;
        await context.Click(Center(screen, "Contents/Evolve"));
        var list = await TrainingSteps.ConsumeList(
            context,
            () =>
                Active<TrainingEvolutionVEKConfirmItemConsumeMainState>(
                    kernel
                )?.parameter?.modalSellConfirmListUIView?.view,
            "the list of the weapons consumed"
        );
        ScenarioContext.Assert(list.viewModel.veks.Length == stars, "the list shows the materials");
        await context.Checkpoint("evolution-consume");
        await context.Click(Center(list, "Panel/Ok"));
        // The view alone is not enough: the wait also asks for the card object, which counts as
        // false while it is null or destroyed.
        await context.Until(
            () =>
                Active<TrainingEvolutionVEKAnimationMainState>(kernel)?.enhanceMovieEvolutionUIView?.view is { } movie
                && movie.enhanceEvolutionAnimation.m_cardObject,
            "the card's staging"
        );
        // The player's data must have changed by the time the staging plays, not only at the
        // result, so it is checked here in the middle of the flow.
        ScenarioContext.Assert(
            GameData.instance.veks[baseId].server.master_vek_id == targetMaster
                && chosenIds.All(id => !GameData.instance.veks.ContainsKey(id)),
            "the weapon keeps its record under its new master row and the materials are gone"
        );
        await context.Frames(50);
        await context.Checkpoint("evolution-movie");
        await context.Frames(60);
        await context.Checkpoint("evolution-movie-flare");
        var result = await TrainingSteps.Result(
            context,
            () => Active<TrainingEvolutionVEKResultState>(kernel)?.enhanceResultUIView?.view,
            "the evolution result to count up to its prompt"
        );
        await context.Checkpoint("evolution-result");
        await context.Click(Center(result, "Contents"));
        await context.Until(
            () => TrainingSteps.Top(kernel)?.viewModel.subMenuType == SubMenuType.Evolution,
            "the evolution list after the result"
        );
        ScenarioContext.Assert(GameData.instance.player.crenn == crenn - cost, "the Crenn is lower by the price");
        await context.Frames(30);
        await context.Checkpoint("evolution-after");
    }
}
