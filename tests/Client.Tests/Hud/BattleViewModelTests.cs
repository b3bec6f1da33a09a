/*
 * Pins what the battle view models hold before anything fills them, the numbers behind their
 * enumerations, and the lookup of a supporter's character. Most tests only construct a model and
 * read it, so a changed default or a moved enumeration member fails here. The supporter test
 * builds a list of stored characters and passes it first to Find, then to Fill by way of a
 * GameData.
 */
using Nemor.ViewModel;
using Cockpit = Nemor.ViewModel.Battle;

namespace Client.Tests.Hud;

public class BattleViewModelTests
{
    [Fact]
    public void A_cockpit_never_filled_has_thirty_seconds_right_handed_buttons_and_empty_collections()
    {
        var cockpit = new Cockpit();
        Assert.Equal(30, cockpit.timeLimit);
        Assert.Equal(Cockpit.HandedMode.Right, cockpit.handedMode);
        Assert.Empty(cockpit.enemyAssetStrings);
        Assert.Empty(cockpit.members);
        Assert.NotNull(cockpit.supporter.Character);
        Assert.False(cockpit.isActivateScore);
        // The button action starts as null, unlike the collections, so code that calls it has to
        // set or check it first.
        Assert.Null(cockpit.actFAButton);
    }

    [Fact]
    public void A_new_continue_offer_costs_the_item_and_is_payable_without_a_count_down()
    {
        var offer = new BattleContinue();
        Assert.Equal(
            (BattleContinue.ConsumeItemType.Ostrel, true, true, false, false),
            (
                offer.consumeItemType,
                offer.isContinuable,
                offer.isEnoughAmount,
                offer.isEnableCountDown,
                offer.isRankingEvent
            )
        );
        Assert.Equal(1, (int)BattleContinue.ConsumeItemType.Gem);
    }

    [Fact]
    public void Results_and_rewards_are_made_with_their_parts_and_show_items_by_default()
    {
        var result = new BattleResult();
        // All three boosts start as Drop, the Crenn and experience ones included, so whoever fills
        // them has to set the type.
        Assert.All(new[] { result.boostDrop, result.boostCrenn, result.boostExp }, b =>
            Assert.Equal(BoostInfo.BoostType.Drop, b.currentChangingType)
        );
        // The parts must be separate objects, or filling one would change the other.
        Assert.NotSame(result.boostDrop, result.boostExp);
        Assert.NotSame(result.playerBefore, result.playerAfter);
        Assert.NotNull(result.scene.missions);
        Assert.NotNull(result.missionComplete);
        Assert.True(result.useNextQuestButton && result.useRetryQuestButton);

        Assert.Equal(ViewModel.IconButtonType.Item, new BattleOverlayClearReward().rewardType);
        Assert.Equal(ViewModel.IconButtonType.Item, new BattleEventReward().rewardType);
        Assert.Equal(ViewModel.IconButtonType.Item, new BattleEventPoint.Reward().rewardType);
        Assert.Empty(new BattleEventPoint().rewards);
        Assert.Equal("", new BattleOverlayPartyIn().voiceBankName);
        var drop = new DropItem();
        Assert.Equal(DropItem.ItemType.Item, drop.itemType);
        Assert.NotNull(drop.vek);
        Assert.NotNull(drop.gear);
        Assert.NotNull(drop.item);
    }

    /// <summary>
    /// Each case sits some way into its block, so a member added or removed before it shows up: one
    /// more ahead of BuffReraise in the 400s would make it 422.
    /// </summary>
    [Theory]
    [InlineData(Cockpit.BufferEffect.NONE, 0)]
    [InlineData(Cockpit.BufferEffect.StatusAilmentPoison, 100)]
    [InlineData(Cockpit.BufferEffect.StatusAilmentFlames, 108)]
    [InlineData(Cockpit.BufferEffect.ResistAll, 209)]
    [InlineData(Cockpit.BufferEffect.ResistElementWind, 306)]
    [InlineData(Cockpit.BufferEffect.BuffKillerTribe, 415)]
    [InlineData(Cockpit.BufferEffect.BuffReraise, 421)]
    [InlineData(Cockpit.BufferEffect.DebuffCommon, 505)]
    public void Buff_labels_count_up_by_one_within_their_hundred(Cockpit.BufferEffect effect, int value)
    {
        Assert.Equal(value, (int)effect);
    }

    [Fact]
    public void Enumerations_keep_the_numbers_the_battle_states_store()
    {
        Assert.Equal(30, (int)Cockpit.Tribe.HOMUNCULUS);
        Assert.Equal(28, (int)Cockpit.Tribe.DFFERENTWORLD);
        Assert.Equal(9, (int)Cockpit.Log.EffectiveType.AilmentToSupporter);
        Assert.Equal(1, (int)Cockpit.HandedMode.Left);
        Assert.Equal(1, (int)BattleResignConfirm.ContaintsType.Retry);
        Assert.Equal(3, (int)DropItem.ItemType.Character);
        // GetValues returns the values sorted, so this finds a gap or a duplicate among 0 to 30,
        // but not a swap of two names.
        Assert.Equal(Enumerable.Range(0, 31), Enum.GetValues<Cockpit.Tribe>().Select(t => (int)t));
    }

    private static GameData.Character Stored(uint id) => new() { server = new CharacterStruct { id = id } };

    [Fact]
    public void The_supporter_is_the_stored_character_of_its_player_with_that_server_id()
    {
        // An entry the store holds without its server record is passed over, not dereferenced.
        List<GameData.Character> stored = [new GameData.Character(), Stored(4), Stored(9), Stored(9)];
        // Two entries have id 9, at indexes 2 and 3, and the first one wins. Same compares
        // references, so Find must hand back the stored object and not a copy.
        Assert.Same(stored[2], BattleSupporterCharacter.Find(stored, 9));
        Assert.Null(BattleSupporterCharacter.Find(stored, 5));

        var data = new GameData();
        // The lists are keyed by player id. Player 78 has no list and player 77 has no character
        // 5; both give false without throwing.
        data.supporterCharacters[77] = stored;
        var unknownPlayer = new Supporter { PlayerId = 78 };
        Assert.False(BattleSupporterCharacter.Fill(unknownPlayer, 9, data));
        var missing = new Supporter { PlayerId = 77 };
        Assert.False(BattleSupporterCharacter.Fill(missing, 5, data));
        // A failed Fill leaves the supporter's character unfilled.
        Assert.Null(missing.Character.assetString);
    }
}
