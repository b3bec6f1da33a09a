using Engine;
using Nemor;

public partial class LoadTipsUIView
{
    private const string PlaceholderTitle = "Tips";

    /// <summary>Picks the tip this loading view shows: the open built-in and downloaded tips, at random, never the
    /// one shown last when there is another.</summary>
    public void LoadTipsLoadingMaster()
    {
        activeTips.Clear();
        var now = ServerTime.serverTime;
        // The master tables' own period rule holds, closing instant excluded: counting it in would show a tip in
        // the very second its row closes, when every other list of the game has already dropped that row.
        // Before the start-up has stored the built-in tips this gives none of them.
        foreach (var row in TipsLoadingBuildinExtension.GetActiveTips(now))
            activeTips.Add(Tip(row.Id, row.Title, row.Text, row.Image));
        var downloaded = Cached<MasterTipsLoadingBundle>();
        if (downloaded is not null)
            foreach (var row in downloaded.GetActiveTips(now))
                activeTips.Add(Tip(row.Id + DownloadedTipOffset, row.Title, row.Text, row.Image));
        if (activeTips.Count == 0)
        {
            Log.Warning("activeTips is empty.");
            activeTips.Add(new Tips { identifer = 0, title = PlaceholderTitle });
        }
        tipsIndex = random.Range(0, activeTips.Count);
        if (activeTips[tipsIndex].identifer == lastShowTipsIdentifer)
            tipsIndex = (tipsIndex + 1) % activeTips.Count;
        lastShowTipsIdentifer = activeTips[tipsIndex].identifer;
    }

    // Only a table already in a cache counts: showing the loading view never starts a load of its own.
    private static T Cached<T>()
        where T : class
    {
        foreach (
            var cache in new[]
            {
                MasterAssetLoader.downloadMasterAssetLoaderCacheCollection,
                MasterAssetLoader.buildinMasterAssetLoaderCacheCollection,
            }
        )
            if (cache.TryGetValue(typeof(T), out var loader) && loader is MasterAssetLoader<T> { asset: { } table })
                return table;
        return null;
    }

    private void FillModel()
    {
        var tip = activeTips[tipsIndex];
        var model = viewModel;
        model.assetString = tip.assetString;
        model.title = tip.title;
        model.description = UIUtils.ConvertNewLineCode(tip.description);
        model.useTutorial = false;
    }

    private static Tips Tip(uint id, string title, string text, string image) =>
        new()
        {
            identifer = id,
            // A tips row may leave its title, text or picture out; a missing one shows as empty.
            title = title ?? "",
            description = text ?? "",
            assetString = image ?? "",
        };
}
