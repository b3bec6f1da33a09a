using Server.Api;

namespace Server.Training;

/// <summary>The training screen's steps: weapon and gear reinforcement, weapon evolution, and a character's growth and resets.</summary>
static class TrainingRoutes
{
    public static void Add(RouteTable table) =>
        table
            .Post(ApiRoutes.VekReinforce, VekReinforce.Post)
            .Post(ApiRoutes.GearReinforce, GearReinforce.Post)
            .Post(ApiRoutes.VekEvolve, VekEvolution.Post)
            .Post(ApiRoutes.CharacterReinforce, CharacterGrowth.Reinforce)
            .Post(ApiRoutes.CharacterLimitBreak, CharacterGrowth.LimitBreak)
            .Post(ApiRoutes.CharacterInitLevel, CharacterResets.Level)
            .Post(ApiRoutes.CharacterInitLimit, CharacterResets.Limit);
}
