/*
 * Covers three build steps that work on the environment's player list: assigning ids, roles and
 * slots, creating weapon models, and creating character models. The constructor prepares the
 * battle root, the talk table and four entries, and each test adjusts those entries before it
 * calls Enter once. Results are read from the players themselves, from the controller state and
 * from its party manager. The model steps are tested only for the errors that stop the build.
 */
using Corvel.StageBuilder;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>Three members of player 5 and a supporter (player id 0), each a bare character under a battle root.</summary>
[Collection("Kernel")]
public sealed class SetPlayerParametersOperatorTests : StageBattleFixture
{
    public SetPlayerParametersOperatorTests()
        : base("a-b")
    {
        var root = new SceneObject("Root");
        state.RootHandler = root.AddComponent<BattleRootHandler>();
        // The step puts the characters under this transform, so it has to exist before Enter.
        state.RootHandler.World = new SceneObject("World").transform;
        // Character id 0 marks a line for the whole group and 3 a line for that character alone.
        // "hello" exists in both kinds, while "bye" exists twice as a group line.
        env.SupporterTalkMaster = Table(
            b =>
                [
                    Talk(b, 0, "hello", "group hello"),
                    Talk(b, 0, "bye", "group bye"),
                    Talk(b, 0, "bye", "group farewell"),
                    Talk(b, 3, "hello", "own hello"),
                ],
            MasterSupporterTalk.GetRootAsMasterSupporterTalk
        );
        // Entries 0 to 2 belong to player 5 with character 1. Entry 3 has player id 0 and
        // character 3, which matches the talk row for one character.
        for (uint i = 0; i < 4; i++)
            Add(i == 3 ? 0u : 5u, i == 3 ? 3u : 1u);
    }

    private static int Talk(FlatBufferBuilder b, uint character, string id, string text) =>
        MasterSupporterTalkRow.CreateMasterSupporterTalkRow(
            b,
            master_character_group_id: 9,
            character_id: character,
            message_idOffset: b.CreateString(id),
            messageOffset: b.CreateString(text)
        );

    private void Add(uint playerId, uint masterCharacterId)
    {
        var builder = new FlatBufferBuilder(64);
        // Group 9 is the group of the talk rows, which ties the character to its lines.
        builder.Finish(MasterCharacterRow.CreateMasterCharacterRow(builder, master_character_group_id: 9));
        var player = new SceneObject("member").AddComponent<Player>();
        env.Players.Add(
            new Environment.PlayerParams
            {
                PartySlotInfo = new PartySlotStruct { player_id = playerId },
                CharacterInfo = new CharacterStruct { player_id = playerId, master_character_id = masterCharacterId },
                CharacterMaster = MasterCharacterRow.GetRootAsMasterCharacterRow(builder.DataBuffer),
                ModelInfo = Table(
                        b => [MasterModelRow.CreateMasterModelRow(b, id: 40)],
                        MasterModel.GetRootAsMasterModel
                    )
                    .Find(40u),
                Player = player,
            }
        );
    }

    [Fact]
    public void TheLeaderAndSupporterStartActiveAndTheBenchTakesTheTwoChangeSlots()
    {
        new SetPlayerParametersOperator().Enter(env);

        var players = env.Players.Select(p => p.Player).ToList();
        Assert.Equal([true, false, false, true], players.Select(p => p.sceneObject.activeSelf));
        // Outside a room battle the id is the position in the player list.
        Assert.Equal([0, 1, 2, 3], players.Select(p => p.Id));
        Assert.Equal([true, false, false, false], players.Select(p => p.master));
        Assert.Same(players[0], state.Player);
        Assert.Same(players[0], env.MainPlayer);
        Assert.Equal(("NPC3", true), (players[3].name, players[3].is_npc));
        Assert.Equal(4, state.partyManager.PlayerList.Count);
        // Slots 1 and 2 hold the two inactive members in list order; the leader and the supporter
        // are not in them.
        Assert.Equal([1, 2], new[] { 1, 2 }.Select(s => state.partyManager.GetCharacterBySlotNumber(s).Id));
        Assert.All(players, p => Assert.Same(state.RootHandler.World, p.transform.parent));
    }

