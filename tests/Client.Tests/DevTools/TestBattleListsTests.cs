using Engine;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TestBattleListsTests : Client.Tests.UI.UIScene
{
    // A page put away before it was first shown holds templates that have not woken: copies made into it while it is
    // away show once it is shown, and the templates themselves stay hidden.
    [Fact]
    public void Copies_made_on_a_page_put_away_show_with_it_while_their_template_stays_hidden()
    {
        var page = new SceneObject("Page");
        page.SetActive(false);
        var template = new SceneObject("ErrorTemplate");
        template.transform.SetParent(page.transform, false);
        template.AddComponent<HiddenTemplate>();
        var list = new SceneObject("Errors");
        list.transform.SetParent(page.transform, false);

        var first = TestBattleLists.Copy(template, list.transform);
        var second = TestBattleLists.Copy(template, list.transform);
        page.SetActive(true);
        Frames(1);

        Assert.False(template.activeInHierarchy);
        Assert.True(first.activeInHierarchy && second.activeInHierarchy);
    }
}
