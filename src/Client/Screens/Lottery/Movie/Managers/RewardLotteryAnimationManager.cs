using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The reward and free lotteries' movie. The host's intro plays on the main clip, its face and the treasure chosen
/// by the draw; at <see cref="InitResultAnimationEvent"/> every reward flies out into the layout of the count, gear
/// and items sealed, weapons as face-down cards; from <see cref="StartResultAnimationEvent"/> each is identified in
/// turn: a sealed one flies to the display and opens, a card comes to the front and turns over. Weapons and gear of
/// rarity 5 or more have the high-rarity appearance first.
/// </summary>
public partial class RewardLotteryAnimationManager : LotteryAnimationManager, IStagedContent
{
    public const int MaxLayout = 11;
    public const int FreeTreasureOffset = 3;
    public const float HighRarityTurnSeconds = 0.8333333f;
    private const string LayoutFormat = "num_{0}";
    private const string SlotFormat = "locator_{0}";
    private const string ItemName = "item_";
    private const string GearName = "gear_";
    private const string VekName = "vek_";
    private const string Container = "container";
    private const string CardChild = "card";
    private const string CardArtPath = "vek_card/card";
    private static readonly Vector3 ItemSpin = new(0f, 500f, 0f);
    private static readonly Vector3 CardEdge = new(0f, -0.01f, 0f);
    private static readonly Vector3 HighRarityTurn = new(0f, -180f, 0f);

    /// <summary>One reward as the movie reads it.</summary>
    public readonly record struct ResultItemParam(IconButtonType type, int rarity, bool isNew, string name);

    protected Action<LotteryMovieRewardUIView.MovieStatus> m_onChangeMovieState;

    /// <summary>Told when the movie goes from its intro to the reveal.</summary>
    public Action<LotteryMovieRewardUIView.MovieStatus> OnChangeMovieState
    {
        set => m_onChangeMovieState = value;
    }

    protected Action m_onFinish;

    /// <summary>Told when the movie has ended.</summary>
    public override Action OnFinish
    {
        set => m_onFinish = value;
    }

    public int m_gotoState2Frame;
    public float m_moveToLocatorFrame;
    public float m_moveToLocatorMarginFrame;
    public float m_moveCardFrame;
    public float m_rotateCardFrame;
    public List<float> m_moveItemFrameList = [];
    public float m_appearHighRarityFrame;
    public List<float> m_viewWaitFrameList = [];
    public float m_nextMarginFrame;
    public string[] m_openResultSoundArray = [];
    public string[] m_unlockSoundArray = [];
    public Color[] m_textColorArray = [];
    public Animator m_animator;
    public AnimationKeyEvent m_animationKeyEvent;
    public Animator m_rarityStarAnimator;
    public Animator m_nameAnimator;
    public Text m_nameText;
    public SceneObject m_preUnidentifyStartLocator;
    public SceneObject m_preUnidentifyLocator;
    public SceneObject m_preIdentifyCardLocator;
    public SceneObject m_preIdentifyItemLocator;
    public SceneObject m_vekSource;
    public SceneObject m_itemSource;
    public SceneObject m_gearSource;
    public SceneObject[] m_unidentifyGearSourceArray = [];
    public SceneObject[] m_unidentifyItemSourceArray = [];
    public Transform m_loadImageParent;
    public Transform m_loadVEKParent;
    public Transform m_unidentifyParent;
    public Transform m_currentUnidentifyParent;
    public SwapObject m_hostFace;
    public SwapObject m_resultEffect;
    public SwapObject m_nameBack;
    public Animator m_appearHighRarityAnimator;

    // This game's movie is a layout: the high-rarity appearance shows the weapon's art and the gear's picture on
    // layout pictures, which take them as their texture and sprite.
    public RawImage m_appearHighRarityVekRenderer;
    public Image m_appearHighRarityGearRenderer;
    public SwapObject[] m_swapTreasureObjectArray = [];

