/*
 * Pins the name and value pairs that API records yield from GetNameValueCollection: their order,
 * their exact value types, and the treatment of arrays and unset fields. Each test fills a record,
 * and the helpers Pairs and Keys run its sequence to the end and copy it into a list or array for
 * comparison. Base pairs come first, an array gives one pair per element under a key ending in
 * "[]", and some records deliberately yield fewer pairs than they have fields.
 */
namespace Contracts.Tests.Payloads;

public class PairsTests
{
    /// <summary>
    /// Values stay boxed as object, so their runtime type survives into the comparison: a boxed 3u
    /// does not equal a boxed 3.
    /// </summary>
    static List<(string key, object? value)> Pairs(IPayload record) =>
        [.. record.GetNameValueCollection().Select(pair => (pair.Key, pair.Value))];

    static string[] Keys(IPayload record) => [.. Pairs(record).Select(pair => pair.key)];

    [Fact]
    public void SuccessRecordYieldsBasePairsThenDataObject()
    {
        var data = new PlayerEditPostDataStruct();
        var record = new PlayerEditPostSuccessResponsePayload
        {
            code = 200,
            server_time = 1_700_000_000,
            data = data,
        };

        var pairs = Pairs(record);

        Assert.Equal(["code", "server_time", "data"], pairs.Select(pair => pair.key));
        Assert.Equal(200, pairs[0].value);
        Assert.Equal(1_700_000_000, pairs[1].value);
        Assert.Same(data, pairs[2].value);
    }

    [Fact]
    public void ArraysYieldOnePairPerElementAndEmptyArraysNone()
    {
        var vek = new VEKStruct();
        var full = new VEKReinforceDataStruct
        {
            vek = vek,
            delete_vek_ids = [5, 7, 9],
            update_vek_amounts = [],
            complete_master_mission_ids = [],
            complete_master_daily_mission_ids = [],
        };

        // Three ids give three pairs with the same key, in array order, while the three empty
        // arrays give none. The unset player still has its pair, as only arrays can vanish.
        Assert.Equal(
            ["player", "vek", "delete_vek_ids[]", "delete_vek_ids[]", "delete_vek_ids[]", "is_supper_success"],
            Keys(full)
        );
        Assert.Equal(
            [5u, 7u, 9u],
            Pairs(full).Where(pair => pair.key == "delete_vek_ids[]").Select(pair => pair.value)
        );

        full.delete_vek_ids = [];
        Assert.Equal(["player", "vek", "is_supper_success"], Keys(full));
    }

    [Fact]
    public void EvolutionAndFavouriteRecordsYieldTheirOwnPairsOnly()
    {
        var first = new VEKAmountStruct { vek_id = 4, amount = 2 };
        var second = new VEKAmountStruct { vek_id = 6, amount = 1 };
        var evolve = new VEKEvolutionRequestPayload
        {
            base_vek_id = 3,
            material_vek_amounts = [first, second],
            gem_amount = 20,
        };

        // Elements of a record array are passed on as the record itself and not flattened into
        // vek_id and amount. The suffixes matter too: base_vek_id must arrive as uint and
        // gem_amount as int.
        Assert.Equal(
            [
                ("base_vek_id", (object?)3u),
                ("material_vek_amounts[]", first),
                ("material_vek_amounts[]", second),
                ("gem_amount", 20),
            ],
            Pairs(evolve)
        );
        evolve.material_vek_amounts = [];
        Assert.Equal(["base_vek_id", "gem_amount"], Keys(evolve));
        Assert.Equal([("vek_id", (object?)4u), ("amount", 2)], Pairs(first));
        // A data record without pairs yields an empty sequence, yet the envelope around it still
        // has its data pair, because the object is set.
        Assert.Empty(Keys(new VEKFavoritePostDataStruct()));
        Assert.Equal(
            ["code", "server_time", "data"],
            Keys(new VEKFavoritePostSuccessResponsePayload { data = new VEKFavoritePostDataStruct() })
        );
    }

    [Fact]
    public void TitleRecordsYieldTheirUnsignedFieldsInOrder()
    {
        Assert.Equal([("title_id", (object?)0u)], Pairs(new TitlePostRequestPayload()));

        var title = new TitleStruct
        {
            id = 1,
            player_id = uint.MaxValue,
            master_title_id = 3,
        };
        // uint.MaxValue, 4294967295, does not fit a signed int, so a detour through int would show
        // up here.
        Assert.Equal([("id", (object?)1u), ("player_id", uint.MaxValue), ("master_title_id", 3u)], Pairs(title));
    }

