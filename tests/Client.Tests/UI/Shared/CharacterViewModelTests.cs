/*
 * Checks how the character view model is filled from each of its sources: an owned character, a
 * level or experience preview, bare master ids, a gift and a lottery draw. The constructor puts
 * small master tables in place, Own adds server characters to the fixture's store, and the tests
 * then call one of the model's initializers and compare its fields. The expected numbers follow
 * from those tables, so changing a row there changes results in many tests. Several tests fill
 * fields beforehand to show which of them an initializer leaves alone.
 */
using Client.Tests.Data;
using Nemor;
using Character = Nemor.ViewModel.Character;
using ViewModelBase = Nemor.ViewModel.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>
/// Character 100 on the shared tables, with a rarity of two limit breaks and five plus ranks, and a level curve of
/// 100 experience a level.
/// </summary>
public sealed class CharacterViewModelTests : UnitsFixture
{
    /// <summary>
    /// The rows are linked by id: character 100 names rarity 7, and rarity 7 names level curve 8.
    /// Breaking one link makes the lookups behind it fail.
    /// </summary>
    public CharacterViewModelTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRarityRow.CreateMasterCharacterRarityRow(
                        b,
                        id: 7,
                        rarity: 3,
                        master_character_level_id: 8,
                        max_character_level: 5,
                        limit_break_count: 2,
                        gain_tip: 20,
                        gain_add_rank: 1,
                        max_add_rank: 5
                    ),
                ],
            MasterCharacterRarity.GetRootAsMasterCharacterRarity
        );
        // Level n starts at (n - 1) * 100 total experience, so level 3 starts at 200 and level 5
        // at 400. Fifteen rows are needed because the maximum of 5 rises by 5 with each of the two
        // limit breaks.
        MasterTables.Put(
            b =>
                Enumerable
                    .Range(1, 15)
                    .Select(level =>
                        MasterCharacterLevelRow.CreateMasterCharacterLevelRow(
                            b,
                            id: 8,
                            character_level: (uint)level,
                            necessary_exp: (uint)((level - 1) * 100)
                        )
                    )
                    .ToArray(),
            MasterCharacterLevel.GetRootAsMasterCharacterLevel
        );
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(
                        b,
                        id: 100,
                        master_character_rarity_id: 7,
                        short_nameOffset: b.CreateString("リオ"),
                        second_nameOffset: b.CreateString("灯守"),
                        master_model_id: 200,
                        master_personal_skill_id: 40,
                        install_vek_type_1: VEKType.MA,
                        voice_bank_nameOffset: b.CreateString("vo_rio"),
                        image_nameOffset: b.CreateString("ch0100_icon")
                    ),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );
    }

    /// <summary>
    /// Puts an owned character into the store, where the initializers that take an id look it up,
    /// and returns it so that a test can compare stats. The exp argument is the running total, not
    /// the progress inside the level, and has to fit the level by hand.
    /// </summary>
    private GameData.Character Own(uint id, int level, int exp, int plus = 0, int limitBreaks = 0)
    {
        var server = Chara(id, level: level, plus: plus, limitBreaks: limitBreaks);
        server.exp = exp;
        var character = CreateCharacter(server);
        store.characters[id] = character;
        return character;
    }

    [Fact]
    public void An_id_the_store_does_not_hold_only_clears_the_id()
    {
        var model = new Character
        {
            id = 9,
            level = 4,
            name = "前",
        };
        model.Initialize(9u);
        // The id is put back before each further call, so each of the three initializers has to
        // clear it by itself. Level and name keep their old values, which means that an id of 0 is
        // the sign of a failed lookup.
        model.id = 9;
        model.InitializeWithoutEquip(9u);
        Assert.Equal(0u, model.id);
        model.id = 9;
        model.InitializeAtMaxLevel(9u, 1);
        Assert.Equal((0u, 4, "前"), (model.id, model.level, model.name));
    }

    [Fact]
    public void An_owned_character_shows_names_experience_and_stats()
    {
        var character = Own(1, level: 3, exp: 250, plus: 2);
        var model = new Character();
        model.Initialize(1u);

        Assert.Equal((1u, 100u, "リオ[灯守]", "灯守"), (model.id, model.masterId, model.name, model.subName));
        // Level 3 starts at 200 and level 4 at 300, so a total of 250 is 50 into the level with 50
        // to go, and the gauge stands at 0.5.
        Assert.Equal((50, 50, 250), (model.currentExp, model.nextExp, model.exp));
        Assert.Equal(0.5f, model.expGaugeValue);
        Assert.Equal(
            (1, 3, false),
            (model.forceAbilityLevel, model.forceAbilityLevelMaxNum, model.forceAbilityLevelMax)
        );
        Assert.Equal((2, 5, false), (model.classNumber, model.classNumberMax, model.isClassMax));
        Assert.Equal(
            (ViewModelBase.VekType.MAGIC, "vo_rio", "チャージ"),
            (model.vekTypeList[0], model.voiceBankName, model.battleStyleType)
        );
        Assert.Equal(character.HPBase, model.statusBase.HP);
        // The expected status is computed from the same character instead of being written as a
        // number, so the test does not depend on the stat formula.
        var expected = new Nemor.ViewModel.Status();
        expected.Update(character);
        Assert.Equal(expected.HP, model.status.HP);
        Assert.True(model.status.HP > model.statusBase.HP);
    }

    [Fact]
    public void Rate_mode_holds_the_level_bonus_rates_and_the_base_stats()
    {
        var character = Own(1, level: 3, exp: 200, plus: 2);
        var model = new Character();
        model.InitializeWithoutEquip(character, hasSpecialAttack: true);

        // Without equipment the status carries the character's own HP as it is, while the model's
        // HP property holds that value turned into a percentage.
        Assert.Equal((character.HP, character.HPBase), (model.status.HP, model.statusBase.HP));
        Assert.Equal(CharacterViewModelExtension.ToPercentParam(character.HP), model.HP);
        Assert.True(model.hasSpAttack);
        Assert.True(model.hasPersonalSkill);
    }

    [Fact]
    public void At_the_maximum_level_the_gauge_is_full_or_empty()
    {
        // Level 5 is the maximum without limit breaks and starts at 400. A total of 450 leaves 50
        // over and fills the gauge, while exactly 400 leaves nothing and empties it. Since nextExp
        // is 0 in both cases, levelMax and not the gauge tells whether the maximum is reached.
        Own(1, level: 5, exp: 450);
        Own(2, level: 5, exp: 400);
        var beyond = new Character();
        beyond.Initialize(1u);
        var exact = new Character();
        exact.Initialize(2u);
        Assert.Equal((50, 0, 1f), (beyond.currentExp, beyond.nextExp, beyond.expGaugeValue));
        Assert.Equal((0, 0, 0f), (exact.currentExp, exact.nextExp, exact.expGaugeValue));
        Assert.True(exact.levelMax);
    }

    [Fact]
    public void Previews_reach_the_level_of_more_limit_breaks_or_experience()
    {
        Own(1, level: 3, exp: 200, limitBreaks: 1);
        // The 7 and 8 are marks: the preview at maximum level must not touch the experience
        // fields, so they have to come through unchanged.
        var model = new Character { currentExp = 7, nextExp = 8 };
        // Five more limit breaks are asked for, but the rarity allows two in total, so the level
        // stops at 5 + 2 * 5 = 15.
        model.InitializeAtMaxLevel(1u, 5);
        Assert.Equal(
            (15, 15, 3, true),
            (model.level, model.levelMaxNum, model.forceAbilityLevel, model.forceAbilityLevelMax)
        );
        Assert.Equal((7, 8), (model.currentExp, model.nextExp));

        // 200 + 230 gives 430, which is level 5 (from 400) with 30 gained and 70 left to 500.
        model.InitializeWithAddtionalExpSpecified(1u, 230);
        Assert.Equal((5, 430, 30, 70), (model.level, model.exp, model.currentExp, model.nextExp));
        // The total of 5200 lies far past the curve. This preview adds no limit breaks, so the
        // level stops at 10, the maximum with the one already made, and both experience fields
        // become 0.
        model.InitializeWithAddtionalExpSpecified(1u, 5000);
        Assert.Equal((10, 0, 0), (model.level, model.currentExp, model.nextExp));
    }

    [Fact]
    public void Builds_from_master_ids_keep_the_models_experience()
    {
        var model = new Character();
        // The model takes the master id as its id, as there is no owned character behind it. The
        // second argument selects the outfit: 300 leads to the dress model, while the 0 passed for
        // the supporter below leaves the plain one.
        model.InitializeByMasterCharacterIdAndLevel(100, 300, 5, 1, 0);
        Assert.Equal((100u, "ch0100_dress", "ch0100_icon"), (model.id, model.modelName, model.assetString));
        Assert.Equal((0, 0, 0), (model.exp, model.currentExp, model.nextExp));

        var supporter = new Character { exp = 30 };
        supporter.InitializeForQuestSupporter(100, 0, 5, 0, 10, 2, 0, 0, 0, 0, 20, 1, 0, 0, 0, 0);
        // The 30 was set before the call and survives, because the master rows say nothing about
        // experience.
        Assert.Equal((30, "", "ch0100"), (supporter.exp, supporter.forceAbilityName, supporter.modelName));
        Assert.True(supporter.status.HP > supporter.statusBase.HP);
    }

    [Fact]
    public void Missing_rows_are_logged_and_leave_the_model_alone()
    {
        var model = new Character { name = "前" };
        model.InitializeByMasterCharacterIdAndLevel(999, 0, 1, 0, 0);
        // Character 100 exists, but outfit 301 leads to model 999, which does not. Each call logs
        // one message for the row it could not find and returns with the name untouched.
        model.InitializeByMasterCharacterIdAndLevel(100, 301, 1, 0, 0);
        Assert.Equal("前", model.name);
        Assert.Equal(
            ["[Character/id]999 not found", "[CharacterModel/id]999 not found"],
            logged.Select(message => message.text)
        );
    }

    [Fact]
    public void Only_character_rewards_fill_the_model()
    {
        var model = new Character { name = "前" };
        // The value is the same 100 as in the gift below, so the reward type alone decides that
        // this one is ignored.
        model.InitializeForGift(
            GameData.Gift.CreateInstance(new GiftStruct { reward_type = (int)RewardType.VEK, value = 100 })
        );
        Assert.Equal("前", model.name);
        model.InitializeForGift(
            GameData.Gift.CreateInstance(
                new GiftStruct
                {
                    reward_type = (int)RewardType.CHARACTER,
                    value = 100,
                    level = 1,
                }
            )
        );
        // The id stays 0 because a gift describes a character that is not owned yet; the names
        // still come from the master row.
        Assert.Equal((0u, "リオ[灯守]", 1), (model.id, model.name, model.level));
    }

    [Fact]
    public void Percent_parameters_round_down_to_one_decimal()
    {
        // 12345 stands for 123.45 percent. The second decimal is cut off, giving 123.4, and the
        // view value drops the fraction as well, giving 123.
        Assert.Equal(123.4f, CharacterViewModelExtension.ToPercentParam(12345));
        var model = new Character();
        model.status.HP = 12345;
        Assert.Equal((123, "123%"), (model.viewHp(), model.viewHpText()));
    }

    [Fact]
    public void A_clone_copies_values_and_owns_its_records()
    {
        Own(1, level: 3, exp: 250, plus: 2);
        var model = new Character { isPromotion = true };
        model.Initialize(1u, isSelected: true);
        var copy = model.Clone();
        Assert.Equal(
            (model.name, model.status.HP, model.currentExp, true),
            (copy.name, copy.status.HP, copy.currentExp, copy.isSelected)
        );
        // The promotion flag is not carried over to the copy, unlike isSelected. The status and
        // the weapon type list must be separate objects, or filling the copy would change the
        // source.
        Assert.False(copy.isPromotion);
        Assert.NotSame(model.status, copy.status);
        Assert.NotSame(model.vekTypeList, copy.vekTypeList);
    }

    [Fact]
    public void A_fill_writes_into_the_models_own_weapon_type_list()
    {
        Own(1, level: 3, exp: 250);
        var model = new Character();
        // The list is taken before the fill, so the test fails if Initialize assigns a new list
        // instead of writing into this one. Code that already holds the list then sees the new
        // values.
        var list = model.vekTypeList;
        model.Initialize(1u);
        var copy = model.Clone();
        Assert.Same(list, model.vekTypeList);
        Assert.Equal(ViewModelBase.VekType.MAGIC, list[0]);
        Assert.Equal(list, copy.vekTypeList);
    }

    /// <summary>
    /// Puts a one-row lottery table in place and returns that row, which draws character 100 at
    /// level 1. The table has to be put before the loader is asked for it.
    /// </summary>
    private static MasterLotteryItemRow Drawn()
    {
        MasterTables.Put(
            b => [MasterLotteryItemRow.CreateMasterLotteryItemRow(b, type: RewardType.CHARACTER, value: 100, level: 1)],
            MasterLotteryItem.GetRootAsMasterLotteryItem
        );
        return MasterLotteryItemExtension.GetLoader().asset.GetData(0);
    }

    /// <summary>
    /// A first copy gains nothing. With one earlier copy in the same draw it counts as a duplicate,
    /// which adds one plus rank and 20 tips although the character is still new. At the maximum of
    /// five ranks nothing is added, but the 20 tips are still given.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0)]
    [InlineData(false, 1, 1, 1, 20)]
    [InlineData(true, 0, 5, 0, 20)]
    public void Lottery_duplicates_gain_plus_ranks_up_to_the_maximum_and_tips(
        bool ownedAtMax,
        int earlier,
        int plus,
        int gained,
        int tips
    )
    {
        if (ownedAtMax)
            Own(1, level: 1, exp: 0, plus: 5);
        var model = new Character();
        model.InitializeForLotteryResult(
            new LotteryItemStruct { is_new = !ownedAtMax },
            Drawn(),
            store.characters,
            earlier
        );
        Assert.Equal(
            (plus, gained, tips, !ownedAtMax),
            (model.classNumber, model.classNumberGet, model.numGetTip, model.isNew)
        );
        Assert.Equal("", model.classOverItemAssetString);
    }
}
