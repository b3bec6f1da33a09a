using System.Globalization;
using Engine;
using Engine.UI;
using Environment = Corvel.StageBuilder.Environment;

/// <summary>
/// The debug party panel: four member blocks, a server party to copy, a quest and an undead switch. Passive: the party
/// states wire its buttons, hand it its option lists and read the party back as stage-builder player records, whose
/// ids are local (the member is its block index, each weapon and gear its slot).
/// </summary>
public class HomeDebugQuestUIView : UIView
{
    public Button GoButton;
    public Button BackButton;
    public HomeDebugQuestCharacterSelector Character0;
    public HomeDebugQuestCharacterSelector Character1;
    public HomeDebugQuestCharacterSelector Character2;
    public HomeDebugQuestCharacterSelector Character3;
    public Dropdown PartyDropdown;
    public Button SyncPartyButton;
    public Dropdown QuestDropdown;
    public Toggle UndeadToggle;
    public Vector3 OriginalGoButtonPosition;
    public Vector3 OriginalBackButtonPosition;

    protected override void Awake()
    {
        base.Awake();
        if (GoButton)
            OriginalGoButtonPosition = GoButton.transform.position;
        if (BackButton)
            OriginalBackButtonPosition = BackButton.transform.position;
        if (GoButton && GoButton.transform is RectTransform go)
            goAnchors = (go.anchorMin, go.anchorMax);
        if (BackButton && BackButton.transform is RectTransform back)
            backAnchors = (back.anchorMin, back.anchorMax);
    }

    HomeDebugQuestCharacterSelector[] Blocks => [Character0, Character1, Character2, Character3];

    public void SetVisible(bool visible) => sceneObject.SetActive(visible);

    public void SetInteractable(bool interactable)
    {
        GoButton.interactable = interactable;
        foreach (var block in Blocks)
            block.Interactable = interactable;
        SyncPartyButton.interactable = interactable;
    }

    public void AddGoButtonListener(Action listener) => GoButton.onClick.AddListener(listener);

    public void RemoveGoButtonListener(Action listener) => GoButton.onClick.RemoveListener(listener);

    public void AddBackButtonListener(Action listener) => BackButton.onClick.AddListener(listener);

    public void RemoveBackButtonListener(Action listener) => BackButton.onClick.RemoveListener(listener);

    public void AddSyncPartyButtonListener(Action listener) => SyncPartyButton.onClick.AddListener(listener);

    public void RemoveSyncPartyButtonListener(Action listener) => SyncPartyButton.onClick.RemoveListener(listener);

    public void SetGoButtonTitle(string title)
    {
        if (GoButton.GetComponentInChildren<Text>() is { } label)
            label.text = title;
    }

    /// <summary>
    /// Puts go where back was and back where go was. The places are the buttons' anchors as the view was built, not
    /// positions on the screen: those, read before the panel was first laid out, would put the buttons elsewhere once
    /// the panel is shown again, and a later layout pass would not move them back.
    /// </summary>
    public void ToggleGoBackButton()
    {
        if (GoButton.transform is not RectTransform go || BackButton.transform is not RectTransform back)
            return;
        go.anchorMin = backAnchors.min;
        go.anchorMax = backAnchors.max;
        back.anchorMin = goAnchors.min;
        back.anchorMax = goAnchors.max;
        go.anchoredPosition = Vector2.zero;
        back.anchoredPosition = Vector2.zero;
    }

    (Vector2 min, Vector2 max) goAnchors;
    (Vector2 min, Vector2 max) backAnchors;

    public void SetPartyInteractable(bool interactable)
    {
        PartyDropdown.interactable = interactable;
        SyncPartyButton.interactable = interactable;
    }

    public void SetCharacterOptions(
        List<string> models,
        List<string> veks,
        List<string> gears,
        Nemor.MasterCharacterLevel levelMaster
    )
    {
        foreach (var block in Blocks)
        {
            block.SetCharacterOptions(models);
            block.SetVEKOptions(veks);
            block.SetGearOptions(gears);
            block.SetLevelOptions(levelMaster);
        }
    }

