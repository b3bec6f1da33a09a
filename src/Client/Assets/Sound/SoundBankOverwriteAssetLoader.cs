/// <summary>
/// Loads a bank and up to two banks merged over it. The merge goes into a copy of the main bank: the main bank is
/// shared by everyone who loads it, and a merge in place would give one character's sounds to every other.
/// </summary>
public class SoundBankOverwriteAssetLoader : IAssetLoader<SoundBank>
{
    public SoundBankAssetLoader Loader;
    public SoundBankAssetLoader OverwriteLoader1;
    public SoundBankAssetLoader OverwriteLoader2;

    public static SoundBankOverwriteAssetLoader Instantiate(
        SoundBankType type,
        string bankName,
        string bankOverwriteName1,
        string bankOverwriteName2,
        string bankSuffix
    ) =>
        new()
        {
            Loader = SoundBankAssetLoader.Instantiate(type, bankName, bankSuffix),
            OverwriteLoader1 = string.IsNullOrEmpty(bankOverwriteName1)
                ? null
                : SoundBankAssetLoader.Instantiate(type, bankOverwriteName1, bankSuffix),
            OverwriteLoader2 = string.IsNullOrEmpty(bankOverwriteName2)
                ? null
                : SoundBankAssetLoader.Instantiate(type, bankOverwriteName2, bankSuffix),
        };

    /// <summary>
    /// Loads all banks at once and merges when the last has arrived; each failed bank is reported and keeps the join
    /// open, so nothing is merged. The main bank is the asset from its arrival until the merge replaces it.
    /// </summary>
    public void Load(Action<IAssetLoader<SoundBank>> onSuccess, Action<Exception> onFailed)
    {
        var join = new SynchronizingObject(() =>
        {
            Merge();
            onSuccess?.Invoke(this);
        });
        var main = Loader;
        join.Add(main);
        main.Load(
            _ =>
            {
                asset = main.asset;
                join.Remove(main);
            },
            onFailed
        );
        foreach (var overwrite in new[] { OverwriteLoader1, OverwriteLoader2 })
        {
            if (overwrite is null)
                continue;
            join.Add(overwrite);
            overwrite.Load(_ => join.Remove(overwrite), onFailed);
        }
        join.Start();
    }

    /// <summary>
    /// The name a merged bank answers to: the main bank's, or, when the main bank is the shared one without a name of
    /// its own, the first bank merged over it. Voices are asked for by this name, so two characters merged over the
    /// same shared bank stay apart.
    /// </summary>
    // A master row may name neither bank; it then answers to the empty name, which the view models hold for none.
    public static string BankNameOf(string bankName, string bankOverwriteName1) =>
        string.IsNullOrEmpty(bankName) ? bankOverwriteName1 ?? "" : bankName;

    private IEnumerable<SoundBankAssetLoader> Present()
    {
        if (Loader is not null)
            yield return Loader;
        if (OverwriteLoader1 is not null)
            yield return OverwriteLoader1;
        if (OverwriteLoader2 is not null)
            yield return OverwriteLoader2;
    }

    public SoundBank asset { get; private set; }

    public bool isBusy => Present().Any(bank => bank.isBusy);

    public float progress => isBusy ? Present().Average(bank => bank.progress) : 0f;

    private void Merge()
    {
        var main = Loader.asset;
        var overwrites = new[] { OverwriteLoader1?.asset, OverwriteLoader2?.asset };
        if (overwrites.All(bank => bank is null))
        {
            asset = main;
            return;
        }
        asset = main.Copy();
        asset.bankName = BankNameOf(main.bankName, OverwriteLoader1?.bankName);
        foreach (var overwrite in overwrites)
            if (overwrite is not null)
                asset.Overwrite(overwrite);
    }

    public void Unload()
    {
        Loader?.Unload();
        OverwriteLoader1?.Unload();
        OverwriteLoader2?.Unload();
        Loader = OverwriteLoader1 = OverwriteLoader2 = null;
        asset = null;
    }
}
