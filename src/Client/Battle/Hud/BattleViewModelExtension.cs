/*
 * Turns the party and the master tables into the data the cockpit shows. Update gathers six tables
 * and bundles them in Tables for its helpers, then stores one PartyMember per playable character
 * under its ChangeCharacterId and fills the supporter from the first NPC. Pictures and rarities
 * come from the player's stored game data where there is an entry, and otherwise from the master
 * rows. It has to run before BattleUIView.Initialize, which passes the members on to the widgets.
 */
using Engine;
using Nemor;
using BattleModel = Nemor.ViewModel.Battle;
using PartyMember = Nemor.ViewModel.PartyMember;

/// <summary>Fills the cockpit's view model once, from the party and the master tables, when the battle starts.</summary>
public static class BattleViewModelExtension
{
    public static void Update(
        this BattleModel model,
        PartyManager partyManager,
        QuestGameData.SelectedQuestParameter selectedQuestParameter
    )
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        var rarities = MasterCharacterRarityExtension.GetLoader().asset;
        var veks = VEKExtension.GetLoader().asset;
        var vekRarities = VEKRarityExtension.GetLoader().asset;
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        // All six tables are tested before the first write, so the model is either filled from a
        // complete set or left as it was.
        if (characters == null || models == null || rarities == null)
            return;
        if (veks == null || vekRarities == null || variations == null)
            return;
        var tables = new Tables(characters, models, rarities, veks, vekRarities, variations);
        if (partyManager is not null)
        {
            // Assigning through the indexer replaces an entry with the same ChangeCharacterId,
            // where Add would throw.
            foreach (var player in partyManager.PlayableCharacterList)
                model.members[player.ChangeCharacterId] = Member(player, tables);
            // The cockpit has one supporter slot, so only the first NPC is used; with an empty
            // list the supporter keeps its initial state.
            if (partyManager.NPCList.Count > 0)
                FillSupporter(model, partyManager.NPCList[0], tables);
        }
        // A quest of a type the out-game screens cannot select gives the battle no selection; it then shows no score.
        if (selectedQuestParameter?.questContainer is QuestGameData.EventQuest eventQuest)
            model.isActivateScore = IsRanking(eventQuest.masterEvent);
    }

    /// <summary>
    /// Created only after Update has found each table present, so the helpers use them without
    /// testing again.
    /// </summary>
    private sealed record Tables(
        MasterCharacter characters,
        MasterModel models,
        MasterCharacterRarity rarities,
        MasterVEK veks,
        MasterVEKRarity vekRarities,
        MasterCharacterVariation variations
    );

    private static PartyMember Member(Player player, Tables tables)
    {
        var member = new PartyMember();
        // Two different ids are in play: MasterCharacterId finds the row in the master table,
        // while CharacterId below finds the player's own stored character.
        var row = tables.characters.Find(player.MasterCharacterId);
        // A member whose character the table lacks would stop the whole cockpit; it shows without name or picture.
        if (row != null)
            member.character.SetMasterCharacter(row);
        var owned = GameData.instance?.characters;
        // A missing or null entry falls through to the master row. If that is missing too, picture
        // and rarity keep their initial values.
        if (owned != null && owned.TryGetValue(player.CharacterId, out var stored) && stored != null)
        {
            member.character.assetString = stored.ImageName;
            member.character.rarity = (int)stored.masterCharacterRarity.Rarity;
        }
        else if (row != null)
        {
            member.character.assetString = row.ImageName;
            if (tables.rarities.Find(row.MasterCharacterRarityId) is { } rarity)
                member.character.rarity = (int)rarity.Rarity;
        }
        FillVeks(member, player, tables);
        return member;
    }

    private static void FillVeks(PartyMember member, Player player, Tables tables)
    {
        var skills = player.GetComponent<SkillComponent>();
        // Stops at whichever is smaller, the skill count or the slot count, so skills beyond the
        // last slot are left out.
        for (var i = 0; i < skills.SkillCount && i < PartyMember.VekSlotCount; i++)
        {
            var skill = skills.GetSkill(i);
            // The slot index follows the skill index, so gaps are kept: if skill 1 is null, slot 1
            // stays blank and skill 2 still goes to slot 2.
            if (skill is null)
                continue;
            var vek = tables.veks.Find((uint)skill.Id);
            var rarity = vek != null ? tables.vekRarities.Find(vek.MasterVekRarityId) : null;
            // Initialize needs both rows, so a weapon without its rarity row leaves the slot
            // blank.
            if (vek != null && rarity != null)
                member.veks[i].Initialize(tables.veks, tables.vekRarities, vek, rarity);
        }
    }

    private static void FillSupporter(BattleModel model, Player npc, Tables tables)
    {
        // The object belongs to the view model, so writing to it is enough and nothing is
        // returned.
        var character = model.supporter.Character;
        var row = tables.characters.Find(npc.MasterCharacterId);
        // As for a member: a supporter whose character the table lacks shows without name or picture.
        if (row != null)
            character.SetMasterCharacter(row);
        var stored = GameData.instance?.supporterCharacters;
        // The stored characters are grouped by the supporter's PlayerId, and CharacterId goes
        // along to Fill with the list. The return keeps the master data below from overwriting
        // what Fill wrote.
        if (stored != null && stored.TryGetValue(npc.PlayerId, out var list))
        {
            Nemor.ViewModel.BattleSupporterCharacter.Fill(character, list, npc.CharacterId);
            return;
        }
        // A variation id of 0 means no variation, and the character's own picture is used. With
        // any other id the picture is the variation's, or null if it cannot be found.
        if (npc.MasterCharacterVariationId != 0)
            character.assetString = VariationImage(npc.MasterCharacterVariationId, tables);
        else if (row != null)
            character.assetString = row.ImageName;
        // The rarity comes from the character's row even when the picture comes from a variation.
        if (row != null && tables.rarities.Find(row.MasterCharacterRarityId) is { } rarity)
            character.rarity = (int)rarity.Rarity;
    }

    /// <summary>
    /// Takes two steps, from variation to model row and from there to the picture name; if either
    /// row is missing, it logs an error and returns null.
    /// </summary>
    private static string VariationImage(uint variationId, Tables tables)
    {
        var variation = tables.variations.Find(variationId);
        var modelRow = variation != null ? tables.models.Find(variation.MasterModelId) : null;
        if (modelRow != null)
            return modelRow.ImageName;
        // The text shows which step failed: a missing variation logs null, while a variation whose
        // model 120 is missing logs "[Model/id]120 not found".
        Log.Error(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "[Model/id]{0} not found",
                variation != null
                    ? variation.MasterModelId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : "null"
            )
        );
        return null;
    }

    /// <summary>Only the ranking events show the score; their shop variants do not.</summary>
    private static bool IsRanking(MasterEventRow row) =>
        row != null && row.UiType is EventUiType.RANKING or EventUiType.RANKING_NO_POINT;
}
