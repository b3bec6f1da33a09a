using System;
using System.Collections.Generic;
using Corvel.PostEffect;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using CutInType = Nemor.ViewModel.LotteryMovieVek.CutInType;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;
using SparkEffectType = Nemor.ViewModel.LotteryMovieVek.SparkEffectType;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The weapon and character draw movie. The intro is the main clip, whose cues call this manager's events; at
/// <see cref="OnStartScene2"/> every result comes into view at once in the layout of its count (cards for weapons,
/// crystals for characters), and from <see cref="OnStartScene2Result"/> the results come to the front one by one:
/// a card turns, a crystal opens into the character in 3D with its flash, win pose, camera move and voice.
/// </summary>
/// <remarks>
/// Its fields are declared here, in their documented order and then those of its own; the other files of the class
/// hold only operations and the constant values they read.
/// </remarks>
public partial class VekLotteryAnimationManager : LotteryAnimationManager, IStagedContent
{
    public const int MaxLayout = 11;
    public const string CutinLayerName = "UI_Cutin";
    private const string LocatorFormat = "CardLocator/num_{0}/card_{1}";
    private const string ResultLocator = "Result";
    private const float AppearBaseSeconds = 0.5f;
    private const float AppearStepSeconds = 0.1f;

    [Serializable]
    public sealed class SoundArray
    {
        public string[] array = [];
    }

    protected Action<LotteryMovieVekUIView.MovieStatus> m_onChangeMovieState;

    /// <summary>Told when the movie goes from its intro to the reveal.</summary>
    public Action<LotteryMovieVekUIView.MovieStatus> OnChangeMovieState
    {
        set => m_onChangeMovieState = value;
    }

    protected Action m_onFinish;

    /// <summary>Told when the movie has ended.</summary>
    public override Action OnFinish
    {
        set => m_onFinish = value;
    }

    public int[] m_gotoState2FrameArray = [];
    public float m_moveResultTime = 0.3f;
    public float m_rotateCardTime = 0.6f;
    public List<Color> m_appearCardColorList = [];
    public float m_promotionWait;
    public float m_recalledMemoriesWaitFrame;
    public List<float> m_nextWaitList = [];
    public int m_highRarity = 5;
    public string[] m_goggleSoundArray = [];
    public string[] m_cardOpenSoundArray = [];
    public List<SoundArray> m_startVoiceArray = [];
    public List<SoundArray> m_chargeVoiceArray = [];
    public List<SoundArray> m_resultVoiceArray = [];
    public Vector3 m_loadCardScale;
    public int m_showCharacterRarityFrame;
    public Animator m_animator;
    public Animator[] m_otherAnimatorArray = [];
    public Animator m_feel1Animator;
    public Animator m_host1Animator;
    public SwapObject m_host2SwapObject;
    public Animator m_hostCutinAnimator;
    public Animator m_laserAnimator;
    public Animator m_recalledMemoriesAnimator;
    public Animator m_rarityStarVEKAnimator;
    public Animator m_rarityStarCharacterAnimator;
    public Animator m_partyinAnimator;
    public Animator m_resultNameAnimator;
    public SceneObject m_locatorObject;
    public SceneObject m_cardSource;
    public SceneObject m_characterCrystalRoot;
    public SceneObject[] m_characterCrystalArray = [];
    public SceneObject m_resultItemParentObject;
    public Text m_resultNameText;
    public Animator m_resultCardEffectAnimator;
    public Animator m_resultCharacterEffectAnimator;
    public SwapObject[] m_raritySwapObjectList1 = [];
    public SwapObject[] m_raritySwapObjectList2 = [];
    public AnimationKeyEvent m_animationKeyEvent;

    // This game's movie is a layout: its backdrop and recalled-memories picture are layout pictures, its texts layout
    // texts, and the character camera draws into a texture that a layout picture shows (m_characterImage).
    public Graphic m_resultBackBlack;
    public Image m_recalledMemoriesRenderer;
    public RadialBlurPostEffect m_radialBlur;
    public Camera m_cutinMainCamera;
    public Graphic m_fadeImage;
    public Graphic m_addFadeImage;
    public SceneObject m_characterParent;
    public SceneObject m_characterWorldParent;
    public Camera m_characterCamera;
    public BlurPostEffect m_characterCamBlur;
    public RadialBlurPostEffect m_characterCamRadialBlur;
    public SceneObject[] m_characterSceneBackArray = [];
    public SceneObject[] m_disappearCharacterParticleArray = [];
    public SceneObject m_characterRankUI;
    public Text m_characterRankBeforeText;
    public Text m_characterRankAfterText;
    public Text m_personalSkillUpText;
    public Text m_getTipInCharaRankup;
    public Text m_memoryPieceAmountText;
    public Animator m_memoryPieceAnimator;
    public Text m_getTipInMemoryPiece;
    public Material m_characterRarity5Material;
    public SceneObject m_appearHighRarityCharacterParticle;
    public CameraCurveObject m_appearHighRarityCameraCurve;
    public CameraCurvePlayer m_cameraCurvePlayer;
    public List<SceneObject> m_modifyScaleTargetList = [];

