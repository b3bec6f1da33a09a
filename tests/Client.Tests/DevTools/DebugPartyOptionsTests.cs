using Client.Tests.Data;
using Nemor;
using Xunit;

namespace Client.Tests.DevTools;

/// <summary>The debug party page offers, and draws from, every row of the weapon table, materials too.</summary>
public sealed class DebugPartyOptionsTests : StoreFixture
{
    [Fact]
    public void The_weapon_options_and_draw_cover_every_row_of_the_table_in_table_order()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterVEKRow.CreateMasterVEKRow(
                        b,
                        id: 10,
                        category: VEKCategory.NORMAL,
                        skill_nameOffset: b.CreateString("灯守の突き")
                    ),
                    MasterVEKRow.CreateMasterVEKRow(
                        b,
                        id: 20,
                        category: VEKCategory.REINFORCE,
                        skill_nameOffset: b.CreateString("")
                    ),
                    MasterVEKRow.CreateMasterVEKRow(b, id: 30, category: VEKCategory.EVOLUTION),
                ],
            MasterVEK.GetRootAsMasterVEK
        );

        Assert.Equal(["10:灯守の突き", "20:", "30:"], DebugPartyOptions.Veks());
        Assert.Equal([10u, 20u, 30u], DebugPartyOptions.VekIds());
    }
}
