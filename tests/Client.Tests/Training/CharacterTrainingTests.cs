/*
 * Fills the limit break view model and the reset confirmation from small hand-made master tables
 * and a player's store, then checks the figures and button states they show. The constructor puts
 * in the item, group and rarity rows first; each test then adds the character and items it needs
 * through Own and OwnItem and calls the Fill method of the screen concerned. A seal is found by
 * way of its item value, which must equal the id of a group row matching the character's group and
 * rarity, so the constants tie the tables together.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// What the character training screens read of the store: the limit break's seal and the enhance condition, and
/// the reset confirmation's list of items given back. Held character 5 is master character 100 (group 0, rarity 7
/// with one limit break in these rows).
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class CharacterTrainingTests : UnitsFixture
{
    private const uint Held = 5;
    private const uint Seal = 31;
    private const uint LevelSand = 32;
    /// <summary>
    /// Used twice, as the seal's item value and as the id of the group row; the two must stay equal
    /// or the seal is no longer found.
    /// </summary>
    private const uint GroupRow = 9;
    /// <summary>
    /// Written into the rarity row as its limit break count and compared with the character's
    /// breaks in the theory, so the table and the expectation change together.
    /// </summary>
    private const uint RarityBreaks = 1;

    // The seal names group row 9, the row of character 100's group and rarity; the three lamp oils give 100, 500
    // and 2500 experience.
    public CharacterTrainingTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: 1, category: ItemCategory.CHARACTER_EXP_SMALL, value: 100),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 2,
                        category: ItemCategory.CHARACTER_EXP_MEDIUM,
                        value: 500
                    ),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 3,
                        category: ItemCategory.CHARACTER_EXP_LARGE,
                        value: 2500
                    ),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: Seal,
                        category: ItemCategory.CHARACTER_LIMIT_BREAK,
                        value: GroupRow
                    ),
                    MasterItemRow.CreateMasterItemRow(b, id: LevelSand, category: ItemCategory.CHARACTER_EXP_RESET),
                ],
            MasterItem.GetRootAsMasterItem
        );
        MasterTables.Put(
            b =>
                [
                    MasterCharacterLimitBreakGroupRow.CreateMasterCharacterLimitBreakGroupRow(
                        b,
                        id: GroupRow,
                        master_character_group_id: 0,
                        master_character_rarity_id: 7
                    ),
                ],
            MasterCharacterLimitBreakGroup.GetRootAsMasterCharacterLimitBreakGroup
        );
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRarityRow.CreateMasterCharacterRarityRow(
                        b,
                        id: 7,
                        rarity: 3,
                        master_character_level_id: 8,
                        max_character_level: 5,
                        limit_break_count: RarityBreaks
                    ),
                ],
            MasterCharacterRarity.GetRootAsMasterCharacterRarity
        );
    }

    /// <summary>
    /// Hands the character back so that the call can be nested inside Own.
    /// </summary>
    private static CharacterStruct WithExp(CharacterStruct character, int exp)
    {
        character.exp = exp;
        return character;
    }

    /// <summary>
    /// Assigns by id, so a second call for the same id replaces the earlier character; the reset
    /// test relies on this to go from 2650 experience to none.
    /// </summary>
    private void Own(CharacterStruct character) => store.characters[character.id] = CreateCharacter(character);

    /// <summary>
    /// Asks a real view whether its button would be on. The answer is read before the scene object
    /// is destroyed, and destroying it at once leaves no view behind for the next call.
    /// </summary>
    private static bool Enabled(EnhanceLimitBreak model)
    {
        var view = new SceneObject("LimitBreak").AddComponent<EnhanceLimitBreakUIView>();
        view.viewModel = model;
        var enabled = view.IsEnhanceEnabled();
        EngineObject.DestroyImmediate(view.sceneObject);
        return enabled;
    }

    [Fact]
    public void A_character_whose_seal_cannot_be_found_needs_one_and_holds_none_so_the_limit_break_stays_off()
    {
        // This test has not yet put character 5 in the store, so the model falls back to one
        // needed and none held.
        var model = new EnhanceLimitBreak();
        TrainingLimitBreakCharacterMainState.Fill(model, Held);
        Assert.Equal((1, 0), (model.numItemNeed, model.numItemPosseion));
        Assert.False(Enabled(model));

        // With the group table emptied, the seal's value 9 matches no row. The character and two
        // seals are then owned, yet the count stays 0 because nothing links the seal to the
        // character.
        MasterTables.Put(b => [], MasterCharacterLimitBreakGroup.GetRootAsMasterCharacterLimitBreakGroup);
        Own(Chara(Held));
        OwnItem(70, Seal, 2);
        var noGroup = new EnhanceLimitBreak();
        TrainingLimitBreakCharacterMainState.Fill(noGroup, Held);
        Assert.Equal((1, 0), (noGroup.numItemNeed, noGroup.numItemPosseion));
        Assert.False(Enabled(noGroup));
    }

    /// <summary>
    /// Two seals and no breaks turn the button on; no seal turns it off; one seal with one break is
    /// off too, since the item suffices but the rarity's single break is used up.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void The_seal_of_the_characters_group_is_counted_and_the_limit_break_needs_one_below_the_rarity_limit(
        int held,
        int breaks,
        bool enabled
    )
    {
        Own(Chara(Held, limitBreaks: breaks));
        // For zero held no item entry is made, so the count of 0 comes from an absent item.
        if (held > 0)
            OwnItem(70, Seal, held);
        var model = new EnhanceLimitBreak();
        TrainingLimitBreakCharacterMainState.Fill(model, Held);
        Assert.Equal((1, held), (model.numItemNeed, model.numItemPosseion));
        Assert.Equal(breaks >= RarityBreaks, model.isLimit);
        Assert.Equal(enabled, Enabled(model));
    }

    [Fact]
    public void The_reset_confirmation_lists_the_experience_as_lamp_oil_and_allows_OK_only_with_sand_and_something_back()
    {
        // 2650 is paid back from the largest oil down: one of 2500 leaves 150, too little for a
        // 500, then one of 100 leaves 50, which no oil covers. Hence item 3 once and item 1 once.
        Own(WithExp(Chara(Held), 2650));
        var model = new ModalUseResetItemConfirm();
        var gains = CharacterResetConfirm.Fill(model, Held, ModalUseResetItemConfirm.ResetType.Level);
        Assert.Equal([(3u, 1), (1u, 1)], gains.Select(gain => (gain.item_id, gain.amount)));
        Assert.Equal(2, model.gainItems.Count);
        // The two flags are independent: without sand the amount is not enough, while the
        // requirements are met because there is something to give back.
        Assert.Equal(
            ("0", false, true),
            (model.possessionAmount, model.isEnoughResetItemAmount, model.isSatisfiedRequirements)
        );

        // The opposite case: one sand is held, but a character without experience gives nothing
        // back, so only the requirements flag is off.
        OwnItem(71, LevelSand, 1);
        Own(WithExp(Chara(Held), 0));
        var empty = new ModalUseResetItemConfirm();
        Assert.Empty(CharacterResetConfirm.Fill(empty, Held, ModalUseResetItemConfirm.ResetType.Level));
        Assert.Equal(
            ("1", true, false),
            (empty.possessionAmount, empty.isEnoughResetItemAmount, empty.isSatisfiedRequirements)
        );
    }
}
