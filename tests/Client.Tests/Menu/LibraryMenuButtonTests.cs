/*
 * Checks how a library list row draws one menu entry: its name or a placeholder, number, button
 * state, enemy mark and rarity icons. Row builds a bare row with its labels and button wired by
 * hand, and each test calls Set once and reads the scene objects back.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Menu;

public sealed class LibraryMenuButtonTests
{
    /// <summary>
    /// Wires the parts by hand because no template is loaded. The rarity list is left alone, so a
    /// test that wants icons adds them as children afterwards.
    /// </summary>
    private static LibraryMenuButton Row()
    {
        var root = new SceneObject("Row", typeof(RectTransform));
        var row = root.AddComponent<LibraryMenuButton>();
        row.button = root.AddComponent<ZUIScripts.ButtonExtends>();
        var num = new SceneObject("Num", typeof(RectTransform));
        row.textNum = num.AddComponent<XIUIText>();
        row.textNum.Label = num.AddComponent<Text>();
        row.textName = new SceneObject("Name", typeof(RectTransform)).AddComponent<Text>();
        row.iconEnemy = new SceneObject("Enemy", typeof(RectTransform));
        return row;
    }

    [Theory]
    [InlineData("霧沼の牙", true, true, "霧沼の牙")]
    [InlineData("", false, false, "？？？")]
    public void A_row_shows_its_entry_and_an_unnamed_one_the_placeholder(
        string name,
        bool enabled,
        bool enemy,
        string shown
    )
    {
        var row = Row();
        row.Set(
            new LibraryMenu.Menu
            {
                id = 7,
                num = 7,
                textName = name,
                isEnabled = enabled,
                isEnemy = enemy,
            },
            "？？？"
        );
        // The row writes the number; its padding is the label's own format.
        Assert.Equal((shown, "7", 7u), (row.textName.text, row.textNum.Text, row.id));
        // The unnamed entry is also the disabled one here, so its button must be off and its enemy
        // mark inactive.
        Assert.Equal((enabled, enemy), (row.button.IsEnabled, row.iconEnemy.activeSelf));
    }

    [Fact]
    public void Rarity_rows_beyond_the_entry_hide_and_a_disabled_one_shows_its_slots_unlit()
    {
        var row = Row();
        // One icon more than the entry has rarities, parented to the row before Set runs so that
        // the row can pick them up.
        var icons = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var icon = new SceneObject("Rarity" + i, typeof(RectTransform));
                icon.transform.SetParent(row.transform, worldPositionStays: false);
                return icon.AddComponent<AlignmentIcon>();
            })
            .ToList();
        row.Set(
            new LibraryMenu.Menu
            {
                id = 3,
                textName = "夜明けの弓",
                rarityList = [new() { numRarity = 3, isEnabled = true }, new() { numRarity = 4, isEnabled = false }],
            },
            "？？？"
        );
        // The test doesn't assign rarityList: the row gathers the icons itself, in child order.
        Assert.Equal(icons, row.rarityList);
        // Rarity 3 enabled gives 3 slots with 3 lit; rarity 4 disabled keeps 4 slots with 0 lit.
        // The third icon has no entry, so it must be inactive, and its counts are compared with
        // its own values.
        Assert.Equal(
            [(true, 3, 3), (true, 4, 0), (false, icons[2].m_MaxIconCount, icons[2].m_IconCount)],
            icons.Select(icon => (icon.sceneObject.activeSelf, icon.m_MaxIconCount, icon.m_IconCount))
        );
    }
}
