using System.Runtime.CompilerServices;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>The player-status page without its view: entry wires and shows nothing, and leaving still goes cleanly.</summary>
public sealed class PlayerStatusPageTests
{
    [Fact]
    public void A_page_without_its_view_is_entered_and_left_without_wiring_anything()
    {
        var parameter = (HomeDebugPlayerStatusStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugPlayerStatusStateParameter));
        var state = new HomeDebugPlayerStatusState();

        state.OnStateEnter(parameter);

        Assert.Same(parameter, state.parameter);
        Assert.Empty(state.VekList);
        state.OnStateExit();
        Assert.Null(state.parameter);
    }
}