    private ResultItem[] m_resultItemArray = [];
    private SceneObject[] m_vekCardArray = [];
    private SceneObject[] m_changedVekCardArray = [];
    private UIMotionPlayer[] m_motionPlayerArray = [];
    private CameraCurveObject[] m_characterWinCamCurveArray = [];
    private List<Material>[] m_characterMaterialArray = [];
    private Drawable[][] m_characterRendererArray = [];
    private CutInType m_scene1Type;
    private SparkEffectType m_scene2Type;
    private readonly List<Vector3[]> m_cardLocatorPositionList = [];
    private readonly List<Vector3[]> m_cardLocatorRotationList = [];
    private readonly List<Vector3[]> m_cardLocatorScaleList = [];
    private Vector3 m_cardResultPosition;
    private Vector3 m_cardResultRotation;
    private Vector3 m_cardResultScale;
    internal int m_openingResultNum;

    // Made with the manager rather than at the set-up: the appearance operations are open to any caller and track
    // their tweens whenever they run, also on a manager that was never set up.
    private readonly List<Tween> m_tweenList = [];
    private readonly List<SceneObject> m_objRootList = [];
    private readonly List<SineAnimation> m_sineAnimationList = [];
    private readonly List<SceneObject> m_highRarityParticleObjList = [];
    private Material[] m_defaultCardFrameMaterialArray = [];
    private RendererGroup[] m_defaultCardRendererGroupArray = [];
    private RendererGroup[] m_changedCardRendererGroupArray = [];
    private Sprite[] m_recalledMemoriesTextureArray = [];
    private Material[] m_defaultCrystalMaterialArray = [];
    private Animator[] m_crystalAnimatorArray = [];
    private readonly WaitForSecondsPool m_waitForSecondsPool = new();

    // What this player of the draw makes and shows for itself besides the documented fields: the materials it made
    // and frees, the character scene and its camera's picture, and the cut-in's picture and the image that shows it.

    /// <summary>Materials made for the tints, freed when the draw ends.</summary>
    private readonly List<Material> m_ownedMaterials = [];

    /// <summary>The root of the character scene, away from the cards.</summary>
    private SceneObject m_characterSceneRoot;

    // The character camera draws on demand, once a frame while this is set, rather than as one of the running
    // cameras: it draws nothing but the character being revealed, into its own picture.
    private bool m_characterCameraOn;

    /// <summary>The picture the character camera draws into.</summary>
    private RenderTexture m_characterTexture;

    /// <summary>The highest rarity's material was made here and is freed with the others.</summary>
    private bool m_ownsRarity5Material;

    /// <summary>The image that shows the cut-in camera's picture.</summary>
    public RawImage m_cutinImage;

    /// <summary>The layout picture that shows the character camera's picture.</summary>
    public RawImage m_characterImage;

    /// <summary>The intro's one clip, played on its own trigger for every spark type.</summary>
    public MovieClip m_introClip;

    /// <summary>The picture the cut-in camera draws into.</summary>
    private RenderTexture m_cutinTexture;

    public override AnimationKeyEvent KeyEvent => m_animationKeyEvent;
    protected override List<Tween> TrackedTweens => m_tweenList;

    public int resultCount => m_resultItemArray.Length;

    protected override void Awake()
    {
        base.Awake();
        // The cut-in camera has no picture to draw into before the set-up.
        if (m_cutinMainCamera)
            m_cutinMainCamera.enabled = false;
        // This game's view asset keeps the holder templates, the character scene and its variants active under the
        // stage; hidden on waking, none of them shows in the intro before the set-up places its copies.
        foreach (
            var hidden in new[]
            {
                m_cardSource,
                m_characterCrystalRoot,
                m_characterWorldParent,
                m_characterRankUI,
                m_appearHighRarityCharacterParticle,
            }
        )
            if (hidden)
                hidden.SetActive(false);
        foreach (var crystal in m_characterCrystalArray)
            if (crystal)
                crystal.SetActive(false);
        foreach (var group in new[] { m_characterSceneBackArray, m_disappearCharacterParticleArray })
        foreach (var entry in group)
            if (entry)
                entry.SetActive(false);
    }

