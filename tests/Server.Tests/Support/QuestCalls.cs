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

    /// <summary>Clears the first quest with the first supporter on offer; returns the end's answer.</summary>
    public static async Task<Answer> ClearWithSupporter(Player player)
    {
        var supporter = (await player.Get("api/quest/supporter"))
            .Data.GetProperty("players")[0]
            .GetProperty("id")
            .GetUInt64();
        var start = Start(Tables.FirstQuest);
        start.supporter_player_id = supporter;
        var started = await player.Post("api/quest/start", start);
        return await player.Post("api/quest/end", Clear(Tables.FirstQuest, started));
    }

    public static int Crenn(Answer answer) =>
        answer.Data.GetProperty("result").GetProperty("player").GetProperty("crenn").GetInt32();

    public static JsonElement Result(Answer answer) => answer.Data.GetProperty("result");
}
