using Nemor;

public static partial class MasterTrackvaneQuestExtension
{
    /// <summary>The tokens linked to a quest level, in link order; a link to a missing token adds nothing.</summary>
    public static List<string> GetEventTokens(this MasterTrackvaneQuest instance, uint masterQuestId, uint questLevel)
    {
        var tokens = new List<string>();
        MasterTrackvaneEventToken events = MasterTrackvaneEventTokenExtension.GetInstance();
        if (events == null)
        {
            return tokens;
        }

        foreach (MasterTrackvaneQuestRow link in instance.FindAllByQuest(masterQuestId, questLevel))
        {
            MasterTrackvaneEventTokenRow token = events.Find(link.MasterTrackvaneEventTokenId);
            if (token != null)
            {
                tokens.Add(token.EventToken);
            }
        }

        return tokens;
    }
}