    private ResultItem[] m_resultItemArray = [];
    private SceneObject[] m_vekCardArray = [];
    private SceneObject[] m_itemArray = [];
    private SceneObject[] m_gearBackArray = [];
    private SceneObject[] m_gearArray = [];
    private LotteryMovieReward.CutInType m_hostType;
    private LotteryMovieReward.SparkEffectType m_treasureType;
    private LotteryCommon.LotteryType m_lotteryType;
    private readonly List<Vector3[]> m_unidentifyPositionList = [];
    private readonly List<Quaternion[]> m_unidentifyQuaternionList = [];
    private readonly List<Vector3[]> m_unidentifyScaleList = [];
    private Vector3 m_unidentifyStartPosition;
    private Vector3 m_identifyCardPosition;
    private Quaternion m_identifyCardQuaternion = Quaternion.identity;
    private Vector3 m_identifyCardScale = Vector3.one;
    private Vector3 m_identifyItemPosition;
    private SceneObject[] m_identifyArray = [];
    private SceneObject[] m_unidentifyArray = [];
    private SineAnimation[] m_sineAnimationArray = [];
    private Animator[] m_unidentifyAnimatorArray = [];
    private Animator[] m_identifyItemAnimatorArray = [];
    private readonly List<Tween> m_tweenList = [];
    private WaitSeconds m_nextMarginWait;
    private WaitSeconds m_moveCardWait;
    private WaitSeconds m_appearHighRarityWait;
    private readonly List<WaitSeconds> m_viewWaitForSecondsList = [];
    private readonly List<WaitSeconds> m_moveItemForSecondsList = [];
    internal int m_openingItemNum;
    private SceneObject m_currentIdentify;

    // This engine's text draws its own outline: the name's outline is the name text itself.
    private Text m_nameTextOutline;
    private Texture[] m_vekTextureArray = [];
    private Sprite[] m_gearSpriteArray = [];
    private int m_loadNum;
    private int m_loadedNum;

    public LoadVEKCard m_loadVEKCardSource;
    public LoadImage m_loadGearBackSource;
    public LoadImage m_loadGearSource;
    public LoadImage m_loadItemSource;

    /// <summary>Set when the card being identified has finished its turn.</summary>
    private bool m_turnDone;

    public int resultCount => m_resultItemArray.Length;

    /// <summary>The pictures requested and those that have reported their load, failed ones included.</summary>
    public (int requested, int loaded) loadCounts => (m_loadNum, m_loadedNum);

    public override AnimationKeyEvent KeyEvent => m_animationKeyEvent;
    protected override List<Tween> TrackedTweens => m_tweenList;

    /// <summary>The object shown for the reward being identified: a display, or a weapon's card holder.</summary>
    public SceneObject currentIdentify => m_currentIdentify;

    // This game's scene lays every template beside what is made from it: hidden as the movie wakes, none shows as a
    // reward of its own, and each copy is switched on where it is made.
    protected override void Awake()
    {
        base.Awake();
        foreach (var template in new[] { m_vekSource, m_itemSource, m_gearSource })
            SetActive(template, false);
        foreach (var template in m_unidentifyGearSourceArray)
            SetActive(template, false);
        foreach (var template in m_unidentifyItemSourceArray)
            SetActive(template, false);
        foreach (
            var source in new Behaviour[]
            {
                m_loadVEKCardSource,
                m_loadGearBackSource,
                m_loadGearSource,
                m_loadItemSource,
            }
        )
            if (source)
                source.sceneObject.SetActive(false);
    }

    /// <summary>
    /// The set-up, once. The view passes no object arrays: the pictures are loaded here, and
    /// <paramref name="itemBackArray"/> is not used.
    /// </summary>
    public void Initialize(
        LotteryMovieReward.CutInType faceType,
        LotteryMovieReward.SparkEffectType boxType,
        LotteryCommon.LotteryType lotteryType,
        ResultItem[] resultItemArray,
        SceneObject[] cardObjArray,
        SceneObject[] gearBackArray,
        SceneObject[] gearArray,
        SceneObject[] itemBackArray,
        SceneObject[] itemArray
    )
    {
        if (!IsAllowInitialize())
            return;
        CalledInitialize();
        m_hostType = faceType;
        m_treasureType = boxType;
        m_lotteryType = lotteryType;
        m_resultItemArray = resultItemArray;
        StartRoutine(SetUp());
    }

    // The treasure of the box type (the free lottery's own three after the others), then the intro.
    protected override void StartIntro()
    {
        var variant = (int)m_treasureType + (m_lotteryType == LotteryCommon.LotteryType.Free ? FreeTreasureOffset : 0);
        // A treasure that has no variant for this type keeps the one it shows.
        foreach (var swap in m_swapTreasureObjectArray)
            if (swap && variant < swap.m_swapArray.Length)
                swap.Swap(variant);
        Fire(m_animator, "Start");
        // Updated by zero time, the intro's first pose and its first cues apply now rather than on the next frame.
        UpdateNow(m_animator);
        AllowGoToResult();
    }

