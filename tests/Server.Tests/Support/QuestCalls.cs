using System.Text.Json;

namespace Server.Tests.Support;

/// <summary>Quest requests as the battle flow sends them.</summary>
static class QuestCalls
{
    public static QuestStartRequestPayload Start(uint quest, BoostStruct[]? boosts = null, uint party = 1) =>
        new()
        {
            master_quest_id = quest,
            level = 1,
            party_id = party,
            boosts = boosts,
        };

    /// <summary>A clear that reports the stage the start answered with.</summary>
    public static QuestEndRequestPayload Clear(uint quest, Answer start, int time = 30) =>
        new()
        {
            status = 1,
            master_quest_id = quest,
            level = 1,
            time = time,
            stage = JsonSerializer.Deserialize<StageStruct>(
                start.Data.GetProperty("stage").GetRawText(),
                new JsonSerializerOptions { IncludeFields = true }
            ),
        };

    public static int Crenn(Answer answer) =>
        answer.Data.GetProperty("result").GetProperty("player").GetProperty("crenn").GetInt32();

    public static JsonElement Result(Answer answer) => answer.Data.GetProperty("result");
}
