using Nemor.ViewModel;

/// <summary>The sortie model's shared operations: a lock changed in a detail reaches every party, and the party id.</summary>
public static class QuestPartyExtension
{
    public static void SetVEKFavorite(QuestParty model, uint id, bool favorite)
    {
        foreach (var party in model?.partyList ?? [])
            party.SetVEKFavorite(id, favorite);
    }

    public static void SetGearFavorite(QuestParty model, uint id, bool favorite)
    {
        foreach (var party in model?.partyList ?? [])
            party.SetGearFavorite(id, favorite);
    }

    public static uint GetSelectedPartyId(QuestParty model) => (uint)((model?.numSelectedParty ?? 0) + 1);
}