    public void Initialize(
        CutInType scene1Type,
        SparkEffectType scene2Type,
        ResultItem[] resultItemArray,
        SceneObject[] vekCardArray,
        SceneObject[] dummyCardArray,
        UIMotionPlayer[] motionPlayerArray,
        CameraCurveObject[] characterWinCamCurve
    )
    {
        if (!IsAllowInitialize())
        {
            Log.Info("is disallow initialize");
            return;
        }
        CalledInitialize();
        m_scene1Type = scene1Type;
        m_scene2Type = scene2Type;
        // A view that found nothing to show hands no results; the movie then sets up an empty layout.
        m_resultItemArray = resultItemArray ?? [];
        var count = m_resultItemArray.Length;
        // Each per-result list has one place per result, also where the view's array is shorter or missing.
        m_characterWinCamCurveArray = PerResult(characterWinCamCurve, count);
        m_motionPlayerArray = PerResult(motionPlayerArray, count);
        ModifyScaleTargets();
        SetFade(m_fadeImage, false);
        SetFade(m_addFadeImage, false);
        SetupCharacterCamera();
        SetCharacterCamera(false);
        SetupCutinCamera();
        m_vekCardArray = new SceneObject[count];
        m_characterMaterialArray = new List<Material>[count];
        m_recalledMemoriesTextureArray = new Sprite[count];
        m_characterRendererArray = new Drawable[count][];
        m_changedVekCardArray = new SceneObject[count];
        m_defaultCardFrameMaterialArray = new Material[count];
        m_defaultCardRendererGroupArray = new RendererGroup[count];
        m_changedCardRendererGroupArray = new RendererGroup[count];
        m_defaultCrystalMaterialArray = new Material[count];
        m_crystalAnimatorArray = new Animator[count];
        for (var i = 0; i < count; i++)
        {
            var dummy = i < dummyCardArray?.Length ? dummyCardArray[i] : null;
            var card = i < vekCardArray?.Length ? vekCardArray[i] : null;
            m_vekCardArray[i] = dummy ? dummy : card;
            m_changedVekCardArray[i] = dummy ? card : null;
        }
        // This game's recalled-memories picture is a layout picture that would show its asset's sprite in the intro.
        SetRecalledMemories(null);
        // The variants of the intro: the cut-in type picks one set, the spark type the other.
        foreach (var swap in m_raritySwapObjectList1)
            if (swap)
                swap.Swap((int)m_scene1Type);
        foreach (var swap in m_raritySwapObjectList2)
            if (swap)
                swap.Swap((int)m_scene2Type);
        CreateWaitForSeconds();
        GetPreLocator();
        InitializeResultObjects();
        // Text of this engine draws from glyphs asked of its atlas beforehand: asked now, every name and panel of the
        // reveal draws whole on its first frame.
        RequestRevealGlyphs();
        // The character scene waits out of sight, each of its leaving particles and backgrounds with it.
        foreach (var entry in m_disappearCharacterParticleArray)
            SetActive(entry, false);
        SetActive(m_characterWorldParent, false);
        foreach (var entry in m_characterSceneBackArray)
            SetActive(entry, false);
        SetActive(m_characterRankUI, false);
        Fire(m_memoryPieceAnimator, "Hide");
        for (var i = 0; i < count; i++)
            if (m_motionPlayerArray[i])
                GetCharacterComponents(i);
        // This layout's poses and name text stay as the asset left them until a trigger: the set-up clears them as
        // for a new result, so that the intro shows no star, plate or name.
        ResetViewStartResult();
        InitializeComplete();
    }

