using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

public sealed class BattleResultEventRoutesTests
{
    public static TheoryData<uint, (uint, bool)[], bool, string> Cases =>
        new()
        {
            { 150, [(100, true)], true, "難易度補正50%UP" },
            { 80, [(100, true)], true, "難易度補正20%DOWN" },
            // The last row flagged as base decides; unflagged rows do not count.
            { 150, [(120, true), (100, true), (50, false)], true, "難易度補正50%UP" },
            { 100, [(100, true)], true, "" },
            { 100, [], true, "" },
            { 150, [(100, true)], false, "" },
            // A zero base gives 0 rather than a division by zero.
            { 150, [(0, true)], true, "難易度補正0%UP" },
            // Integer division: 1/3 of the base is 33 percent.
            { 4, [(3, true)], true, "難易度補正33%UP" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_difficulty_note_compares_the_quest_ratio_with_the_events_base(
        uint questRatio,
        (uint, bool)[] rows,
        bool hasQuestRow,
        string expected
    ) => Assert.Equal(expected, BattleResultEventRoutes.OptionText(questRatio, rows, hasQuestRow));
}
