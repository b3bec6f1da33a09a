/*
 * Checks how supporter models are filled from stored records and slot lists. A test places a
 * player and that player's characters in the inherited store under one id, then calls Update with
 * the id and reads the model. The records must be in place before Update, which copies what it
 * finds at that moment.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>Supporters from the store and their equipment by slot.</summary>
public sealed class SupporterTests : UnitsFixture
{
    [Fact]
    public void Slots_give_their_weapons_and_gear_in_slot_order_and_skip_the_empty_ones()
    {
        // The slots name 6, then nothing (0), then 5, so the expected order 6, 5 can only come
        // from the slots and not from the array of owned weapons.
        var veks = new[] { CreateVek(Vek(5, 10, level: 2)), CreateVek(Vek(6, 11)) };
        var models = SupporterViewModelExtension.GetSupporterVeks(
            [VekSlot(1, 1, 6), VekSlot(1, 2, 0), VekSlot(1, 3, 5)],
            veks
        );
        Assert.Equal([6u, 5u], models.Select(model => model.id));
        Assert.Equal(2, models[1].level);

        var gears = new[] { CreateGear(GearOf(8, 20)) };
        Assert.Equal(
            [8u],
            SupporterViewModelExtension
                .GetSupporterGears([GearSlot(1, 1, 0), GearSlot(1, 2, 8)], gears)
                .Select(g => g.id)
        );
        // A null slot list gives an empty result instead of throwing.
        Assert.Empty(SupporterViewModelExtension.GetSupporterVeks(null, veks));
    }

    /// <summary>
    /// The status reads as two bits: 1 sets follow, 2 sets follower, and 3 sets both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void A_stored_supporter_reads_its_player_and_follow_state(int friendStatus, bool follow, bool follower)
    {
        const ulong Other = 9;
        var player = Player(Other);
        player.name = "ミナ";
        player.rank = 12;
        player.friend_status = friendStatus;
        // The stored comment holds a backslash and an n as two characters; the model must turn
        // them into a real line break.
        player.comment = "よろしく\\nね";
        store.supporterPlayers[Other] = player;
        store.supporterCharacters[Other] = [CreateCharacter(Chara(40, level: 3, owner: Other))];

        var model = new Supporter();
        model.Update(Other);

        Assert.Equal((Other, "ミナ", 12), (model.PlayerId, model.Name, model.Rank));
        Assert.Equal("よろしく\nね", model.Comment);
        Assert.Equal((follow, follower), (model.isFollow, model.isFollower));
        Assert.False(model.IsFriend);
        Assert.Equal(3, model.Character.level);
        Assert.Empty(model.Veks);
        Assert.Equal("", model.Title);
    }

    [Fact]
    public void A_player_without_a_record_or_without_characters_leaves_the_model_alone()
    {
        // The preset name is a marker: player 77 has no record and player 78 has no characters, so
        // both updates must leave before writing.
        var model = new Supporter { Name = "前のまま" };
        model.Update(77ul);
        store.supporterPlayers[78] = Player(78);
        model.Update(78ul);
        Assert.Equal("前のまま", model.Name);
    }

    [Fact]
    public void The_follow_offer_shows_each_supporter_as_the_store_holds_it_title_included()
    {
        MasterTables.Put(
            b => [MasterTitleRow.CreateMasterTitleRow(b, id: 5, nameOffset: b.CreateString("灯守り"))],
            MasterTitle.GetRootAsMasterTitle
        );
        const ulong Other = 9;
        var player = Player(Other);
        player.name = "ミナ";
        player.master_title_id = 5;
        player.friend_status = 2;
        store.supporterPlayers[Other] = player;
        store.supporterCharacters[Other] = [CreateCharacter(Chara(40, level: 3, owner: Other))];

        var offer = new BattleModalFollow();
        offer.Update([Other]);
        var shown = Assert.Single(offer.supporterList);
        Assert.Equal((Other, "ミナ", "灯守り"), (shown.PlayerId, shown.Name, shown.Title));
        Assert.Equal((false, true), (shown.isFollow, shown.isFollower));

        // The record is changed in place, and Update without ids refreshes the model already
        // listed, so the earlier reference sees status 2 become 3.
        player.friend_status = 3;
        offer.Update();
        Assert.True(shown.isFollow);
    }
}
