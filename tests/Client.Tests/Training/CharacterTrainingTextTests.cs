using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// What the character enhancement screen writes of a character: the class label and the before column's percentage
/// stats, which use the general number format.
/// </summary>
public sealed class CharacterTrainingTextTests
{
    [Theory]
    [InlineData(0, 5, false, "")]
    [InlineData(3, 3, true, "+3/Max")]
    [InlineData(2, 5, false, "+2/5")]
    public void The_class_label_is_empty_before_the_first_class_and_names_the_top_class_as_max(
        int number,
        int max,
        bool atMax,
        string shown
    )
    {
        var character = new Character
        {
            classNumber = number,
            classNumberMax = max,
            isClassMax = atMax,
        };

        Assert.Equal(shown, CharacterTrainingText.ClassText(character));
    }

    [Theory]
    [InlineData(12.5f, "12.5%")]
    [InlineData(12f, "12%")]
    public void A_before_percentage_is_written_in_the_general_format_with_a_percent_sign(float hp, string shown)
    {
        var character = new Character { HP = hp };

        Assert.Equal(shown, CharacterTrainingText.BeforeText(character, 0, isBase: false));
    }
}
