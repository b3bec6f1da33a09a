/*
 * Writes sample state into the view models of four character screens: reinforcing, limit break,
 * reset and the limit-break movie. ViewSamples calls these methods from its table by view type,
 * after the view is added and before it is initialised. Totals and before/after pairs are plain
 * literals, so related numbers have to be changed together.
 */
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>
/// The character training screens' samples: リオ at level 24 of 40 with lamp oil chosen, his limit break with one
/// seal of two held, and a level reset that gives back two kinds of lamp oil.
/// </summary>
public static class TrainingViewSamples
{
    public static void FillEnhance(EnhanceReinforceCharacterUIView view)
    {
        var model = view.viewModel;
        model.before = CharacterViewSamples.Rio();
        model.before.nextExp = 180;
        model.before.currentExp = 120;
        // Cloned only after the two exp values are set; moved above them, the clone would be taken
        // without the 180 and 120.
        model.afterTemp = model.before.Clone();
        model.after = CharacterViewSamples.Rio();
        model.after.level = 27;
        model.after.nextExp = 60;
        model.after.currentExp = 240;
        model.after.statusBase.HP = 2290;
        model.after.statusBase.ATP = 412;
        model.after.HP = 13.1f;
        model.items[0] = new()
        {
            id = 1,
            exp = 100,
            numPossesion = 5,
            numUse = 3,
        };
        model.items[1] = new()
        {
            id = 2,
            exp = 500,
            numPossesion = 2,
            numUse = 1,
        };
        model.items[2] = new()
        {
            id = 3,
            exp = 2500,
            numPossesion = 0,
        };
        // Worked out by hand from the items above: 3 × 100 + 1 × 500 = 800. The third item sets no
        // numUse and adds nothing.
        model.numGetExp = 800;
    }

    public static void FillLimitBreak(EnhanceLimitBreakUIView view)
    {
        var model = view.viewModel;
        model.before = CharacterViewSamples.Rio();
        // Level and maximum are set in one chain so they stay equal, which is the state levelMax
        // claims; the after model repeats this at 45.
        model.before.level = model.before.levelMaxNum = 40;
        model.before.levelMax = true;
        model.after = CharacterViewSamples.Rio();
        model.after.level = model.after.levelMaxNum = 45;
        model.after.levelMax = true;
        model.after.forceAbilityLevel = 3;
        model.after.statusBase.HP = 2480;
        model.after.statusBase.ATP = 452;
        model.itemAssetString = "item_007";
        model.textItemName = "リオの誓印";
        model.numItemNeed = 1;
        model.numItemPosseion = 2;
    }

    public static void FillReset(ModalUseResetItemConfirmUIView view)
    {
        var model = view.viewModel;
        model.resetType = ModalUseResetItemConfirm.ResetType.Level;
        model.resetItem = new("静めの砂", "item_012", "1");
        // Cleared first so the list holds just the two rows added here.
        model.gainItems.Clear();
        model.gainItems.Add(new("灯油の瓶", "item_002", "1"));
        model.gainItems.Add(new("灯油の小瓶", "item_001", "3"));
        model.possessionAmount = "2";
    }

    public static void FillMovie(EnhanceMovieLimitBreakUIView view)
    {
        view.viewModel.before = CharacterViewSamples.Rio();
        view.viewModel.after = CharacterViewSamples.Rio();
        view.viewModel.actFinished = () => { };
    }
}
