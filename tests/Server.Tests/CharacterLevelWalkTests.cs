using Server.Master;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// The level that experience reaches is found as the client previews it: the curve is walked in table order and
/// stops at its first row that the experience or the cap does not reach, even when a later row asks for less.
/// </summary>
public sealed class CharacterLevelWalkTests
{
    static readonly Catalogue Curves = Catalogue.Load(
        Tables.WriteTo(
            Path.Combine(Path.GetTempPath(), "level-walk-" + Guid.NewGuid().ToString("N")),
            new Dictionary<string, string>
            {
                ["Character"] =
                    "id,master_character_rarity_id,master_character_level_id,max_character_level,gender\n"
                    + "1,0,1,3,FEMALE\n2,0,1,0,FEMALE\n3,1,1,9,FEMALE\n",
                // The rarity's cap (2) and not the character row's (9) holds, five levels more a limit break.
                ["CharacterRarity"] = "id,max_character_level\n1,2\n",
                // Level 3 asks for less than level 2: the walk never reaches it past an unreached level 2.
                ["CharacterLevel"] = "id,character_level,necessary_exp\n1,1,0\n1,2,100\n1,3,50\n1,4,300\n2,1,0\n",
            }
        )
    );

    [Theory]
    [InlineData(1u, 60, 1)]
    [InlineData(1u, 100, 3)]
    [InlineData(1u, 300, 3)]
    [InlineData(2u, 300, 4)]
    [InlineData(3u, 300, 2)]
    [InlineData(3u, 300, 4, 1)]
    public void Experience_raises_the_level_to_the_last_row_before_the_first_it_does_not_reach(
        uint masterCharacterId,
        int experience,
        int level,
        int limitBreaks = 0
    )
    {
        var character = new CharacterStruct
        {
            master_character_id = masterCharacterId,
            level = 1,
            limit_break_count = limitBreaks,
        };
        var master = Curves.Rows("Character").First(row => row.UInt("id") == masterCharacterId);

        Ranks.AddExperience(Curves, character, experience, master);

        Assert.Equal(level, character.level);
    }
}
