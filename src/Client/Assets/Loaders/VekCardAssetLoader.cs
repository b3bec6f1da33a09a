/*
 * Instantiate turns the card's name, rarity and type into bundle paths and makes one primitive
 * loader per layer, starting none. Load starts them together and reports success once through a
 * join. The resulting Entry copies nothing: it reads the loader fields each time it is asked, so
 * Unload, which clears those fields, also empties an Entry that a caller still holds.
 */
using System;
using System.Globalization;
using Engine;

/// <summary>
/// Loads the layers of one weapon card (picture, rarity frame, weapon-type and element icons, one or two rarity
/// backgrounds) and builds card objects from them. Every layer is required: a failing one reaches the caller, once
/// per layer, and the load then never completes.
/// </summary>
public partial class VekCardAssetLoader
    : SelectableAssetLoader<VekCardAssetLoader>,
        IAssetLoader<VekCardAssetLoader.Entry>
{
    /// <summary>
    /// The last segment is the object's name and what precedes it is the bundle, so the value
    /// appears twice: "abc" gives bundle vek_card2/abc and object abc.
    /// </summary>
    private const string CardPath = "vek_card2/{0}/{0}";
    /// <summary>
    /// The 0 before the rarity is literal, not padding: rarity 4 gives frame_04, or
    /// frame_04_evolution with the suffix, and 10 would give frame_010.
    /// </summary>
    private const string FramePath = "vek_template/frame_0{0}{1}/frame_0{0}{1}";
    private const string EvolutionSuffix = "_evolution";
    private const string FramePrefix = "frame_";
    private const string LotteryFramePrefix = "frame_vek_lottery_";
    private const string WeaponPath = "vek_template/attack_attributes/attack_attribute_collection";
    private const string ElementPath = "vek_template/element_attributes/element_attribute_collection";
    private const string BackgroundPath = "vek_template/background_0{0}/background_0{0}";

    public PrimitiveAssetLoader<SceneObject> cardLoader;
    public PrimitiveAssetLoader<SceneObject> frameLoader;
    public PrimitiveAssetLoader<SceneObject> backgroundLoader;
    public PrimitiveAssetLoader<SceneObject> backgroundLoader2;
    public PrimitiveAssetLoader<SceneObjectCollection> weaponLoader;
    public PrimitiveAssetLoader<SceneObjectCollection> elementLoader;
    /// <summary>
    /// Entry formats this number into an item name at each lookup in the weapon collection: 3 asks
    /// for attack_attribute_03.
    /// </summary>
    public int attackCategory;
    public int elementalAttribute;

    /// <summary>The loaders of one card; <paramref name="hq"/> is accepted and changes nothing.</summary>
    public static VekCardAssetLoader Instantiate(
        string assetString,
        int rarity,
        int attackCategory,
        int elementalAttribute,
        LoadVekCardType type,
        bool fetchNextBackground,
        bool hq
    )
    {
        var frame = Format(FramePath, rarity, type == LoadVekCardType.EVOLUTION ? EvolutionSuffix : "");
        // Replace changes both the bundle and the object segment, so rarity 4 becomes
        // vek_template/frame_vek_lottery_04/frame_vek_lottery_04.
        if (type == LoadVekCardType.GACHA)
            frame = frame.Replace(FramePrefix, LotteryFramePrefix, StringComparison.Ordinal);
        // Passing true makes a missing bundle or object an error for every layer. The optional
        // second background is that of the next rarity, so rarity 4 also asks for background_05.
        return new VekCardAssetLoader
        {
            cardLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(Format(CardPath, assetString), true),
            frameLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(frame, true),
            weaponLoader = PrimitiveAssetLoader<SceneObjectCollection>.Instantiate(WeaponPath, true),
            elementLoader = PrimitiveAssetLoader<SceneObjectCollection>.Instantiate(ElementPath, true),
            backgroundLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(Format(BackgroundPath, rarity), true),
            backgroundLoader2 = fetchNextBackground
                ? PrimitiveAssetLoader<SceneObject>.Instantiate(Format(BackgroundPath, rarity + 1), true)
                : null,
            attackCategory = attackCategory,
            elementalAttribute = elementalAttribute,
        };
    }

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        // The entry is set as soon as a load begins, so non-null means started, not finished. A
        // further Load raises until Unload clears it, even after a layer has failed.
        if (asset is not null)
            throw new InvalidOperationException("duplicate loading");
        asset = new Entry(this);
        var join = new SynchronizingObject(() => onSuccess?.Invoke(this));
        var parts = Parts().ToArray();
        // All parts are registered before any is started, because a loader may call back from
        // within its own Load and its removal must find it in the join.
        foreach (var part in parts)
            join.Add(part);
        // After an Unload the part loaders are gone and this load finishes at once with nothing in it; the second
        // background is there only when the next one was asked for.
        cardLoader?.Load(_ => join.Remove(cardLoader), onFailed);
        frameLoader?.Load(_ => join.Remove(frameLoader), onFailed);
        weaponLoader?.Load(_ => join.Remove(weaponLoader), onFailed);
        elementLoader?.Load(_ => join.Remove(elementLoader), onFailed);
        backgroundLoader?.Load(_ => join.Remove(backgroundLoader), onFailed);
        backgroundLoader2?.Load(_ => join.Remove(backgroundLoader2), onFailed);
        // Started last, once every part has been registered and launched.
        join.Start();
    }

    public Entry asset { get; private set; }

    /// <summary>
    /// A part stays busy from its request until its Unload, so this remains true after a successful
    /// load and tells the owner that there is something to release.
    /// </summary>
    public override bool isBusy => asset is not null && Parts().Any(part => part.isBusy);

    public override float progress
    {
        get
        {
            if (asset is null)
                return 0f;
            var parts = Parts().ToArray();
            // The mean over the loaders present: with five, two finished and three at 0 give 0.4.
            // The zero test covers a Load made after Unload, when an entry exists but no loaders
            // do.
            return parts.Length == 0 ? 0f : parts.Sum(part => part.progress) / parts.Length;
        }
    }

    /// <summary>
    /// Nothing makes the part loaders again, so this object is spent afterwards. The null checks
    /// let a second call pass without effect.
    /// </summary>
    public override void Unload()
    {
        cardLoader?.Unload();
        cardLoader = null;
        weaponLoader?.Unload();
        weaponLoader = null;
        elementLoader?.Unload();
        elementLoader = null;
        frameLoader?.Unload();
        frameLoader = null;
        backgroundLoader?.Unload();
        backgroundLoader = null;
        backgroundLoader2?.Unload();
        backgroundLoader2 = null;
        asset = null;
    }

    /// <summary>
    /// Built from the fields at each call, so it follows Unload and leaves out a second background
    /// that was not requested.
    /// </summary>
    private IEnumerable<IAssetLoader> Parts()
    {
        IAssetLoader[] parts =
        [
            cardLoader,
            frameLoader,
            weaponLoader,
            elementLoader,
            backgroundLoader,
            backgroundLoader2,
        ];
        return parts.Where(part => part is not null);
    }

    /// <summary>
    /// The invariant culture keeps the paths the same whatever the player's locale.
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
