using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Corvel.Tessaly.Animation.Lottery;

public partial class RewardLotteryAnimationManager
{
    public const string UnsupportedType = "unsupported type. index:{0} type:{1}";

    private static readonly string[] VekHolderChildren = [CardChild];
    private static readonly string[] DisplayChildren = [Container];

    // The set-up over several frames: every picture first, then locators, waits, sealed objects and displays.
    private IEnumerator<object> SetUp()
    {
        if (!LoadResults())
        {
            Finish();
            yield break;
        }
        while (m_loadedNum < m_loadNum)
            yield return null;
        Log.Info("load complete");
        CancelTweens();
        m_openingItemNum = 0;
        if (m_resultEffect)
            m_resultEffect.SetActive(false);
        m_nameTextOutline = m_nameText;
        // The layout's appearance pictures carry no art of their own: blank, they draw nothing until a reward's is set.
        ClearHighRarity();
        // The plate stands in the scene with its back shown: cleared now, the intro shows no back, stars or name.
        ResetPlate();
        var count = resultCount;
        m_identifyArray = new SceneObject[count];
        m_unidentifyArray = new SceneObject[count];
        m_sineAnimationArray = new SineAnimation[count];
        m_unidentifyAnimatorArray = new Animator[count];
        m_identifyItemAnimatorArray = new Animator[count];
        m_vekTextureArray = new Texture[count];
        m_gearSpriteArray = new Sprite[count];
        GetPreResultLocator();
        CreateWaitForSeconds();
        CreateUnidentify();
        for (var i = 0; i < count; i++)
            switch (m_resultItemArray[i].iconButtonType)
            {
                case IconButtonType.Item:
                    InitializeItem(i);
                    break;
                case IconButtonType.Gear:
                    InitializeGear(i);
                    break;
                case IconButtonType.Vek:
                    InitializeVek(i);
                    break;
            }
        Log.Info("load complete!!");
        foreach (var parent in new[] { m_loadVEKParent, m_loadImageParent, m_unidentifyParent })
            SetGroup(parent, false);
        ModifyResultMatrix();
        // Text of this engine draws from glyphs asked of its atlas beforehand: asked now, every reward's name draws
        // whole on its first frame.
        var names = new string[count];
        for (var i = 0; i < count; i++)
            // A result whose master row is missing is left without a name, and needs no glyphs.
            names[i] = GetResultItemParam(i).name ?? "";
        RequestGlyphs(m_nameText, names);
        InitializeComplete();
    }

