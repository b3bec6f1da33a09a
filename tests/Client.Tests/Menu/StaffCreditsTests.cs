/*
 * Builds a small credits table in memory and checks the job blocks that ModalStaff.Initialize
 * makes from it. Table writes the rows into a FlatBuffer and reads them back as a MasterCredit,
 * which the test hands to a model that already holds an entry.
 */
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Menu;

public class StaffCreditsTests
{
    // (id, number, job, name, font size, blank lines after), in the order the table stores them.
    private static MasterCredit Table(
        params (uint id, uint number, string job, string name, uint size, uint blank)[] rows
    )
    {
        var builder = new FlatBufferBuilder(256);
        var offsets = new int[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (id, number, job, name, size, blank) = rows[i];
            // A FlatBuffer builder cannot start a string inside an open table, so each string is
            // written before its row; the two times below are arguments and so are also evaluated
            // first.
            var jobOffset = builder.CreateString(job);
            var nameOffset = builder.CreateString(name);
            offsets[i] = MasterCreditRow.CreateMasterCreditRow(
                builder,
                id,
                number,
                jobOffset,
                nameOffset,
                size,
                blank,
                builder.CreateString("2099-01-01 00:00:00"),
                builder.CreateString("2000-01-01 00:00:00")
            );
        }
        builder.Finish(MasterCredit.CreateMasterCredit(builder, MasterCredit.CreateDataVector(builder, offsets)));
        return MasterCredit.GetRootAsMasterCredit(builder.DataBuffer);
    }

    [Fact]
    public void Rows_group_by_id_in_number_order_and_each_block_takes_the_first_job_its_rows_name()
    {
        // Stored out of order; the rows' times (opening after closing) do not keep any of them out.
        var table = Table(
            (7, 2, "", "Rin", 24, 0),
            (3, 1, "", "Ada", 20, 0),
            (7, 1, "プログラム", "Mio", 28, 3),
            (3, 2, "", "Bo", 20, 1),
            (7, 3, "サウンド", "Ken", 24, 0)
        );
        var model = new ModalStaff();
        // The leftover job shows that Initialize replaces the list: keeping it would give three
        // entries, not two.
        model.joblist.Add(new ModalStaff.Job { textName = "stale" });

        model.Initialize(table);

        Assert.Equal(2, model.joblist.Count);
        var unnamed = model.joblist[0];
        Assert.Equal("", unnamed.textName);
        Assert.Equal([("Ada", 20f), ("Bo", 20f), (null, 20f)], unnamed.personList.Select(p => (p.textName, p.size)));
        var programming = model.joblist[1];
        Assert.Equal("プログラム", programming.textName);
        // Mio's three blank lines become three nameless entries of size 20, not her own 28. Ken's
        // job text is dropped because Mio, number 1, has already named the block.
        Assert.Equal(
            [("Mio", 28f), (null, 20f), (null, 20f), (null, 20f), ("Rin", 24f), ("Ken", 24f)],
            programming.personList.Select(p => (p.textName, p.size))
        );
    }
}
