/*
 * Loads a weapon's battle assets side by side: a sequencer and a sound bank in all cases, plus a
 * card and perhaps cut-in parameters when the cut-in is wanted. The constructor decides which part
 * loaders exist, and the null ones are skipped from then on. Load creates the entry first and then
 * starts the parts under one join. The entry holds no assets itself but reads them through its
 * loader, so it fills as the parts finish and empties again on Unload.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;

/// <summary>
/// What a weapon brings into battle: its action sequences and skill sound bank and, for its cut-in, its card and (for
/// a high-rarity cut-in) the cut-in parameters.
/// </summary>
public class VekAssetLoader : SelectableAssetLoader<VekAssetLoader>, IAssetLoader<VekAssetLoader.Entry>
{
    public class Entry
    {
        public VekAssetLoader loader;

        /// <summary>
        /// Null until the bank has loaded and again after Unload, because the value is looked up
        /// through the loader at each read; the sibling asset properties work the same way.
        /// </summary>
        public SoundBank SeBank => loader.SeBankAssetLoader?.asset;

        public SequencerDataFormat Sequencer => loader.SequencerLoader?.asset;

        public VEKRarityHighCutinParams HighCutinParams => loader.HighCutinParamsLoader?.asset;

        public Nemor.Attributes Attribute => loader.Attribute;

        /// <summary>A new card object for the cut-in, inactive and without a parent; none without a card loader.</summary>
        public Engine.SceneObject InstantiateCardCutinObj()
        {
            // Null is returned also while the card loader has no asset yet, so callers must check
            // the result. Each successful call makes another object that this class does not keep,
            // which leaves its lifetime to the caller.
            if (loader.CardAssetLoader?.asset is not { } card)
                return null;
            var made = card.Instantiate();
            made.SetActive(false);
            return made;
        }
    }

    public SequencerAssetLoader SequencerLoader;
    public PrimitiveAssetLoader<VEKRarityHighCutinParams> HighCutinParamsLoader;
    public VekCardAssetLoader CardAssetLoader;
    public SoundBankAssetLoader SeBankAssetLoader;
    public Nemor.Attributes Attribute;

    private VekAssetLoader(
        string vekName,
        string sequencerName,
        int rarity,
        Nemor.SkillCutInType cutinType,
        Nemor.Attributes elementalAttribute,
        Nemor.AttackCategory attackCategory,
        bool loadCutin
    )
    {
        Attribute = elementalAttribute;
        SequencerLoader = SequencerAssetLoader.Instantiate(sequencerName, true);
        var bank = BankName(vekName);
        SeBankAssetLoader = SoundBankAssetLoader.Instantiate(SoundBankType.SKILL, bank, "");
        // Leaving here keeps both cut-in loaders null; the entry then reports no parameters and no
        // card.
        if (!loadCutin)
            return;
        if (cutinType == Nemor.SkillCutInType.HIGH)
            HighCutinParamsLoader = PrimitiveAssetLoader<VEKRarityHighCutinParams>.Instantiate(
                $"vek/{sequencerName}/{sequencerName}_cutin_params",
                true
            );
        // Every cut-in shows the weapon's card.
        CardAssetLoader = VekCardAssetLoader.Instantiate(
            bank,
            rarity,
            (int)attackCategory,
            (int)elementalAttribute,
            LoadVekCardType.NORMAL,
            false,
            false
        );
    }

    public static VekAssetLoader Instantiate(
        string vekName,
        string sequencerName,
        int rarity,
        Nemor.SkillCutInType cutinType,
        Nemor.Attributes elementalAttribute,
        Nemor.AttackCategory attackCategory,
        bool loadCutin
    ) => new(vekName, sequencerName, rarity, cutinType, elementalAttribute, attackCategory, loadCutin);

    /// <summary>The weapon name up to its first "_", lower case, with "vek" shortened to "vk".</summary>
    public static string BankName(string vekName)
    {
        var cut = vekName.IndexOf('_', StringComparison.Ordinal);
        var stem = cut < 0 ? vekName : vekName[..cut];
        // Lowering the case first lets the replacement match "VEK" too: "VEK012_a" is cut to
        // "VEK012", lowered to "vek012" and ends as "vk012".
        return stem.ToLower(CultureInfo.InvariantCulture).Replace("vek", "vk", StringComparison.Ordinal);
    }

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        // The entry doubles as the mark of a started load: it is set before the parts run and
        // cleared by Unload alone, so a non-null asset does not mean that loading has finished.
        if (asset != null)
            throw new InvalidOperationException("duplicate loading");
        asset = new Entry { loader = this };
        var join = new SynchronizingObject(() => onSuccess?.Invoke(this));
        FeatureParts.Start(join, SequencerLoader, null, onFailed);
        FeatureParts.Start(join, HighCutinParamsLoader, null, onFailed);
        FeatureParts.Start(join, CardAssetLoader, null, onFailed);
        // The flag is changed in the store step, which runs before the part leaves the join, so it
        // is already set when onSuccess runs. The other parts need no store step, as the entry
        // reads them through their loaders.
        FeatureParts.Start(join, SeBankAssetLoader, bank => bank.useReferenceCount = false, onFailed);
        join.Start();
    }

    public Entry asset { get; private set; }

    public override bool isBusy =>
        asset != null
        && FeatureParts.AnyBusy(SequencerLoader, HighCutinParamsLoader, CardAssetLoader, SeBankAssetLoader);

    public override float progress =>
        FeatureParts.Mean(SequencerLoader, HighCutinParamsLoader, CardAssetLoader, SeBankAssetLoader);

    public override void Unload()
    {
        SequencerLoader?.Unload();
        SequencerLoader = null;
        HighCutinParamsLoader?.Unload();
        HighCutinParamsLoader = null;
        CardAssetLoader?.Unload();
        CardAssetLoader = null;
        SeBankAssetLoader?.Unload();
        SeBankAssetLoader = null;
        // An entry that a caller still holds stays usable but returns null for its assets, while
        // Attribute keeps its value.
        asset = null;
    }
}
