using Nemor.ViewModel;

/// <summary>The sortie model's shared operations: a lock changed in a detail reaches every party, and the party id.</summary>
public static class QuestPartyExtension
{
    public static void SetVEKFavorite(QuestParty model, uint id, bool favorite)
    {
        // A sortie view the pool could not make passes no model; only the editor's views then take the lock.
        foreach (var party in model?.partyList ?? [])
            party.SetVEKFavorite(id, favorite);
    }

    public static void SetGearFavorite(QuestParty model, uint id, bool favorite)
    {
        // As above: without the sortie's model only the editor's views take the lock.
        foreach (var party in model?.partyList ?? [])
            party.SetGearFavorite(id, favorite);
    }

    // Without the sortie's model (its pooled view could not be made) the battle goes with the first party.
    public static uint GetSelectedPartyId(QuestParty model) => (uint)((model?.numSelectedParty ?? 0) + 1);
}
