/*
 * Checks values that the client works out from master rows and the store: items returned by a
 * reset, progress to the next rank, party lookups, room for follows and the shop badge. The
 * constructor loads the item and rank tables that most tests read; a test that needs other rows
 * puts its own table in their place before it calls the helper. The helpers take no table as an
 * argument, so the tables and store must be filled first.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class DerivedValueTests : UnitsFixture
{
    public DerivedValueTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: 41, category: ItemCategory.CHARACTER_EXP_SMALL, value: 10),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 42,
                        category: ItemCategory.CHARACTER_EXP_MEDIUM,
                        value: 100
                    ),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 43,
                        category: ItemCategory.CHARACTER_EXP_LARGE,
                        value: 1000
                    ),
                ],
            MasterItem.GetRootAsMasterItem
        );
        // Two neighbouring ranks are enough for the ratio, which needs the points of the current
        // rank and of the next. Tests that use rank 9 rely on it having no row here.
        MasterTables.Put(
            b =>
                [
                    MasterPlayerRankRow.CreateMasterPlayerRankRow(
                        b,
                        rank: 1,
                        necessary_rank_point: 100,
                        max_follow: 20
                    ),
                    MasterPlayerRankRow.CreateMasterPlayerRankRow(
                        b,
                        rank: 2,
                        necessary_rank_point: 300,
                        max_follow: 25
                    ),
                ],
            MasterPlayerRank.GetRootAsMasterPlayerRank
        );
    }

    /// <summary>
    /// Each item takes as many whole units as fit, from the largest value down, and the next works
    /// on the remainder. 1234 gives 1 of 1000, 2 of 100 and 3 of 10, and the last 4 points are
    /// lost. An item that fits no time gets no entry, so 90 lists only item 41 and 5 lists nothing.
    /// </summary>
    [Theory]
    [InlineData(1234, new uint[] { 43, 42, 41 }, new[] { 1, 2, 3 })]
    [InlineData(90, new uint[] { 41 }, new[] { 9 })]
    [InlineData(5, new uint[0], new int[0])]
    public void A_level_reset_gives_the_experience_back_as_items_largest_first(int exp, uint[] items, int[] amounts)
    {
        var character = CreateCharacter(
            new CharacterStruct
            {
                id = 1,
                master_character_id = 100,
                exp = exp,
                level = 1,
            }
        );
        Assert.Null(GameDataUtils.CalcExpResetGainItems(character, out var result));
        Assert.Equal(items, result.Select(entry => entry.item_id));
        Assert.Equal(amounts, result.Select(entry => entry.amount));
    }

    [Fact]
    public void An_experience_item_worth_nothing_gives_no_entry_back()
    {
        // This table replaces the constructor's, with the medium item worth 0. The calculation has
        // to pass over that item, since dividing by its value would fail. The 234 points left
        // after one large item then go to the small one: 23 units, with 4 points lost.
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: 41, category: ItemCategory.CHARACTER_EXP_SMALL, value: 10),
                    MasterItemRow.CreateMasterItemRow(b, id: 42, category: ItemCategory.CHARACTER_EXP_MEDIUM, value: 0),
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: 43,
                        category: ItemCategory.CHARACTER_EXP_LARGE,
                        value: 1000
                    ),
                ],
            MasterItem.GetRootAsMasterItem
        );
        var character = CreateCharacter(
            new CharacterStruct
            {
                id = 1,
                master_character_id = 100,
                exp = 1234,
                level = 1,
            }
        );
        Assert.Null(GameDataUtils.CalcExpResetGainItems(character, out var result));
        Assert.Equal([43u, 41u], result.Select(entry => entry.item_id));
        Assert.Equal([1, 23], result.Select(entry => entry.amount));
    }

    [Fact]
    public void A_character_without_limit_breaks_gives_nothing_back_from_a_limit_reset()
    {
        var character = CreateCharacter(
            new CharacterStruct
            {
                id = 1,
                master_character_id = 100,
                exp = 99999,
                level = 1,
            }
        );
        // The large experience value plays no part here. Having nothing to return is not an error:
        // the call answers null and still hands out an empty list.
        Assert.Null(GameDataUtils.CalcLimitBreakResetGainItems(character, out var result));
        Assert.Empty(result);
    }

    /// <summary>
    /// Rank 1 starts at 100 points and rank 2 at 300, so 150 points give (150 - 100) / (300 - 100)
    /// = 0.25, and exactly 100 points give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 150, 0.25f)]
    [InlineData(1, 100, 0f)]
    public void The_rank_ratio_runs_from_this_rank_to_the_next(int rank, int points, float ratio)
    {
        Assert.Equal(
            ratio,
            GameDataUtils.GetNecessaryRankPointRatio(new PlayerStruct { rank = rank, rank_point = points })
        );
    }

    [Fact]
    public void Party_lookups_count_filled_slots_and_find_a_slot_by_its_index()
    {
        store.player.current_party_id = 2;
        store.characters[7] = CreateCharacter(
            new CharacterStruct
            {
                id = 7,
                master_character_id = 100,
                level = 1,
            }
        );
        // Party 2 is the current one, with character 7 in slot 1 and slot 2 empty. Party 3 holds
        // the same character, so a lookup that forgot the party would count it twice.
        store.partySlots =
        [
            new()
            {
                player_id = Me,
                party_id = 2,
                slot_id = 1,
                character_id = 7,
            },
            new()
            {
                player_id = Me,
                party_id = 2,
                slot_id = 2,
                character_id = 0,
            },
            new()
            {
                player_id = Me,
                party_id = 3,
                slot_id = 1,
                character_id = 7,
            },
        ];
        // Members are counted by filled slots, giving 1, while the slot list keeps the empty slot,
        // giving 2.
        Assert.Single(GameDataUtils.GetMainPartyMembers());
        Assert.Equal(2, GameDataUtils.GetMainPartySlots().Count);
        Assert.Same(store.characters[7], GameDataUtils.GetLeaderCharacter(store.player));
        // The index counts from zero while slot_id counts from one, so index 1 means the empty
        // slot 2. Read as a slot_id it would find character 7.
        Assert.Null(GameDataUtils.GetPartyCharacterByIndex(Me, 2, 1));
        store.player.rank = 2;
        Assert.Equal(25u, GameDataUtils.GetPlayerFollowCapacity());
    }

    // The friend screen's follow asks nothing once the list is full for the player's rank (none at all for a rank
    // without its row) or the player is already followed; one place short of the capacity it asks.
    [Theory]
    [InlineData(2, 25, false, FriendFollowState.CapacityText)]
    [InlineData(2, 24, false, null)]
    [InlineData(2, 24, true, FriendFollowState.AlreadyText)]
    [InlineData(9, 0, false, FriendFollowState.CapacityText)]
    public void A_follow_is_refused_when_the_list_is_full_or_holds_the_player(
        int rank,
        int follows,
        bool followed,
        string? refusal
    )
    {
        store.player.rank = rank;
        // The capacity check reads this number, not the size of followPlayers, so 24 follows can
        // be set up without 24 entries. At rank 2 the capacity is 25: 24 leaves one place and 25
        // leaves none.
        store.followCount = follows;
        if (followed)
            store.followPlayers[76] = GameData.FriendPlayer.CreateInstance(76);

        Assert.Equal(refusal, FriendFollowState.RefusalOf(76));
    }

    [Fact]
    public void The_follow_offer_counts_the_list_against_the_capacity_of_the_players_rank()
    {
        store.followCount = 3;
        store.player.rank = 2;
        var offer = new Nemor.ViewModel.BattleModalFollow();
        offer.Update([]);
        Assert.Equal((3, 25), (offer.followAmount, offer.followCapAmount));

        // A rank without its row has no room at all, as the follow itself judges it.
        store.player.rank = 9;
        // Capacity is looked up again on each Update, so the change of rank shows only after this
        // call. The missing row is logged and counts as 0.
        offer.Update();
        Assert.Equal(0, offer.followCapAmount);
        Assert.Contains(logged, m => m.text == "masterPlayerRankRow not found:9");
    }

    /// <summary>
    /// In the first case both packages carry a badge and b starts a day later, so LIMITED wins over
    /// SALE. In the other two the only package found has no badge, and the product without a
    /// package decides: campaign mode 1 gives SALE, mode 0 gives NONE.
    /// </summary>
    [Theory]
    [InlineData(
        "[{\"id\":\"a\",\"start\":\"2026-06-01 00:00:00\"},{\"id\":\"b\",\"start\":\"2026-06-02 00:00:00\"}]",
        "LIMITED"
    )]
    [InlineData("[{\"id\":\"none\",\"start\":\"2026-06-02 00:00:00\"},{\"id\":\"free\",\"mode\":1}]", "SALE")]
    [InlineData("[{\"id\":\"none\",\"start\":\"2026-06-02 00:00:00\"},{\"id\":\"free\",\"mode\":0}]", "NONE")]
    public void The_shop_badge_comes_from_the_latest_badged_package_or_a_campaign(string products, string badge)
    {
        MasterTables.Put(
            b =>
                [
                    Package(b, "a", ShopBadgeType.SALE),
                    Package(b, "b", ShopBadgeType.LIMITED),
                    Package(b, "none", ShopBadgeType.NONE),
                ],
            MasterGemPackage.GetRootAsMasterGemPackage
        );
        // The short test rows are rewritten under the field names that ProductList reads. A row
        // without a start or mode gets an empty date or mode 0, so each product carries all three
        // fields.
        var list = System.Text.Json.Nodes.JsonNode.Parse(products)!.AsArray();
        var json = new System.Text.Json.Nodes.JsonObject
        {
            ["products"] = new System.Text.Json.Nodes.JsonArray([
                .. list.Select(item =>
                    (System.Text.Json.Nodes.JsonNode)
                        new System.Text.Json.Nodes.JsonObject
                        {
                            ["product_id"] = (string)item!["id"]!,
                            ["start_datetime"] = (string?)item["start"] ?? "",
                            ["campaign_mode"] = (int?)item["mode"] ?? 0,
                        }
                ),
            ]),
        };
        store.saleInfo.Update(new CorvelGameLib.ProductList(json.ToJsonString()));
        Assert.True(store.saleInfo.IsCached());
        Assert.Equal(badge, store.saleInfo.GetBadgeType().ToString());
    }

    [Fact]
    public void Without_the_package_table_a_campaign_product_is_a_sale_and_nothing_is_logged()
    {
        // No gem package table is loaded here, so the product has no package and its campaign mode
        // alone yields SALE. The missing table must not be logged as an error.
        store.saleInfo.Update(
            new CorvelGameLib.ProductList("{\"products\":[{\"product_id\":\"a\",\"campaign_mode\":1}]}")
        );
        Assert.Equal(ShopBadgeType.SALE, store.saleInfo.GetBadgeType());
        Assert.Null(store.saleInfo.campaignProducts.Single().package);
        Assert.DoesNotContain(logged, m => m.level == Engine.LogLevel.Error);
    }

    /// <summary>
    /// The id string is an argument, so it is written before the row is begun; FlatBuffers does not
    /// allow a string to be created while a table is under construction.
    /// </summary>
    private static int Package(Google.FlatBuffers.FlatBufferBuilder b, string id, ShopBadgeType badge) =>
        MasterGemPackageRow.CreateMasterGemPackageRow(b, product_idOffset: b.CreateString(id), badge_type: badge);
}
