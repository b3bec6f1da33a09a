/*
 * Runs a two-stage load: UILoader brings the template, then LoadBanks starts a loader for the
 * sound banks it still lacks, while Sync holds back the success callback until they are in.
 * Instances come from Instantiate, which sets UILoader, and VoiceBankNames must be filled before
 * the load. The bank loaders stay in two lists that isBusy, progress and Unload walk. Unload also
 * drops UILoader, so loading again takes a new instance.
 */
using System.Collections.Generic;
using System.Linq;

/// <summary>
/// Loads the template of view class T from the bundle named after the class, then the sound banks that the
/// template names. Success is reported once the template and every bank it started have arrived.
/// </summary>
public class UIAssetLoader<T> : UIAssetLoader, IAssetLoader<T>
    where T : UIView
{
    /// <summary>
    /// A view class HomeView gives "UIView/HomeView/HomeView"; the namespace is not part of the
    /// name used.
    /// </summary>
    private const string PathFormat = "UIView/{0}/{0}";
    private const string VoiceBankSuffix = "system";

    public PrimitiveAssetLoader<T> UILoader;
    public List<SoundBankAssetLoader> SoundBankLoaders = [];
    public List<SoundBankOverwriteAssetLoader> SoundBankOverwriteLoaders = [];

    // Declared among the fields, in their order; the screens read and set it before the load like an operation.
    /// <summary>The voices merged into the template's voice banks; set before <see cref="Load(Action{IAssetLoader{T}}, Action{Exception})"/>.</summary>
    public List<VoiceBankSetting> VoiceBankNames { get; set; }

    public SynchronizingObject Sync;

    public static UIAssetLoader<T> Instantiate() =>
        new()
        {
            UILoader = PrimitiveAssetLoader<T>.Instantiate(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, PathFormat, typeof(T).Name),
                true
            ),
        };

    public void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        // Made before UILoader.Load, because LoadBanks uses it and may run within that call.
        Sync = new SynchronizingObject(() => onSuccess?.Invoke(this));
        UILoader.Load(_ => LoadBanks(onFailed), onFailed);
    }

    /// <summary>Loads the template alone, to hold its bundle while a view made from it lives.</summary>
    public void Load() => UILoader.Load(null, null);

    private void LoadBanks(Action<Exception> onFailed)
    {
        var view = asset;
        view.ClearBanks();
        view.ClearVoiceScenarioBanks();
        view.ClearVoiceBanks();
        foreach (var name in view.bankNames)
            if (!view.bankExist(name))
                StartBank(SoundBankType.SYSTEM, name, view.AddBank, onFailed);
        foreach (var name in view.voiceScenarioBankNames)
            if (!view.voiceScenarioBankExist(name))
                StartBank(SoundBankType.VOICE_SCENARIO, name, view.AddVoiceScenarioBank, onFailed);
        // The voices come from the caller, not from the template; null counts as none.
        foreach (var setting in VoiceBankNames ?? [])
            if (!view.voiceBankExist(setting.VoiceBankName))
                StartVoiceBank(setting, view.AddVoiceBank, onFailed);
        // Started only after the loops have joined their banks, so a bank that arrives at once
        // cannot report success while others are yet to join. With no banks to load, this call is
        // what lets success through.
        Sync.Start();
    }

    private void StartBank(SoundBankType type, string name, Action<SoundBank> add, Action<Exception> onFailed)
    {
        var loader = SoundBankAssetLoader.Instantiate(type, name, "");
        SoundBankLoaders.Add(loader);
        Join(loader, add, onFailed);
    }

    private void StartVoiceBank(VoiceBankSetting setting, Action<SoundBank> add, Action<Exception> onFailed)
    {
        var loader = SoundBankOverwriteAssetLoader.Instantiate(
            SoundBankType.VOICE,
            setting.VoiceBankName,
            setting.VoiceBankOverwriteName,
            "",
            VoiceBankSuffix
        );
        SoundBankOverwriteLoaders.Add(loader);
        Join(loader, add, onFailed);
    }

    private void Join(IAssetLoader<SoundBank> loader, Action<SoundBank> add, Action<Exception> onFailed)
    {
        // Joined before loading, since the loader may call back at once. A bank that fails is not
        // removed from Sync, so onFailed runs and onSuccess stays held back.
        Sync.Add(loader);
        loader.Load(
            loaded =>
            {
                // The bank goes onto the view first, because removing the last loader can report
                // success to a caller that expects the bank there.
                add(loaded.asset);
                Sync.Remove(loader);
            },
            onFailed
        );
    }

    public T asset => UILoader?.asset;

    public override bool isBusy =>
        (UILoader?.isBusy ?? false)
        || SoundBankLoaders.Any(loader => loader?.isBusy ?? false)
        || SoundBankOverwriteLoaders.Any(loader => loader?.isBusy ?? false);

    /// <summary>
    /// Averages the loaders with equal weight: a template at 1 with banks at 0.5 and 0 gives 1.5 /
    /// 3 = 0.5. The value can fall when banks join after the template, and it is 0 whenever nothing
    /// is busy, finished loads included, so completion must be read elsewhere.
    /// </summary>
    public override float progress
    {
        get
        {
            if (!isBusy)
                return 0f;
            var parts = new List<IAssetLoader>();
            if (UILoader is not null)
                parts.Add(UILoader);
            parts.AddRange(SoundBankLoaders.Where(loader => loader is not null));
            parts.AddRange(SoundBankOverwriteLoaders.Where(loader => loader is not null));
            var sum = 0f;
            foreach (var part in parts)
                sum += part.progress;
            return sum / parts.Count;
        }
    }

    public override void Unload()
    {
        UILoader?.Unload();
        UILoader = null;
        foreach (var loader in SoundBankLoaders)
            loader?.Unload();
        SoundBankLoaders.Clear();
        foreach (var loader in SoundBankOverwriteLoaders)
            loader?.Unload();
        SoundBankOverwriteLoaders.Clear();
    }
}
