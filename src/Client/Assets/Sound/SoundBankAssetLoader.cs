/// <summary>Loads one sound bank of a kind; every bank it loads counts references while its sounds play.</summary>
public class SoundBankAssetLoader : IAssetLoader<SoundBank>, ISoundAssetLoader
{
    /// <summary>
    /// Null after Unload. The state properties allow for that but Load does not, so loading again
    /// takes a new instance.
    /// </summary>
    public PrimitiveAssetLoader<SoundBank> loader;

    public string bankName { get; set; }

    public string bankSuffix { get; set; }

    /// <summary>
    /// The suffix is part of the path for VOICE only: name "a" with suffix "b" gives
    /// voice_bank/a_b/a_b_voicebank. For other kinds it is just carried along to the loaded bank.
    /// </summary>
    public static SoundBankAssetLoader Instantiate(SoundBankType type, string bankName, string bankSuffix) =>
        new()
        {
            loader = PrimitiveAssetLoader<SoundBank>.Instantiate(PathOf(type, bankName, bankSuffix), true),
            bankName = bankName,
            bankSuffix = bankSuffix,
        };

    public void Load() => Load(null, null);

    /// <summary>Where a bank of the kind is stored; kinds without a place give an empty path.</summary>
    public static string PathOf(SoundBankType type, string name, string suffix) =>
        type switch
        {
            SoundBankType.VOICE => $"voice_bank/{name}_{suffix}/{name}_{suffix}_voicebank",
            SoundBankType.SYSTEM => $"system_bank/{name}/{name}_bank",
            SoundBankType.CHARA => $"chara_bank/{name}/{name}_charabank",
            SoundBankType.SCENARIO => $"scenario_bank/{name}/{name}_bank",
            SoundBankType.VOICE_TITLE => "voice_title_bank/voice_title_bank",
            SoundBankType.SKILL => $"skill_bank/{name}/{name}_bank",
            SoundBankType.VOICE_SCENARIO => $"voice_scenario_bank/{name}/{name}_bank",
            SoundBankType.FA => $"fa_bank/{name}/{name}_bank",
            _ => "",
        };

    /// <summary>
    /// The names are written on the loaded bank itself before onSuccess runs, so a callback can
    /// rely on them; SoundBankOverwriteAssetLoader.Merge takes the merged bank's name from there. A
    /// failure leaves asset as it was.
    /// </summary>
    public void Load(Action<IAssetLoader<SoundBank>> onSuccess, Action<Exception> onFailed) =>
        loader.Load(
            loaded =>
            {
                asset = loaded.asset;
                asset.bankName = bankName;
                asset.bankSuffix = bankSuffix;
                asset.useReferenceCount = true;
                onSuccess?.Invoke(this);
            },
            onFailed
        );

    public SoundBank asset { get; private set; }

    public bool isBusy => loader?.isBusy ?? false;

    /// <summary>
    /// Drops back to 0 when the load ends, so 0 doesn't tell a finished load from one not started;
    /// asset does.
    /// </summary>
    public float progress => isBusy ? loader.progress : 0f;

    public void Unload()
    {
        loader?.Unload();
        loader = null;
        asset = null;
    }
}
