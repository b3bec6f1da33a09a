namespace Server.Quests;

/// <summary>What the quest missions ask of the party that played: its members' master ids and genders (by name), and
/// the attributes (by name) of the weapons they carried.</summary>
sealed record PartyFacts(
    IReadOnlyList<uint> masterCharacterIds,
    IReadOnlyList<string> genders,
    IReadOnlyList<string> weaponAttributes
);
