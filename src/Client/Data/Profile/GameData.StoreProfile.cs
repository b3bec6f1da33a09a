public partial class GameData
{
    public System.Exception StoreHomeCountGetSuccessResponsePayload(HomeCountGetSuccessResponsePayload response)
    {
        // Both counts are overwritten, not added to, so handling the same answer twice leaves the
        // same totals.
        unreadAnnouncementNum = response.data.unread_count;
        giftBadgeNum = response.data.unreceived_count;
        CacheAnnoucementStructs(response.data.announcements);
        return null;
    }

    public System.Exception StoreTutorialGetSuccessResponsePayload(TutorialSuccessResponsePayload response)
    {
        // Player and tutorial are replaced as whole objects; nothing is merged, so code that kept
        // a reference to the earlier player still sees the old values.
        player = response.data.player;
        tutorial = response.data.tutorial;
        return null;
    }

    /// <summary>The tutorial update changes nothing in the store.</summary>
    public System.Exception StoreTutorialUpdatePostSuccessResponsePayload(
        TutorialUpdateSuccessResponsePayload response
    ) => null;

    public System.Exception StorePlayerInitializePostSuccessResponsePayload(
        PlayerInitializePostSuccessResponsePayload response
    )
    {
        player = response.data.player;
        return null;
    }

    public System.Exception StorePlayerEditPostSuccessResponsePayload(PlayerEditPostSuccessResponsePayload response)
    {
        player = response.data.player;
        // The new player is stored first, so it is already in place when the missions completed by
        // this edit are requested and the toast is shown.
        RequestCompleteMissions(Cumulative(response.data.complete_master_mission_ids));
        ShowMissionToast();
        return null;
    }
}