    [Fact]
    public void ScalarsKeepTheirExactWidthAndSignedness()
    {
        var slot = new VEKSlotStruct
        {
            character_id = 1,
            slot_id = 2,
            vek_id = 3,
            player_id = 18_446_744_073_709_551_615,
        };

        var pairs = Pairs(slot);

        Assert.Equal(["character_id", "slot_id", "vek_id", "player_id"], pairs.Select(pair => pair.key));
        // IsType demands the exact type, so a uint widened to ulong fails even though the number
        // is the same. The last field holds the largest ulong, which no signed type of 64 bits can
        // carry.
        Assert.All(pairs.Take(3), pair => Assert.IsType<uint>(pair.value));
        Assert.Equal(ulong.MaxValue, Assert.IsType<ulong>(pairs[3].value));
    }

    [Fact]
    public void UnsetTextsAndRecordsYieldNullValuesAndUnsetArraysNothing()
    {
        var record = new QuestEndDataStruct();
        var ranking = new EventRankingStruct();

        // Single throws unless the key occurs exactly once, so this also proves that an unset text
        // keeps its pair and is not dropped.
        Assert.Null(Pairs(record).Single(pair => pair.key == "result").value);
        Assert.Null(Pairs(ranking).Single(pair => pair.key == "player_name").value);
        Assert.DoesNotContain(Keys(new EventRankingPartyStruct()), key => key.EndsWith("[]"));
    }

    [Fact]
    public void EverySequenceStartsAgainAndShowsTheRecordAsItIsNow()
    {
        var request = new PlayerEditPostRequestPayload { name = "Rin", comment = "hi" };
        // The sequence is taken before the name changes and run twice. First stops after one pair;
        // the second pass must start at the beginning and read the fields afresh, giving "Sora".
        var pairs = request.GetNameValueCollection();

        Assert.Equal("Rin", pairs.First().Value);
        request.name = "Sora";
        Assert.Equal([("name", (object?)"Sora"), ("comment", "hi")], pairs.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void APassCannotBeReset()
    {
        using var pass = new FailedResponsePayload().GetNameValueCollection().GetEnumerator();
        // One step is taken so that Reset is tried on a pass already under way. A new pass comes
        // from a new enumerator instead.
        pass.MoveNext();

        Assert.Throws<NotSupportedException>(pass.Reset);
    }

    [Fact]
    public void RecordsWithoutOwnPairsYieldOnlyTheirBase()
    {
        // These fields are set on purpose: code, message, int_value and environment hold values,
        // but the records do not pass them on as pairs of their own.
        Assert.Empty(Keys(new RequestTestRequestPayload { code = 1, message = "echo" }));
        Assert.Equal(["code", "server_time"], Keys(new RequestTestResponsePayload { int_value = 4 }));
        Assert.Equal(["code", "server_time"], Keys(new test { environment = "local" }));
        Assert.Equal(["code", "server_time"], Keys(new VEKUnFavoritePostSuccessResponsePayload()));
        Assert.Empty(Keys(new GiftBulkPostRequestPayload()));
        Assert.Empty(Keys(new MissionStruct()));
    }

    [Fact]
    public void EnvelopeRecordsYieldTheirPairsInWireOrder()
    {
        Assert.Equal(["code", "message"], Keys(new FailedResponsePayload { code = 300, message = 12 }));
        Assert.Equal(
            ["code", "server_time", "opened_at", "closed_at", "message"],
            Keys(new MaintenanceResponsePayload())
        );
    }

    [Fact]
    public void QuestStartRequestYieldsOneBoostPairPerBoost()
    {
        // With two boosts the pairs at index 4 and 5 are theirs, after four scalar fields, so
        // index 5 must be the second boost. The unset characters still yield one pair each.
        BoostStruct first = new() { type = 1 },
            second = new() { type = 2 };
        var request = new QuestStartRequestPayload { boosts = [first, second], supporter_player_id = 9 };

        var pairs = Pairs(request);

        Assert.Equal(
            [
                "master_quest_id",
                "level",
                "party_id",
                "supporter_player_id",
                "boosts[]",
                "boosts[]",
                "character1",
                "character2",
                "character3",
                "supporter_character",
            ],
            pairs.Select(pair => pair.key)
        );
        Assert.Same(second, pairs[5].value);
    }
}
