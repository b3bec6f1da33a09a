/*
 * Checks the plain data steps around a quest sortie: what each boost step costs, which quest the
 * list focuses, how a scene sums up its bosses' resistances, and how the special attack counter
 * reads. Each test builds view models in memory and calls a static method or reads a scene
 * property, so nothing here needs an engine scene. FillBoosts writes into the array it is given,
 * which is why the boost tests read their results from the same objects they passed in.
 */
using Nemor;
using BoostInfo = Nemor.ViewModel.BoostInfo;
using ModalSpAttack = Nemor.ViewModel.ModalSpAttack;
using ResistanceType = Nemor.ViewModel.WeakPoint.ResistanceType;
using Scene = Nemor.ViewModel.Scene;
using WeakPoint = Nemor.ViewModel.WeakPoint;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

namespace Client.Tests.Quest;

public sealed class QuestSortieBuilderTests
{
    private const int Price = 10;

    /// <summary>
    /// Four separate objects, since FillBoosts fills each in place; index 0 is the unboosted step
    /// with ratio 1 and no cost.
    /// </summary>
    private static BoostInfo[] Steps() => [new(), new(), new(), new()];

    private static GameData.Item Held(int amount) => new() { server = new ItemStruct { amount = amount } };

    // Each step beyond the held items costs one price in gems; the items cover the first steps.
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0 }, new[] { 0, Price, 2 * Price, 3 * Price })]
    [InlineData(1, new[] { 0, 1, 1, 1 }, new[] { 0, 0, Price, 2 * Price })]
    [InlineData(3, new[] { 0, 1, 2, 3 }, new[] { 0, 0, 0, 0 })]
    public void BoostStepsSpendHeldItemsBeforeGems(int held, int[] items, int[] gems)
    {
        var steps = Steps();
        // Zero held items go in as null, so the first case covers a player without the item. With
        // one held, index 1 uses it, and indexes 2 and 3 still use that one item plus 1 and 2
        // prices, 10 and 20 gems.
        QuestPartyWarmupState.FillBoosts(steps, BoostInfo.BoostType.Exp, held == 0 ? null : Held(held), Price);
        Assert.Equal(items, steps.Select(step => step.expItemUseNum));
        Assert.Equal(gems, steps.Select(step => step.expJemUseNum));
        Assert.Equal([1, 2, 3, 4], steps.Select(step => step.expRatio));
        Assert.All(steps, step => Assert.Equal(0, step.crennJemUseNum));
    }

    [Fact]
    public void CrennStepsFillOnlyTheCrennFields()
    {
        var steps = Steps();
        QuestPartyWarmupState.FillBoosts(steps, BoostInfo.BoostType.Crenn, null, Price);
        Assert.Equal([0, Price, 2 * Price, 3 * Price], steps.Select(step => step.crennJemUseNum));
        // The boost type picks the set of fields, so the Exp ratio keeps its default of 0 here.
        Assert.All(steps, step => Assert.Equal(0, step.expRatio));
        Assert.All(steps, step => Assert.Equal(BoostInfo.BoostType.Crenn, step.currentChangingType));
    }

    private static Scene[] Scenes(params (uint id, bool locked, bool cleared, bool unlocking)[] rows) =>
        rows.Select(row => new Scene
            {
                id = row.id,
                level = 1,
                isLocked = row.locked,
                isCleared = row.cleared,
                isUnlockAnimation = row.unlocking,
            })
            .ToArray();

    // Without a focus the list rests on the last open quest; a cleared focus moves on over the quests that just opened.
    [Fact]
    public void ListFocusFollowsTheQuestJustPlayed()
    {
        var fresh = Scenes((1, false, false, false), (2, true, false, false), (3, true, false, false));
        Assert.Equal(0, QuestMainStoryTopState.GetFocusIndex(fresh, 0));
        // Quest 1 is the focus and cleared, and quest 2 is just unlocking, so the focus moves from
        // index 0 to 1; quest 3 is locked and stops it there.
        var played = Scenes((1, false, true, false), (2, false, false, true), (3, true, false, false));
        Assert.Equal(1, QuestMainStoryTopState.GetFocusIndex(played, 1));
        // Quest 1 is open but not cleared, so it keeps the focus although quest 2 is open too. An
        // id that no row has, 99, gives index 0.
        var open = Scenes((1, false, false, false), (2, false, false, false));
        Assert.Equal(0, QuestMainStoryTopState.GetFocusIndex(open, 1));
        Assert.Equal(0, QuestMainStoryTopState.GetFocusIndex(open, 99));
        // An empty list also gives 0, which is no valid index there, so a caller cannot take the
        // result as proof that a row exists.
        Assert.Equal(0, QuestMainStoryTopState.GetFocusIndex([], 1));
    }

    // One entry per kind of attack with the smallest value, the bosses' own records untouched.
    [Fact]
    public void BossSummaryKeepsOneEntryPerKind()
    {
        var first = new Nemor.ViewModel.Enemy();
        first.resistanceList.Add(Point(WeakPointType.ATTIBUTE_TYPE_FIRE, 0.5f, ResistanceType.RESIST_HALF));
        first.resistanceList.Add(Point(WeakPointType.ATTIBUTE_TYPE_WATER, 2f, ResistanceType.WEAK_NORMAL));
        first.resistanceList.Add(Point(WeakPointType.ATTIBUTE_TYPE_DARK, 0f, ResistanceType.ABSORB));
        var second = new Nemor.ViewModel.Enemy();
        second.resistanceList.Add(Point(WeakPointType.ATTIBUTE_TYPE_FIRE, 0.25f, ResistanceType.RESIST_SMALL));
        var scene = new Scene { bosses = [first, second] };
        // Fire occurs on both bosses, with 0.5 and 0.25, and is listed once. Dark, absorbed with
        // value 0, belongs to neither list.
        Assert.Equal([WeakPointType.ATTIBUTE_TYPE_FIRE], scene.viewResistancePoints);
        Assert.Equal([WeakPointType.ATTIBUTE_TYPE_WATER], scene.viewWeekPoints);
        // Reading the summary must not write the second boss's smaller 0.25 into the first boss's
        // fire record.
        Assert.Equal(0.5f, first.resistanceList[0].value);
    }

    private static WeakPoint Point(WeakPointType type, float value, ResistanceType resistance) =>
        new()
        {
            weakPointType = type,
            value = value,
            resistanceType = resistance,
        };

    /// <summary>
    /// A plus of 0 gives a bare 0 without size tags or maximum; a plus equal to the maximum shows
    /// Max in place of the number.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "0")]
    [InlineData(2, 4, "<size=24>+2</size><size=20> / 4</size>")]
    [InlineData(4, 4, "<size=24>+4</size><size=20> / Max</size>")]
    public void SpecialAttackCounterReadsItsPlusAgainstTheMaximum(int plus, int max, string text) =>
        Assert.Equal(text, ModalSpAttackItem.PsText(new ModalSpAttack.Info { numPs = plus, numPsMax = max }));
}
