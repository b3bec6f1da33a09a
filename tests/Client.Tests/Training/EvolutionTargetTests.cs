using Client.Tests.Data;
using Nemor;
using Xunit;

namespace Client.Tests.Training;

/// <summary>What a stored weapon evolves into, by the weapon table; weapon 10 becomes weapon 11.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class EvolutionTargetTests : UnitsFixture
{
    [Fact]
    public void The_target_is_its_table_row_and_zero_for_an_unknown_weapon_or_a_table_not_loaded()
    {
        store.veks[1] = CreateVek(Vek(1, master: 10));
        var state = new TrainingEvolutionVEKMainState();

        Assert.Equal(11u, state.GetEvolutionVEKId(1));
        Assert.Equal(0u, state.GetEvolutionVEKId(2));

        MasterTables.Unload<MasterVEK>();
        Assert.Equal(0u, state.GetEvolutionVEKId(1));
    }
}
