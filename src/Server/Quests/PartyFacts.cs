namespace Server.Quests;

/// <summary>What the quest missions ask of the party that played: its members' master ids and genders.</summary>
sealed record PartyFacts(IReadOnlyList<uint> masterCharacterIds, IReadOnlyList<string> genders);
