/*
 * Steps a gimmick by hand through NonActiveExecute and checks when the operator behind its
 * updateable trait is run. The Gimmick helper builds a gimmick whose affordance only stores its
 * arguments, then registers one trait holding a Scripted operator. The tests read the trait's
 * State and the operator's RunOn list, which grows by one for each run.
 */
using Affordance;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>The gimmick's own step that runs whether or not it is shown: its "updateable" trait and its retries.</summary>
[Collection("Kernel")]
public sealed class GimmickStepTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // An operator that answers with the given results in turn, then keeps answering the last one.
    private sealed class Scripted(params TraitState[] results) : Operator
    {
        public readonly List<SceneObject> RunOn = [];

        public override TraitState Execute(float deltaTime, IActor a, IActor b)
        {
            RunOn.Add(a.sceneObject);
            Assert.Null(b);
            // RunOn already holds this call, so Count - 1 is its index: with one result, the
            // second call asks for 1 and is held at 0. An empty result list would give -1 and
            // throw.
            return results[Math.Min(RunOn.Count - 1, results.Length - 1)];
        }
    }

    private sealed class UpdateOnly : GimmickAffordance
    {
        public override void Setup(string name, SceneObject owner, MapElementComponent map, object param)
        {
            Name = name;
            Owner = owner;
            Map = map;
        }
    }

    /// <summary>
    /// UpdateOnly.Setup registers no trait, so the updateable one is added here after the gimmick
    /// is built.
    /// </summary>
    private (BasicGimmick gimmick, Scripted op, Trait trait) Gimmick(bool runWhileHidden, params TraitState[] results)
    {
        var gimmick = fixture.Gimmick<UpdateOnly>("Totem", null);
        var op = new Scripted(results);
        var trait = new Trait(GimmickAffordance.Updateable, [op], runWhileHidden);
        gimmick.affordance.Register(trait);
        return (gimmick, op, trait);
    }

    [Fact]
    public void A_failed_update_starts_again_next_step_and_a_finished_one_is_not_run_again()
    {
        var (gimmick, op, trait) = Gimmick(false, TraitState.FAILED, TraitState.RUNNING, TraitState.SUCCESS);

        gimmick.NonActiveExecute(GimmickFixture.Step);
        // FAILED puts the trait back to INIT, which is what lets the next step start it again.
        Assert.Equal(TraitState.INIT, trait.State);
        gimmick.NonActiveExecute(GimmickFixture.Step);
        Assert.NotEqual(TraitState.FINISHED, trait.State);
        gimmick.NonActiveExecute(GimmickFixture.Step);
        Assert.Equal(TraitState.FINISHED, trait.State);
        // These two steps come after FINISHED and must not reach the operator, so the count below
        // is 3, not 5.
        gimmick.NonActiveExecute(GimmickFixture.Step);
        gimmick.NonActiveExecute(GimmickFixture.Step);

        Assert.Equal(3, op.RunOn.Count);
        Assert.All(op.RunOn, runOn => Assert.Same(gimmick.sceneObject, runOn));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_hidden_gimmick_runs_its_update_only_when_the_trait_asks_to(bool runWhileHidden, int runs)
    {
        // RUNNING never finishes the trait, so only the hidden state can keep the two steps from
        // running it.
        var (gimmick, op, _) = Gimmick(runWhileHidden, TraitState.RUNNING);
        gimmick.sceneObject.SetActive(false);

        gimmick.NonActiveExecute(GimmickFixture.Step);
        gimmick.NonActiveExecute(GimmickFixture.Step);

        Assert.Equal(runs, op.RunOn.Count);
    }
}
