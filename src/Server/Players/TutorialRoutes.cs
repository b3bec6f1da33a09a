/*
 * Serves the tutorial's two routes: one returns the player's profile with the cleared step and
 * group ids, the other hands a reported step id to TutorialProgress and saves the player.
 */
using Server.Api;
using Server.Players;

namespace Server.Players;

/// <summary>The tutorial progress: which steps are cleared. Steps are taken in order, each once (<see cref="TutorialProgress"/>).</summary>
static class TutorialRoutes
{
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
        var player = context.Player();
        // Report throws for a step that is not open or comes too early, so the save below is
        // skipped then. A step already cleared passes unchanged and gets the same success answer.
        new TutorialProgress(context.Catalogue, player, context.Now).Report(request.master_tutorial_id);
        context.Save(player);
        return new TutorialUpdateSuccessResponsePayload();
    }
}