    [Fact]
    public void InARoomBattleTheLocalPlayersCharacterIsMainAndTheMasterClientsTheMaster()
    {
        env.Mode = Environment.EMode.Multi;
        var room = new Nemor.MultiplayerMode.RoomvaneRoom("room", 4, true);
        // The flag is set for client 7 alone, which is the one expected to become the main player.
        var clients = new[] { (4, false), (7, true), (9, false), (11, false) }
            .Select(c => new Nemor.MultiplayerMode.RoomvanePlayer(c.Item1, "p", c.Item2))
            .ToList();
        clients.ForEach(room.StorePlayer);
        for (var i = 0; i < env.Players.Count; i++)
            env.Players[i].Client = clients[i];

        new SetPlayerParametersOperator().Enter(env);

        var players = env.Players.Select(p => p.Player).ToList();
        // In a room the ids come from the clients instead of the list positions.
        Assert.Equal([4, 7, 9, 11], players.Select(p => p.Id));
        // The master is client 4, not the flagged client 7, so the main player and the master are
        // two different characters here.
        Assert.Equal([true, false, false, false], players.Select(p => p.master));
        Assert.Same(players[1], state.Player);
        Assert.Same(players[1], env.MainPlayer);
        // The last entry still has player id 0, yet in a room battle it is not treated as an NPC.
        Assert.DoesNotContain(players, p => p.is_npc);
    }

    [Fact]
    public void TheSupporterSaysItsOwnLineInPlaceOfTheGroupLineOfTheSameIdAndKeepsEveryGroupLineOfAnotherId()
    {
        new SetPlayerParametersOperator().Enter(env);

        var lines = env.Players[3].Player.talk_bank.messages;
        // The own "hello" replaces the group's, whereas both "bye" rows survive because the
        // character has no line of its own under that id.
        Assert.Equal(
            [("hello", "own hello"), ("bye", "group bye"), ("bye", "group farewell")],
            lines.SelectMany(l => l.Value.Select(c => (l.Key, c.Message)))
        );
        // Party members get no supporter lines, even though they share the talk group.
        Assert.Empty(env.Players[0].Player.talk_bank.messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weapon_model_that_is_missing_or_unloaded_stops_the_build(bool loadedThenUnloaded)
    {
        env.WeaponModelMaster = Table(
            b =>
                [
                    MasterWeaponModelRow.CreateMasterWeaponModelRow(
                        b,
                        master_model_id: 40,
                        model_nameOffset: b.CreateString("sword")
                    ),
                ],
            MasterWeaponModel.GetRootAsMasterWeaponModel
        );
        // Without this branch the weapon list has no "sword" entry. With it the key is present but
        // its object is destroyed, so checking for the key alone would not be enough.
        if (loadedThenUnloaded)
        {
            var weapon = Asset.Create<CharacterModelParameterContainer>();
            EngineObject.DestroyImmediate(weapon);
            env.Players[0].WeaponList["sword"] = weapon;
        }

        var error = Assert.Throws<InvalidOperationException>(() =>
            new CreatePlayerWeaponModelObjectOperator().Enter(env)
        );
        // The Japanese text says that the weapon has not been loaded.
        Assert.Equal("武器がロードされていません: , sword", error.Message);
    }

    // Member 2 is member 1's transformed form: it starts inactive, shares its member's change order and takes no slot.
    [Fact]
    public void A_transformed_form_shares_its_members_change_order_and_takes_no_slot()
    {
        env.Players[2].IsAfterMetamorphose = true;
        // Must point at the member's own entry, from which the form takes its change order.
        env.Players[2].MetamorphoseCharacter = env.Players[1];

        new SetPlayerParametersOperator().Enter(env);

        var form = env.Players[2].Player;
        Assert.Equal((false, 1), (form.sceneObject.activeSelf, form.ChangeCharacterId));
        Assert.Same(env.Players[1].Player, state.partyManager.GetCharacterBySlotNumber(1));
        // The form would have been the second member on the bench, but it is not counted, so slot
        // 2 stays empty.
        Assert.Null(state.partyManager.GetCharacterBySlotNumber(2));
    }

    [Theory]
    [InlineData("character", "Player not found: ")]
    [InlineData("model", "model parameter is missing: ")]
    [InlineData("motion", "motion parameter is missing: ")]
    public void A_model_is_not_built_without_its_character_model_and_motion(string missing, string message)
    {
        var entry = env.Players[0];
        // Each case leaves out one thing: "character" removes the player but keeps a model
        // parameter, "model" keeps the player and sets no parameter, and "motion" has both and
        // lacks only the motion.
        if (missing == "character")
            entry.Player = null;
        if (missing != "model")
            entry.ModelParameter = Asset.Create<CharacterModelParameterContainer>();

        var error = Assert.Throws<InvalidOperationException>(() => new CreatePlayerModelObjectOperator().Enter(env));
        Assert.Equal(message + entry.ModelInfo.ModelName, error.Message);
    }
}
