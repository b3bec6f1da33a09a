/*
 * Enters a recommendation state whose view factory gives null and counts which of its two ending
 * callbacks the base state then runs.
 */
using System.Collections.Generic;
using Nemor;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>The recommendation without its modal's view goes straight back, so the screen behind takes taps again.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RecommendMissingViewTests
{
    private sealed class Parameter : CHFSM.Parameter, RecommendVEKStateParameter
    {
        public UIViewPriority modalAutoEquipUIViewPriority => UIViewPriority.Modal;

        public uint targetCharacterId => 1;
    }

    private sealed class Recommend : RecommendVEKState<Parameter>
    {
        public int returns;
        public int oks;

        /// <summary>
        /// The null handler is the condition under test: the base state's enter step has to end by
        /// itself when there is no view to wait for.
        /// </summary>
        public override UIView.Handler<ModalAutoEquipUIView> CreateUIView() => null;

        public override void OnOk(List<GameData.VEK> items) => oks++;

        public override void OnReturn() => returns++;
    }

    [Fact]
    public void Without_the_modal_the_recommendation_goes_back_once()
    {
        var state = new Recommend();

        state.ExecuteOnStateEnter(new Parameter());

        // Exact counts are compared, so returning twice fails here as surely as not returning.
        Assert.Equal(1, state.returns);
        Assert.Equal(0, state.oks);
    }
}