    // Every reward's pictures, each counted when it reports its load. A kind the movie cannot stage stops it.
    // That error is logged rather than thrown: thrown inside the set-up routine it would end only the routine, and
    // the view would wait for a finish that never comes; logged, the movie finishes and the view goes on.
    private bool LoadResults()
    {
        var count = resultCount;
        m_vekCardArray = new SceneObject[count];
        m_gearBackArray = new SceneObject[count];
        m_gearArray = new SceneObject[count];
        m_itemArray = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var item = m_resultItemArray[i];
            switch (item.iconButtonType)
            {
                case IconButtonType.Vek:
                    m_vekCardArray[i] = LoadVEK(item.vek);
                    break;
                case IconButtonType.Gear:
                    m_gearBackArray[i] = LoadPicture(
                        m_loadGearBackSource,
                        item.gear.rarity.ToString(CultureInfo.InvariantCulture)
                    );
                    // A gear whose master row is missing is left without a picture name, and is not loaded.
                    m_gearArray[i] = LoadPicture(m_loadGearSource, item.gear.assetString ?? "");
                    break;
                case IconButtonType.Item:
                    m_itemArray[i] = LoadItem(item.item);
                    break;
                default:
                    Log.Error(
                        string.Format(CultureInfo.InvariantCulture, UnsupportedType, i, item.iconButtonType.ToString())
                    );
                    return false;
            }
        }
        return true;
    }

    // Every reward's loader would be made and counted; a loader given no picture name never reports its load, so
    // counting it would hold the set-up for ever: such a reward gets no loader and is not waited for.
    private SceneObject LoadVEK(Nemor.ViewModel.VEK vek)
    {
        var name = Nemor.LotteryAnimationVEKState.CardName(vek);
        if (!m_loadVEKCardSource || string.IsNullOrEmpty(name))
            return null;
        var copy = EngineObject.Instantiate(m_loadVEKCardSource.sceneObject, transform, false);
        var card = copy.GetComponent<LoadVEKCard>();
        card.m_OnLoad.AddListener(OnLoad);
        // A card that cannot be built reports all the same, or the movie would wait for it for ever.
        card.loadFailed += _ => OnLoad();
        card.Rarity = vek.rarity;
        card.AttackCategory = Nemor.ViewModel.AttackTypeExtensions.ToAttackCategory(vek.attackType);
        card.Attributes = (Nemor.Attributes)(int)vek.attributesType;
        card.m_AssetString = name;
        m_loadNum++;
        copy.SetActive(true);
        return copy;
    }

    // An item whose master row is missing is left without a picture name, and is not loaded.
    private SceneObject LoadItem(Nemor.ViewModel.Item item) => LoadPicture(m_loadItemSource, item.assetString ?? "");

    private SceneObject LoadPicture(LoadImage source, string assetString)
    {
        if (!source || string.IsNullOrEmpty(assetString))
            return null;
        var copy = EngineObject.Instantiate(source.sceneObject, transform, false);
        var picture = copy.GetComponent<LoadImage>();
        // A picture template made without a load event gets one here for the count.
        picture.m_OnLoad ??= new EngineEvent();
        picture.m_OnLoad.AddListener(OnLoad);
        picture.m_AssetString = assetString;
        m_loadNum++;
        copy.SetActive(true);
        return copy;
    }

    // The layouts once, then the card placement and the display position; every locator is destroyed after.
    private void GetPreResultLocator()
    {
        if (m_unidentifyPositionList.Count == 0 && m_preUnidentifyLocator)
        {
            if (m_preUnidentifyStartLocator)
                m_unidentifyStartPosition = m_preUnidentifyStartLocator.transform.localPosition;
            var root = m_preUnidentifyLocator.transform;
            for (var n = 1; n <= MaxLayout; n++)
            {
                var positions = new Vector3[n];
                var rotations = new Quaternion[n];
                var scales = new Vector3[n];
                var layout = root.Find(string.Format(CultureInfo.InvariantCulture, LayoutFormat, n));
                for (var j = 1; j <= n; j++)
                {
                    // A slot the scene lacks (the content check names it) stands at the origin, unturned, full size.
                    var slot = layout ? layout.Find(string.Format(CultureInfo.InvariantCulture, SlotFormat, j)) : null;
                    positions[j - 1] = slot ? slot.localPosition : Vector3.zero;
                    rotations[j - 1] = slot ? slot.localRotation : Quaternion.identity;
                    scales[j - 1] = slot ? slot.localScale : Vector3.one;
                }
                m_unidentifyPositionList.Add(positions);
                m_unidentifyQuaternionList.Add(rotations);
                m_unidentifyScaleList.Add(scales);
            }
            EngineObject.Destroy(m_preUnidentifyLocator);
            m_preUnidentifyLocator = null;
        }
        if (m_preIdentifyCardLocator)
        {
            var card = m_preIdentifyCardLocator.transform;
            m_identifyCardPosition = card.localPosition;
            m_identifyCardQuaternion = card.localRotation;
            m_identifyCardScale = card.localScale;
            EngineObject.Destroy(m_preIdentifyCardLocator);
            m_preIdentifyCardLocator = null;
        }
        if (m_preIdentifyItemLocator)
        {
            m_identifyItemPosition = m_preIdentifyItemLocator.transform.localPosition;
            EngineObject.Destroy(m_preIdentifyItemLocator);
            m_preIdentifyItemLocator = null;
        }
        Log.Info("complete get preLocator");
    }

    private void CreateWaitForSeconds()
    {
        m_moveCardWait = new WaitSeconds(m_moveCardFrame / FramesPerSecond);
        m_appearHighRarityWait = new WaitSeconds(m_appearHighRarityFrame / FramesPerSecond);
        m_nextMarginWait = new WaitSeconds(m_nextMarginFrame / FramesPerSecond);
        foreach (var frames in m_viewWaitFrameList)
            m_viewWaitForSecondsList.Add(new WaitSeconds(frames / FramesPerSecond));
        foreach (var frames in m_moveItemFrameList)
            m_moveItemForSecondsList.Add(new WaitSeconds(frames / FramesPerSecond));
    }

    // A sealed object per gear piece or item, its look by rarity type.
    private void CreateUnidentify()
    {
        for (var i = 0; i < resultCount; i++)
        {
            var param = GetResultItemParam(i);
            var templates = param.type switch
            {
                IconButtonType.Gear => m_unidentifyGearSourceArray,
                IconButtonType.Item => m_unidentifyItemSourceArray,
                _ => null,
            };
            if (templates == null || Entry(templates, RarityType(param.rarity), null) is not { } template || !template)
                continue;
            var u = EngineObject.Instantiate(template, m_unidentifyParent ? m_unidentifyParent : transform, false);
            u.SetActive(true);
            m_unidentifyArray[i] = u;
            m_unidentifyAnimatorArray[i] = u.GetComponent<Animator>();
        }
    }

    private void InitializeItem(int i)
    {
        var display = MakeDisplay(m_itemSource, ItemName, i);
        if (!display)
            return;
        PutUnder(m_itemArray[i], display.transform.Find(Container));
        SyncLayerToChildren(display.transform, -1);
    }

    private void InitializeGear(int i)
    {
        var display = MakeDisplay(m_gearSource, GearName, i);
        if (!display)
            return;
        var container = display.transform.Find(Container);
        PutUnder(m_gearBackArray[i], container);
        PutUnder(m_gearArray[i], container);
        if (m_gearArray[i] is { } picture && picture && picture.transform.childCount > 0)
            m_gearSpriteArray[i] = picture.transform.GetChild(0).GetComponent<Image>()?.sprite;
        SyncLayerToChildren(display.transform, -1);
    }

    // A weapon's holder takes its card under "card", whose floating it keeps; the card's art is kept for the
    // high-rarity appearance.
    private void InitializeVek(int i)
    {
        if (!m_vekSource)
            return;
        var holder = EngineObject.Instantiate(m_vekSource, m_loadVEKParent ? m_loadVEKParent : transform, false);
        holder.name = VekName + i.ToString(CultureInfo.InvariantCulture);
        holder.SetActive(true);
        m_unidentifyArray[i] = holder;
        var card = holder.transform.Find(CardChild);
        m_sineAnimationArray[i] = card ? card.GetComponent<SineAnimation>() : null;
        PutUnder(m_vekCardArray[i], card);
        if (m_vekCardArray[i] is { } loaded && loaded && loaded.transform.Find(CardArtPath) is { } art)
            m_vekTextureArray[i] = art.GetComponentInChildren<Graphic>(true)?.mainTexture;
        SyncLayerToChildren(holder.transform, -1);
    }

    private SceneObject MakeDisplay(SceneObject template, string name, int i)
    {
        if (!template)
            return null;
        var display = EngineObject.Instantiate(template, m_loadImageParent ? m_loadImageParent : transform, false);
        display.name = name + i.ToString(CultureInfo.InvariantCulture);
        display.SetActive(false);
        m_identifyArray[i] = display;
        m_identifyItemAnimatorArray[i] = display.GetComponent<Animator>();
        return display;
    }

    private static void PutUnder(SceneObject picture, Transform parent)
    {
        if (picture && parent)
            picture.transform.SetParent(parent, false);
    }

    /// <summary>The parent's layer, or <paramref name="layer"/> when it is not −1, for everything under it.</summary>
    public static void SyncLayerToChildren(Transform parent, int layer)
    {
        if (!parent)
            return;
        var value = layer == -1 ? parent.sceneObject.layer : layer;
        foreach (var child in parent.GetComponentsInChildren<Transform>(true))
            child.sceneObject.layer = value;
    }

    // Every reward waits at the start point at its slot's scale; a sealed reward's display waits at the display.
    private void ModifyResultMatrix()
    {
        var n = Math.Clamp(resultCount, 1, MaxLayout);
        for (var i = 0; i < resultCount; i++)
        {
            if (m_unidentifyArray[i] is { } u && u)
            {
                u.transform.localPosition = m_unidentifyStartPosition;
                // Without the scene's layout locators (the content check names them) a reward keeps its own size.
                u.transform.localScale =
                    i < MaxLayout && m_unidentifyScaleList.Count >= n ? m_unidentifyScaleList[n - 1][i] : Vector3.one;
            }
            if (m_identifyArray[i] is { } display && display)
                display.transform.localPosition = m_identifyItemPosition;
        }
    }

    /// <summary>The locators of every layout, the placements and the templates' children the movie looks up.</summary>
    public IEnumerable<string> Mistakes()
    {
        if (!m_preUnidentifyLocator)
            yield return "the reward movie has no layout locators";
        else
            for (var n = 1; n <= MaxLayout; n++)
            for (var j = 1; j <= n; j++)
            {
                var path =
                    string.Format(CultureInfo.InvariantCulture, LayoutFormat, n)
                    + "/"
                    + string.Format(CultureInfo.InvariantCulture, SlotFormat, j);
                if (!m_preUnidentifyLocator.transform.Find(path))
                    yield return $"the locator '{path}' is missing under '{m_preUnidentifyLocator.name}'";
            }
        if (!m_preUnidentifyStartLocator || !m_preIdentifyCardLocator || !m_preIdentifyItemLocator)
            yield return "the reward movie lacks its start, card or item locator";
        foreach (var mistake in MissingChildren(m_vekSource, "the card holder", VekHolderChildren))
            yield return mistake;
        foreach (var mistake in MissingChildren(m_itemSource, "the item display", DisplayChildren))
            yield return mistake;
        foreach (var mistake in MissingChildren(m_gearSource, "the gear display", DisplayChildren))
            yield return mistake;
        for (var t = 0; t < 3; t++)
        {
            if (!Entry(m_unidentifyGearSourceArray, t, null))
                yield return "the reward movie lacks the sealed gear of rarity type " + t;
            if (!Entry(m_unidentifyItemSourceArray, t, null))
                yield return "the reward movie lacks the sealed item of rarity type " + t;
        }
        if (!m_loadVEKCardSource || !m_loadGearBackSource || !m_loadGearSource || !m_loadItemSource)
            yield return "the reward movie lacks a picture template";
        foreach (var parent in new[] { m_loadVEKParent, m_loadImageParent, m_unidentifyParent })
            if (!parent || !parent.GetComponent<RendererGroup>())
                yield return "each parent of the reward movie's objects needs a renderer group";
    }
}
