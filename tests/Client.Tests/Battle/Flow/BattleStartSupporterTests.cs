/*
 * Checks which supporter records CreateSupporter puts on a starting battle. It looks the lender up
 * in GameData.instance, takes the lent character and searches the stored variations for the one
 * the character names. Lend fills those tables for one lender, and Start builds the state with the
 * supporter id that decides whether there is a supporter at all.
 */
using Client.Tests.Game;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BattleStartSupporterTests : IDisposable
{
    private const ulong Lender = 77;
    private readonly GameData data = new();

    /// <summary>
    /// CreateSupporter reads the static instance, so each test installs its own data and Dispose
    /// clears it again.
    /// </summary>
    public BattleStartSupporterTests() => GameData.instance = data;

    public void Dispose() => GameData.instance = null;

    private static GameBattleState Start(ulong supporterId)
    {
        var game = GameParameters.Game();
        var parameter = new GameBattleStateParameter(game, 1001, 1, 0, 0, supporterId, 1, null, false, null);
        return new GameBattleState { parameter = parameter };
    }

    /// <summary>
    /// Assigns the lender's entries anew, so a second call replaces the first. The master id is ten
    /// times the stored id, which tells the variations apart: 8 becomes 80.
    /// </summary>
    private void Lend(uint variationId, params uint[] storedVariations)
    {
        data.supporterCharacters[Lender] =
        [
            new GameData.Character
            {
                server = new CharacterStruct { id = 5, character_variation_id = variationId },
            },
        ];
        data.supporterVariations[Lender] =
        [
            .. storedVariations.Select(id => new GameData.CharacterVariation
            {
                server = new CharacterVariationStruct { id = id, master_character_variation_id = id * 10 },
            }),
        ];
    }

    [Fact]
    public void A_lent_character_wears_its_stored_costume()
    {
        // The character names variation 8 while 3 is stored first. The expected 80 shows a match
        // by id; taking the first entry would give 30.
        Lend(8, 3, 8);
        var start = Start(Lender);
        start.CreateSupporter(null);

        Assert.Equal(5u, start.SupporterCharacter.id);
        Assert.Equal(80u, start.SupporterVariation.master_character_variation_id);
        // With a supporter who has no gear these lists are empty, whereas without a supporter they
        // are null.
        Assert.Empty(start.SupporterVeks);
        Assert.Empty(start.SupporterGears);
    }

    [Fact]
    public void Without_a_matching_costume_the_previous_battles_costume_is_not_carried_over()
    {
        var start = Start(Lender);
        Lend(8, 8);
        start.CreateSupporter(null);
        Assert.NotNull(start.SupporterVariation);

        // The same state runs again, now with a character naming 9 while 8 alone is stored. A
        // failed search must write null over the variation found the first time.
        Lend(9, 8);
        start.CreateSupporter(null);
        Assert.Null(start.SupporterVariation);
    }

    [Fact]
    public void A_battle_without_supporter_has_no_supporter_records()
    {
        var start = Start(0);
        // A leftover record is put in first, so the null below shows that it was cleared and not
        // merely left unset.
        start.SupporterCharacter = new CharacterStruct();
        start.CreateSupporter(null);

        Assert.Null(start.SupporterCharacter);
        Assert.Null(start.SupporterVariation);
        Assert.Null(start.SupporterVeks);
        Assert.Null(start.SupporterGears);
        // The start request must carry 0 as well, so the server is told of no supporter.
        Assert.Equal(
            0ul,
            BattleStartBaseState<GameBattleStateParameter>
                .CreateQuestStartRequest(start.parameter, 0)
                .supporter_player_id
        );
    }
}
