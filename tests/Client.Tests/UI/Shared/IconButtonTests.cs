/*
 * Draws weapon, gear and character icons from view models and checks which marks, badges and texts
 * end up visible. The constructor wires widgets by hand to one weapon icon and one gear icon,
 * while the character test builds its own. A test sets viewModel and calls RefreshImmediate, which
 * redraws at once; only the selection number waits for a frame from Host. Several tests redraw the
 * same icon with a second model, so they also check that nothing is left over from the first.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.UI.Shared;

/// <summary>A weapon icon and a gear icon with a badge area of three frames, texts, marks and a canvas group.</summary>
public sealed class IconButtonTests : UIScene
{
    private readonly VekIconButton vek;
    private readonly GearIconButton gear;
    private readonly SceneObject[] badgeFrames;

    public IconButtonTests()
    {
        // The same objects go into the badge's FrameKeys, so the tests can read from this array
        // which frame is active.
        badgeFrames = [new("None"), new("Lv"), new("Get")];
        vek = new SceneObject("Vek", typeof(RectTransform)).AddComponent<VekIconButton>();
        vek.canvasGroup = vek.sceneObject.AddComponent<CanvasGroup>();
        vek.NumFrameXIUIFrame = new SceneObject("Badge").AddComponent<XIUIFrame>();
        vek.NumFrameXIUIFrame.FrameKeys.AddRange(badgeFrames);
        vek.NumBaseRectTransform = Mark("Base");
        vek.TextNumGetXIUIText = Label("Get");
        vek.TextNumSellXIUIText = Label("Sell");
        vek.TextNumUseXIUIText = Label("Use");
        vek.TextLvXIUIText = Label("Lv");
        vek.IconChooseRectTransform = Mark("Choose");
        vek.TxtNumText = new SceneObject("Number", typeof(RectTransform)).AddComponent<Engine.UI.Text>();
        vek.IconEquippedRectTransform = Mark("Equipped");
        vek.IconSelectedRectTransform = Mark("Edited");
        vek.DisableVekRectTransform = Mark("Disabled");
        // The cast gives null unless the label was made with glyph set to true, and the name texts
        // would then be missing without any error here.
        vek.textCharaEdit = Label("EditName", glyph: true) as XIUIGlyphText;
        vek.textCharaEquip = Label("EquipName", glyph: true) as XIUIGlyphText;
        vek.attFrame = new SceneObject("Tint", typeof(RectTransform)).AddComponent<ReflectImage>();
        // Two colours are fewer than the attributes, which lets a test pick one that has no entry.
        vek.attColorList = [Color.white, Color.red];

        // Only the widgets that the gear test reads are wired; drawing has to cope with the rest
        // being unset.
        gear = new SceneObject("Gear", typeof(RectTransform)).AddComponent<GearIconButton>();
        gear.personalSkillContainer = new SceneObject("Skill");
        gear.textSkillNum = Label("SkillNum");
        gear.ProbabilityRectTransform = Mark("Probability");
        gear.TextProbabilityXIUIText = Label("ProbabilityNum");
    }

    private static RectTransform Mark(string name) =>
        new SceneObject(name, typeof(RectTransform)).GetComponent<RectTransform>();

    /// <summary>
    /// Puts the engine text and its wrapper on one object. The return type is the common base, so a
    /// caller that needs the glyph kind has to cast.
    /// </summary>
    private static XIUIText Label(string name, bool glyph = false)
    {
        var carrier = new SceneObject(name, typeof(RectTransform));
        carrier.AddComponent<Engine.UI.Text>();
        return glyph ? carrier.AddComponent<XIUIGlyphText>() : carrier.AddComponent<XIUIText>();
    }

    /// <summary>
    /// Reads the object's own flag, so a hidden parent would not be noticed.
    /// </summary>
    private static bool Shown(Component widget) => widget.sceneObject.activeSelf;

    [Fact]
    public void The_badge_shows_its_frame_and_only_the_counts_above_zero()
    {
        // With no badge kind the "None" frame is the active one and the base behind the numbers is
        // hidden.
        vek.viewModel = new VEK { vekNumType = VEK.VekNumType.None };
        vek.RefreshImmediate();
        Assert.Equal([true, false, false], badgeFrames.Select(frame => frame.activeSelf));
        Assert.False(Shown(vek.NumBaseRectTransform));

        // numSell is left at 0, so its text must be hidden, while numUse is 2 and must be shown.
        vek.viewModel = new VEK
        {
            vekNumType = VEK.VekNumType.Get,
            numGet = 5,
            numUse = 2,
        };
        vek.RefreshImmediate();
        Assert.Equal(
            ("5", false, true, "2"),
            (
                vek.TextNumGetXIUIText.Text,
                Shown(vek.TextNumSellXIUIText),
                Shown(vek.TextNumUseXIUIText),
                vek.TextNumUseXIUIText.Text
            )
        );

        // The base was hidden by the first model, so this also checks that a later redraw brings
        // it back.
        vek.viewModel = new VEK { vekNumType = VEK.VekNumType.Lv, level = 12 };
        vek.RefreshImmediate();
        Assert.Equal(("12", true), (vek.TextLvXIUIText.Text, Shown(vek.NumBaseRectTransform)));
    }

    [Fact]
    public void The_selection_number_is_drawn_on_the_next_frame()
    {
        // A negative index means not selected: the mark is hidden and the number is emptied, not
        // written as -1.
        vek.SetSelectionIndex(-1);
        Host.RunFrame();
        Assert.Equal((false, ""), (Shown(vek.IconChooseRectTransform), vek.TxtNumText.text));
        vek.SetSelectionIndex(3);
        // Checked before the frame runs, to prove that the call alone does not touch the widgets.
        Assert.False(Shown(vek.IconChooseRectTransform));
        Host.RunFrame();
        Assert.Equal((true, "3"), (Shown(vek.IconChooseRectTransform), vek.TxtNumText.text));
    }

    [Fact]
    public void An_edited_weapon_shows_only_the_edited_mark_and_a_redraw_undoes_what_a_screen_hid()
    {
        // Both flags are set on purpose: the edited mark wins, the equipped mark is hidden and the
        // edited name is written.
        vek.viewModel = new VEK
        {
            isEquipped = true,
            isEdited = true,
            equippedCharacterName = "リオ",
            editedCharacterName = "ミナ",
        };
        vek.RefreshImmediate();
        Assert.Equal(
            (false, true, "ミナ"),
            (Shown(vek.IconEquippedRectTransform), Shown(vek.IconSelectedRectTransform), vek.textCharaEdit.Text)
        );
        // These two calls act on the icon and leave the model unchanged. The redraw therefore
        // shows the mark again and lets touches through, so a screen that wants them off has to
        // repeat the calls after each redraw.
        vek.HideIconSelectedRectTransform();
        vek.SetTouchEnable(false);
        vek.RefreshImmediate();
        Assert.True(Shown(vek.IconSelectedRectTransform));
        Assert.True(vek.canvasGroup.blocksRaycasts);
    }

    [Fact]
    public void A_disabled_weapon_shows_its_overlay_and_still_takes_touches()
    {
        // Being unusable is only a matter of looks here: the canvas group still blocks raycasts,
        // so the icon keeps receiving touches.
        vek.viewModel = new VEK { isUseEnabled = false };
        vek.RefreshImmediate();
        Assert.True(Shown(vek.DisableVekRectTransform));
        Assert.True(vek.canvasGroup.blocksRaycasts);
    }

    [Fact]
    public void An_attribute_outside_the_colour_list_leaves_the_tint()
    {
        // Starts with an attribute that gives red, the second colour. The next one has no entry,
        // and because red differs from the first colour, a fallback to white would fail the test.
        vek.viewModel = new VEK { attributesType = ViewModel.AttributesType.NOTHING };
        vek.RefreshImmediate();
        Assert.Equal(Color.red, vek.attFrame.color);
        vek.viewModel = new VEK { attributesType = ViewModel.AttributesType.FIRE };
        vek.RefreshImmediate();
        Assert.Equal(Color.red, vek.attFrame.color);
    }

    /// <summary>
    /// The badge counts levels added on top of the first, so 0 hides it and 2 is written as "2".
    /// The probability of 40 is expected in both cases, since it does not depend on the skill.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_gear_skill_badge_shows_only_added_levels(int added, bool shown)
    {
        gear.viewModel = new Gear
        {
            additionalPersonalSkillNum = added,
            useProbability = true,
            numProbability = 40,
        };
        gear.RefreshImmediate();
        Assert.Equal(shown, gear.personalSkillContainer.activeSelf);
        // The text matters only while its container is visible, so the hidden case does not check
        // it.
        if (shown)
            Assert.Equal("2", gear.textSkillNum.Text);
        Assert.Equal((true, "40"), (Shown(gear.ProbabilityRectTransform), gear.TextProbabilityXIUIText.Text));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_character_shows_its_plus_rank_badge_from_one(int plus, bool shown)
    {
        // This icon is built here with just the badge, level and grey overlay it needs.
        var chara = new SceneObject("Chara", typeof(RectTransform)).AddComponent<CharacterIconButton>();
        chara.classNumberContainer = new SceneObject("Plus");
        chara.textClassNumber = (XIUIGlyphText)Label("PlusNum", glyph: true);
        chara.textLv = (XIUIGlyphText)Label("Level", glyph: true);
        chara.DisableImageRectTransform = Mark("Grey");
        // Level and overlay stay the same in both cases, which shows that the plus rank changes
        // nothing but its own badge.
        chara.viewModel = new Nemor.ViewModel.Character
        {
            classNumber = plus,
            level = 7,
            isUseEnabled = false,
        };
        chara.RefreshImmediate();
        Assert.Equal(
            (shown, "7", true),
            (chara.classNumberContainer.activeSelf, chara.textLv.Text, Shown(chara.DisableImageRectTransform))
        );
        if (shown)
            Assert.Equal("1", chara.textClassNumber.Text);
    }
}
