using System;
using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The gear draw movie. The host's intro plays on the main clip; at <see cref="OnStartScene2"/> every drawn piece
/// enters as a sealed object whose look tells its rarity type, into the layout of the count; from
/// <see cref="OnStartScene2Result"/> each is identified in turn: it flies to the display, vanishes, and the piece
/// is shown with its name, stars and new mark. A promoted piece enters with the plainest look and changes on the
/// way; a piece of rarity 5 or more has the high-rarity appearance first.
/// </summary>
public class GearLotteryAnimationManager : LotteryAnimationManager, IStagedContent
{
    public const int MaxLayout = 11;
    private const string LocatorFormat = "item_num_{0}/locator_{1}";
    private const string StartLocator = "unidentify_start";
    private const string PromotionLocator = "promotion_end";
    private const float EntryStepSeconds = 0.05f;
    private const float EntrySeconds = 1f;
    private const float SineResetSeconds = 0.3f;
    private const float PromotionMoveSeconds = 2f;
    private const float PromotionWaitSeconds = 3f;
    private const float PromotedWaitSeconds = 1.5f;

    [Serializable]
    public sealed class SoundArray
    {
        public string[] array = [];
    }

    protected Action<LotteryMovieGearUIView.MovieStatus> m_onChangeMovieState;

    /// <summary>Told when the movie goes from its intro to the reveal.</summary>
    public Action<LotteryMovieGearUIView.MovieStatus> OnChangeMovieState
    {
        set => m_onChangeMovieState = value;
    }

    protected Action m_onFinish;

    /// <summary>Told when the movie has ended.</summary>
    public override Action OnFinish
    {
        set => m_onFinish = value;
    }

    public List<float> m_moveGearTimeList = [];
    public List<float> m_gearViewTimeList = [];
    public float[] m_state2FrameArray = [];
    public float m_nextGearWaitFrame;
    public float m_appearHighRarityWaitFrame;
    public string[] m_cutinSoundArray = [];
    public string[] m_openSoundArray = [];
    public SoundArray[] m_startVoiceArray = [];
    public SoundArray[] m_chargeVoiceArray = [];
    public SoundArray[] m_resultVoiceArray = [];
    public SceneObject m_preUnidentifyLocator;
    public Animator m_animator;
    public Animator m_hostAnimator;
    public AnimationKeyEvent m_animationKeyEvent;
    public Animator m_appearHighRarityAnimator;
    public List<SwapObject> m_raritySwapObjectList1 = [];
    public List<SwapObject> m_raritySwapObjectList2 = [];
    public SceneObject m_unidentifyParent;
    public SceneObject m_gearParent;
    public Text m_textName;
    public Animator m_resultTextAnimator;
    public Animator m_rarityAnimator;
    public Animator m_nameAnimator;
    public SceneObject m_gearLocator;

    // This game's movie is a layout: the high-rarity appearance shows the piece through a layout picture.
    public Image m_appearHighRarityRenderer;
    public Animator m_promotionAnimator;
    public SceneObject[] m_unidentifySourceList = [];
    public SceneObject[] m_gearSourceList = [];

    private Gear[] m_gearsData = [];
    private LotteryMovieGear.CutInType m_cutinType;
    private LotteryMovieGear.SparkEffectType m_sparkType;
    private SceneObject[] m_baseImageArray = [];
    private SceneObject[] m_gearImageArray = [];
    private readonly List<Vector3[]> m_unidentifyPositionList = [];
    private readonly List<Vector3[]> m_unidentifyScaleList = [];
    private Vector3 m_unidentifyStartPosition;
    private Vector3 m_gearPosition;
    private Vector3 m_promotionPosition;
    private readonly List<Animator> m_unidentifyAnimatorList = [];
    private readonly List<Animator> m_changedUnidentifyAnimatorList = [];
    private readonly List<SortingGroup> m_unidentifySortingGroupList = [];
    private readonly List<SortingGroup> m_changedUnidentifySortingGroupList = [];
    private readonly List<SineAnimation> m_unidentifySineAnimationList = [];
    private readonly List<Animator> m_gearAnimatorList = [];
    private readonly List<RendererGroup> m_gearRendererGroup = [];
    private readonly List<WaitSeconds> m_moveWaitList = [];
    private readonly List<WaitSeconds> m_viewWaitList = [];
    private WaitSeconds m_nextGearWait;
    private WaitSeconds m_appearHighRarityWait;
    private readonly List<Tween> m_tweenList = [];
    internal int m_openingGearNum;
    private readonly List<Sprite> m_gearSpriteList = [];
    private int m_loadNum;
    private int m_loadedNum;

