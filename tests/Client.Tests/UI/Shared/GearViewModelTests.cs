/*
 * Fills gear view models from an owned gear, a master id, a reward, a lottery or a reinforcement
 * preview, and checks the derived values. The constructor adds a three-level experience curve and
 * stores one owned gear under id 1, which the tests of owned gears start from. The curve holds
 * running totals, so progress within a level is always a difference between the gear's experience
 * and a threshold.
 */
using Client.Tests.Data;
using Nemor;
using Gear = Nemor.ViewModel.Gear;

namespace Client.Tests.UI.Shared;

/// <summary>Gear 20 (skill 40, three skill levels) and 21 (no skill) on a curve of 0, 100 and 250 experience.</summary>
public sealed class GearViewModelTests : UnitsFixture
{
    public GearViewModelTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 1, necessary_exp: 0),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 2, necessary_exp: 100),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 3, necessary_exp: 250),
                ],
            MasterGearLevel.GetRootAsMasterGearLevel
        );
        // Level 2 starts at 100 and level 3 at 250, so 160 experience is 60 into the level with 90
        // to go. The favourite flag is what the model reports as isLocked.
        var server = GearOf(1, level: 2);
        server.exp = 160;
        server.is_favorite = 1;
        store.gears[1] = CreateGear(server);
    }

    /// <summary>
    /// The skill starts at level 1 and gains addLevel, up to its maximum: 1 + 7 = 8 is cut to 3,
    /// which leaves 2 added levels. Gear 21 has no skill, so it stays at 1 of 1 and counts as being
    /// at the maximum.
    /// </summary>
    [Theory]
    [InlineData(20u, 0, true, 1, 3, false)]
    [InlineData(20u, 7, true, 3, 3, true)]
    [InlineData(21u, 4, false, 1, 1, true)]
    public void The_personal_skill_level_is_capped_by_the_skill(
        uint masterId,
        int addLevel,
        bool uses,
        int level,
        int max,
        bool atMax
    )
    {
        var model = new Gear();
        model.InitializeByMasterIdAndLevel(masterId, 1, addLevel);
        Assert.Equal(
            (uses, level, max, atMax, Math.Max(level - 1, 0)),
            (
                model.usePersonalSkill,
                model.personalSkillLevel,
                model.personalSkillLevelMaxNum,
                model.personalSkillLevelMax,
                model.additionalPersonalSkillNum
            )
        );
        Assert.Equal(0, model.needMp);
    }

    [Fact]
    public void An_owned_gear_shows_its_experience_mark_and_badge()
    {
        var model = new Gear();
        model.Initialize(1u);
        Assert.Equal((1u, 2, 60, 90, true), (model.id, model.level, model.currentExp, model.nextExp, model.isLocked));
        Assert.Equal((Gear.GearNumType.Lv, 3, false), (model.gearNumType, model.levelMaxNum, model.levelMax));
        // The gauge is 60 / (60 + 90) = 0.4.
        Assert.Equal(0.4f, model.expGaugeValue);

        // No gear is stored under 9: the id is reset to 0 while the name stays as it was.
        var missing = new Gear { id = 5, name = "前" };
        missing.Initialize(9u);
        Assert.Equal((0u, "前"), (missing.id, missing.name));
    }

    [Fact]
    public void A_preview_past_the_maximum_level_shows_no_experience_gauge()
    {
        var model = new Gear();
        // Adds 40 to the stored 160: 200 is 100 past the level 2 threshold and 50 short of level
        // 3. The one added skill level gives 2.
        model.InitializeForReinforcePrediction(1, 40, 1);
        Assert.Equal(
            (2, 200, 100, 50, 2),
            (model.level, model.exp, model.currentExp, model.nextExp, model.personalSkillLevel)
        );
        // The total of 5160 is far past the last threshold, so the level stops at 3 and both
        // experience values become 0.
        model.InitializeForReinforcePrediction(1, 5000, 0);
        Assert.Equal(
            (3, 0, 0, true, true),
            (model.level, model.currentExp, model.nextExp, model.levelMax, model.isLocked)
        );
    }

    [Fact]
    public void Rewards_lotteries_and_master_levels_fill_from_rows()
    {
        var reward = new Gear();
        reward.InitializeForReward(20, 2, Gear.GearNumType.Get);
        Assert.Equal((0u, 1, 2), (reward.id, reward.numGet, reward.level));
        // The expected HP comes from the master row's own calculation, so the test holds no stat
        // number that would have to follow the fixture.
        Assert.Equal(GearViewModelExtension.GetMasterGear(20).HP(2, 3), reward.status.HP);

        var lottery = new Gear();
        // No level is passed in: a lottery gear is shown at the top of its curve, here 3.
        lottery.InitializeForLottery(21);
        Assert.Equal((3, true), (lottery.level, lottery.levelMax));

        var byLevel = new Gear();
        // With 130 experience at level 2, 130 - 100 = 30 is earned and 250 - 130 = 120 is left.
        byLevel.Initialize(20u, 2u, 0, 130, "リオ", true);
        Assert.Equal(
            (30, 120, "リオ", true),
            (byLevel.currentExp, byLevel.nextExp, byLevel.equippedCharacterName, byLevel.isLocked)
        );
    }

    [Fact]
    public void Missing_rows_are_logged_and_leave_the_model_alone()
    {
        var model = new Gear { name = "前" };
        model.InitializeForLottery(99);
        Assert.Equal("前", model.name);
        Assert.Equal(["masterGearRow not found:99"], logged.Select(message => message.text));
    }

    [Fact]
    public void A_copy_recomputes_derived_fields_and_keeps_its_own_status()
    {
        // These two fields are set on the source so the test can show that the copy drops them.
        var model = new Gear { selectIndex = 3, editedCharacterName = "ミナ" };
        model.Initialize(1u);
        var copy = model.Clone();
        Assert.Equal(
            (model.name, model.status.HP, model.currentExp, 0, null),
            (copy.name, copy.status.HP, copy.currentExp, copy.selectIndex, copy.editedCharacterName)
        );
        // A shared status object would let a change to one model show up in the other.
        Assert.NotSame(model.status, copy.status);
        // Clone can be called on null and answers null, so callers need no check of their own.
        Assert.Null(((Gear)null).Clone());
    }
}
