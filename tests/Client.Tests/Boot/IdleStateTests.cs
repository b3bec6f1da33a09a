using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Boot;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class IdleStateTests : UIScene, IDisposable
{
    private readonly PlainUIView plainTemplate = Template<PlainUIView>();

    public IdleStateTests() => Resources.source = (path, _) => path == "PlainUIView" ? plainTemplate.sceneObject : null;

    // The plain view keeps the template it loaded for as long as the template lives: destroyed, it is not shown by
    // the idle states of later tests, which have no built-in resources.
    void IDisposable.Dispose()
    {
        Resources.source = null;
        EngineObject.DestroyImmediate(plainTemplate.sceneObject);
        Dispose();
    }

    [Fact]
    public void The_idle_state_shows_the_plain_background_until_it_is_left_and_then_withdraws_both_ways_on()
    {
        var idle = new IdleState();
        idle.OnStateEnter(new IdleStateParameter(new RootStateMachineParameter()));
        Assert.NotNull(IdleState.nextTransition);
        Assert.NotNull(IdleState.debugTransition);
        var plain = idle.plainUIView.view;
        Assert.True(plain);
        Assert.Same(plain, Assert.IsType<UIView.Handler<PlainUIView>>(UIView.background).view);
        Assert.NotNull(UIView.loadingUIViewFactory);

        idle.OnStateExit();
        Assert.Null(IdleState.nextTransition);
        Assert.Null(IdleState.debugTransition);
        Assert.Null(idle.plainUIView);
    }
}
