/*
 * Checks that a battle UI container made with both flags off and an empty list holds none of its
 * three views, and that a second Destroy and Unload throw nothing.
 */
namespace Client.Tests.Battle.Hud;

public sealed class BattleUIContainerTests
{
    [Fact]
    public void A_container_without_the_tutorials_has_no_tutorial_views_and_releases_twice_safely()
    {
        var container = new BattleUIContainer(false, false, []);
        container.Destroy();
        container.Unload();
        container.Destroy();
        container.Unload();
        Assert.Null(container.TutorialUIView);
        Assert.Null(container.ModalTipsUIView);
        Assert.Null(container.BattleUIView);
    }
}
