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
        template.textCrenn = NumberLabel("crenn");
        template.textGem = NumberLabel("gem");
        template.textCrenn.transform.SetParent(template.transform, false);
        template.textGem.transform.SetParent(template.transform, false);
        HeaderMenuUIView.original = template;
    }

    // A total's label as the bar's template has it: a text with thousands separators in its format.
    private static XIUIText NumberLabel(string name)
    {
        var label = new SceneObject(name).AddComponent<XIUIText>();
        label.Label = label.sceneObject.AddComponent<Text>();
        label.FormatText = "{0:N0}";
        return label;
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

        view.SetMargin(margin);

        Assert.Equal(-margin, rect.offsetMax.y);
    }
}
