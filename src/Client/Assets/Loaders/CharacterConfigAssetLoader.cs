using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// What a character needs besides its model and motions: its behaviour tree, its action sequences and its three
/// sound banks, each chosen by the option. A second load is accepted only after a first with a success callback.
/// </summary>
public class CharacterConfigAssetLoader
    : SelectableAssetLoader<CharacterConfigAssetLoader>,
        IAssetLoader<CharacterConfigAssetLoader.Entry>
{
    public const string VoiceBankSuffix = "battle";

    public class LoaderOption
    {
        public bool LoadBehavior = true;
        public bool LoadSequencer = true;
        public bool LoadCharaBank = true;
        public bool LoadVoiceBank = true;
        public bool LoadFaBank = true;
        public bool ErrorOnNotFoundBehavior = true;
        public bool ErrorOnNotFoundSequencer = true;
        public string BehaviorFile = "";
        public string SequencerFile = "";
        public string CharaBankFile = "";
        public string CharaBankOverwriteFile1 = "";
        public string CharaBankOverwriteFile2 = "";
        public string VoiceBankFile = "";
        public string VoiceBankOverwriteFile = "";
        public string FaBankFile = "";
    }

    public class Entry
    {
        public RootNodeYamlRepresentation Behavior;
        public SequencerDataFormat Sequencer;

        /// <summary>This loader's own copy of the merged bank.</summary>
        public SoundBank CharaBank;
        public SoundBank VoiceBank;
        public SoundBank FaBank;
    }

    public BehaviorAssetLoader BehaviorLoader;
    public SequencerAssetLoader SequencerLoader;
    public SoundBankOverwriteAssetLoader CharaBankLoader;
    public SoundBankOverwriteAssetLoader VoiceBankLoader;
    public SoundBankAssetLoader FaBankLoader;

    /// <summary>The join of the load in flight.</summary>
    public SynchronizingObject Sync;

    private CharacterConfigAssetLoader(string modelName, LoaderOption option)
    {
        option ??= new LoaderOption();
        var treeName = string.IsNullOrEmpty(option.BehaviorFile) ? modelName : option.BehaviorFile;
        var sequenceName = string.IsNullOrEmpty(option.SequencerFile) ? modelName : option.SequencerFile;
        if (option.LoadBehavior)
            BehaviorLoader = BehaviorAssetLoader.Instantiate(treeName, option.ErrorOnNotFoundBehavior);
        if (option.LoadSequencer)
            SequencerLoader = SequencerAssetLoader.Instantiate(sequenceName, option.ErrorOnNotFoundSequencer);
        if (option.LoadCharaBank && !string.IsNullOrEmpty(option.CharaBankFile))
            CharaBankLoader = SoundBankOverwriteAssetLoader.Instantiate(
                SoundBankType.CHARA,
                option.CharaBankFile,
                option.CharaBankOverwriteFile1,
                option.CharaBankOverwriteFile2,
                ""
            );
        // The voice and force-ability banks are asked for whatever their names, the empty name included.
        if (option.LoadVoiceBank)
            VoiceBankLoader = SoundBankOverwriteAssetLoader.Instantiate(
                SoundBankType.VOICE,
                option.VoiceBankFile,
                option.VoiceBankOverwriteFile,
                null,
                VoiceBankSuffix
            );
        if (option.LoadFaBank)
            FaBankLoader = SoundBankAssetLoader.Instantiate(SoundBankType.FA, option.FaBankFile, "");
        asset = new Entry();
    }

    public static CharacterConfigAssetLoader Instantiate(string modelName, LoaderOption option) =>
        new(modelName, option);

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        if (Sync is not null)
            throw new InvalidOperationException("duplicate loading");
        var entry = asset;
        Sync = new SynchronizingObject(() =>
        {
            if (onSuccess is null)
                return;
            Sync = null;
            onSuccess(this);
        });
        var join = Sync;
        FeatureParts.Start(join, BehaviorLoader, tree => entry.Behavior = tree, onFailed);
        FeatureParts.Start(join, SequencerLoader, data => entry.Sequencer = data, onFailed);
        FeatureParts.Start(join, CharaBankLoader, bank => entry.CharaBank = OwnCopy(bank), onFailed);
        FeatureParts.Start(join, VoiceBankLoader, bank => entry.VoiceBank = Kept(bank), onFailed);
        FeatureParts.Start(join, FaBankLoader, bank => entry.FaBank = Kept(bank), onFailed);
        join.Start();
    }

    private IAssetLoader[] Parts => [BehaviorLoader, SequencerLoader, CharaBankLoader, VoiceBankLoader, FaBankLoader];

    public Entry asset { get; private set; }

    public override bool isBusy => FeatureParts.AnyBusy(Parts);

    public override float progress => isBusy ? FeatureParts.Mean(Parts) : 0f;

    // A character keeps its banks loaded itself, so playing from them needs no loader of its own. A bank that is
    // not in the content (a character without a voice, say) loads as none and stays none.
    private static SoundBank Kept(SoundBank bank)
    {
        if (bank is not null)
            bank.useReferenceCount = false;
        return bank;
    }

    private static SoundBank OwnCopy(SoundBank bank) => bank is null ? null : Kept(bank.Copy());

    public override void Unload()
    {
        BehaviorLoader?.Unload();
        BehaviorLoader = null;
        SequencerLoader?.Unload();
        SequencerLoader = null;
        CharaBankLoader?.Unload();
        CharaBankLoader = null;
        VoiceBankLoader?.Unload();
        VoiceBankLoader = null;
        FaBankLoader?.Unload();
        FaBankLoader = null;
        // Only a loaded character bank made a copy; a second Unload finds no entry left.
        if (asset?.CharaBank is not null)
            EngineObject.Destroy(asset.CharaBank);
        asset = null;
    }
}