    /// <summary>The intro skip: the clip jumps to the second scene; the host's voice plays on.</summary>
    public void GoToState2()
    {
        if (!IsAllowGoToResult())
            return;
        CalledGoToResult();
        JumpAnimator(m_animator, m_gotoState2Frame);
        if (m_animationKeyEvent)
            m_animationKeyEvent.StopSound();
    }

    public void GoToNextNew() =>
        SkipToNextWatched(
            m_openingItemNum,
            resultCount,
            i => GetResultItemParam(i).rarity,
            i => GetResultItemParam(i).isNew,
            next => StartRoutine(StartIdentifyAnimation(next, m_skipResultStartWaitForSeconds)),
            Finish,
            beforeSounds: () =>
            {
                ClearHighRarity();
                Fire(m_appearHighRarityAnimator, "Hide");
            }
        );

    /// <summary>One picture has reported its load, whether it arrived or failed.</summary>
    public void OnLoad() => m_loadedNum++;

    // Events of the intro clip.

    /// <summary>The host's face of the face type; any other value leaves it.</summary>
    public void SwapFaceAnimationEvent()
    {
        var face = (int)m_hostType;
        // A face that has no variant for this type keeps the one it shows.
        if (m_hostFace && face >= 0 && face <= 2 && face < m_hostFace.m_swapArray.Length)
            m_hostFace.Swap(face);
    }

    public void UnlockSound() => PlaySe(Entry(m_unlockSoundArray, (int)m_treasureType, ""));

    /// <summary>Every reward flies from the start point into its slot, each a little after the one before.</summary>
    public void InitResultAnimationEvent()
    {
        DisallowGoToResult();
        // The view lets go of the movie's state with its end; a skip after that tells no one.
        m_onChangeMovieState?.Invoke(LotteryMovieRewardUIView.MovieStatus.State2);
        foreach (var parent in new[] { m_loadVEKParent, m_loadImageParent, m_unidentifyParent })
            SetGroup(parent, true);
        var n = Math.Clamp(resultCount, 1, MaxLayout);
        // A scene without its layout locators (the content check names them) has no slots to fly to.
        if (m_unidentifyPositionList.Count < n)
            return;
        for (var i = 0; i < resultCount && i < MaxLayout; i++)
        {
            if (m_unidentifyArray[i] is not { } u || !u)
                continue;
            var seconds = (m_moveToLocatorFrame + i * m_moveToLocatorMarginFrame) / FramesPerSecond;
            Tweens
                .MoveLocal(u.transform, m_unidentifyPositionList[n - 1][i], seconds)
                .SetEase(static t => Easing.OutQuad(t, 1f));
            Tweens
                .RotateEuler(u.transform, m_unidentifyQuaternionList[n - 1][i].eulerAngles, seconds)
                .SetEase(static t => Easing.OutQuad(t, 1f));
            Tweens
                .Scale(u.transform, m_unidentifyScaleList[n - 1][i], seconds)
                .SetEase(static t => Easing.OutQuad(t, 1f));
        }
    }

    /// <summary>The identification begins at the first reward.</summary>
    public void StartResultAnimationEvent()
    {
        if (resultCount > 0 && GetResultItemParam(0) is var first && JudgeSkipable(first.rarity, first.isNew))
            AllowGoToNextNew();
        StartRoutine(StartIdentifyAnimation(0, null));
    }

    public IEnumerator<object> StartIdentifyAnimation(int opendNum, WaitSeconds startWaitForSeconds)
    {
        var n = resultCount;
        if (n < opendNum)
        {
            Finish();
            yield break;
        }
        for (var i = 0; i < n; i++)
            SetActive(m_unidentifyArray[i], i >= opendNum);
        SetActive(m_currentIdentify, false);
        ResetPlate();
        if (startWaitForSeconds != null)
            yield return startWaitForSeconds;
        for (var i = opendNum; i < n; i++)
        {
            m_openingItemNum = i;
            var param = GetResultItemParam(i);
            var u = m_unidentifyArray[i];
            if (u && m_currentUnidentifyParent)
                u.transform.SetParent(m_currentUnidentifyParent, true);
            ResetPlate();
            if (JudgeSkipable(param.rarity, param.isNew))
                AllowGoToNextNew();
            else
                DisAllowGoToNextNew();
            var last = i == n - 1;
            var steps = param.type switch
            {
                IconButtonType.Gear or IconButtonType.Item => IdentifySealed(i, param, u, last),
                IconButtonType.Vek => IdentifyCard(i, param, u, last),
                _ => Margin(),
            };
            while (steps.MoveNext())
                yield return steps.Current;
        }
        Finish();
    }

