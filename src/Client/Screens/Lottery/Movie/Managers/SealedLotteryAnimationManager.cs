/*
 * Plays a lottery movie whose timing lives here while a subclass supplies each result's rarity,
 * name and face. SetUp builds one hidden holder per result and reads the slot positions;
 * StartAnimation leads into the intro, OnStartScene2 flies the holders out, and
 * InitResultAnimationEvent starts Reveal, which runs Identify on one result at a time and ends in
 * Finish. The later steps only read what SetUp stored, so it has to come first. StartIntro opens
 * the intro skip and OnStartScene2 closes it; GoToNextNew restarts Reveal further on, counting
 * from m_openingResultNum.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The gear and reward movies' common frame: the intro clip, sealed objects that fly into the layout of the
/// result count at <see cref="OnStartScene2"/>, and from <see cref="InitResultAnimationEvent"/> the results
/// identified one by one in draw order: each comes to the front, flashes in its rarity's colour and shows its
/// picture, stars and name. A rarity-5 result has the high-rarity appearance first.
/// </summary>
public abstract class SealedLotteryAnimationManager : LotteryAnimationManager, IStagedContent
{
    /// <summary>
    /// Largest result count with a slot table of its own. Larger counts use the table for 11, and
    /// holders from index 11 on fly to the local origin.
    /// </summary>
    public const int MaxLayout = 11;
    private const float FlySeconds = 0.45f;
    /// <summary>
    /// Delay added per holder: with 11 results the last one leaves at 0.8 s and lands at 1.25 s.
    /// </summary>
    private const float FlyStepSeconds = 0.08f;
    private const float FrontSeconds = 0.3f;
    private const float FlashSeconds = 0.5f;
    private const float HighRaritySeconds = 1.2f;

    private Action<MovieStatus> m_onChangeMovieState;
    private Action m_onFinish;

    /// <summary>
    /// Indexed by spark type: the intro frame at which the skip lands.
    /// </summary>
    public int[] m_gotoState2FrameArray = [];
    /// <summary>
    /// Seconds a revealed result stays before the next, indexed by RarityType like
    /// m_rarityColorList; a missing entry means 1 second.
    /// </summary>
    public List<float> m_nextWaitList = [];
    public List<Color> m_rarityColorList = [];
    /// <summary>
    /// Indexed by rarity minus 3, clamped to the array, so with three entries rarity 5 plays entry
    /// 2 and rarity 2 plays entry 0.
    /// </summary>
    public string[] m_openSoundArray = [];
    public string m_highRaritySound = "";
    public Animator m_animator;
    public MovieClip m_introClip;
    public Animator m_rarityStarAnimator;
    public Animator m_resultNameAnimator;
    public Text m_resultNameText;
    public SceneObject m_locatorObject;
    /// <summary>
    /// {0} is the number of results in the layout and {1} the slot, both counted from 1: slot 2 of
    /// three is "num_3/locator_2".
    /// </summary>
    public string m_locatorFormat = "num_{0}/locator_{1}";
    public SceneObject m_startLocator;
    public SceneObject m_unidentifiedSource;
    public SceneObject m_resultParent;
    public Graphic m_addFadeImage;
    public SceneObject m_highRarityObject;

    /// <summary>
    /// Entry n - 1 holds the n slot positions of the layout for n results; the list stays empty
    /// when there is no locator object.
    /// </summary>
    private readonly List<Vector3[]> m_positions = [];
    private Vector3 m_frontPosition;
    private Vector3 m_frontScale = Vector3.one;
    /// <summary>
    /// Index i is result i. Entries are null when there is no sealed source, so each use has to
    /// check.
    /// </summary>
    private readonly List<SceneObject> m_holders = [];
    /// <summary>
    /// The result Reveal has reached, from which GoToNextNew searches onward.
    /// </summary>
    private int m_openingResultNum;
    protected int m_cutInType;
    protected int m_sparkType;

    public Action<MovieStatus> OnChangeMovieState
    {
        set => m_onChangeMovieState = value;
    }

    public Action OnFinish
    {
        set => m_onFinish = value;
    }

    /// <summary>
    /// Must keep the same value from SetUp on: the holders are built from it once, while the layout
    /// and the skip read it again.
    /// </summary>
    protected abstract int ResultCount { get; }

    protected abstract int GetRarity(int index);

    protected abstract bool GetIsNew(int index);

    protected abstract string GetName(int index);

    /// <summary>Puts result <paramref name="index"/>'s face under <paramref name="face"/>: its picture or its card.</summary>
    protected abstract void Dress(SceneObject face, int index);

    protected override void Awake()
    {
        base.Awake();
        foreach (var hidden in new[] { m_unidentifiedSource, m_highRarityObject })
            if (hidden)
                hidden.SetActive(false);
        if (m_addFadeImage)
            m_addFadeImage.sceneObject.SetActive(false);
    }

    /// <summary>The set-up shared by both movies, once: waits, locators and the sealed holders.</summary>
    protected void SetUp(int cutInType, int sparkType)
    {
        // MakeHolder calls Dress, GetRarity and GetName are read here too, so a subclass must have
        // its results ready before calling this. Holders are appended, so a second call would
        // double them.
        CalledInitialize();
        m_cutInType = cutInType;
        m_sparkType = sparkType;
        ReadLocators();
        for (var i = 0; i < ResultCount; i++)
            m_holders.Add(MakeHolder(i));
        // All the names are gathered up front so that their glyphs are requested before the first
        // reveal.
        var names = new List<string>();
        for (var i = 0; i < ResultCount; i++)
            names.Add(GetName(i));
        RequestGlyphs(m_resultNameText, names);
        Fire(m_rarityStarAnimator, "Rare0");
        Fire(m_resultNameAnimator, "Hide");
        InitializeComplete();
    }

    public void StartAnimation() => StartRoutine(StartAnimationCoroutine(StartIntro));

    private void StartIntro()
    {
        if (m_animator)
            m_animator.SetTrigger("Start_" + m_sparkType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_introClip)
            m_introClip.animator?.SetTrigger(m_introClip.trigger);
        // From here JumpIntro takes effect; before this its guard returns at once.
        AllowGoToResult();
    }

    /// <summary>The intro skip: the clip jumps to the layout.</summary>
    protected void JumpIntro()
    {
        if (!IsAllowGoToResult())
            return;
        // A spark type outside the array falls back to frame 0, the start of the clip.
        var frame =
            m_sparkType >= 0 && m_sparkType < m_gotoState2FrameArray.Length ? m_gotoState2FrameArray[m_sparkType] : 0;
        if (m_introClip)
            m_introClip.Jump(frame * JumpSecondsPerFrame);
        CalledGoToResult();
        StopSounds();
    }

    public void GoToNextNew() =>
        SkipToNextWatched(
            m_openingResultNum,
            ResultCount,
            GetRarity,
            GetIsNew,
            next =>
            {
                // Identify hides this object only after its 1.2 s wait, so a skip during that wait
                // would otherwise leave it over the next result.
                SetActive(m_highRarityObject, false);
                StartRoutine(Reveal(next, m_skipResultStartWaitForSeconds));
            },
            Finish
        );

    /// <summary>The sealed objects fly from the start point into their slots, one after another.</summary>
    public void OnStartScene2()
    {
        // Start and slot are local positions taken from the locators and applied to the holders as
        // they are, so the locators and the holders' parent must share one coordinate frame.
        var start = m_startLocator ? m_startLocator.transform.localPosition : Vector3.zero;
        var n = Math.Clamp(ResultCount, 1, MaxLayout);
        for (var i = 0; i < m_holders.Count; i++)
        {
            var h = m_holders[i];
            if (!h)
                continue;
            h.SetActive(true);
            // The table is chosen by the result count: with 3 results, holder 1 takes
            // m_positions[2][1].
            var slot = i < MaxLayout && m_positions.Count >= n ? m_positions[n - 1][i] : Vector3.zero;
            h.transform.localPosition = start;
            h.transform.localScale = Vector3.one * 0.3f;
            var delay = FlyStepSeconds * i;
            Track(
                Tweens
                    .MoveLocal(h.transform, slot, FlySeconds)
                    .SetDelay(delay)
                    .SetEase(static t => Easing.OutCubic(t, 1f))
            );
            Track(
                Tweens
                    .Scale(h.transform, Vector3.one, FlySeconds)
                    .SetDelay(delay)
                    .SetEase(static t => Easing.OutBack(t, 1f, 1.5f))
            );
        }
        // The layout is now reached, so there is no intro left to skip.
        DisallowGoToResult();
    }

    /// <summary>The identification begins at the first result.</summary>
    public void InitResultAnimationEvent()
    {
        m_onChangeMovieState?.Invoke(MovieStatus.State2);
        StartRoutine(Reveal(0, null));
    }

    private IEnumerator<object> Reveal(int from, WaitSeconds firstWait)
    {
        // Holders before the starting index are hidden as if already identified: a skip to result
        // 4 hides 0 to 3 and keeps 4 onward in view.
        for (var i = 0; i < m_holders.Count; i++)
            SetActive(m_holders[i], i >= from);
        // Clears the stars and name of the previous result before the wait, so they do not linger
        // through it.
        Fire(m_rarityStarAnimator, "Rare0");
        Fire(m_resultNameAnimator, "Hide");
        if (firstWait != null)
            yield return firstWait;
        for (var i = from; i < m_holders.Count; i++)
        {
            // Set before Identify runs, so a skip during the reveal counts from the result on
            // screen.
            m_openingResultNum = i;
            if (JudgeSkipable(GetRarity(i), GetIsNew(i)))
                AllowGoToNextNew();
            else
                DisAllowGoToNextNew();
            // Waits for the whole reveal, which keeps the results in strict order; a missing
            // holder ends at once and costs no time.
            yield return Identify(i, i == m_holders.Count - 1);
        }
        Finish();
    }

    private IEnumerator<object> Identify(int i, bool last)
    {
        var h = m_holders[i];
        if (!h)
            yield break;
        Fire(m_rarityStarAnimator, "Rare0");
        Fire(m_resultNameAnimator, "Hide");
        var rarity = GetRarity(i);
        var type = RarityType(rarity);
        // As last sibling the holder draws over the others while it moves to the front.
        h.transform.SetAsLastSibling();
        Track(
            Tweens.MoveLocal(h.transform, m_frontPosition, FrontSeconds).SetEase(static t => Easing.InOutQuad(t, 1f))
        );
        Track(Tweens.Scale(h.transform, m_frontScale, FrontSeconds).SetEase(static t => Easing.InOutQuad(t, 1f)));
        yield return new WaitSeconds(FrontSeconds);
        if (rarity >= 5)
        {
            SetActive(m_highRarityObject, true);
            if (m_highRarityObject)
                Pop(m_highRarityObject.transform, 0.2f, HighRaritySeconds);
            PlaySe(m_highRaritySound);
            yield return new WaitSeconds(HighRaritySeconds);
            SetActive(m_highRarityObject, false);
        }
        // The same colour serves the flash and the face's glow; white stands in when the list has
        // no entry for the type.
        var colour = m_rarityColorList.Count > type ? m_rarityColorList[type] : Color.white;
        Flash(colour);
        // The seal gives way to the face in the same step that starts the flash, when the flash is
        // at its strongest.
        SetActive(h.transform.Find("sealed")?.sceneObject, false);
        var face = h.transform.Find("face")?.sceneObject;
        SetActive(face, true);
        if (face)
            Pop(face.transform, 1.3f, FlashSeconds);
        if (h.transform.Find("face/glow")?.GetComponent<Graphic>() is { } glow)
            glow.color = new Color(colour.r, colour.g, colour.b, 0.5f);
        Fire(m_rarityStarAnimator, "Rare" + rarity);
        Fire(m_resultNameAnimator, GetIsNew(i) ? "New" : "Got");
        if (m_resultNameText)
            m_resultNameText.text = GetName(i) ?? "";
        PlaySe(
            m_openSoundArray.Length > 0 ? m_openSoundArray[Math.Clamp(rarity - 3, 0, m_openSoundArray.Length - 1)] : ""
        );
        // The flash runs alongside this wait, so an entry under 0.5 s lets the next result begin
        // before the flash has faded.
        yield return new WaitSeconds(m_nextWaitList.Count > type ? m_nextWaitList[type] : 1f);
        // The last result stays on stage when the movie finishes.
        if (!last)
            h.SetActive(false);
    }

    /// <summary>
    /// Loads picture <paramref name="assetString"/> of <paramref name="prefix"/> into the face's child
    /// <paramref name="child"/>, from the pictures the warm-up holds, so the reveal does not wait on it.
    /// </summary>
    protected static void ShowPicture(SceneObject face, string child, string prefix, string assetString)
    {
        // A face without this child, or a child without a LoadImage, is left as it is.
        if (face.transform.Find(child)?.GetComponent<LoadImage>() is not { } picture)
            return;
        picture.sceneObject.SetActive(true);
        picture.prefix = prefix;
        picture.mainAssetName = prefix;
        picture.assetString = assetString;
        picture.LoadAsset(assetString);
    }

    protected static void ShowRarityBack(SceneObject face, int rarity) =>
        ShowPicture(face, "back", "ImgGear2Bg", rarity.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Useful only before SetUp, because ReadLocators destroys the locator object and clears the
    /// field checked here.
    /// </summary>
    public IEnumerable<string> Mistakes()
    {
        foreach (var mistake in MissingLocators(m_locatorObject, m_locatorFormat, "Result"))
            yield return mistake;
        foreach (
            var mistake in MissingChildren(
                m_unidentifiedSource,
                "the sealed holder",
                ["sealed", "sealed/glow", "face", "face/glow", "face/back", "face/picture"]
            )
        )
            yield return mistake;
    }

    private void Finish()
    {
        DisAllowGoToNextNew();
        CancelTweens();
        StopAllRoutines();
        // Invoked last, so anything the listener starts is not cancelled by the clean-up above.
        m_onFinish?.Invoke();
    }

    private SceneObject MakeHolder(int i)
    {
        if (!m_unidentifiedSource)
            return null;
        var h = EngineObject.Instantiate(
            m_unidentifiedSource,
            m_resultParent ? m_resultParent.transform : transform,
            false
        );
        h.name = "Unidentified";
        // Stays hidden until OnStartScene2 puts it at the start point.
        h.SetActive(false);
        var type = RarityType(GetRarity(i));
        // The glow's colour index is capped at 1, so types 1 and 2 look alike while sealed and the
        // real colour first shows in Identify. With no entry for the type the glow keeps its own
        // colour.
        if (h.transform.Find("sealed/glow")?.GetComponent<Graphic>() is { } glow && m_rarityColorList.Count > type)
            glow.color = m_rarityColorList[Math.Min(type, 1)];
        if (h.transform.Find("face") is { } face)
        {
            face.sceneObject.SetActive(false);
            Dress(face.sceneObject, i);
        }
        return h;
    }

    private void ReadLocators()
    {
        if (!m_locatorObject)
            return;
        var root = m_locatorObject.transform;
        // Reads every layout from 1 to 11, 66 slots in all; a slot that is not found becomes the
        // local origin.
        for (var n = 1; n <= MaxLayout; n++)
        {
            var slots = new Vector3[n];
            for (var j = 1; j <= n; j++)
                slots[j - 1] = root.Find(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, m_locatorFormat, n, j)
                )
                    is { } slot
                    ? slot.localPosition
                    : Vector3.zero;
            m_positions.Add(slots);
        }
        // Without a "Result" child the front stays at the local origin at scale one.
        if (root.Find("Result") is { } front)
        {
            m_frontPosition = front.localPosition;
            m_frontScale = front.localScale;
        }
        // Only the copied positions are needed from here on; the cleared field makes a repeated
        // call return early.
        EngineObject.Destroy(m_locatorObject);
        m_locatorObject = null;
    }

    private void Flash(Color colour)
    {
        var image = m_addFadeImage;
        if (!image)
            return;
        image.sceneObject.SetActive(true);
        // Fades alpha from 0.9 to 0, ignoring the colour's own alpha, then switches the image off.
        Track(
            Tweens
                .Value(0.9f, 0f, FlashSeconds, a => image.color = new Color(colour.r, colour.g, colour.b, a))
                .OnComplete(() => image.sceneObject.SetActive(false))
        );
    }
}