    public LoadImage m_baseImageSource;
    public LoadImage m_gearImageSource;

    public override AnimationKeyEvent KeyEvent => m_animationKeyEvent;
    protected override List<Tween> TrackedTweens => m_tweenList;

    public int gearCount => m_gearsData.Length;

    /// <summary>The pictures requested and those that have reported their load, failed ones included.</summary>
    public (int requested, int loaded) loadCounts => (m_loadNum, m_loadedNum);

    protected override void Awake()
    {
        base.Awake();
        // This game's view asset keeps the sealed and display templates and the two picture templates active under
        // the stage; hidden on waking, none of them shows in the intro, and every copy made of them starts hidden.
        foreach (var template in m_unidentifySourceList)
            SetActive(template, false);
        foreach (var template in m_gearSourceList)
            SetActive(template, false);
        SetActive(m_baseImageSource?.sceneObject, false);
        SetActive(m_gearImageSource?.sceneObject, false);
    }

    public void Initialize(
        LotteryMovieGear.CutInType cutinType,
        LotteryMovieGear.SparkEffectType sparkType,
        Gear[] gearsParam,
        SceneObject[] baseImageArray,
        SceneObject[] gearImageArray
    )
    {
        if (!IsAllowInitialize())
            return;
        CalledInitialize();
        m_gearsData = gearsParam;
        m_cutinType = cutinType;
        m_sparkType = sparkType;
        // The gear view hands no pictures of its own: the manager loads them itself.
        m_baseImageArray = baseImageArray ?? [];
        m_gearImageArray = gearImageArray ?? [];
        StartRoutine(SetUp());
    }

    protected override void StartIntro()
    {
        Fire(m_animator, m_sparkType == LotteryMovieGear.SparkEffectType.Special2 ? "Start_2" : "Start");
        // Updated by zero time, the intro's first pose and its first cues apply now rather than on the next frame.
        UpdateNow(m_animator);
        AllowGoToResult();
    }

    public void GoToResultScene()
    {
        if (!IsAllowGoToResult())
            return;
        CalledGoToResult();
        JumpAnimator(m_animator, m_state2FrameArray[(int)m_sparkType]);
        StopSounds();
    }

    public void GoToNextNew() =>
        SkipToNextWatched(
            m_openingGearNum,
            gearCount,
            GetRarity,
            GetIsNew,
            next =>
            {
                SetHighRaritySprite(null);
                StartRoutine(StartIdentifyAnimation(next, m_skipResultStartWaitForSeconds));
            },
            Finish
        );

    /// <summary>One picture has reported its load, whether it arrived or failed.</summary>
    public void OnLoadImage() => m_loadedNum++;

    // Events of the intro clip.

    public void OnStartHostBreath() => Fire(m_hostAnimator, "Breath");

    public void HostStartVoice() => PlayVoice(CulcVoiceKey((int)m_cutinType, m_startVoiceArray));

    public void HostCutinVoice() => PlayVoice(CulcVoiceKey((int)m_cutinType, m_chargeVoiceArray));

    public void HostResultVoice() => PlayVoice(CulcVoiceKey((int)m_sparkType, m_resultVoiceArray));

    public void SwitchSound1() => PlaySe(Entry(m_cutinSoundArray, (int)m_cutinType, ""));

    /// <summary>The sealed pieces enter from the start point and settle into their slots, 0.05 s apart.</summary>
    public void OnStartScene2()
    {
        // The view lets go of the movie's state with its end; a skip after that tells no one.
        m_onChangeMovieState?.Invoke(LotteryMovieGearUIView.MovieStatus.State2);
        DisallowGoToResult();
        for (var i = 0; i < gearCount; i++)
        {
            var u = m_unidentifyAnimatorList[i];
            if (!u)
                continue;
            u.sceneObject.SetActive(true);
            Fire(u, "Idle");
            var target = u.transform;
            var rest = target.localPosition;
            target.localPosition = m_unidentifyStartPosition;
            Track(
                Tweens
                    .Value(0f, 0f, 0f, static _ => { })
                    .SetDelay(i * EntryStepSeconds)
                    .OnComplete(() =>
                    {
                        if (target)
                            Tweens.MoveLocal(target, rest, EntrySeconds).SetEase(static t => Easing.OutExpo(t, 1f));
                    })
            );
        }
        Fire(m_hostAnimator, "Finish");
    }

