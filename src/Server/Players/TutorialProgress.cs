using Nemor;
using Server.Api;
using Server.Master;

namespace Server.Players;

/// <summary>
/// The player's way through the tutorial as the server keeps it. The main steps go in the table's order: a step is
/// taken once every main step before it is cleared, a step already cleared is taken again and changes nothing, and a
/// step the table does not have is refused. The tips (extension steps) may be cleared at any time. Three steps are
/// cleared by what the player does here rather than by a report: the forge's draw, the workshop's draw and the end of
/// the second battle.
/// </summary>
sealed class TutorialProgress(Catalogue catalogue, PlayerState player, DateTimeOffset now)
{
    const string Table = "Tutorial";

    readonly List<Row> open = [.. catalogue.Rows(Table).Where(row => Periods.IsOpen(row, now))];

    /// <summary>The main steps open now, in the order the tutorial takes them.</summary>
    IEnumerable<Row> MainSteps => open.Where(row => row.UInt("extension") == 0).OrderBy(row => row.UInt("order"));

    /// <summary>The first main step the player has not cleared, or null once the tutorial is done.</summary>
    public TutorialId? Next =>
        MainSteps
            .Select(Id)
            .Where(id => !player.tutorialClearIds.Contains((uint)id))
            .Cast<TutorialId?>()
            .FirstOrDefault();

    public bool IsNext(TutorialId id) => Next == id;

    /// <summary>Takes a report of a step: refuses a step the table does not have, or a main step reported before
    /// the steps it follows; otherwise the step is cleared, once.</summary>
    public void Report(uint id)
    {
        var row = open.FirstOrDefault(row => (uint)Id(row) == id)
            ?? throw ApiFailure.Malformed($"No tutorial step {id}.");
        if (player.tutorialClearIds.Contains(id))
            return;
        if (row.UInt("extension") == 0)
        {
            var order = row.UInt("order");
            var missing = MainSteps.FirstOrDefault(step =>
                step.UInt("order") < order && !player.tutorialClearIds.Contains((uint)Id(step))
            );
            if (missing != null)
                throw ApiFailure.Impossible($"Tutorial step {id} comes after {Id(missing)}, which is not cleared.");
        }
        player.tutorialClearIds.Add(id);
    }

    /// <summary>Clears a step that the server sees happen, when it is the player's next one; false otherwise.</summary>
    public bool ClearWhenNext(TutorialId id)
    {
        if (!IsNext(id))
            return false;
        player.tutorialClearIds.Add((uint)id);
        return true;
    }

    /// <summary>The step whose quest battle this is, when the table gives one such step.</summary>
    public TutorialId? StepOfQuest(uint questId, int level) =>
        MainSteps
            .Where(row => row.UInt("master_quest_id") == questId && row.Int("quest_level") == level)
            .Select(Id)
            .Cast<TutorialId?>()
            .FirstOrDefault();

    // The table names its steps as the client's enumeration does.
    static TutorialId Id(Row row) => (TutorialId)row.UInt("id");
}
