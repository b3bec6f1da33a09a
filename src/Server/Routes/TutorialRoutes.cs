using Server.Api;

namespace Server.Routes;

/// <summary>The tutorial progress: which steps are cleared. Reporting a step again is allowed and changes nothing.</summary>
static class TutorialRoutes
{
    const string Table = "Tutorial";

    public static void Add(RouteTable table) =>
        table.Get(ApiRoutes.Tutorial, Progress).Post(ApiRoutes.TutorialUpdate, Update);

    static object Progress(RequestContext context)
    {
        var player = context.Player();
        return new TutorialSuccessResponsePayload
        {
            data = new TutorialDataStruct
            {
                player = player.profile,
                tutorial = new TutorialStruct
                {
                    clear_ids = [.. player.tutorialClearIds],
                    clear_group_ids = [.. player.tutorialClearGroupIds],
                },
            },
        };
    }

    static object Update(RequestContext context)
    {
        var request = context.Read<TutorialUpdateRequestPayload>();
        if (!context.Catalogue.Rows(Table).Any(row => StepId(row) == request.master_tutorial_id))
            throw ApiFailure.Malformed($"No tutorial step {request.master_tutorial_id}.");
        var player = context.Player();
        if (!player.tutorialClearIds.Contains(request.master_tutorial_id))
            player.tutorialClearIds.Add(request.master_tutorial_id);
        context.Save(player);
        return new TutorialUpdateSuccessResponsePayload();
    }

    // The table names its steps as the client's enumeration does; a number is read as it stands.
    static uint StepId(Server.Master.Row row) =>
        Enum.TryParse<Nemor.TutorialId>(row.Text("id"), out var id) ? (uint)id : row.UInt("id");
}