    /// <summary>The identification begins at the first piece.</summary>
    public void OnStartScene2Result()
    {
        if (gearCount > 0 && JudgeSkipable(GetRarity(0), GetIsNew(0)))
            AllowGoToNextNew();
        StartRoutine(StartIdentifyAnimation(0, null));
    }

    public IEnumerator<object> StartIdentifyAnimation(int startGearNum, WaitSeconds startWaitForSeconds)
    {
        var n = gearCount;
        if (n < startGearNum)
        {
            Finish();
            yield break;
        }
        for (var i = 0; i < n; i++)
        {
            SetActive(m_unidentifyAnimatorList[i]?.sceneObject, i >= startGearNum);
            // A piece that is not promoted has no changed look.
            SetActive(m_changedUnidentifyAnimatorList[i]?.sceneObject, false);
            SetActive(m_gearAnimatorList[i]?.sceneObject, false);
        }
        Fire(m_rarityAnimator, "Rare0");
        Fire(m_nameAnimator, "Hide");
        if (startWaitForSeconds != null)
            yield return startWaitForSeconds;
        for (var i = startGearNum; i < n; i++)
        {
            var gear = m_gearsData[i];
            var u = m_unidentifyAnimatorList[i];
            var type = RarityType(gear.rarity);
            SetActive(m_resultTextAnimator?.sceneObject, false);
            SetActive(m_rarityAnimator?.sceneObject, false);
            SetActive(m_nameAnimator?.sceneObject, false);
            m_openingGearNum = i;
            RaiseOrder(m_unidentifySortingGroupList[i], 2);
            if (m_unidentifySineAnimationList[i] is { } sine && sine)
                sine.ResetTransform(SineResetSeconds);
            Fire(m_promotionAnimator, "Hide");
            UpdateNow(m_promotionAnimator);
            yield return null;
            if (JudgeSkipable(gear.rarity, gear.isNew))
                AllowGoToNextNew();
            else
                DisAllowGoToNextNew();
            if (gear.isPromotion && m_changedUnidentifyAnimatorList[i] is { } changed && changed && u)
            {
                Fire(u, "Promotion");
                Fire(m_promotionAnimator, "Type_" + type);
                Track(
                    Tweens
                        .MoveLocal(u.transform, m_promotionPosition, PromotionMoveSeconds)
                        .SetEase(static t => Easing.InOutQuad(t, 1f))
                );
                yield return new WaitSeconds(PromotionWaitSeconds);
                changed.transform.localPosition = u.transform.localPosition;
                changed.transform.localRotation = u.transform.localRotation;
                changed.transform.localScale = u.transform.localScale;
                if (m_changedUnidentifySortingGroupList[i] is { } changedOrder && changedOrder)
                    changedOrder.sortingOrder = m_unidentifySortingGroupList[i]?.sortingOrder ?? 0;
                // As for the raised order: on the canvas only the place among the siblings puts it in front.
                changed.transform.SetAsLastSibling();
                u.sceneObject.SetActive(false);
                changed.sceneObject.SetActive(true);
                u = changed;
                Fire(u, "Promoted");
                yield return new WaitSeconds(PromotedWaitSeconds);
            }
            var move = m_moveGearTimeList[type];
            if (u)
            {
                Fire(u, "Move");
                Track(
                    Tweens
                        .MoveLocal(u.transform, m_gearPosition, move)
                        .SetEase(static t => Easing.InBack(t, 1f, 1.70158f))
                );
            }
            yield return m_moveWaitList[type];
            SetActive(m_unidentifyAnimatorList[i]?.sceneObject, false);
            // A piece that is not promoted has no changed look.
            SetActive(m_changedUnidentifyAnimatorList[i]?.sceneObject, false);
            Fire(m_promotionAnimator, "Hide");
            if (gear.rarity >= 5)
            {
                Fire(m_appearHighRarityAnimator, "Start");
                SetHighRaritySprite(m_gearSpriteList[i]);
                yield return m_appearHighRarityWait;
                SetHighRaritySprite(null);
            }
            var display = m_gearAnimatorList[i];
            SetActive(display?.sceneObject, true);
            Fire(display, "Start");
            if (m_gearRendererGroup[i] is { } group && group)
                group.SetEnabled(true);
            SetActive(m_resultTextAnimator?.sceneObject, true);
            if (m_textName)
                // A gear whose master row is missing is left without a name; its plate then shows none.
                m_textName.text = gear.name ?? "";
            SetActive(m_rarityAnimator?.sceneObject, true);
            Fire(m_rarityAnimator, "Rare" + gear.rarity);
            SetActive(m_nameAnimator?.sceneObject, true);
            var mark = gear.isNew ? "New" : "Got";
            Log.Info("new icon trigger:" + i + ":" + mark);
            Fire(m_nameAnimator, mark);
            OpenGearSound(gear.rarity);
            yield return m_viewWaitList[type];
            if (i == n - 1)
                break;
            Fire(display, "End");
            yield return m_nextGearWait;
            SetActive(display?.sceneObject, false);
        }
        Finish();
    }

