/*
 * Registers players and enemies with the managers of a combat fixture and checks which lists they
 * end up in. A party member is filed by its flags at the moment of Add, so the Member helper sets
 * them beforehand. An id holds one member at a time: a second Add under a taken id is dropped, and
 * Clear frees the id for a replacement.
 */
using Engine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class ManagerRegistrationTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static Player Member(string name, bool npc = false, bool transformed = false, bool master = false)
    {
        var player = new SceneObject(name).AddComponent<Player>();
        player.is_npc = npc;
        player.IsAfterMetamorphose = transformed;
        player.master = master;
        return player;
    }

    [Fact]
    public void MembersAreFiledByKindAndARepeatedIdIsIgnored()
    {
        var party = fixture.Context.partyManager;
        var lead = Member("Lead", master: true);
        var npc = Member("Npc", npc: true);
        var form = Member("Form", transformed: true);
        party.Add(0, lead);
        party.Add(1, npc);
        party.Add(2, form);
        // Id 2 is already taken by the transformed member, so Late must appear in none of the
        // lists below.
        party.Add(2, Member("Late"));

        Assert.Equal([lead, npc, form], party.PlayerList);
        Assert.Equal([lead], party.PlayableCharacterList);
        // The transformed member counts as playable only in this wider list; the NPC is in
        // neither.
        Assert.Equal([lead, form], party.PlayableCharacterIncludeMetamorphoseList);
        Assert.Equal([npc], party.NPCList);
        Assert.Same(npc, party.BattleMessageNPC);
        Assert.Same(lead, party.Master);
    }

    [Fact]
    public void ClearingAMemberDropsOnlyThatMemberAndItsReplacementJoinsTheOthers()
    {
        var party = fixture.Context.partyManager;
        var lead = Member("Lead", master: true);
        var second = Member("Second");
        var npc = Member("Npc", npc: true);
        party.Add(0, lead);
        party.Add(1, second);
        party.Add(2, npc);

        party.Clear(0, lead);
        var swapped = Member("Swapped");
        // The swapped member reuses id 0 but joins at the end of the lists, as order follows
        // joining and not id.
        party.Add(0, swapped);

        Assert.Equal([second, npc, swapped], party.PlayerList);
        Assert.Equal([second, swapped], party.PlayableCharacterList);
        Assert.Equal([second, swapped], party.PlayableCharacterIncludeMetamorphoseList);
        Assert.Equal([npc], party.NPCList);
        Assert.Same(swapped, party.PlayerMap[0]);
        // The cleared lead was the master and its replacement is not flagged as one, so the place
        // stays empty.
        Assert.Null(party.Master);
    }

    [Fact]
    public void DuplicatedEnemyIdIsWarnedOfAndNotAdded()
    {
        var warnings = new List<string>();
        void Collect(LogMessage m) => warnings.Add(m.text);
        var enemies = fixture.Context.enemyManager;
        var first = new SceneObject("E1").AddComponent<Enemy>();
        enemies.Add(4, first);
        // Subscribed after the first Add, so only messages from the duplicate are collected. The
        // log event is static, so the handler is removed before the assertions, where a failure
        // would otherwise leave it attached.
        Log.messageLogged += Collect;
        enemies.Add(4, new SceneObject("E2").AddComponent<Enemy>());
        Log.messageLogged -= Collect;
        Assert.Equal([first], enemies.EnemyList);
        Assert.Equal(["id 4 is duplicated"], warnings);
    }
}
