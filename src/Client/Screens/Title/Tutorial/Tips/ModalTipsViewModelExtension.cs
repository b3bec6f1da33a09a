using Engine;
using Nemor;

/// <summary>Fills a tips modal's pages from the tips table.</summary>
public static class ModalTipsViewModelExtension
{
    public const string NotLoadedMessage = "masterTipsScenarioが読み込まれていません";

    /// <summary>One page per row of the tips scenario that is open at the server time, in table order; with the
    /// table not loaded the list stays empty and the fault is logged.</summary>
    public static void Update(this Nemor.ViewModel.ModalTips model, uint masterTipsScenarioId)
    {
        model.tipsList = [];
        var table = MasterTipsScenarioExtension.GetInstance();
        if (table is null)
        {
            Log.Error(NotLoadedMessage);
            return;
        }
        model.tipsList = Pages(table, masterTipsScenarioId);
    }

    public static List<Tips> Pages(MasterTipsScenario table, uint masterTipsScenarioId) =>
        [
            .. table
                .FindAll(masterTipsScenarioId, ServerTime.serverTime)
                .Select(row => new Tips
                {
                    // A row may leave its title, text or picture out; the page then shows none of it.
                    title = row.Title ?? "",
                    description = UIUtils.ConvertNewLineCode(row.Text ?? ""),
                    assetString = row.Image ?? "",
                }),
        ];
}