    /// <summary>The sound of a piece shown: index rarity − 3, the first for rarity 3 or less.</summary>
    public void OpenGearSound(int rarity) => PlaySe(Entry(m_openSoundArray, Math.Max(0, rarity - 3), ""));

    /// <summary>A random key of the voices of <paramref name="type"/>, or "" when there are none.</summary>
    public static string CulcVoiceKey(int type, SoundArray[] voiceArray)
    {
        // The host speaks only where the movie's settings give voices for the type; the gear movie's give none.
        if (type < 0 || type >= voiceArray.Length || voiceArray[type].array.Length == 0)
            return "";
        var keys = voiceArray[type].array;
        return keys[RandomSource.shared.Range(0, keys.Length)];
    }

    public int GetRarity(int index) => index >= 0 && index < gearCount ? m_gearsData[index].rarity : 0;

    public bool GetIsNew(int index) => index >= 0 && index < gearCount && m_gearsData[index].isNew;

    private static readonly string[] SealedChildren = ["sine_container"];
    private static readonly string[] DisplayChildren = ["image_container"];

    /// <summary>The locators of every layout and the templates' children that the movie looks up, where missing.</summary>
    public IEnumerable<string> Mistakes()
    {
        foreach (var mistake in MissingLocators(m_preUnidentifyLocator, LocatorFormat, StartLocator))
            yield return mistake;
        foreach (var mistake in MissingLocators(m_preUnidentifyLocator, LocatorFormat, PromotionLocator))
            if (mistake.Contains(PromotionLocator, StringComparison.Ordinal))
                yield return mistake;
        if (!m_gearLocator)
            yield return "the gear movie has no display locator";
        for (var t = 0; t < 3; t++)
        {
            foreach (
                var mistake in MissingChildren(
                    Entry(m_unidentifySourceList, t, null),
                    "the sealed template",
                    SealedChildren
                )
            )
                yield return mistake;
            foreach (
                var mistake in MissingChildren(
                    Entry(m_gearSourceList, t, null),
                    "the display template",
                    DisplayChildren
                )
            )
                yield return mistake;
        }
        if (!m_baseImageSource || !m_gearImageSource)
            yield return "the gear movie lacks a picture template";
    }

    // The set-up over several frames: pictures first, then locators, displays, sealed objects, waits, variants.
    private IEnumerator<object> SetUp()
    {
        LoadGear();
        while (m_loadedNum < m_loadNum)
            yield return null;
        Log.Info("load complete");
        GetPreUnidentifyLocator();
        InitializeGear();
        InitializeUnidentify();
        CreateWaitForSeconds();
        foreach (var swap in m_raritySwapObjectList1)
            if (swap)
                swap.Swap((int)m_cutinType);
        foreach (var swap in m_raritySwapObjectList2)
            if (swap)
                swap.Swap((int)m_sparkType);
        SetActive(m_resultTextAnimator?.sceneObject, false);
        // An image without a picture draws as a plain white card: the appearance is kept dark until a piece fills it.
        SetHighRaritySprite(null);
        // A gear whose master row is missing is left without a name, and needs no glyphs.
        RequestGlyphs(m_textName, Array.ConvertAll(m_gearsData, gear => gear.name ?? ""));
        InitializeComplete();
    }

