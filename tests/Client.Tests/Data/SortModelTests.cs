/*
 * Covers the sort and filter models of the weapon, gear and character screens and the way they are
 * kept in Settings. Loading joins a prefix for the kind and the screen's key into preferenceKey,
 * and stored values use that key plus a suffix such as Order, Priority or a flag's name. Saving
 * relies on the key set by an earlier load. Each test gets its own settings folder, so a screen
 * counts as unvisited until the test writes its keys.
 */
using Client.Tests.Net.Fakes;
using Engine;
using Nemor.ViewModel;

namespace Client.Tests.Data;

/// <summary>
/// The settings folder is static state, and xUnit runs the tests of one collection one after
/// another, so no other test in this collection can switch the folder midway.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class SortModelTests : IDisposable
{
    private readonly SettingsFolder settings = new();

    public void Dispose() => settings.Dispose();

    [Fact]
    public void A_first_visit_keeps_the_defaults_and_the_first_save_creates_the_keys()
    {
        var model = new VEKSortModel();
        model.LoadFromPlayerPrefs("GarageVEKTop");
        Assert.Equal(("VEKSortGarageVEKTop", VEKSortModel.Priority.Rarity), (model.preferenceKey, model.priority));
        Assert.Equal(("降順", "レアリティ", "OFF"), (model.OrderString, model.PriorityString, model.FilterString));

        model.order = VEKSortModel.Order.Ascending;
        model.priority = VEKSortModel.Priority.Vit;
        model.ranges[VEK.Range.SHORT] = false;
        model.SaveToPlayerPrefs();
        // A flag's key is preferenceKey, then the filter's name, then the enum member, and the
        // value is stored as an integer, 0 for hidden.
        Assert.Contains("\"VEKSortGarageVEKTopRangeSHORT\": 0", settings.SavedText);

        // A second model proves that the values come from the settings and not from the first
        // model's memory.
        var loaded = new VEKSortModel();
        loaded.LoadFromPlayerPrefs("GarageVEKTop");
        Assert.Equal((VEKSortModel.Order.Ascending, VEKSortModel.Priority.Vit), (loaded.order, loaded.priority));
        Assert.Equal([false, true], loaded.ranges.Values);
        Assert.Equal(("昇順", "忍耐", "ON"), (loaded.OrderString, loaded.PriorityString, loaded.FilterString));
    }

    [Fact]
    public void No_screen_key_loads_and_saves_nothing()
    {
        var model = new CharacterSortModel();
        model.LoadFromPlayerPrefs("");
        model.SaveToPlayerPrefs();
        // Without a screen key preferenceKey stays null, and saving then doesn't even create the
        // settings file.
        Assert.Null(model.preferenceKey);
        Assert.False(File.Exists(Settings.filePath));
    }

    /// <summary>
    /// Values outside the enum are pulled to its nearest end: priority 40 becomes 11, or 12 for
    /// characters, which have one more choice, and order -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("VEKSort", 40, -3, 11)]
    [InlineData("GearSort", 40, -3, 11)]
    [InlineData("CharaSort", 40, -3, 12)]
    public void Stored_values_out_of_range_are_clamped(string prefix, int priority, int order, int maxPriority)
    {
        Settings.SetInt(prefix + "XIsSaved", 1);
        Settings.SetInt(prefix + "XPriority", priority);
        Settings.SetInt(prefix + "XOrder", order);
        Assert.Equal((maxPriority, 0), Load(prefix));
    }

    /// <summary>
    /// With IsSaved set but no other key, each kind falls back to its own pair of priority and
    /// order, so the expected numbers differ by kind.
    /// </summary>
    [Fact]
    public void A_saved_choice_without_a_priority_takes_the_stored_default()
    {
        Settings.SetInt("GearSortXIsSaved", 1);
        Settings.SetInt("VEKSortXIsSaved", 1);
        Settings.SetInt("CharaSortXIsSaved", 1);
        Assert.Equal((0, 1), Load("GearSort"));
        Assert.Equal((2, 1), Load("VEKSort"));
        Assert.Equal((0, 0), Load("CharaSort"));
        Assert.Equal(GearSortModel.Priority.Rarity, new GearSortModel().priority);
    }

    [Fact]
    public void Any_nonzero_flag_reads_as_shown()
    {
        Settings.SetInt("CharaSortXIsSaved", 1);
        Settings.SetInt("CharaSortXGenderFEMALE", 0);
        Settings.SetInt("CharaSortXClassTypeHARD", 7);
        var model = new CharacterSortModel();
        model.LoadFromPlayerPrefs("X");
        // The first gender has no key and reads as shown, while the stored 0 hides FEMALE. The 7
        // below counts as shown because any value but 0 does.
        Assert.Equal([true, false], model.genders.Values);
        Assert.True(model.classTypes[ViewModel.ClassType.HARD]);
        Assert.True(model.IsFilter);

        // Showing the last hidden flag again turns the filter off without a reload, so the label
        // follows the current flags.
        model.genders[Character.Gender.FEMALE] = true;
        Assert.Equal("OFF", model.FilterString);
    }

    [Fact]
    public void Reset_returns_to_the_screen_default_or_the_model_default()
    {
        var vek = new VEKSortModel { order = VEKSortModel.Order.Descending, priority = VEKSortModel.Priority.Level };
        // Takes the current order, priority and flags as the state that Reset returns to, so it
        // has to run before the changes below.
        vek.InitReset();
        vek.priority = VEKSortModel.Priority.Hp;
        vek.vekTypes[ViewModel.VekType.BODY] = false;
        vek.Reset();
        Assert.Equal((VEKSortModel.Priority.Level, false), (vek.priority, vek.IsFilter));

        var character = new CharacterSortModel { order = CharacterSortModel.Order.Ascending };
        character.LoadFromPlayerPrefs("PartyCahracterEdit");
        character.attackTypes[ViewModel.AttackType.HEAL] = false;
        character.Reset();
        // The Ascending set at construction does not survive: this screen starts at Descending and
        // EncountTime, and Reset returns there while keeping the preference key.
        Assert.Equal(
            (CharacterSortModel.Order.Descending, CharacterSortModel.Priority.EncountTime, false),
            (character.order, character.priority, character.IsFilter)
        );
        Assert.Equal("CharaSortPartyCahracterEdit", character.preferenceKey);
    }

    [Fact]
    public void Clones_share_no_filter_map()
    {
        var source = new VEKSortModel();
        source.LoadFromPlayerPrefs("GarageVEKSale");
        var copy = new VEKSortModel();
        // Clone must copy the filter maps of the model and those of its reset state, or the two
        // edits below would also change the source. The preference key comes along, though the
        // copy never loaded a screen.
        copy.Clone(source);
        copy.attributeTypes[ViewModel.AttributesType.DARK] = false;
        copy.reset.ranges[VEK.Range.LONG] = false;
        Assert.False(source.IsFilter);
        Assert.True(source.reset.ranges[VEK.Range.LONG]);
        Assert.Equal("VEKSortGarageVEKSale", copy.preferenceKey);
    }

    [Fact]
    public void Deleting_a_screen_removes_every_flag_key_of_the_kinds()
    {
        Settings.SetInt("VEKSortXTypeALL", 1);
        // The range map holds just SHORT and LONG, so saving writes no INVALID key. Planting one
        // shows that deletion reaches beyond the flags a model saves.
        Settings.SetInt("VEKSortXRangeINVALID", 1);
        var model = new VEKSortModel();
        model.LoadFromPlayerPrefs("X");
        model.SaveToPlayerPrefs();

        VEKSortModel.DeleteFromPlayerPrefs("X");
        Assert.False(Settings.HasKey("VEKSortXTypeALL"));
        Assert.False(Settings.HasKey("VEKSortXRangeINVALID"));
        Assert.False(Settings.HasKey("VEKSortXIsSaved"));
        Assert.False(Settings.HasKey("VEKSortXAttrTypeDARK"));
    }

    [Fact]
    public void Labels_outside_the_table_are_empty()
    {
        // Weapon priorities end at 11, so 12 is the first value without a label and gives an empty
        // text instead of an exception.
        Assert.Equal("", new VEKSortModel { priority = (VEKSortModel.Priority)12 }.PriorityString);
        Assert.Equal("忍耐", new CharacterSortModel { priority = CharacterSortModel.Priority.Vit }.PriorityString);
        Assert.Equal("Pスキル", new GearSortModel { priority = GearSortModel.Priority.PersonalSkill }.PriorityString);
    }

    /// <summary>
    /// Loads screen X into a fresh model and returns plain integers, so one test can compare three
    /// unrelated enum types. A prefix other than the two named cases is treated as a character
    /// model.
    /// </summary>
    private static (int priority, int order) Load(string prefix)
    {
        switch (prefix)
        {
            case "VEKSort":
                var vek = new VEKSortModel();
                vek.LoadFromPlayerPrefs("X");
                return ((int)vek.priority, (int)vek.order);
            case "GearSort":
                var gear = new GearSortModel();
                gear.LoadFromPlayerPrefs("X");
                return ((int)gear.priority, (int)gear.order);
            default:
                var character = new CharacterSortModel();
                character.LoadFromPlayerPrefs("X");
                return ((int)character.priority, (int)character.order);
        }
    }
}
