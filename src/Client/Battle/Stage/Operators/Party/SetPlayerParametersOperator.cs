using System.Globalization;
using SmashEngine;

namespace Corvel.StageBuilder;

/// <summary>
/// Places each party character in the world and gives it its identity, its place in the party and the change
/// order; the supporter is marked, does not get pushed by the party and starts active with the leader.
/// </summary>
public class SetPlayerParametersOperator : TaskOperator
{
    private const byte SupporterLayer = 8;
    private const byte PartyPushLayer = 0xF7;

    public override void Enter(Environment env)
    {
        var state = env.State;
        for (var i = 0; i < env.Players.Count; i++)
        {
            var entry = env.Players[i];
            var p = entry.Player;
            // In a room battle the local room player's character is the main one, the master client's the master.
            var room = env.Mode == Environment.EMode.Multi ? entry.Client : null;
            var main = room != null ? room.IsLocal : env.Mode != Environment.EMode.Multi && i == 0;
            var master = room != null ? room.IsMasterClient : env.Mode != Environment.EMode.Multi && i == 0;
            var npc = env.IsNpc(i);
            p.transform.SetParent(state.RootHandler.World, true);
            if (npc)
                p.is_npc = true;
            var capsule = p.GetComponentInChildren<SmashCapsuleCollider>();
            if (capsule != null)
            {
                if (npc)
                    capsule.layer = SupporterLayer;
                else
                    capsule.push_layer = PartyPushLayer;
                capsule.ApplySetting(capsule.EngineCollider);
            }
            if (i != 0 && !npc)
                p.sceneObject.SetActive(false);
            if (npc)
                p.sceneObject.name = string.Format(CultureInfo.InvariantCulture, "NPC{0}", i);
            p.Id = room != null ? room.ID : i;
            p.master = master;
            p.ModelId = entry.ModelInfo.Id;
            p.PlayerId = entry.CharacterInfo.player_id;
            p.CharacterId = entry.CharacterInfo.id;
            p.MasterCharacterId = entry.CharacterInfo.master_character_id;
            p.MasterCharacterGroupId = entry.CharacterMaster.MasterCharacterGroupId;
            p.MasterCharacterVariationId = entry.CharacterInfo.character_variation_id;
            p.Gender = entry.CharacterMaster.Gender;
            state.partyManager.Add(p.Id, p);
            if (main)
            {
                env.MainPlayer = p;
                state.Player = p;
            }
            if (npc)
                RegisterTalk(env, p);
            else
                SetChangeOrder(state.partyManager, entry, i);
            p.Init();
        }
    }

    // Only the first two benched members get a change slot; a transformed form shares its member's order.
    private static void SetChangeOrder(PartyManager party, Environment.PlayerParams entry, int index)
    {
        var p = entry.Player;
        p.ChangeCharacterId = entry.IsAfterMetamorphose ? entry.MetamorphoseCharacter.Player.ChangeCharacterId : index;
        if (index == 0 || entry.IsAfterMetamorphose)
            return;
        if (party.GetCharacterBySlotNumber(1) == null)
            party.SetChangeCharacterSlot(1, p.ChangeCharacterId);
        else if (party.GetCharacterBySlotNumber(2) == null)
            party.SetChangeCharacterSlot(2, p.ChangeCharacterId);
    }

    // A character's own line replaces the group's line of the same message id. The group lines are held against the
    // character's own lines only, so that several group lines of one id all stay and the bank picks among them.
    private static void RegisterTalk(Environment env, Player p)
    {
        var bank = p.talk_bank;
        // A battle whose supporter line table did not load leaves the supporter silent rather than failing the set-up.
        if (env.SupporterTalkMaster == null)
            return;
        var own = TalkRows(env, p.MasterCharacterGroupId, p.MasterCharacterId);
        var group = TalkRows(env, p.MasterCharacterGroupId, 0);
        var talks = new List<Nemor.MasterSupporterTalkRow>(own);
        foreach (var row in group)
            if (!IsContains(row, own))
                talks.Add(row);
        foreach (var row in talks)
            bank.Register(row.MessageId, row.Message, row.VoiceKey);
    }

    private static List<Nemor.MasterSupporterTalkRow> TalkRows(Environment env, uint group, uint character)
    {
        var rows = new List<Nemor.MasterSupporterTalkRow>();
        var table = env.SupporterTalkMaster;
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row && row.MasterCharacterGroupId == group && row.CharacterId == character)
                rows.Add(row);
        return rows;
    }

    public static bool IsContains(Nemor.MasterSupporterTalkRow talk, List<Nemor.MasterSupporterTalkRow> talks) =>
        talks.Exists(each => string.Equals(each.MessageId, talk.MessageId, StringComparison.Ordinal));
}
