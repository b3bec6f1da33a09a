using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>Fills the staff credits from the credit table: one job per group id, its rows' lines in number order.</summary>
public static class ModalStaffViewModelExtension
{
    private const float BlankSize = 20f;

    public static void Initialize(this ModalStaff viewModel)
    {
        var table = MasterAssetLoader<MasterCredit>.GetInstanceFromCache(MasterCredit.GetRootAsMasterCredit).asset;
        // The menu opens the roll only once its table has loaded (a failed load goes to the error dialog instead); a
        // roll filled before that stays empty.
        if (table is not null)
            viewModel.Initialize(table);
    }

    public static void Initialize(this ModalStaff viewModel, MasterCredit table)
    {
        viewModel.joblist.Clear();
        foreach (var group in GetMasterCreditsGroupByJob(table))
            viewModel.joblist.Add(CreateJob(group));
    }

    public static List<List<MasterCreditRow>> GetMasterCreditsGroupByJob(MasterCredit table)
    {
        var rows = new List<MasterCreditRow>();
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row)
                rows.Add(row);
        var groups = new List<List<MasterCreditRow>>();
        var byId = new Dictionary<uint, List<MasterCreditRow>>();
        foreach (var row in rows.OrderBy(r => r.Id).ThenBy(r => r.Number))
        {
            if (!byId.TryGetValue(row.Id, out var group))
            {
                byId[row.Id] = group = [];
                groups.Add(group);
            }
            group.Add(row);
        }
        return groups;
    }

    public static ModalStaff.Job CreateJob(List<MasterCreditRow> rows)
    {
        var job = new ModalStaff.Job
        {
            // A block whose rows all leave the job empty has no heading.
            textName = rows.Select(r => r.Job).FirstOrDefault(j => !string.IsNullOrEmpty(j)) ?? "",
        };
        foreach (var row in rows)
            job.personList.AddRange(CreatePerson(row));
        return job;
    }

    public static List<ModalStaff.Person> CreatePerson(MasterCreditRow row)
    {
        var lines = new List<ModalStaff.Person>
        {
            new() { textName = row.Name, size = row.FontSize },
        };
        for (var i = 0; i < row.Blank; i++)
            lines.Add(new ModalStaff.Person { textName = null, size = BlankSize });
        return lines;
    }
}