    // The intro clip of the spark type starts; its cues call the events below.
    protected override void StartIntro()
    {
        if (m_animator)
            m_animator.SetTrigger(
                "Start_" + ((int)m_scene2Type).ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        // This game's intro is one clip for every spark type, started on its own trigger; a scene that gives each
        // spark type a clip of its own starts it by the trigger above.
        if (m_introClip && m_introClip.animator)
            m_introClip.animator.SetTrigger(m_introClip.trigger);
        // Updated by zero time, the intro's first pose and its first cues apply now rather than on the next frame.
        UpdateNow(m_animator);
        if (m_introClip && m_introClip.animator != m_animator)
            UpdateNow(m_introClip.animator);
        AllowGoToResult();
    }

    public void GoToResultScene()
    {
        if (!IsAllowGoToResult())
            return;
        var type = (int)m_scene2Type;
        // A spark type the scene gives no jump frame for jumps to the intro's start, which still leads into the reveal.
        var frame = type >= 0 && type < m_gotoState2FrameArray.Length ? m_gotoState2FrameArray[type] : 0;
        // The main animator jumps: every clip it has started, whichever spark type's clip that is.
        JumpAnimator(m_animator, frame);
        UpdateNow(m_animator);
        if (m_introClip && m_introClip.animator != m_animator)
        {
            JumpClip(m_introClip, m_gotoState2FrameArray, type);
            UpdateNow(m_introClip.animator);
        }
        CalledGoToResult();
        StopSounds();
        if (m_radialBlur)
            m_radialBlur.enabled = false;
    }

    public void GoToNextNEW() =>
        SkipToNextWatched(
            m_openingResultNum,
            resultCount,
            GetRarity,
            GetIsNew,
            next =>
            {
                SetRecalledMemories(null);
                Fire(m_recalledMemoriesAnimator, "Hide");
                StartRoutine(StartOpenResultAnimation(next, m_skipResultStartWaitForSeconds));
            },
            Finish,
            announce: true,
            beforeSounds: () =>
            {
                if (m_radialBlur)
                    m_radialBlur.enabled = false;
            }
        );

    // Events of the intro clip.

    /// <summary>The event's text as a trigger on the animator at the event's number.</summary>
    public void OtherAnimation(AnimationEvent animationEvent)
    {
        var index = animationEvent.intParameter;
        // A clip's number past the scene's animators fires nothing rather than failing the intro.
        if (index >= 0 && index < m_otherAnimatorArray.Length)
            Fire(m_otherAnimatorArray[index], animationEvent.stringParameter);
    }

    public void Feel1Animation() => Fire(m_feel1Animator, "Start");

    public void Host1Animation() => Fire(m_host1Animator, "PutOn");

    public void Host2Animation()
    {
        if (m_host2SwapObject && m_host2SwapObject.m_currentObject)
            Fire(m_host2SwapObject.m_currentObject.GetComponent<Animator>(), "Start");
    }

    /// <summary>
    /// Each listed object at a world size of one, whatever the scales above it: its local scale on every axis becomes
    /// its local x scale over its world x scale. An object drawn at no size at all is left as it is.
    /// </summary>
    public void ModifyScaleTargets()
    {
        foreach (var target in m_modifyScaleTargetList)
        {
            if (!target)
                continue;
            var world = target.transform.lossyScale.x;
            if (world == 0f)
                continue;
            var scale = target.transform.localScale.x / world;
            target.transform.localScale = new Vector3(scale, scale, scale);
            Log.Info(target.name + ":" + scale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void HostCutinAnimation() => Fire(m_hostCutinAnimator, "Start");

    public void HideCutinAnimation() => Fire(m_hostCutinAnimator, "Hide");

    public void LaserAnimation() => Fire(m_laserAnimator, "Start");

    public void HostStartVoice() => PlayVoice(CulcVoiceKey((int)m_scene1Type, m_startVoiceArray));

    public void HostChargeVoice() => PlayVoice(CulcVoiceKey((int)m_scene2Type, m_chargeVoiceArray));

    public void HostResultVoice() => PlayVoice(CulcVoiceKey((int)m_scene2Type, m_resultVoiceArray));

    public void SwitchSound1() => PlaySe(TypeEntry(m_goggleSoundArray, (int)m_scene1Type, ""));

    /// <summary>Every result comes into view in its slot, one after another.</summary>
    public void OnStartScene2()
    {
        for (var i = 0; i < resultCount; i++)
        {
            var holder = m_objRootList[i];
            if (!holder)
                continue;
            if (m_sineAnimationList[i] is { } sine && sine)
                sine.enabled = true;
            var rarity = GetRarity(i);
            SetActive(m_highRarityParticleObjList[i], !GetIsPromotion(i) && rarity >= m_highRarity);
            var seconds = AppearBaseSeconds + AppearStepSeconds * i;
            var character = m_resultItemArray[i].iconButtonType == IconButtonType.Chara;
            // A crystal first stands for its promotion; a card for the card it shows first, when it has another.
            var promoted = character ? GetIsPromotion(i) : (bool)m_changedVekCardArray[i];
            var shownRarity = promoted ? Nemor.LotteryAnimationVEKState.PromotionRarity : rarity;
            holder.SetActive(true);
            TintGlow(holder, shownRarity, seconds);
            if (character)
                AppearCrystalAnimation(m_defaultCrystalMaterialArray[i], shownRarity, seconds, promoted);
            else
            {
                if (m_defaultCardRendererGroupArray[i] is { } group && group)
                    group.SetEnabled(true);
                AppearCardAnimation(m_defaultCardFrameMaterialArray[i], shownRarity, seconds, promoted);
            }
        }
        Fire(m_rarityStarVEKAnimator, "Rare0");
        Fire(m_rarityStarCharacterAnimator, "Rare0");
        Fire(m_partyinAnimator, "Hide");
        Fire(m_resultNameAnimator, "Hide");
        DisallowGoToResult();
        SetActive(m_characterWorldParent, true);
    }

    /// <summary>The reveal begins at the first result.</summary>
    public void OnStartScene2Result()
    {
        StartRoutine(StartOpenResultAnimation(0, null));
        // The view lets go of the movie's state with its end; a skip after that tells no one.
        m_onChangeMovieState?.Invoke(LotteryMovieVekUIView.MovieStatus.State2);
        if (resultCount > 0 && JudgeSkipable(GetRarity(0), GetIsNew(0)))
            AllowGoToNextNew();
    }

    public int GetRarity(int index) =>
        index < 0 || index >= resultCount ? 0
        : m_resultItemArray[index].iconButtonType == IconButtonType.Chara ? m_resultItemArray[index].character.rarity
        : m_resultItemArray[index].iconButtonType == IconButtonType.Vek ? m_resultItemArray[index].vek.rarity
        : 0;

    public bool GetIsNew(int index) =>
        index >= 0
        && index < resultCount
        && (
            m_resultItemArray[index].iconButtonType == IconButtonType.Chara
                ? m_resultItemArray[index].character.isNew
                : m_resultItemArray[index].iconButtonType == IconButtonType.Vek && m_resultItemArray[index].vek.isNew
        );

    public bool GetIsPromotion(int index) =>
        index >= 0
        && index < resultCount
        && (
            m_resultItemArray[index].iconButtonType == IconButtonType.Chara
                ? m_resultItemArray[index].character.isPromotion
                : m_resultItemArray[index].iconButtonType == IconButtonType.Vek
                    && m_resultItemArray[index].vek.isPromotion
        );

    /// <summary>A random key of the voices of <paramref name="type"/>, or "" when there are none.</summary>
    public static string CulcVoiceKey(int type, List<SoundArray> voiceArray)
    {
        // A type the scene gives no voices for plays none, as a short list of sounds does, rather than failing the cue.
        if (type < 0 || type >= voiceArray.Count || voiceArray[type].array.Length == 0)
            return "";
        var keys = voiceArray[type].array;
        return keys[RandomSource.shared.Range(0, keys.Length)];
    }

    /// <summary>The opening sound of a result: index rarity − 3, the first for rarity 3 or less.</summary>
    public void CardOpenSound(int rarity) => PlaySe(TypeEntry(m_cardOpenSoundArray, Math.Max(0, rarity - 3), ""));

    private static readonly string[] CardChildren =
    [
        "sine_pivot/anim_pivot/default",
        "sine_pivot/anim_pivot/changed",
        "sine_pivot/anim_pivot/back",
        "sine_pivot/anim_pivot/glow",
        "particle_scaler",
    ];
    private static readonly string[] CrystalChildren =
    [
        "sine_pivot/anim_pivot/Container",
        "sine_pivot/anim_pivot/ChangedContainer",
        "sine_pivot/anim_pivot/open",
        "sine_pivot/anim_pivot/glow",
        "particle_scaler",
    ];

    /// <summary>The locators of every layout and the holders' children that the movie looks up, where missing.</summary>
    public IEnumerable<string> Mistakes()
    {
        foreach (var mistake in LotteryAnimationManager.MissingLocators(m_locatorObject, LocatorFormat, ResultLocator))
            yield return mistake;
        foreach (var mistake in MissingChildren(m_cardSource, "the card holder", CardChildren))
            yield return mistake;
        foreach (var mistake in MissingChildren(m_characterCrystalRoot, "the crystal holder", CrystalChildren))
            yield return mistake;
        // One crystal, one background and one leaving particle for each rarity type.
        foreach (
            var (list, what) in new[]
            {
                (m_characterCrystalArray, "crystal"),
                (m_characterSceneBackArray, "character background"),
                (m_disappearCharacterParticleArray, "leaving particle"),
            }
        )
            for (var type = 0; type < 3; type++)
                if (type >= list.Length || !list[type])
                    yield return "no " + what + " for rarity type " + type;
    }

    private void Finish()
    {
        DisAllowGoToNextNew();
        DestroyCharacterMaterials();
        m_recalledMemoriesTextureArray = [];
        m_resultItemArray = [];
        m_vekCardArray = [];
        m_changedVekCardArray = [];
        m_motionPlayerArray = [];
        m_characterWinCamCurveArray = [];
        m_characterMaterialArray = [];
        m_characterRendererArray = [];
        CancelTweens();
        StopAllRoutines();
        // The view lets go of the movie's end once it has taken it; a later finish, as from a skip, tells no one.
        m_onFinish?.Invoke();
    }

    private void CreateWaitForSeconds()
    {
        for (var type = 0; type < 3; type++)
            m_waitForSecondsPool.Create("result_" + type, TypeEntry(m_nextWaitList, type, 1f));
        m_waitForSecondsPool.Create("rotate_0", m_moveResultTime);
        m_waitForSecondsPool.Create("rotate_1", m_moveResultTime * 0.5f);
        m_waitForSecondsPool.Create("promotion", m_promotionWait);
        m_waitForSecondsPool.Create("recalled_memories", m_recalledMemoriesWaitFrame / FramesPerSecond);
    }

    // Slot j of layout n from "CardLocator/num_n/card_j"; the front from "Result". The locators go once read.
    private void GetPreLocator()
    {
        if (!m_locatorObject)
            return;
        var root = m_locatorObject.transform;
        for (var n = 1; n <= MaxLayout; n++)
        {
            var positions = new Vector3[n];
            var scales = new Vector3[n];
            var rotations = new Vector3[n];
            for (var j = 1; j <= n; j++)
            {
                var slot = root.Find(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, LocatorFormat, n, j)
                );
                positions[j - 1] = slot ? slot.localPosition : Vector3.zero;
                scales[j - 1] = slot ? slot.localScale : Vector3.one;
                rotations[j - 1] = slot ? slot.localEulerAngles : Vector3.zero;
            }
            m_cardLocatorPositionList.Add(positions);
            m_cardLocatorScaleList.Add(scales);
            m_cardLocatorRotationList.Add(rotations);
        }
        if (root.Find(ResultLocator) is { } front)
        {
            m_cardResultPosition = front.localPosition;
            m_cardResultRotation = front.localEulerAngles;
            m_cardResultScale = front.localScale;
        }
        EngineObject.Destroy(m_locatorObject);
        m_locatorObject = null;
    }

    private void InitializeResultObjects()
    {
        var n = Math.Clamp(resultCount, 1, MaxLayout);
        for (var i = 0; i < resultCount; i++)
        {
            var kind = m_resultItemArray[i].iconButtonType;
            var holder =
                kind == IconButtonType.Chara ? InitializeCharacterCrystal(i, n)
                : kind == IconButtonType.Vek ? InitializeCard(i, n)
                : null;
            // Only weapons and characters come out of these lotteries: a result of another kind gets no holder, and
            // the per-result lists keep an empty place for it so that later results keep their index.
            if (!holder)
            {
                m_objRootList.Add(null);
                m_sineAnimationList.Add(null);
                m_highRarityParticleObjList.Add(null);
            }
            if (kind == IconButtonType.Chara)
                InitializeMotionPlayer(i);
        }
    }

    // Slot i of layout n: its position and scale, and for a card its tilt (a crystal stands upright).
    private void PlaceHolder(SceneObject holder, int i, int n, bool upright)
    {
        // A holder waits hidden, not shown with only its card's renderers off: this game's holders also carry a back
        // and a glow, which would stand in the intro before the layout comes into view.
        holder.SetActive(false);
        if (i >= MaxLayout || m_cardLocatorPositionList.Count < n)
            return;
        holder.transform.localPosition = m_cardLocatorPositionList[n - 1][i];
        holder.transform.localScale = m_cardLocatorScaleList[n - 1][i];
        holder.transform.localEulerAngles = upright ? Vector3.zero : m_cardLocatorRotationList[n - 1][i];
    }

    // The floating motion under "sine_pivot", off until the layout is in view. This game's crystal holder floats as a
    // whole, as the card holder does: its "sine_pivot" is the holder's own, above the containers, not the variant's.
    private void RecordSine(SceneObject holder)
    {
        var sine = holder.transform.Find("sine_pivot")?.GetComponent<SineAnimation>();
        if (sine)
            sine.enabled = false;
        m_sineAnimationList.Add(sine);
    }

    // This game's crystal holder carries the high-rarity particle on the holder itself, as the card holder does, not
    // inside the crystal variant under "sine_pivot": one path finds it for both kinds.
    private void RecordParticle(SceneObject holder)
    {
        var particle = holder.transform.Find("particle_scaler")?.sceneObject;
        SetActive(particle, false);
        m_highRarityParticleObjList.Add(particle);
    }

    private SceneObject InitializeCard(int i, int n)
    {
        if (!m_cardSource)
            return null;
        var holder = EngineObject.Instantiate(
            m_cardSource,
            m_resultItemParentObject ? m_resultItemParentObject.transform : transform,
            false
        );
        m_objRootList.Add(holder);
        PlaceHolder(holder, i, n, upright: false);
        RecordSine(holder);
        RecordParticle(holder);
        Mount(holder, "sine_pivot/anim_pivot/default", m_vekCardArray[i]);
        m_recalledMemoriesTextureArray[i] = CardArt(m_vekCardArray[i]);
        // This game's card frame is made of layout pictures, which draw with the interface's one shared material:
        // that material has none of the appearance's properties and tinting it would tint every picture on screen, so
        // the frame is given a material of its own for the appearance to drive.
        var frame = AppearanceMaterial(CardInterchangeShader, "lottery_card_" + i);
        frame.SetFloat(InterchangeProperty, 1f);
        frame.SetColor(InterchangeAddTintProperty, Color.black);
        var frameRoot = m_vekCardArray[i] ? m_vekCardArray[i].transform.Find("frame") : null;
        // The picture the frame turns into is the frame's own; a promoted card's frame starts from it.
        if (FramePicture(frameRoot) is { } framePicture)
            frame.SetTexture(InterchangeTexProperty, framePicture);
        UseMaterial(frameRoot, frame);
        m_defaultCardFrameMaterialArray[i] = frame;
        m_defaultCardRendererGroupArray[i] = HiddenGroup(holder.transform.Find("sine_pivot/anim_pivot/default"));
        Mount(holder, "sine_pivot/anim_pivot/changed", m_changedVekCardArray[i]);
        if (m_changedVekCardArray[i])
        {
            // The promoted card's frame takes over the first one's appearance picture.
            var changedFrame = AppearanceMaterial(CardInterchangeShader, "lottery_changed_card_" + i);
            changedFrame.SetFloat(InterchangeProperty, 1f);
            changedFrame.SetColor(InterchangeAddTintProperty, Color.black);
            if (frame.GetTexture(InterchangeTexProperty) is { } picture)
                changedFrame.SetTexture(MainTexProperty, picture);
            UseMaterial(m_changedVekCardArray[i].transform.Find("frame"), changedFrame);
            m_ownedMaterials.Add(changedFrame);
        }
        m_changedCardRendererGroupArray[i] = HiddenGroup(holder.transform.Find("sine_pivot/anim_pivot/changed"));
        TintBack(holder, GetIsPromotion(i) ? Nemor.LotteryAnimationVEKState.PromotionRarity : GetRarity(i));
        SetLayer(holder, CutinLayer);
        return holder;
    }

    // A crystal holder shows the crystal of the rarity it first stands for; a promoted character's holder also keeps
    // the crystal of its own rarity, ready for the reveal.
    private SceneObject InitializeCharacterCrystal(int i, int n)
    {
        if (!m_characterCrystalRoot)
            return null;
        var holder = EngineObject.Instantiate(
            m_characterCrystalRoot,
            m_resultItemParentObject ? m_resultItemParentObject.transform : transform,
            false
        );
        holder.name = "CharacterCrystal";
        m_objRootList.Add(holder);
        holder.SetActive(false);
        var container = holder.transform.Find("sine_pivot/anim_pivot/Container");
        var changedContainer = holder.transform.Find("sine_pivot/anim_pivot/ChangedContainer");
        foreach (var parent in new[] { container, changedContainer })
            if (parent)
                for (var c = parent.childCount - 1; c >= 0; c--)
                    EngineObject.Destroy(parent.GetChild(c).sceneObject);
        PlaceHolder(holder, i, n, upright: true);
        var real = GetRarity(i);
        var shown = GetIsPromotion(i) ? Nemor.LotteryAnimationVEKState.PromotionRarity : real;
        var crystal = PutCrystal(container, RarityType(shown));
        RecordSine(holder);
        // The crystal is a layout picture too, drawn with the shared material: it is given a material of its own,
        // which its appearance dissolves in out of sparks without touching any other picture.
        var material = AppearanceMaterial(CrystalDisolveShader, "lottery_crystal_" + i);
        material.SetFloat(DisolveProperty, 0f);
        material.SetColor(EmissionProperty, Color.black);
        UseMaterial(crystal ? crystal.transform : null, material);
        m_defaultCrystalMaterialArray[i] = material;
        RecordParticle(holder);
        if (shown != real)
            PutCrystal(changedContainer, RarityType(real));
        // This game's crystal clips do not switch the crystal or start the opening burst themselves: both wait hidden
        // until the reveal shows them.
        SetActive(changedContainer?.sceneObject, false);
        SetActive(holder.transform.Find("sine_pivot/anim_pivot/open")?.sceneObject, false);
        m_crystalAnimatorArray[i] = holder.GetComponent<Animator>();
        RebindNow(m_crystalAnimatorArray[i]);
        // Drawn by the cut-in camera with the cards, the crystal holder takes their layer.
        SetLayer(holder, CutinLayer);
        return holder;
    }

    private SceneObject PutCrystal(Transform parent, int type)
    {
        if (!parent || TypeEntry(m_characterCrystalArray, type, null) is not { } variant || !variant)
            return null;
        var crystal = EngineObject.Instantiate(variant, parent, false);
        crystal.name = "crystalstone";
        crystal.transform.localPosition = Vector3.zero;
        crystal.SetActive(true);
        return crystal;
    }

    // At a promoted character's reveal its first crystal gives way to that of its own rarity.
    private static void ShowChangedCrystal(SceneObject holder)
    {
        var changed = holder.transform.Find("sine_pivot/anim_pivot/ChangedContainer");
        if (!changed || changed.childCount == 0)
            return;
        SetActive(holder.transform.Find("sine_pivot/anim_pivot/Container")?.sceneObject, false);
        SetActive(changed.sceneObject, true);
    }

    // The picture of the weapon on its card, the part named "Art".
    private static Texture FramePicture(Transform frame)
    {
        if (!frame)
            return null;
        foreach (var image in frame.sceneObject.GetComponentsInChildren<Image>(true))
            if (image.sprite?.texture is { } texture)
                return texture;
        return null;
    }

    private static Sprite CardArt(SceneObject card)
    {
        if (!card)
            return null;
        foreach (var image in card.GetComponentsInChildren<Image>(true))
            if (image.sceneObject.name == "Art" && image.sprite != null)
                return image.sprite;
        return null;
    }

    private void Mount(SceneObject holder, string path, SceneObject card)
    {
        if (!card || holder.transform.Find(path) is not { } parent)
            return;
        card.transform.SetParent(parent, false);
        card.transform.localPosition = Vector3.zero;
        card.transform.localEulerAngles = Vector3.zero;
        card.transform.localScale = m_loadCardScale;
    }

    // This game's card holder carries a back behind the card, coloured as the rarity the card first shows.
    private void TintBack(SceneObject holder, int rarity)
    {
        if (holder.transform.Find("sine_pivot/anim_pivot/back")?.GetComponent<Graphic>() is { } back)
            back.color = TypeEntry(m_appearCardColorList, RarityType(rarity), Color.white);
    }

    // The holders of this game carry a glow behind the card or crystal: it takes the colour the result comes in as and
    // fades with the material, so that the promotion at the reveal can lift it to the higher rarity's colour.
    private void TintGlow(SceneObject holder, int rarity, float seconds)
    {
        if (holder.transform.Find("sine_pivot/anim_pivot/glow")?.GetComponent<Graphic>() is not { } glow)
            return;
        var colour = TypeEntry(m_appearCardColorList, RarityType(rarity), Color.white);
        glow.color = colour;
        Track(
            Tweens.Color(
                () => glow.color,
                c => glow.color = c,
                new Color(colour.r, colour.g, colour.b, 0.35f),
                seconds,
                glow
            )
        );
    }

    private void PlayVoice(string key)
    {
        if (key.Length > 0 && m_animationKeyEvent)
            m_animationKeyEvent.PlaySingleScenarioVoiceUIVIew(key);
    }

    private static void SetFade(Graphic image, bool enabled)
    {
        if (image)
            image.sceneObject.SetActive(enabled);
    }

    // A list the scene gives shorter than the types falls back (no sound, a wait of a second) rather than failing.
    private static T TypeEntry<T>(IReadOnlyList<T> list, int index, T fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;
}