    // Two pictures per piece, its rarity's background and the piece, each counted when it reports its load.
    private void LoadGear()
    {
        var count = gearCount;
        m_baseImageArray = new SceneObject[count];
        m_gearImageArray = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            m_baseImageArray[i] = LoadPicture(
                m_baseImageSource,
                "base_image",
                m_gearsData[i].rarity.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            // A gear whose master row is missing is left without a picture name, and is not loaded.
            m_gearImageArray[i] = LoadPicture(m_gearImageSource, "gear_image", m_gearsData[i].assetString ?? "");
        }
    }

    // A loader given no picture name never reports its load, so counting it would hold the movie for ever: a piece
    // without a picture name gets no gear picture and is not waited for. A scene without the picture template (one
    // of its mistakes) loads none either, rather than stop the movie on a missing object.
    private SceneObject LoadPicture(LoadImage source, string name, string assetString)
    {
        if (!source || string.IsNullOrEmpty(assetString))
            return null;
        var copy = EngineObject.Instantiate(source.sceneObject, transform, false);
        copy.name = name;
        var picture = copy.GetComponent<LoadImage>();
        picture.m_AssetString = assetString;
        copy.transform.localScale = Vector3.zero;
        // A picture template made without a load event gets one here for the count.
        picture.m_OnLoad ??= new EngineEvent();
        picture.m_OnLoad.AddListener(OnLoadImage);
        m_loadNum++;
        // A picture starts its load when it is shown, and one that reported before its report was heard would never
        // be counted, holding the movie for ever: it is shown last, once its name and its report are in place.
        copy.SetActive(true);
        return copy;
    }

    private void GetPreUnidentifyLocator()
    {
        if (m_unidentifyPositionList.Count == 0 && m_preUnidentifyLocator)
        {
            m_preUnidentifyLocator.SetActive(true);
            var root = m_preUnidentifyLocator.transform;
            for (var n = 1; n <= MaxLayout; n++)
            {
                var positions = new Vector3[n];
                var scales = new Vector3[n];
                for (var j = 1; j <= n; j++)
                {
                    var slot = root.Find(
                        string.Format(System.Globalization.CultureInfo.InvariantCulture, LocatorFormat, n, j)
                    );
                    positions[j - 1] = slot ? slot.localPosition : Vector3.zero;
                    scales[j - 1] = slot ? slot.localScale : Vector3.one;
                }
                m_unidentifyPositionList.Add(positions);
                m_unidentifyScaleList.Add(scales);
            }
            if (root.Find(StartLocator) is { } start)
                m_unidentifyStartPosition = start.localPosition;
            if (root.Find(PromotionLocator) is { } promotion)
                m_promotionPosition = promotion.localPosition;
            EngineObject.Destroy(m_preUnidentifyLocator);
            m_preUnidentifyLocator = null;
        }
        if (m_gearLocator)
        {
            m_gearLocator.SetActive(true);
            m_gearPosition = m_gearLocator.transform.localPosition;
            EngineObject.Destroy(m_gearLocator);
            m_gearLocator = null;
        }
    }

    // Each piece's display: its template by rarity type, the two pictures under "image_container", hidden.
    private void InitializeGear()
    {
        for (var i = 0; i < gearCount; i++)
        {
            var template = Entry(m_gearSourceList, RarityType(m_gearsData[i].rarity), null);
            if (!template)
            {
                m_gearAnimatorList.Add(null);
                m_gearRendererGroup.Add(null);
                m_gearSpriteList.Add(null);
                continue;
            }
            var instance = EngineObject.Instantiate(template, m_gearParent ? m_gearParent.transform : transform, false);
            instance.name = "gear_instance_" + i;
            var container = instance.transform.Find("image_container");
            foreach (var picture in new[] { m_baseImageArray[i], m_gearImageArray[i] })
            {
                if (!picture || !container)
                    continue;
                picture.transform.SetParent(container, false);
                picture.transform.localScale = Vector3.one;
            }
            var group = container ? container.GetComponent<RendererGroup>() : null;
            if (group)
            {
                group.UpdateList();
                group.SetEnabled(false);
            }
            m_gearRendererGroup.Add(group);
            var loaded = m_gearImageArray[i] ? m_gearImageArray[i].GetComponent<LoadImage>().LoadedImage : null;
            m_gearSpriteList.Add(loaded ? loaded.sprite : null);
            m_gearAnimatorList.Add(instance.GetComponent<Animator>());
        }
    }