    // A gear piece or an item: the sealed object flies spinning to the display and gives way to the reward.
    private IEnumerator<object> IdentifySealed(int i, ResultItemParam param, SceneObject u, bool last)
    {
        var type = RarityType(param.rarity);
        var display = m_identifyArray[i];
        m_currentIdentify = display;
        Fire(m_unidentifyAnimatorArray[i], "Move");
        if (u)
        {
            Track(
                Tweens
                    .MoveLocal(
                        u.transform,
                        m_identifyItemPosition,
                        Entry(m_moveItemFrameList, type, 0f) / FramesPerSecond
                    )
                    .SetEase(static t => Easing.InBack(t, 1f, 1.70158f))
            );
            Track(Tweens.RotateEuler(u.transform, ItemSpin, Entry(m_moveItemFrameList, type, 0f) / FramesPerSecond));
        }
        yield return Entry(m_moveItemForSecondsList, type, null);
        if (u)
        {
            u.SetActive(false);
            if (m_unidentifyParent)
                u.transform.SetParent(m_unidentifyParent, true);
        }
        if (param.type == IconButtonType.Gear && param.rarity >= 5)
        {
            SetGearArt(m_gearSpriteArray[i]);
            Fire(m_appearHighRarityAnimator, "StartGear");
            yield return m_appearHighRarityWait;
            SetGearArt(null);
        }
        SetActive(display, true);
        Fire(m_identifyItemAnimatorArray[i], "Start");
        ResultUI(param.rarity, param.isNew, param.name, param.type);
        yield return Entry(m_viewWaitForSecondsList, type, null);
        if (!last)
        {
            Fire(m_identifyItemAnimatorArray[i], "End");
            SetActive(display, false);
            ResetPlate();
        }
        yield return m_nextMarginWait;
    }

    // A weapon: its card holder comes to the front and turns over, a grand turn from rarity 5.
    private IEnumerator<object> IdentifyCard(int i, ResultItemParam param, SceneObject u, bool last)
    {
        var type = RarityType(param.rarity);
        m_currentIdentify = u;
        if (!u)
        {
            yield return m_nextMarginWait;
            yield break;
        }
        // The floating stops and eases back to rest: no offset, no tilt, its own size.
        if (m_sineAnimationArray[i] is { } sine && sine)
        {
            sine.enabled = false;
            sine.ResetTransform(m_moveCardFrame * 0.5f / FramesPerSecond, false);
        }
        var move = m_moveCardFrame / FramesPerSecond;
        Track(Tweens.MoveLocal(u.transform, m_identifyCardPosition, move).SetEase(static t => Easing.InOutQuad(t, 1f)));
        Track(Tweens.Scale(u.transform, m_identifyCardScale, move).SetEase(static t => Easing.InOutQuad(t, 1f)));
        Track(
            Tweens
                .RotateEuler(u.transform, CardEdge, m_rotateCardFrame / FramesPerSecond * 0.5f)
                .SetEase(static t => Easing.InExpo(t, 1f))
        );
        yield return m_moveCardWait;
        m_turnDone = false;
        if (param.rarity >= 5)
        {
            SetVekArt(m_vekTextureArray[i]);
            Track(
                Tweens
                    .RotateEuler(u.transform, HighRarityTurn, HighRarityTurnSeconds)
                    .SetEase(static t => Easing.InQuad(t, 1f))
            );
            Fire(m_appearHighRarityAnimator, "StartVek");
            yield return m_appearHighRarityWait;
            m_turnDone = true;
            SetVekArt(null);
            ResultUI(param.rarity, param.isNew, param.name, param.type);
        }
        else
        {
            Track(
                Tweens
                    .RotateEuler(
                        u.transform,
                        m_identifyCardQuaternion.eulerAngles,
                        m_rotateCardFrame / FramesPerSecond * 0.5f
                    )
                    .SetEase(static t => Easing.OutExpo(t, 1f))
                    .OnComplete(() => m_turnDone = true)
            );
            ResultUI(param.rarity, param.isNew, param.name, param.type);
        }
        while (!m_turnDone)
            yield return null;
        yield return Entry(m_viewWaitForSecondsList, type, null);
        if (!last)
        {
            if (m_unidentifyParent)
                u.transform.SetParent(m_unidentifyParent, true);
            u.SetActive(false);
            ResetPlate();
        }
        yield return m_nextMarginWait;
    }

    private IEnumerator<object> Margin()
    {
        yield return m_nextMarginWait;
    }

