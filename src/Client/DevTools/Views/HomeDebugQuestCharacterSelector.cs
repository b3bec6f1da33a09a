using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// One member block of the debug party panel: a character, a level, three weapons and three gear pieces, each a
/// drop-down whose options read "{id}:{text}" ("Lv. {n}" for levels); index 0 of the character and slot lists means
/// empty. It fills, reads and locks its controls and parses their captions; the states decide what they mean.
/// </summary>
public class HomeDebugQuestCharacterSelector : Behaviour
{
    public const string NoneOption = "None";
    const string LevelFormat = "Lv. {0}";
    const string LevelPrefix = "Lv. ";

    public Dropdown CharacterIdDropdown;
    public Dropdown LevelDropdown;
    public Dropdown VekIdDropdown0;
    public Dropdown VekIdDropdown1;
    public Dropdown VekIdDropdown2;
    public Dropdown GearIdDropdown0;
    public Dropdown GearIdDropdown1;
    public Dropdown GearIdDropdown2;
    public Button SetRandomButton;

    bool interactable;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            foreach (var dropdown in All())
                if (dropdown)
                    dropdown.interactable = value;
            if (SetRandomButton)
                SetRandomButton.interactable = value;
        }
    }

    IEnumerable<Dropdown> All() =>
        [
            CharacterIdDropdown,
            LevelDropdown,
            VekIdDropdown0,
            VekIdDropdown1,
            VekIdDropdown2,
            GearIdDropdown0,
            GearIdDropdown1,
            GearIdDropdown2,
        ];

    Dropdown[] Veks => [VekIdDropdown0, VekIdDropdown1, VekIdDropdown2];

    Dropdown[] Gears => [GearIdDropdown0, GearIdDropdown1, GearIdDropdown2];

    public void SetCharacterOptions(List<string> options) => Fill(CharacterIdDropdown, NoneOption, options);

    public void SetLevelOptions(Nemor.MasterCharacterLevel levelMaster)
    {
        var options = new List<string>();
        // A level table that is not loaded (its lookup logs that) offers no levels.
        for (var i = 0; i < (levelMaster?.DataLength ?? 0); i++)
            if (levelMaster.GetData(i) is { } row)
                options.Add(string.Format(CultureInfo.InvariantCulture, LevelFormat, row.CharacterLevel));
        LevelDropdown.ClearOptions();
        LevelDropdown.AddOptions(options);
        LevelDropdown.value = 0;
    }

    public void SetVEKOptions(List<string> options)
    {
        var slots = Veks;
        for (var k = 0; k < slots.Length; k++)
            Fill(slots[k], "VEK" + k.ToString(CultureInfo.InvariantCulture), options);
    }

    public void SetGearOptions(List<string> options)
    {
        var slots = Gears;
        for (var k = 0; k < slots.Length; k++)
            Fill(slots[k], "Gear" + k.ToString(CultureInfo.InvariantCulture), options);
    }

    static void Fill(Dropdown dropdown, string first, List<string> options)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions([first, .. options]);
        dropdown.value = 0;
    }

    public void SetCharacter(uint characterId) => SelectByPrefix(CharacterIdDropdown, characterId, CharacterIdDropdown);

    public void SetLevel(int level)
    {
        var text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        var index = LevelDropdown.options.FindIndex(option => option.text == text);
        if (index >= 0)
            LevelDropdown.value = index;
    }

    public void SetVek(int slotIndex, uint vekId) => SetSlot(Veks, slotIndex, vekId);

    public void SetGear(int slotIndex, uint gearId) => SetSlot(Gears, slotIndex, gearId);

    // The match is searched in slot 0's list (all slots carry the same options); the slot is checked only then.
    static void SetSlot(Dropdown[] slots, int slotIndex, uint id)
    {
        var index = PrefixIndex(slots[0], id);
        if (index < 0)
            return;
        if (slotIndex < 0 || slotIndex >= slots.Length)
            throw OutOfRange("Invalid SlotIndex: " + slotIndex);
        slots[slotIndex].value = index;
    }

    static void SelectByPrefix(Dropdown search, uint id, Dropdown target)
    {
        var index = PrefixIndex(search, id);
        if (index >= 0)
            target.value = index;
    }

    static int PrefixIndex(Dropdown dropdown, uint id)
    {
        var digits = id.ToString(CultureInfo.InvariantCulture);
        return dropdown.options.FindIndex(option => option.text.StartsWith(digits, StringComparison.Ordinal));
    }

    public uint CharacterId => CharacterIdDropdown.value == 0 ? 0 : LeadingId(CharacterIdDropdown);

    public uint Level => uint.Parse(Caption(LevelDropdown).Replace(LevelPrefix, ""), CultureInfo.InvariantCulture);

    public uint GetVekId(int index)
    {
        if (index < 0 || index > 2)
            throw OutOfRange("Invalid VEK index: " + index);
        var slot = Veks[index];
        return slot.value == 0 ? 0 : LeadingId(slot);
    }

    public uint GetGearId(int index)
    {
        if (index < 0 || index > 2)
            throw OutOfRange("Invalid Gear index: " + index);
        var slot = Gears[index];
        return slot.value == 0 ? 0 : LeadingId(slot);
    }

    static string Caption(Dropdown dropdown) => dropdown.captionText.text;

    static uint LeadingId(Dropdown dropdown)
    {
        var caption = Caption(dropdown);
        var colon = caption.IndexOf(':');
        return uint.Parse(colon < 0 ? caption : caption[..colon], NumberStyles.None, CultureInfo.InvariantCulture);
    }

    public void AddSetRandomButtonListener(Action listener) => SetRandomButton.onClick.AddListener(listener);

    public void RemoveSetRandomButtonListener(Action listener) => SetRandomButton.onClick.RemoveListener(listener);

    // An index out of range is told by its text alone: an argument error named after its parameter would add the
    // parameter's name to the message.
    internal static ArgumentOutOfRangeException OutOfRange(string text) => new(null, text);

    public void Reset()
    {
        CharacterIdDropdown.value = 0;
        foreach (var slot in Veks)
            slot.value = 0;
        foreach (var slot in Gears)
            slot.value = 0;
    }
}