    // A sealed object per piece at its slot; a promoted piece enters with the plainest look and has its own ready.
    private void InitializeUnidentify()
    {
        var n = Math.Clamp(gearCount, 1, MaxLayout);
        for (var i = 0; i < gearCount; i++)
        {
            var gear = m_gearsData[i];
            var slot =
                i < MaxLayout && m_unidentifyPositionList.Count >= n
                    ? m_unidentifyPositionList[n - 1][i]
                    : Vector3.zero;
            var scale =
                i < MaxLayout && m_unidentifyScaleList.Count >= n ? m_unidentifyScaleList[n - 1][i] : Vector3.one;
            var u = Place(
                Entry(m_unidentifySourceList, gear.isPromotion ? 0 : RarityType(gear.rarity), null),
                slot,
                scale
            );
            m_unidentifyAnimatorList.Add(u ? u.GetComponent<Animator>() : null);
            m_unidentifySortingGroupList.Add(u ? u.GetComponent<SortingGroup>() : null);
            m_unidentifySineAnimationList.Add(
                u ? u.transform.Find("sine_container")?.GetComponent<SineAnimation>() : null
            );
            if (!gear.isPromotion)
            {
                m_changedUnidentifyAnimatorList.Add(null);
                m_changedUnidentifySortingGroupList.Add(null);
                continue;
            }
            var changed = Place(Entry(m_unidentifySourceList, RarityType(gear.rarity), null), slot, scale);
            m_changedUnidentifyAnimatorList.Add(changed ? changed.GetComponent<Animator>() : null);
            m_changedUnidentifySortingGroupList.Add(changed ? changed.GetComponent<SortingGroup>() : null);
            if (changed && changed.transform.Find("sine_container")?.GetComponent<SineAnimation>() is { } still)
                still.enabled = false;
        }
    }

    private SceneObject Place(SceneObject template, Vector3 position, Vector3 scale)
    {
        if (!template)
            return null;
        var copy = EngineObject.Instantiate(template);
        copy.name = template.name;
        copy.transform.SetParent(m_unidentifyParent ? m_unidentifyParent.transform : transform, false);
        copy.transform.localPosition = position;
        copy.transform.localRotation = Quaternion.identity;
        copy.transform.localScale = scale;
        copy.SetActive(false);
        return copy;
    }

    private void CreateWaitForSeconds()
    {
        foreach (var seconds in m_moveGearTimeList)
            m_moveWaitList.Add(new WaitSeconds(seconds));
        foreach (var seconds in m_gearViewTimeList)
            m_viewWaitList.Add(new WaitSeconds(seconds));
        m_nextGearWait = new WaitSeconds(m_nextGearWaitFrame / FramesPerSecond);
        m_appearHighRarityWait = new WaitSeconds(m_appearHighRarityWaitFrame / FramesPerSecond);
    }

    private void Finish()
    {
        DisAllowGoToNextNew();
        // The view lets go of the movie's end once it has taken it; a later finish, as from a skip, tells no one.
        m_onFinish?.Invoke();
        CancelTweens();
        StopAllRoutines();
        m_gearsData = [];
        // The appearance picture draws with the shared picture material and never makes an instance of its own, so
        // clearing its picture is all there is to release.
        SetHighRaritySprite(null);
        m_gearSpriteList.Clear();
    }

    // The picture of the high-rarity appearance; without one the picture draws nothing.
    private void SetHighRaritySprite(Sprite sprite)
    {
        if (!m_appearHighRarityRenderer)
            return;
        m_appearHighRarityRenderer.sprite = sprite;
        m_appearHighRarityRenderer.enabled = sprite != null;
    }

    // The canvas draws its pictures in the order of the hierarchy and reads no sorting group, so the raised object
    // also goes last among its siblings: the order alone would leave its pictures under those after it.
    private static void RaiseOrder(SortingGroup group, int by)
    {
        if (!group)
            return;
        group.sortingOrder += by;
        group.transform.SetAsLastSibling();
    }

    private void PlayVoice(string key)
    {
        if (key.Length > 0 && m_animationKeyEvent)
            m_animationKeyEvent.PlaySingleScenarioVoiceUIVIew(key);
    }

    private static T Entry<T>(IReadOnlyList<T> list, int index, T fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;
}
