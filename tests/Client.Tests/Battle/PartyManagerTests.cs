/*
 * Checks how the party registry files its members and what is left of them after a clear. Members
 * are real player components living in a kernel test scene, with their flags set before they are
 * added. One test registers a party, compares the lists, then clears it and runs a frame before
 * looking at the objects again.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class PartyManagerTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly BasicControllerState context = new();

    public PartyManagerTests() => scene.Kernel.ControllerState = context;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The two flags decide the filing: npc leads to the NPC list and the battle message role,
    /// master to the Master property.
    /// </summary>
    private static Player Member(string name, bool npc = false, bool master = false)
    {
        var player = new SceneObject(name).AddComponent<Player>();
        player.is_npc = npc;
        player.master = master;
        return player;
    }

    [Fact]
    public void Registration_sorts_the_members_and_clearing_destroys_them_and_empties_the_registry()
    {
        var party = new PartyManager(context);
        var leader = Member("Leader", master: true);
        var reserve = Member("Reserve");
        var supporter = Member("Supporter", npc: true);
        party.Add(0, leader);
        party.Add(1, reserve);
        party.Add(2, supporter);
        // Slot 1 is already held by Reserve, so this member enters none of the lists compared
        // below; the fake one stays out of them too.
        party.Add(1, Member("Again"));
        party.AddFake(Member("Fake"));

        Assert.Equal([leader, reserve, supporter], party.PlayerList);
        Assert.Equal([leader, reserve], party.PlayableCharacterList);
        Assert.Equal([supporter], party.NPCList);
        Assert.Equal((leader, supporter), (party.Master, party.BattleMessageNPC));

        party.Clear();
        scene.Frames(1);

        // A destroyed engine object reads as false, though the local variable still refers to it.
        Assert.False(leader);
        Assert.False(reserve);
        Assert.False(supporter);
        Assert.Empty(party.PlayerMap);
        Assert.Empty(party.PlayerList);
        Assert.Empty(party.CharacterList);
        Assert.Empty(party.FakeCharacterList);
        Assert.Empty(party.PlayableCharacterList);
        Assert.Empty(party.PlayableCharacterIncludeMetamorphoseList);
        Assert.Empty(party.NPCList);
        Assert.Equal((null, null), (party.Master, party.BattleMessageNPC));
        // An emptied slot reads -1.
        Assert.Equal(-1, party.CharacterSlot[1]);
    }
}
