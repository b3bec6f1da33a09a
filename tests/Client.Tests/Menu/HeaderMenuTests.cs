using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

/// <summary>The header bar made from a template: its totals on creation and its top margin.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class HeaderMenuTests : UIScene, IDisposable
{
    private readonly GameData previous = GameData.instance;

    public HeaderMenuTests()
    {
        GameData.instance = new GameData();
        var template = Template<HeaderMenuUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.textCrenn = Balance("crenn", template);
        template.textGem = Balance("gem", template);
        HeaderMenuUIView.original = template;
    }

    // A balance label as the bar's template makes it: a number label grouping its digits in thousands.
    private static XIUIText Balance(string name, HeaderMenuUIView template)
    {
        var label = new SceneObject(name).AddComponent<Text>();
        label.transform.SetParent(template.transform, false);
        var number = label.sceneObject.AddComponent<XIUIText>();
        number.Label = label;
        number.FormatText = "{0:N0}";
        number.awakeTextReset = false;
        return number;
    }

    void IDisposable.Dispose()
    {
        HeaderMenuUIView.Destroy();
        HeaderMenuUIView.original = null;
        GameData.instance = previous;
        Dispose();
    }

    [Fact]
    public void CreatedBarShowsTheStoredTotalsAndFollowsTheirChanges()
    {
        GameData.instance.player = new PlayerStruct { id = 1, crenn = 12345 };
        GameData.instance.balance = new GameData.Balance(
            new CorvelGameLib.Balance("""{"balance_charge_gem":30,"balance_free_gem":12}""")
        );

        var view = HeaderMenuUIView.CreateInstance().view;

        Assert.Equal(12345, view.viewModel.numCrenn);
        Assert.Equal(42, view.viewModel.numGem);
        Assert.Equal("12,345", view.textCrenn.Text);
        Assert.Equal("42", view.textGem.Text);
        GameData.instance.SetCrenn(7);
        Assert.Equal("7", view.textCrenn.Text);
        // The ways a screen's answer or the gem shop changes the totals, which no screen reads again after them.
        GameData.instance.balance.Update(1000, 234);
        GameData.instance.player = new PlayerStruct { id = 1, crenn = 5000 };
        Assert.Equal(("1,234", "5,000"), (view.textGem.Text, view.textCrenn.Text));
        GameData.instance.StorePlayerStruct(new PlayerStruct { id = 1, crenn = 60 });
        Assert.Equal("60", view.textCrenn.Text);
    }

    [Fact]
    public void CreatedBarWithoutAPlayerStartsAtZero()
    {
        var view = HeaderMenuUIView.CreateInstance().view;

        Assert.Equal(0, view.viewModel.numCrenn);
    }

    [Fact]
    public void HiddenBarTakesNoTouchEvenWhenTurnedOnWhileHidden()
    {
        var view = HeaderMenuUIView.CreateInstance().view;
        HeaderMenuUIView.Show();
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
        HeaderMenuUIView.Hide();
        Assert.Equal((0f, false), (view.containtsCanvasGroup.alpha, view.containtsCanvasGroup.blocksRaycasts));

        // The footer's menu gives the bar its touch whether or not it shows; the screen beneath hides it again on
        // its return, and the unseen buttons must not answer over it.
        view.SetContaintsTouchEnable(true);
        HeaderMenuUIView.Hide();
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
        Assert.False(HeaderMenuUIView.isShowing);
    }

    [Theory]
    [InlineData(12.5f)]
    [InlineData(48f)]
    public void MarginMovesTheTopEdgeDown(float margin)
    {
        var view = HeaderMenuUIView.CreateInstance().view;
        var rect = (RectTransform)view.transform;
        var (before, anchors) = (rect.anchoredPosition.y, (rect.anchorMin, rect.anchorMax));

        // Moved, not set: a second margin moves the bar on from where the first left it.
        view.SetMargin(margin);
        view.SetMargin(margin);

        Assert.Equal(before - 2 * margin, rect.anchoredPosition.y, 3);
        Assert.Equal(anchors, (rect.anchorMin, rect.anchorMax));
    }
}