    public void SetQuestOptions(List<string> quests)
    {
        QuestDropdown.ClearOptions();
        QuestDropdown.AddOptions(quests);
    }

    public void SetQuestOptionsInteractable(bool interactable) => QuestDropdown.interactable = interactable;

    public int PartyIndex => PartyDropdown.value;

    string QuestCaption => QuestDropdown.captionText.text;

    public uint QuestId
    {
        get
        {
            var caption = QuestCaption;
            var colon = caption.IndexOf(':');
            return uint.Parse(colon < 0 ? caption : caption[..colon], NumberStyles.None, CultureInfo.InvariantCulture);
        }
    }

    // The level is between the parentheses that end the caption: a quest's name may hold parentheses of its own.
    public uint QuestLevel
    {
        get
        {
            var caption = QuestCaption;
            var close = caption.Length - 1;
            var open = caption.LastIndexOf('(');
            if (open < 0 || close < open || caption[close] != ')')
                throw new FormatException("No level in the quest option: " + caption);
            return uint.Parse(caption[(open + 1)..close], NumberStyles.None, CultureInfo.InvariantCulture);
        }
    }

    public bool Undead => UndeadToggle.isOn;

    public HomeDebugQuestCharacterSelector GetCharacterSelector(int index) =>
        index is >= 0 and <= 3
            ? Blocks[index]
            : throw HomeDebugQuestCharacterSelector.OutOfRange("Invalid index: " + index);

    public Environment.PlayerParams GetPlayerParams(int index)
    {
        var block = GetCharacterSelector(index);
        if (block.CharacterId == 0)
            return null;
        // The last block stands for another player, as a helper would.
        var player = index < 3 ? 1ul : 0ul;
        var slot = (uint)index;
        var record = new Environment.PlayerParams();
        record.PartySlotInfo = new PartySlotStruct
        {
            party_id = 1,
            slot_id = slot,
            character_id = slot,
            player_id = player,
        };
        var level = (int)block.Level;
        record.CharacterInfo = new CharacterStruct
        {
            id = slot,
            player_id = player,
            master_character_id = block.CharacterId,
            level = level,
            exp = NecessaryExp(level),
            limit_break_count = 0,
        };
        for (var k = 0; k < 3; k++)
        {
            var vek = block.GetVekId(k);
            if (vek != 0)
                record.VekInfo.Add(
                    new VEKSlotStruct
                    {
                        character_id = slot,
                        slot_id = (uint)k,
                        vek_id = (uint)k,
                        player_id = player,
                    },
                    new VEKStruct { id = (uint)k, master_vek_id = vek }
                );
        }
        for (var k = 0; k < 3; k++)
        {
            var gear = block.GetGearId(k);
            if (gear != 0)
                record.GearInfo.Add(
                    new GearSlotStruct
                    {
                        character_id = slot,
                        slot_id = (uint)k,
                        gear_id = (uint)k,
                        player_id = player,
                    },
                    new GearStruct { id = (uint)k, master_gear_id = gear }
                );
        }
        return record;
    }

    // A level table that is not loaded (its lookup logs that), or one with no row for the level, leaves the record's
    // experience at 0 rather than failing the whole party.
    static int NecessaryExp(int level)
    {
        var table = MasterCharacterLevelExtension.GetInstance();
        for (var i = 0; i < (table?.DataLength ?? 0); i++)
            if (table.GetData(i) is { } row && row.CharacterLevel == level)
                return (int)row.NecessaryExp;
        return 0;
    }

    public void SetPlayerParams(int index, Environment.PlayerParams param)
    {
        var block = GetCharacterSelector(index);
        var character = param.CharacterInfo;
        block.SetCharacter(character.master_character_id);
        block.SetLevel(character.level);
        foreach (var (key, value) in param.VekInfo)
            if (key.character_id == character.id)
                block.SetVek((int)key.slot_id, value.master_vek_id);
        foreach (var (key, value) in param.GearInfo)
            if (key.character_id == character.id)
                block.SetGear((int)key.slot_id, value.master_gear_id);
    }

    public void ResetParty()
    {
        foreach (var block in Blocks)
            block.Reset();
    }
}
