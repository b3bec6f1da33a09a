/*
 * Checks the character modals' text helpers and the way their view models are filled from the
 * store. The text tests call static functions of the view, so they need no view instance, while
 * the model tests use the fixture's store and its captured log. Lookups that fail are expected to
 * leave an empty or zeroed model, not to throw.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>The character modals' rules that need no template: the plus rank text and the focused outfit.</summary>
public sealed class CharacterModalTests : UnitsFixture
{
    /// <summary>
    /// Rank 0 gives an empty text although a maximum exists, and the isClassMax flag puts the word
    /// Max in place of the number.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, "")]
    [InlineData(2, 5, false, "+2/5")]
    [InlineData(5, 5, true, "+5/Max")]
    public void The_plus_rank_reads_as_the_rank_over_its_maximum(int rank, int max, bool isMax, string expected) =>
        Assert.Equal(
            expected,
            ModalCharacterInfoUIView.PlusRank(
                new Character
                {
                    classNumber = rank,
                    classNumberMax = max,
                    isClassMax = isMax,
                }
            )
        );

    [Theory]
    [InlineData(12.3f, "12.3")]
    [InlineData(5f, "5")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-3.2f, "-3.2")]
    // A bonus past seven digits is rounded to seven, not written out in full.
    [InlineData(1234567.8f, "1234568")]
    public void A_stat_rows_bonus_reads_in_general_format_with_at_most_seven_digits(float percent, string expected) =>
        Assert.Equal(expected, ModalCharacterInfoUIView.BonusText(percent));

    /// <summary>
    /// Index 0 belongs to the initial outfit, so a variation's place in the list is moved up by
    /// one: id 12 sits at 1 and gives 2. No outfit (0) and an id not in the list (99) both fall
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0)]
    [InlineData(12u, 2)]
    [InlineData(99u, 0)]
    public void The_worn_outfit_is_focused_after_the_initial_one(uint worn, int index)
    {
        var variations = new List<GameData.CharacterVariation>
        {
            new() { server = new CharacterVariationStruct { id = 11 } },
            new() { server = new CharacterVariationStruct { id = 12 } },
        };
        var model = new ModalChangeDress { dressList = [new Dress(), new Dress(), new Dress()] };
        Assert.Equal(index, model.GetFocussedIndex(worn, variations));
    }

    [Fact]
    public void A_character_the_store_does_not_hold_leaves_the_dress_list_empty_and_is_logged()
    {
        // The list starts with one entry, so finding it empty proves that the failed update
        // cleared it.
        var model = new ModalChangeDress { dressList = [new Dress()] };
        model.Update(404u);
        Assert.Empty(model.dressList);
        Assert.Contains(logged, message => message.text == "character data not found:404");
    }

    [Fact]
    public void An_owned_character_fills_the_information_modal_and_an_unknown_one_is_invalid()
    {
        store.characters[3] = CreateCharacter(Chara(3, level: 2));
        var model = new ModalCharacterInfo();
        model.Initialize(3u, true);
        Assert.Equal(3u, model.partyMember.character.id);
        Assert.Equal(2, model.partyMember.character.level);
        Assert.True(model.useChangeWear);

        // The same model is used again, so id 0 shows that the unknown character replaced
        // character 3 and did not leave it on display.
        model.Initialize(8u, false);
        Assert.Equal(0u, model.partyMember.character.id);
        Assert.False(model.useChangeWear);
    }
}
