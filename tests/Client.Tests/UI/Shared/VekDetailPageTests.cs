/*
 * Drives the weapon detail page through its buttons and reads back which panels are active. Page
 * builds a template with its widgets, registers it as a modal view and returns that view. A test
 * then sets viewModel and calls Initialize, in that order, because Initialize draws from the
 * model. Button clicks are raised directly through onClick, so no pointer input is simulated.
 */
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.UI.Shared;

/// <summary>The all-in-one weapon page drawn from a weapon model, with the widgets it needs for each case.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class VekDetailPageTests : UIScene
{
    /// <summary>
    /// Widgets are attached to the template before AddView. Callers must use the returned view and
    /// its fields, since that is the page that gets initialized and drawn.
    /// </summary>
    private static VEKDetailUIView Page()
    {
        var template = Template<VEKDetailUIView>();
        template.BtnCloseButton = Child<Button>(template, "Close");
        template.ImageVekButton = Child<Button>(template, "Picture");
        template.BackgroungBlackButton = Child<Button>(template, "Backdrop");
        template.PanelInfoVekRectTransform = Child<RectTransform>(template, "Info");
        template.PanelWholeRectTransform = Child<RectTransform>(template, "Whole");
        template.TxtLevelMaxRectTransform = Child<RectTransform>(template, "LevelMax");
        template.BtnFavoriteOnRectTransform = Child<RectTransform>(template, "FavoriteOn");
        template.BtnFavoriteOffRectTransform = Child<RectTransform>(template, "FavoriteOff");
        template.TxtLevelText = Child<Text>(template, "Level");
        template.TxtNextExpNumText = Child<Text>(template, "NextExp");
        template.TxtCaution2Text = Child<Text>(template, "Caution");
        template.NameRealityAlignmentIcon = Child<AlignmentIcon>(template, "Stars");
        template.RarityAlignmentIcon = Child<AlignmentIcon>(template, "WholeStars");
        template.ImageGaugeProgressGauge = Gauge(template);
        return UIView.AddView(template, UIViewPriority.Modal).view;
    }

    /// <summary>
    /// Reads the panel's own active flag, so a hidden parent would not change the answer.
    /// </summary>
    private static bool Shown(RectTransform panel) => panel.sceneObject.activeSelf;

    /// <summary>
    /// The columns are level, current and next experience, maximum mark, lock and gauge width. In
    /// the second row 30 / (30 + 90) is 0.25, which gives a width of 25 on a gauge that is 100 wide
    /// when full.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, float> Weapons =>
        new()
        {
            // At the maximum level both experience values are 0: an empty gauge and the mark shown.
            { 50, 0, 0, true, true, 0f },
            { 12, 30, 90, false, false, 25f },
        };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void The_gauge_maximum_mark_and_favourite_follow_the_model(
        int level,
        int currentExp,
        int nextExp,
        bool levelMax,
        bool isLocked,
        float width
    )
    {
        var page = Page();
        page.viewModel = new VEK
        {
            name = "Ashen Reed",
            rarity = 3,
            level = level,
            levelMax = levelMax,
            currentExp = currentExp,
            nextExp = nextExp,
            isLocked = isLocked,
        };
        page.Initialize();
        // Frames run before the gauge is measured, so per-frame work of the widgets is done by the
        // time the segment width is read.
        Frames(2);

        Assert.Equal(levelMax, Shown(page.TxtLevelMaxRectTransform));
        // The favourite state is drawn by two separate panels, so both are checked: exactly one of
        // them may be active.
        Assert.Equal(isLocked, Shown(page.BtnFavoriteOnRectTransform));
        Assert.Equal(!isLocked, Shown(page.BtnFavoriteOffRectTransform));
        Assert.Equal(level.ToString(), page.TxtLevelText.text);
        Assert.Equal(nextExp.ToString(), page.TxtNextExpNumText.text);
        Assert.Equal("Ashen Reed", page.TxtCaution2Text.text);
        Assert.Equal(3, page.NameRealityAlignmentIcon.m_IconCount);
        Assert.Equal(3, page.RarityAlignmentIcon.m_IconCount);
        Assert.Equal(width, Segment(page.ImageGaugeProgressGauge).sizeDelta.x, 3);
    }

    [Fact]
    public void The_picture_opens_the_whole_panel_and_the_backdrop_closes_it_and_stops_listening()
    {
        var page = Page();
        page.viewModel = new VEK { name = "Ashen Reed" };
        page.Initialize();
        Assert.True(Shown(page.PanelInfoVekRectTransform));
        Assert.False(Shown(page.PanelWholeRectTransform));

        // Opening the whole picture also registers the backdrop's listener. The first backdrop
        // click hides the panel and drops that listener, while the info panel stays active
        // underneath.
        page.ImageVekButton.onClick.Invoke();
        Assert.True(Shown(page.PanelWholeRectTransform));
        page.BackgroungBlackButton.onClick.Invoke();
        Assert.False(Shown(page.PanelWholeRectTransform));
        Assert.True(Shown(page.PanelInfoVekRectTransform));

        // Once closed, the backdrop no longer hides the panel until the picture is tapped again.
        page.ShowPanelWholeRectTransform();
        page.BackgroungBlackButton.onClick.Invoke();
        Assert.True(Shown(page.PanelWholeRectTransform));
    }

    [Fact]
    public void Close_hides_both_panels_and_hands_over_to_on_back_and_a_page_with_no_widgets_still_draws()
    {
        var page = Page();
        page.viewModel = new VEK();
        page.Initialize();
        page.ImageVekButton.onClick.Invoke();
        // The first close click happens with onBack still null and must only hide the panels. The
        // callback is set afterwards, so the count of 1 comes from the second click alone.
        var backs = 0;
        page.BtnCloseButton.onClick.Invoke();
        Assert.False(Shown(page.PanelInfoVekRectTransform));
        Assert.False(Shown(page.PanelWholeRectTransform));
        page.onBack = () => backs++;
        page.BtnCloseButton.onClick.Invoke();
        Assert.Equal(1, backs);

        // This template has no widgets assigned, so its widget fields are null. There is no
        // assertion: the test passes if drawing, showing, hiding, setting text, adding a listener
        // and going back all tolerate that without throwing.
        var bare = UIView.AddView(Template<VEKDetailUIView>(), UIViewPriority.Modal).view;
        bare.viewModel = new VEK { name = "Reed", levelMax = true };
        bare.Initialize();
        bare.ShowVEKImage();
        bare.HideVEKImage();
        bare.TxtNameTextSetter("x");
        bare.AddBackgroungBlackButtonListener(() => { });
        bare.OnBack();
    }
}