    /// <summary>The name plate, stars and effect of a shown reward, and its sound.</summary>
    public void ResultUI(int rarity, bool isNew, string name, IconButtonType type)
    {
        if (type != IconButtonType.Item)
            Fire(m_rarityStarAnimator, "Rare" + rarity.ToString(CultureInfo.InvariantCulture));
        Fire(m_nameAnimator, isNew ? "New" : "Got");
        if (m_nameText)
            // A result whose master row is missing is left without a name; its plate then shows none.
            m_nameText.text = name ?? "";
        var weapon = type == IconButtonType.Vek;
        // A scene that gives fewer than two colours outlines every name in the last one it gives.
        if (m_nameTextOutline && m_textColorArray.Length > 0)
            m_nameTextOutline.outlineColor = m_textColorArray[Math.Min(weapon ? 0 : 1, m_textColorArray.Length - 1)];
        if (m_nameBack)
        {
            m_nameBack.SetActive(true);
            m_nameBack.Swap(weapon ? 0 : 1);
        }
        if (m_resultEffect)
        {
            m_resultEffect.SetActive(true);
            m_resultEffect.Swap(RarityType(rarity), isResetIdentical: true);
        }
        OpenResultSound(rarity);
    }

    /// <summary>The opening sound of the rarity type.</summary>
    public void OpenResultSound(int rarity) => PlaySe(Entry(m_openResultSoundArray, RarityType(rarity), ""));

    /// <summary>
    /// Reward <paramref name="index"/> as the movie reads it: an item is never new; a kind the movie does not stage
    /// reads as a character of rarity 0 without a name.
    /// </summary>
    public ResultItemParam GetResultItemParam(int index)
    {
        if (index < 0 || index >= resultCount)
            return new ResultItemParam(IconButtonType.Chara, 0, false, null);
        var item = m_resultItemArray[index];
        return item.iconButtonType switch
        {
            IconButtonType.Vek => new ResultItemParam(
                IconButtonType.Vek,
                item.vek.rarity,
                item.vek.isNew,
                item.vek.name
            ),
            IconButtonType.Gear => new ResultItemParam(
                IconButtonType.Gear,
                item.gear.rarity,
                item.gear.isNew,
                item.gear.name
            ),
            IconButtonType.Item => new ResultItemParam(IconButtonType.Item, item.item.rarity, false, item.item.name),
            _ => new ResultItemParam(IconButtonType.Chara, 0, false, null),
        };
    }

    // The plate hidden: no stars and no mark. The name animator of this movie drives only the badge, and the plate's
    // back and name are objects of their own, so "Hide" alone would leave the last reward's name standing between two
    // rewards; the back and the name go here as well, and the next reward's plate brings them back.
    private void ResetPlate()
    {
        Fire(m_rarityStarAnimator, "Rare0");
        Fire(m_nameAnimator, "Hide");
        if (m_nameBack)
            m_nameBack.SetActive(false);
        if (m_nameText)
            m_nameText.text = "";
    }

    private void Finish()
    {
        DisAllowGoToNextNew();
        // The view lets go of the movie's end once it has taken it; a later finish, as from a skip, tells no one.
        m_onFinish?.Invoke();
        m_vekCardArray = [];
        m_itemArray = [];
        m_gearBackArray = [];
        m_gearArray = [];
        m_resultItemArray = [];
        m_gearSpriteArray = [];
        m_vekTextureArray = [];
        CancelTweens();
        StopAllRoutines();
    }

    private void ClearHighRarity()
    {
        SetVekArt(null);
        SetGearArt(null);
    }

    // The art of the high-rarity appearance; without any the picture draws nothing, rather than a bare square.
    private void SetVekArt(Texture art)
    {
        if (!m_appearHighRarityVekRenderer)
            return;
        m_appearHighRarityVekRenderer.texture = art;
        m_appearHighRarityVekRenderer.enabled = art != null;
    }

    private void SetGearArt(Sprite art)
    {
        if (!m_appearHighRarityGearRenderer)
            return;
        m_appearHighRarityGearRenderer.sprite = art;
        m_appearHighRarityGearRenderer.enabled = art != null;
    }

    /// <summary>Shows or hides everything under <paramref name="parent"/> through its renderer group.</summary>
    private static void SetGroup(Transform parent, bool enabled)
    {
        if (!parent || parent.GetComponent<RendererGroup>() is not { } group || !group)
            return;
        group.m_isEnabled = enabled;
        group.UpdateList();
        group.UpdateEnabled();
    }

    // A scene's list shorter than the types it is read by gives nothing for the missing ones, not a stopped movie.
    private static T Entry<T>(IReadOnlyList<T> list, int index, T fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;
}
