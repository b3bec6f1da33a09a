/*
 * Builds the views of the debug pages by hand and checks how they read and write their controls.
 * The helpers at the top and in the middle make named nodes and fill the views' fields, and the
 * tests then work through the views' own properties. Three areas are covered: the model viewer's
 * groups, the in-game hub's panels, and the quest page with its four party blocks. Tests that need
 * game data put rows in static tables and clear them in a finally block.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class DebugViewerControlsTests : Client.Tests.UI.UIScene
{
    /// <summary>
    /// Adds a child node with one component. The node hangs under the given parent, so it belongs
    /// to the same tree as the view that refers to it.
    /// </summary>
    private static T Control<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// Fills the view's control fields directly, as no laid-out page is loaded here. A control left
    /// null would fail as soon as its group is switched.
    /// </summary>
    private static DebugModelUIView ModelView()
    {
        var root = new SceneObject("DebugModelUIView", typeof(RectTransform));
        var view = root.AddComponent<DebugModelUIView>();
        view.LoadModelButton = Control<Button>(root, "Load");
        view.PrevModelButton = Control<Button>(root, "PrevModel");
        view.NextModelButton = Control<Button>(root, "NextModel");
        view.VariationDropdown = Control<Dropdown>(root, "Variation");
        view.PrevVariationButton = Control<Button>(root, "PrevVariation");
        view.NextVariationButton = Control<Button>(root, "NextVariation");
        view.RunSequenceButton = Control<Button>(root, "Run");
        view.PrevSequenceButton = Control<Button>(root, "PrevSequence");
        view.NextSequenceButton = Control<Button>(root, "NextSequence");
        view.RSlider = Control<Slider>(root, "R");
        view.PSlider = Control<Slider>(root, "P");
        view.TSlider = Control<Slider>(root, "T");
        view.XSlider = Control<Slider>(root, "X");
        view.YSlider = Control<Slider>(root, "Y");
        return view;
    }

    [Fact]
    public void A_group_reads_usable_only_when_all_its_controls_are_and_the_whole_leaves_variations_alone()
    {
        var view = ModelView();
        // Variations are switched off first, so the later checks can show that neither switching
        // nor reading the whole view touches them.
        view.VariationControlInteractable = false;
        view.Interactable = false;
        // Just the model group is on now. The whole still reads false because its other controls
        // are off, and the variation group has not moved.
        view.ModelControlInteractable = true;
        Assert.False(view.Interactable);
        Assert.True(view.ModelControlInteractable);
        Assert.False(view.VariationControlInteractable);

        view.Interactable = true;
        // The whole reads true while the variations are off, so they do not count in its reading
        // either.
        Assert.True(view.Interactable);
        Assert.False(view.VariationControlInteractable);

        // One disabled button is enough to make its group, and with it the whole view, read as not
        // usable.
        view.NextModelButton.interactable = false;
        Assert.False(view.ModelControlInteractable);
        Assert.False(view.Interactable);
    }

    [Fact]
    public void The_hub_shows_one_panel_in_the_menus_place_and_its_back_brings_the_menu()
    {
        var hub = new SceneObject("InGameDebugger", typeof(RectTransform)).AddComponent<InGameDebugger>();
        // The names stand for the menu and four of its panels, and the hub's children must bear
        // them. Each check below lists the active ones, so a panel left open beside another would
        // show up.
        var names = new[] { "Buttons", "CharacterDebugger", "StageDebugger", "CameraDebugger", "OtherDebugger" };
        var children = names.ToDictionary(
            name => name,
            name =>
            {
                var child = new SceneObject(name, typeof(RectTransform));
                child.transform.SetParent(hub.transform, false);
                return child;
            }
        );
        // Setup runs once the children exist and before a panel is opened or closed.
        hub.Setup();
        // Despite its name, this call leaves the "Buttons" menu showing and the other panels
        // hidden. It is what a panel's way back uses.
        hub.CloseButtons();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        // This hub has no parry panel: its button changes nothing, and the menu stays.
        hub.OpenParry();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        hub.OpenStage();
        Assert.Equal(["StageDebugger"], names.Where(name => children[name].activeSelf));

        hub.CloseButtons();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        // Closing the menu turns off the hub and also each child, so none is left active for when
        // the hub is shown again.
        hub.CloseMenu();
        Assert.False(hub.sceneObject.activeSelf);
        Assert.DoesNotContain(names, name => children[name].activeSelf);
    }

    /// <summary>
    /// Shows party 2 of an answer in the four blocks. Own ids lead to master ids in two steps: slot
    /// 2 names character 12, whose record gives master id 102, and that is what the block selects.
    /// </summary>
    [Fact]
    public void The_party_copy_shows_only_the_chosen_party_and_passes_over_what_the_answer_does_not_list()
    {
        var view = QuestView();
        // The options must come first, since a block can select just what its drop-down lists.
        foreach (var block in new[] { view.Character0, view.Character1, view.Character2, view.Character3 })
            block.SetCharacterOptions(["101:Aina", "102:Beru", "103:Cato"]);
        view.PartyDropdown = Choice(view.sceneObject, "Party");
        view.PartyDropdown.AddOptions(["Party 1", "Party 2"]);
        // The drop-down counts from 0, so value 1 is the second option and stands for party 2.
        view.PartyDropdown.value = 1;
        // A block filled before the copy that party 2 does not name falls back to "None".
        view.Character3.SetCharacter(103);

        // Rows of the answer: a party slot, a weapon slot and a gear slot.
        static PartySlotStruct Slot(uint party, uint slot, uint character) =>
            new()
            {
                party_id = party,
                slot_id = slot,
                character_id = character,
            };
        static VEKSlotStruct VekSlot(uint character, uint slot, uint vek) =>
            new()
            {
                character_id = character,
                slot_id = slot,
                vek_id = vek,
            };
        static GearSlotStruct GearSlot(uint character, uint slot, uint gear) =>
            new()
            {
                character_id = character,
                slot_id = slot,
                gear_id = gear,
            };
        // Each row tries one case. Party 1's slot must be ignored; in party 2, slot 1 is empty,
        // slot 2 is good, slot 3 names a character with no record and slot 5 is beyond the four
        // blocks. The weapons and gear of character 12 mix good, empty, unknown and out-of-range
        // slots in the same way.
        var data = new PartyDataStruct
        {
            party_slots = [Slot(1, 1, 11), Slot(2, 1, 0), Slot(2, 2, 12), Slot(2, 3, 99), Slot(2, 5, 11)],
            characters =
            [
                new CharacterStruct { id = 11, master_character_id = 101 },
                new CharacterStruct { id = 12, master_character_id = 102 },
            ],
            vek_slots = [VekSlot(12, 3, 21), VekSlot(12, 1, 0), VekSlot(12, 2, 77), VekSlot(12, 4, 21)],
            veks = [new VEKStruct { id = 21, master_vek_id = 3001 }],
            gear_slots = [GearSlot(12, 1, 31), GearSlot(12, 2, 78)],
            gears = [new GearStruct { id = 31, master_gear_id = 4001 }],
        };
        var errors = new List<string>();
        // Gathers just the error texts. It is a named local function so that the same handler can
        // be taken off the static event in the finally block.
        void Note(LogMessage message)
        {
            if (message.level == LogLevel.Error)
                errors.Add(message.text);
        }
        Log.messageLogged += Note;
        try
        {
            Nemor.HomeDebugQuestState.ShowParty(view, data);
        }
        finally
        {
            Log.messageLogged -= Note;
        }

        Assert.Equal(0u, view.Character0.CharacterId);
        // Slots in the answer count from 1 and blocks from 0, so slot 2 lands in block 1.
        Assert.Equal(102u, view.Character1.CharacterId);
        // Weapon slots are shifted in the same way: slot 3 holds own weapon 21, which is master
        // 3001, and shows at index 2. Slot 1 is empty and slot 2 names the unknown weapon 77, so
        // both read 0.
        Assert.Equal([0u, 0u, 3001u], [.. Enumerable.Range(0, 3).Select(view.Character1.GetVekId)]);
        // Gear 31 in slot 1 is master 4001 at index 0. Slot 2 names the unknown gear 78, and slot
        // 3 has no row.
        Assert.Equal([4001u, 0u, 0u], [.. Enumerable.Range(0, 3).Select(view.Character1.GetGearId)]);
        Assert.Equal(0u, view.Character2.CharacterId);
        Assert.Equal(0u, view.Character3.CharacterId);
        // Slot 0 entries and numbers outside the blocks and slots are passed over without a word.
        Assert.Equal(["VEK not found: 77", "Gear not found: 78", "Character not found: 99"], errors);
    }

    // A drop-down as the kit builds it: its caption label shows the chosen option.
    private static Dropdown Choice(SceneObject parent, string name)
    {
        var dropdown = Control<Dropdown>(parent, name);
        dropdown.captionText = Control<Text>(dropdown.sceneObject, "Label");
        return dropdown;
    }

    // The quest panel with its four party blocks.
    private static HomeDebugQuestUIView QuestView()
    {
        var root = new SceneObject("HomeDebugQuestUIView", typeof(RectTransform));
        var view = root.AddComponent<HomeDebugQuestUIView>();
        view.Character0 = Block(root, "Character0");
        view.Character1 = Block(root, "Character1");
        view.Character2 = Block(root, "Character2");
        view.Character3 = Block(root, "Character3");
        return view;
    }

    /// <summary>
    /// Makes a party block with its drop-downs, one for the character, one for the level and three
    /// each for weapons and gear.
    /// </summary>
    private static HomeDebugQuestCharacterSelector Block(SceneObject parent, string name)
    {
        var block = Control<HomeDebugQuestCharacterSelector>(parent, name);
        var node = block.sceneObject;
        block.CharacterIdDropdown = Choice(node, "Character");
        block.LevelDropdown = Choice(node, "Level");
        block.VekIdDropdown0 = Choice(node, "Vek0");
        block.VekIdDropdown1 = Choice(node, "Vek1");
        block.VekIdDropdown2 = Choice(node, "Vek2");
        block.GearIdDropdown0 = Choice(node, "Gear0");
        block.GearIdDropdown1 = Choice(node, "Gear1");
        block.GearIdDropdown2 = Choice(node, "Gear2");
        block.SetRandomButton = Control<Button>(node, "Random");
        // One weapon and one gear are listed, 3001 and 4001. A slot left on "None" reads as 0,
        // which is how the tests tell an empty slot.
        block.SetVEKOptions(["3001:Blade"]);
        block.SetGearOptions(["4001:Ring"]);
        return block;
    }

    [Fact]
    public void The_party_panel_tells_an_index_out_of_range_by_its_own_text_and_only_for_a_listed_weapon()
    {
        var view = QuestView();
        var block = view.Character0;
        // The blocks count 0 to 3 and the slots 0 to 2, so the numbers here are just past an end,
        // below zero or well outside. ThrowsAny also takes classes derived from ArgumentException.
        // The whole message is compared, so a parameter name, which .NET would append to it, would
        // break the match.
        foreach (
            var (act, text) in new (Action, string)[]
            {
                (() => view.GetCharacterSelector(4), "Invalid index: 4"),
                (() => block.GetVekId(3), "Invalid VEK index: 3"),
                (() => block.GetGearId(-1), "Invalid Gear index: -1"),
                (() => block.SetVek(5, 3001), "Invalid SlotIndex: 5"),
                (() => block.SetGear(3, 4001), "Invalid SlotIndex: 3"),
            }
        )
            Assert.Equal(text, Assert.ThrowsAny<ArgumentException>(act).Message);

        // A weapon that no option lists is passed over before the slot is looked at.
        block.SetVek(5, 9999);
        // Index 2 is the last valid slot, and writing it leaves slot 0 empty.
        block.SetVek(2, 3001);
        Assert.Equal(3001u, block.GetVekId(2));
        Assert.Equal(0u, block.GetVekId(0));
    }

    // Block 3 stands for another player (player 0); a record read from it shows again as it was, and a block on
    // "None" gives none whatever its slots show. The quest caption gives its id before the colon and its level in the
    // parentheses that end it.
    [Fact]
    public void A_member_read_from_a_block_shows_again_as_it_was_and_a_quest_caption_reads_its_id_and_level()
    {
        // Level 2 is listed twice, with 150 and 999 experience. The record below must hold 150, so
        // the first matching row counts.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    Nemor.MasterCharacterLevelRow.CreateMasterCharacterLevelRow(b, 1, 1, 0),
                    Nemor.MasterCharacterLevelRow.CreateMasterCharacterLevelRow(b, 2, 2, 150),
                    Nemor.MasterCharacterLevelRow.CreateMasterCharacterLevelRow(b, 3, 2, 999),
                ],
            Nemor.MasterCharacterLevel.GetRootAsMasterCharacterLevel
        );
        try
        {
            var view = QuestView();
            view.QuestDropdown = Choice(view.sceneObject, "Quest");
            // The options and the level table go to all four blocks through the view. This
            // replaces the single weapon given by the helper, so 3002 can be chosen as well.
            view.SetCharacterOptions(
                ["101:Ana", "102:Bo"],
                ["3001:Blade", "3002:Axe"],
                ["4001:Ring"],
                MasterCharacterLevelExtension.GetInstance()
            );

            // Block 0 has a weapon but no character, and the character alone decides whether there
            // is a record.
            view.Character0.SetVek(0, 3001);
            Assert.Null(view.GetPlayerParams(0));

            var block = view.Character3;
            block.SetCharacter(102);
            block.SetLevel(2);
            block.SetVek(1, 3002);
            block.SetGear(2, 4001);
            var record = view.GetPlayerParams(3)!;
            // The record uses the block's index, 3, as both its slot and its character id, in
            // party 1. These indexes start at 0, unlike the slots of a party answer, which start
            // at 1.
            Assert.Equal(
                (1u, 3u, 3u, 0ul),
                (
                    record.PartySlotInfo.party_id,
                    record.PartySlotInfo.slot_id,
                    record.PartySlotInfo.character_id,
                    record.PartySlotInfo.player_id
                )
            );
            // The master id comes from the option "102:Bo", and the experience is looked up from
            // the level that was chosen.
            Assert.Equal(
                (3u, 0ul, 102u, 2, 150),
                (
                    record.CharacterInfo.id,
                    record.CharacterInfo.player_id,
                    record.CharacterInfo.master_character_id,
                    record.CharacterInfo.level,
                    record.CharacterInfo.exp
                )
            );
            // Just slot 1 was filled, so there is one pair; a slot on "None" adds nothing to the
            // list. The slot index also serves as the weapon's own id, which ties the two halves
            // of the pair together.
            var (vekSlot, vek) = Assert.Single(record.VekInfo);
            Assert.Equal(
                (3u, 1u, 1u, 0ul, 1u, 3002u),
                (vekSlot.character_id, vekSlot.slot_id, vekSlot.vek_id, vekSlot.player_id, vek.id, vek.master_vek_id)
            );
            var (gearSlot, gear) = Assert.Single(record.GearInfo);
            Assert.Equal(
                (3u, 2u, 2u, 0ul, 4001u),
                (gearSlot.character_id, gearSlot.slot_id, gearSlot.gear_id, gearSlot.player_id, gear.master_gear_id)
            );

            view.Character2.SetCharacter(101);
            // Block 2 gives player 1, against player 0 for block 3.
            Assert.Equal(1ul, view.GetPlayerParams(2)!.CharacterInfo.player_id);

            // The reset empties the character and the weapon but leaves the level at 2.
            view.ResetParty();
            Assert.Equal((0u, 2u, 0u), (block.CharacterId, block.Level, block.GetVekId(1)));
            // Writing the record into the emptied block must bring back each value, with weapon
            // slot 0 still empty as it was when read.
            view.SetPlayerParams(3, record);
            Assert.Equal(
                (102u, 2u, 0u, 3002u, 4001u),
                (block.CharacterId, block.Level, block.GetVekId(0), block.GetVekId(1), block.GetGearId(2))
            );

            // The first caption has two pairs of parentheses: the level is the 3 in the last one,
            // and "of wind" must not be tried as a number. The second has text after its
            // parentheses, so no level can be read and a FormatException is expected.
            view.SetQuestOptions(["12:Cave (of wind) (3)", "7:Bad (2) later"]);
            view.QuestDropdown.value = 0;
            Assert.Equal((12u, 3u), (view.QuestId, view.QuestLevel));
            view.QuestDropdown.value = 1;
            Assert.Throws<FormatException>(() => view.QuestLevel);
        }
        finally
        {
            Client.Tests.Data.MasterTables.Clear();
        }
    }

    // Blocks 0 and 1 at levels 10 and 15 give the block filled at random the level 12 (12.5 cut); with no other block
    // holding a character the level stays as it was. The empty weapon and gear tables leave those slots alone.
    [Theory]
    [InlineData(true, 12u)]
    [InlineData(false, 3u)]
    public void A_random_block_takes_a_character_at_the_mean_level_of_the_others(bool othersHold, uint level)
    {
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    Nemor.MasterCharacterRow.CreateMasterCharacterRow(
                        b,
                        id: 101,
                        short_nameOffset: b.CreateString("Ana")
                    ),
                    Nemor.MasterCharacterRow.CreateMasterCharacterRow(
                        b,
                        id: 102,
                        short_nameOffset: b.CreateString("Bo")
                    ),
                ],
            Nemor.MasterCharacter.GetRootAsMasterCharacter
        );
        // Levels 1 to 20 are listed, so the mean of 12 and the preset levels 3, 10 and 15 can each
        // be selected.
        Client.Tests.Data.MasterTables.Put(
            b =>
                [
                    .. Enumerable
                        .Range(1, 20)
                        .Select(l =>
                            Nemor.MasterCharacterLevelRow.CreateMasterCharacterLevelRow(
                                b,
                                id: (uint)l,
                                character_level: (uint)l
                            )
                        ),
                ],
            Nemor.MasterCharacterLevel.GetRootAsMasterCharacterLevel
        );
        Client.Tests.Data.MasterTables.Put(b => [], Nemor.MasterVEK.GetRootAsMasterVEK);
        Client.Tests.Data.MasterTables.Put(b => [], Nemor.MasterGear.GetRootAsMasterGear);
        try
        {
            var view = QuestView();
            // Characters() reads the character table, so this comes after the rows are put.
            // Weapons and gear get no options, to match their empty tables.
            view.SetCharacterOptions(
                Nemor.DebugPartyOptions.Characters(),
                [],
                [],
                MasterCharacterLevelExtension.GetInstance()
            );
            // Block 3 is the one to be filled, and its own level must stay out of the mean: 10, 15
            // and 3 would give 9, while 10 and 15 give 12.5, cut to 12.
            view.Character3.SetLevel(3);
            // Without this branch no other block holds a character, so there is no mean to take
            // and level 3 must remain.
            if (othersHold)
            {
                view.Character0.SetCharacter(101);
                view.Character0.SetLevel(10);
                view.Character1.SetCharacter(102);
                view.Character1.SetLevel(15);
            }
            var state = new Nemor.HomeDebugQuestState { View = view };

            // The argument is the index of the block to fill, counted from 0, so 3 is the last
            // one.
            state.RandomSelectInternal(3);

            // The pick is random, so either listed character is accepted; what matters is that the
            // block no longer shows "None".
            Assert.Contains(view.Character3.CharacterId, new[] { 101u, 102u });
            Assert.Equal(level, view.Character3.Level);
        }
        finally
        {
            Client.Tests.Data.MasterTables.Clear();
        }
    }
}
