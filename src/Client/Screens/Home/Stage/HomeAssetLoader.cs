/*
 * Bundles three asset loaders so that callers can start, watch and unload them as one. Instantiate
 * only creates them from the names, Load starts all three and reports success once each has
 * arrived, and Unload releases and drops them. The Entry holds no assets itself but reads them
 * through the loader at each access, so it fills up as they arrive and empties on Unload.
 */
using System;
using Engine;

/// <summary>
/// Loads one home stage set side by side: the scenery's parameters, the caravan's and the locator set with its stage
/// component. The entry exists from the start of the load; its parts are null until they have arrived.
/// </summary>
public class HomeAssetLoader : SelectableAssetLoader<HomeAssetLoader>, IAssetLoader<HomeAssetLoader.Entry>
{
    /// <summary>
    /// The name fills both places, folder and asset: "a" gives "home/a/a". The locator set is
    /// looked up under this path too, by its own name.
    /// </summary>
    public const string HomePath = "home/{0}/{0}";
    public const string CaravanPath = "caravan/{0}/{0}";

    /// <summary>The loaded set, read through its loader.</summary>
    public class Entry
    {
        private readonly HomeAssetLoader loader;

        public Entry(HomeAssetLoader loader) => this.loader = loader;

        public string homeName => loader.homeName;
        public string caravanName => loader.caravanName;
        public string locatorName => loader.locatorName;

        // An entry read after its loader was unloaded (which drops the three loaders) gives nothing.
        public HomeModelParameter homeModelParameter => loader.HomeParameterLoader?.asset;
        public CaravanParameter caravanParameter => loader.CaravanParameterLoader?.asset;
        public HomeModelComponent homeModelComponent => loader.HomeModelComponentLoader?.asset;
    }

    /// <summary>
    /// Set as soon as Load begins, so a value here means the load was started, not that it has
    /// finished.
    /// </summary>
    public Entry asset { get; private set; }
    public string homeName { get; private set; }
    public string caravanName { get; private set; }
    public string locatorName { get; private set; }
    public PrimitiveAssetLoader<HomeModelParameter> HomeParameterLoader { get; private set; }
    public PrimitiveAssetLoader<CaravanParameter> CaravanParameterLoader { get; private set; }
    public PrimitiveAssetLoader<HomeModelComponent> HomeModelComponentLoader { get; private set; }

    /// <summary>
    /// Nothing loads yet; the three loaders are created together here and dropped together in
    /// Unload, and the null checks elsewhere rely on that.
    /// </summary>
    public static HomeAssetLoader Instantiate(string homeName, string caravanName, string locatorName) =>
        new()
        {
            homeName = homeName,
            caravanName = caravanName,
            locatorName = locatorName,
            HomeParameterLoader = PrimitiveAssetLoader<HomeModelParameter>.Instantiate(Path(HomePath, homeName), true),
            CaravanParameterLoader = PrimitiveAssetLoader<CaravanParameter>.Instantiate(
                Path(CaravanPath, caravanName),
                true
            ),
            HomeModelComponentLoader = PrimitiveAssetLoader<HomeModelComponent>.Instantiate(
                Path(HomePath, locatorName),
                true
            ),
        };

    private static string Path(string format, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name);

    /// <summary>
    /// One null check stands for all three loaders, since they are set and dropped together; after
    /// Unload this is false.
    /// </summary>
    public override bool isBusy =>
        HomeParameterLoader is not null
        && (HomeParameterLoader.isBusy || CaravanParameterLoader.isBusy || HomeModelComponentLoader.isBusy);

    /// <summary>
    /// The plain mean of the three while busy: 1, 0.5 and 0 give 0.5. It is 0 whenever nothing is
    /// loading, also after the load has finished, so completion is to be taken from onSuccess.
    /// </summary>
    public override float progress =>
        isBusy
            ? (HomeParameterLoader.progress + CaravanParameterLoader.progress + HomeModelComponentLoader.progress) / 3f
            : 0f;

    /// <summary>
    /// Runs once for each set, and before Unload, which drops the loaders it needs. The three
    /// loaders share onFailed, so a caller may hear of more than one failure.
    /// </summary>
    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        if (asset is not null)
            throw new InvalidOperationException("duplicate loading");
        asset = new Entry(this);
        var join = new SynchronizingObject(() => onSuccess?.Invoke(this));
        // All three are registered before any starts, so a loader that answers within its Load
        // call finds its entry to remove while the others still hold the join open.
        join.Add(HomeParameterLoader);
        join.Add(CaravanParameterLoader);
        join.Add(HomeModelComponentLoader);
        HomeParameterLoader.Load(_ => join.Remove(HomeParameterLoader), onFailed);
        CaravanParameterLoader.Load(_ => join.Remove(CaravanParameterLoader), onFailed);
        HomeModelComponentLoader.Load(_ => join.Remove(HomeModelComponentLoader), onFailed);
        join.Start();
    }

    /// <summary>
    /// Clearing asset last detaches the entry from this loader, while entries already handed out
    /// keep their names and give null for the parts.
    /// </summary>
    public override void Unload()
    {
        // A second unload finds the loaders already dropped by the first.
        HomeParameterLoader?.Unload();
        CaravanParameterLoader?.Unload();
        HomeModelComponentLoader?.Unload();
        HomeParameterLoader = null;
        CaravanParameterLoader = null;
        HomeModelComponentLoader = null;
        asset = null;
    }
}
