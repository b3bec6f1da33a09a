/*
 * Checks the numbers and texts a weapon model derives from an owned record and the master tables.
 * The constructor fills the tables and stores weapon 1 before a test runs, and Dispose empties
 * them again. Models are then filled by owned id, by master id and level, or as a reward, and each
 * route treats experience differently. The rows are linked by id: the weapon points to rarity 1,
 * level group 5 and skill option group 7.
 */
using Client.Tests.Data;
using Nemor;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.UI.Shared;

/// <summary>Weapon 10 (rarity 1, levels 1 to 3 at 0, 100 and 250 experience) with a timed skill, and owned weapon 1.</summary>
public sealed class VekViewModelTests : StoreFixture
{
    /// <summary>
    /// The tables are reached statically and outlive a test, so they are cleared before being
    /// filled. They are filled before the owned weapon is created, as its instance is built on
    /// extensions that read them.
    /// </summary>
    public VekViewModelTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterVEKRow.CreateMasterVEKRow(
                        b,
                        id: 10,
                        group_id: 3,
                        nameOffset: b.CreateString("灯守の槍"),
                        category: VEKCategory.NORMAL,
                        master_vek_rarity_id: 1,
                        master_vek_level_id: 5,
                        min_hp: 10,
                        max_hp: 30,
                        skill_nameOffset: b.CreateString("灯火の突き"),
                        skill_mp_required: 12,
                        skill_option_group_id: 7,
                        skill_description_shortOffset: b.CreateString("攻撃{value1}"),
                        skill_descriptionOffset: b.CreateString("{time1}の間\\n攻撃力が{value1}上がる"),
                        descriptionOffset: b.CreateString("古い灯台の\\n槍")
                    ),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
        // The maximum level of 3 is the cap that the preview test runs into.
        MasterTables.Put(
            b => [MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 1, rarity: 3, max_vek_level: 3)],
            MasterVEKRarity.GetRootAsMasterVEKRarity
        );
        // necessary_exp is a running total, not a cost per level: level 2 spans 100 to 250, which
        // is 150 points.
        MasterTables.Put(
            b =>
                [
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 1, necessary_exp: 0),
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 2, necessary_exp: 100),
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 3, necessary_exp: 250),
                ],
            MasterVEKLevel.GetRootAsMasterVEKLevel
        );
        // Option number 1 supplies {time1} and {value1} in the skill texts. The 300 frames read as
        // 5 seconds, at 60 frames a second, and the percentage of 15 reads as 15%.
        MasterTables.Put(
            b =>
                [
                    MasterSkillOptionRow.CreateMasterSkillOptionRow(
                        b,
                        id: 7,
                        number: 1,
                        duration_frame: 300,
                        effective_percentage: 15,
                        effective_value: -1
                    ),
                ],
            MasterSkillOption.GetRootAsMasterSkillOption
        );
        store.veks[1] = GameData.VEK.CreateInstance(
            VEKExtension.GetInstance(),
            VEKRarityExtension.GetInstance(),
            MasterVEKLevelExtension.GetInstance(),
            new VEKStruct
            {
                id = 1,
                master_vek_id = 10,
                level = 2,
                exp = 160,
                is_favorite = 1,
                amount = 1,
            }
        );
    }

    /// <summary>
    /// Empties the shared tables first so that these rows do not reach the next test, then lets the
    /// fixture clean up.
    /// </summary>
    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void An_owned_weapon_shows_its_stats_gauge_skill_texts_and_mark()
    {
        var model = new VEK();
        model.Initialize(1u);

        Assert.Equal(1u, model.id);
        Assert.Equal("灯守の槍", model.name);
        // Health grows evenly from level 1 to 3: 10 + (30 - 10) * (2 - 1) / (3 - 1) = 20.
        Assert.Equal(20, model.status.HP);
        // Experience is shown relative to the level: 160 - 100 = 60 gained and 250 - 160 = 90
        // missing, so the gauge stands at 60 of 150.
        Assert.Equal(60, model.currentExp);
        Assert.Equal(90, model.nextExp);
        Assert.Equal(60f / 150f, model.expGaugeValue, 5);
        Assert.Equal(VEK.VekNumType.Lv, model.vekNumType);
        Assert.True(model.isLocked);
        Assert.Equal("5秒の間\n攻撃力が15%上がる", model.activeSkillDescription);
        Assert.Equal("攻撃15%", model.activeSkillDescriptionShort);
        Assert.Equal("古い灯台の\n槍", model.appearanceStory);
    }

    [Fact]
    public void A_preview_past_the_maximum_level_shows_the_maximum_with_an_empty_gauge_and_no_mark()
    {
        // The extra 1000 goes far beyond the 250 of the last level, so the level stops at 3 and
        // both experience values become 0. The stored weapon is a favourite, yet a preview must
        // not show the mark.
        var model = new VEK();
        model.Initialize(1u, 1000);
        Assert.Equal(3, model.level);
        Assert.True(model.levelMax);
        Assert.Equal(0, model.currentExp);
        Assert.Equal(0, model.nextExp);
        Assert.Equal(0f, model.expGaugeValue);
        Assert.False(model.isLocked);

        // Weapon 42 is not in the store, so the model's earlier id of 99 must be reset to 0.
        var missing = new VEK { id = 99 };
        missing.Initialize(42u);
        Assert.Equal(0u, missing.id);
    }

    // A reward carries no experience of its own; above level 1 that would be below the level's threshold.
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(2, 0, 250)]
    public void A_reward_shows_an_empty_gauge_at_any_level_and_counts_one_by_default(int level, int current, int next)
    {
        var model = new VEK();
        model.UpdateForReward(10, level, VEK.VekNumType.Get);
        // With 0 experience at level 2, the current value 0 - 100 is held at 0, and the next value
        // is the full threshold of 250 rather than the span of 150.
        Assert.Equal(current, model.currentExp);
        Assert.Equal(next, model.nextExp);
        Assert.Equal(0f, model.expGaugeValue);
        Assert.Equal(1, model.numGet);
        Assert.Equal(0u, model.id);
    }

    [Fact]
    public void A_missing_row_is_logged_and_leaves_the_model_alone_and_a_clone_has_its_own_status()
    {
        var model = new VEK { name = "前のまま" };
        model.InitializeByMasterIdAndLevel(77, 1);
        Assert.Equal("前のまま", model.name);
        Assert.Contains(logged, message => message.text == "masterVekRow not found:77");

        model.Initialize(1u);
        // These two values belong to the screen's selection, so they are set to something other
        // than their defaults to show that Clone does not carry them over.
        model.selectIndex = 2;
        model.isPromotion = true;
        var copy = model.Clone();
        Assert.NotSame(model.status, copy.status);
        Assert.Equal(model.status.HP, copy.status.HP);
        Assert.Equal(0, copy.selectIndex);
        Assert.False(copy.isPromotion);
        // Clone is an extension method, so it can be called on null and returns null.
        Assert.Null(((VEK)null).Clone());
    }

    [Fact]
    public void The_next_experience_is_zero_at_the_end_of_a_level_group()
    {
        var levels = MasterVEKLevelExtension.GetInstance();
        // Level 3 closes the group. Either passing it as its own next level or passing null gives
        // 0, where plain subtraction would give 250 - 300 = -50.
        var last = levels.Find(5, 3);
        Assert.Equal(0, VEKViewModelExtension.GetNextExp(last, last, 300));
        Assert.Equal(0, VEKViewModelExtension.GetNextExp(last, null, 300));
        Assert.Equal(90, VEKViewModelExtension.GetNextExp(levels.Find(5, 2), last, 160));
    }
}
