/*
 * Puts a gear detail page on the modal layer, hands it a gear model, calls Initialize and reads
 * the widgets back. Page builds the template and wires its widgets before the view is added, and
 * each test sets the model before Initialize, because that call draws from it. The cases cover the
 * level gauge, the skill texts, the close button and a page with no widgets wired.
 */
using Engine;
using Engine.UI;
using Gear = Nemor.ViewModel.Gear;

namespace Client.Tests.UI.Shared;

/// <summary>The all-in-one gear page drawn from a gear model, with the widgets it needs for each case.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GearDetailPageTests : UIScene
{
    /// <summary>
    /// Tests must use the view returned by AddView, as that is the one they initialize and read.
    /// </summary>
    private static GearDetailUIView Page()
    {
        var template = Template<GearDetailUIView>();
        template.BtnCloseButton = Child<Button>(template, "Close");
        template.TxtLevelMaxRectTransform = Child<RectTransform>(template, "LevelMax");
        template.TxtLevelText = Child<Text>(template, "Level");
        template.TxtNextExpNumText = Child<Text>(template, "NextExp");
        template.TxtNamePersonalskillText = Child<Text>(template, "SkillName");
        template.TxtInfoPersonalskillText = Child<Text>(template, "SkillInfo");
        template.NameRealityAlignmentIcon = Child<AlignmentIcon>(template, "Stars");
        template.ImageGaugeProgressGauge = Gauge(template);
        return UIView.AddView(template, UIViewPriority.Modal).view;
    }

    /// <summary>
    /// The width is the share of this level's experience already earned: 30 / (30 + 90) = 0.25,
    /// drawn 25 wide.
    /// </summary>
    public static TheoryData<int, int, int, bool, float> Levels =>
        new()
        {
            // At the maximum level both experience values are 0: an empty gauge and the mark shown.
            { 30, 0, 0, true, 0f },
            { 12, 30, 90, false, 25f },
        };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_gauge_and_maximum_mark_follow_the_model(
        int level,
        int currentExp,
        int nextExp,
        bool levelMax,
        float width
    )
    {
        var page = Page();
        page.viewModel = new Gear
        {
            rarity = 4,
            level = level,
            levelMax = levelMax,
            currentExp = currentExp,
            nextExp = nextExp,
        };
        page.Initialize();
        Frames(2);

        Assert.Equal(levelMax, page.TxtLevelMaxRectTransform.sceneObject.activeSelf);
        Assert.Equal(level.ToString(), page.TxtLevelText.text);
        Assert.Equal(nextExp.ToString(), page.TxtNextExpNumText.text);
        Assert.Equal(4, page.NameRealityAlignmentIcon.m_IconCount);
        // An empty gauge is expected to scale its segment to zero as well as give it no width.
        Assert.Equal(width == 0f ? Vector3.zero : Vector3.one, Segment(page.ImageGaugeProgressGauge).localScale);
        Assert.Equal(width, Segment(page.ImageGaugeProgressGauge).sizeDelta.x, 3);
    }

    [Theory]
    [InlineData("Ember Ward", "Fire damage taken -10%")]
    [InlineData("", "")]
    public void The_personal_skill_is_written_as_the_model_holds_it(string name, string info)
    {
        var page = Page();
        // The old text makes the empty case count: an empty skill has to overwrite it, not be
        // skipped.
        page.TxtNamePersonalskillText.text = "left over";
        page.TxtInfoPersonalskillText.text = "left over";
        page.viewModel = new Gear { personalSkillName = name, personalSkillInfo = info };
        page.Initialize();

        // No frame is run before these reads, so Initialize itself has to write the texts.
        Assert.Equal(name, page.TxtNamePersonalskillText.text);
        Assert.Equal(info, page.TxtInfoPersonalskillText.text);
    }

    [Fact]
    public void Close_hands_over_to_on_back_and_a_page_with_no_widgets_still_draws()
    {
        var page = Page();
        var backs = 0;
        // The first click comes before onBack is set and must pass without throwing, so only the
        // second one is counted.
        page.BtnCloseButton.onClick.Invoke();
        page.onBack = () => backs++;
        page.BtnCloseButton.onClick.Invoke();
        Assert.Equal(1, backs);

        // Nothing is asserted for this page: the test passes if no call throws while its widgets
        // and onBack are unset.
        var bare = UIView.AddView(Template<GearDetailUIView>(), UIViewPriority.Modal).view;
        bare.viewModel = new Gear { name = "Charm", levelMax = true };
        bare.Initialize();
        bare.ShowTxtLevelMaxRectTransform();
        bare.TxtNameTextSetter("x");
        bare.AddImageGearButtonListener(() => { });
        bare.OnBack();
    }
}
