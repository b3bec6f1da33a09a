/// <summary>
/// Routes of the game server, named once for the client's requests and the server's route table alike.
/// </summary>
public static class ApiRoutes
{
    public const string TutorialUpdate = "api/tutorial/update";
    public const string Item = "api/item";
    public const string Party = "api/party";
    public const string Quest = "api/quest";
    public const string QuestStart = "api/quest/start";
    public const string QuestSupporter = "api/quest/supporter";
}
