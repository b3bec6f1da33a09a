using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>
/// The text screen of a story scene: talk window with name plate, the recollection and full-screen windows, choice
/// buttons, the opening white screen and the black overlay, the page marker and the auto, log and skip buttons.
/// It shows what the player and the commands set and decides nothing itself.
/// </summary>
public partial class ScenarioUIView : UIView
{
    const int AutoLevels = 3;

    public CanvasGroup containtsCanvasGroup;
    public Text DebugText;
    public RectTransform talk;
    public Text textTalkerName;
    public ButtonExtends autoButton;
    public SceneObject autoButtonSelectedImage;
    public SceneObject autoButtonDisabledImage;
    public XIUIFrame speedLevelFrame;
    public SceneObject buttonContainerBackground;
    public Image animationTalkWindow;
    public RawImage mainImage;
    public RectTransform talkWindow;
    public RectTransform talkWindowBackground;
    public Text textTalkNovel;
    public NovelTextGenerator generatorTalkNovel;
    public RectTransform recollectionTalkWindow;
    public Text textRecollectionTalkNovel;
    public NovelTextGenerator generatorRecollectionTalkNovel;
    public SceneObject fullScreenWindow;
    public Text textFullScreenNovel;
    public NovelTextGenerator generatorFullScreenNovel;
    public Image blackScreen;
    public Image whiteScreen;
    public RectTransform escapementIcon;
    public TweenComponentBase escapementIconTweenUp;
    public TweenComponentBase escapementIconTweenDown;
    public RectTransform choicesButtonContainer;
    public List<ButtonExtends> choiceButtonExtendsList = new();
    public SceneObject talkWindowOverlay;
    public TweenListController tweenInChoiceButton;
    public TweenListController tweenOutChoiceButton;
    public TweenCanvasGroupAlpha tweenInTalkWindowFilter;
    public TweenCanvasGroupAlpha tweenOutTalkWindowFilter;
    public SceneObject buttonContaienr;
    public ButtonExtends skipButton;
    public ButtonExtends logButton;
    public bool isPlayChoiceButtonTweenIn;

    [Stored]
    private int _autoSpeedLevel;
    public Action actSkipTalk;
    public Action actShowStoryLog;
    public Action actAuto;
    public bool init;
    public bool fadeout_running;
    public Action fadeout_callback;
    public float timer;

    public float elapsed;

    [Stored]
    private bool fitted;

    private float talkRaise;

    public void ShowUI()
    {
        SetAlpha(1f);
        SetContaintsTouchEnable(true);
    }

    /// <summary>Whether the talk area has been moved for a tall screen already; a reused view moves once.</summary>
    public bool IsFitted
    {
        get => fitted;
        set => fitted = value;
    }

    // The layout names the containers; their children are the choice buttons and the speed mark's frames.
    protected override void Awake()
    {
        base.Awake();
        if (choiceButtonExtendsList.Count == 0 && choicesButtonContainer)
            foreach (Transform child in choicesButtonContainer)
                if (child.sceneObject.GetComponent<ButtonExtends>() is { } button)
                    choiceButtonExtendsList.Add(button);
        FrameChildren.Fill(speedLevelFrame);
        FillTweenList(tweenInChoiceButton);
        FillTweenList(tweenOutChoiceButton);
        SetMainImageActive(false);
        if (talkWindowOverlay)
            talkWindowOverlay.SetActive(false);
        HideBalloon();
    }

    protected override void Start()
    {
        init = true;
        SetSafeArea();
    }

    public void HideUI()
    {
        SetAlpha(0f);
        SetContaintsTouchEnable(false);
        HideTalkWindow();
    }

    public float GetAlpha() => containtsCanvasGroup ? containtsCanvasGroup.alpha : 0f;

    public void SetContaintsTouchEnable(bool on)
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.blocksRaycasts = on;
    }

    public void SetAlpha(float alpha)
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.alpha = alpha;
    }

    /// <summary>Fades the interface out over <paramref name="seconds"/>, then hides it and calls back.</summary>
    public void ContaintsOut(float seconds, Action callback)
    {
        if (GetAlpha() != 0f)
        {
            timer = seconds;
            elapsed = 0f;
            fadeout_running = true;
            fadeout_callback = callback;
            return;
        }
        if (callback is null)
            return;
        HideUI();
        callback();
    }

    public void Show() => sceneObject.SetActive(true);

    protected override void Update()
    {
        StepFadeOut();
    }

    void StepFadeOut()
    {
        if (!fadeout_running)
            return;
        elapsed += Time.deltaTime;
        var e = Mathf.Clamp01(elapsed / timer);
        SetAlpha(Mathf.Clamp01(1f - e * e));
        if (elapsed <= timer)
            return;
        SetAlpha(0f);
        fadeout_running = false;
        if (fadeout_callback is null)
            return;
        // Dropped before it runs: a callback that starts the next fade-out keeps that fade's own callback.
        var callback = fadeout_callback;
        fadeout_callback = null;
        callback();
        HideUI();
    }

    /// <summary>How far the talk window stands raised above its place, in the layout's units.</summary>
    public float TalkRaise => talkRaise;

    /// <summary>
    /// Raises the talk window and its page marker <paramref name="by"/> units above their place (0 puts them back).
    /// The marker bobs by its anchored position, so it moves by its anchors.
    /// </summary>
    public void RaiseTalk(float by)
    {
        var delta = by - talkRaise;
        if (delta == 0f)
            return;
        talkRaise = by;
        if (talk)
            talk.anchoredPosition += new Vector2(0f, delta);
        if (escapementIcon && escapementIcon.parentRect is { } parent && parent.rect.height > 0f)
        {
            var share = new Vector2(0f, delta / parent.rect.height);
            escapementIcon.anchorMin += share;
            escapementIcon.anchorMax += share;
        }
    }

    private float rowRaise;

    // How far StandAbove moved the row to the left, clear of the page marker.
    private float rowShift;

    // The share of the talk window's raise that StandAbove gave it.
    private float talkStand;

    /// <summary>What the talk stands on when it shows (<see cref="StandAbove"/>), asked each time it shows; none
    /// keeps the row at the foot.</summary>
    public Func<RectTransform> floor;

    /// <summary>The clearance kept between the button row and a bar it stands above, in the layout's units.</summary>
    public const float RowClearance = 10f;

    /// <summary>
    /// Over a menu screen (a guide's talk) the talk window stands just above <paramref name="floor"/>, the footer's
    /// bar, where the row of auto, log and skip stood at the foot, and the row goes inside the window, along its foot
    /// under the guide's two lines and left of its page marker. Under the window the row would cover the screen's own
    /// buttons just above the footer, the very ones the guide names ("戻る", "出撃"); above it, the screen's other
    /// controls; at the foot, the footer's labels. No floor, or a hidden one, puts them back in their places.
    /// </summary>
    public void StandAbove(RectTransform floor)
    {
        if (!buttonContaienr || buttonContaienr.transform is not RectTransform row || row.parent is not { } parent)
            return;
        var raise = 0f;
        var rowTo = 0f;
        var shiftTo = 0f;
        if (floor && floor.sceneObject.activeInHierarchy && autoButton && autoButton.transform is RectTransform pill)
        {
            System.Span<Vector3> corners = stackalloc Vector3[4];
            floor.GetWorldCorners(corners);
            var top = parent.InverseTransformPoint(corners[1]).y;
            pill.GetWorldCorners(corners);
            var bottom = parent.InverseTransformPoint(corners[0]).y - rowRaise;
            raise = System.MathF.Max(0f, top + RowClearance - bottom);
            rowTo = raise;
            if (raise > 0f && talkWindow)
            {
                // The window's foot where it rests, then raised with it.
                talkWindow.GetWorldCorners(corners);
                var foot = parent.InverseTransformPoint(corners[0]).y - talkStand;
                rowTo = raise + foot + RowClearance - bottom;
                if (escapementIcon && skipButton && skipButton.transform is RectTransform last)
                {
                    last.GetWorldCorners(corners);
                    var right = parent.InverseTransformPoint(corners[2]).x - rowShift;
                    escapementIcon.GetWorldCorners(corners);
                    var marker = parent.InverseTransformPoint(corners[0]).x;
                    shiftTo = System.MathF.Min(0f, marker - RowClearance - right);
                }
            }
        }
        var delta = new Vector2(shiftTo - rowShift, rowTo - rowRaise);
        if (delta != Vector2.zero)
        {
            rowShift = shiftTo;
            rowRaise = rowTo;
            row.anchoredPosition += delta;
        }
        var talkDelta = raise - talkStand;
        if (talkDelta == 0f)
            return;
        talkStand = raise;
        RaiseTalk(TalkRaise + talkDelta);
    }

    /// <summary>The controls a guide may point at on the screen it talks over (<see cref="ClearOf"/>), asked each
    /// time the talk shows; none keeps the talk where it stands.</summary>
    public Func<IEnumerable<RectTransform>> guided;

    /// <summary>How near the top of the screen the talk window may stand, to clear a tall control standing high.</summary>
    public const float LeastTopClearance = 200f;

    /// <summary>The room kept between the moved talk window and the control it clears.</summary>
    public const float ControlClearance = 8f;

    // How far ClearOf moved the talk window and its row (below 0: down).
    private float clearRaise;

    /// <summary>
    /// Moves the talk window, with its page marker and button row, the least way up or down that clears every one of
    /// <paramref name="controls"/> while one lies under it where it stands, so that what the guide asks the player to
    /// press stays in sight while the guide asks for it, and as much of the screen round it as may be: between the
    /// newest piece of a list and the list's OK rather than over the panel above that the guide talks about. The row
    /// stays on the screen and above the footer's bar; the window stays under the top of the screen. Otherwise, or
    /// with none, it stands where it rests. Asked again as the screen under it settles (a carousel's middle page
    /// grows), it follows.
    /// </summary>
    public void ClearOf(IEnumerable<RectTransform> controls)
    {
        var raise = 0f;
        // The talk moves in the space of the screen-wide contents that hold it.
        if (controls is not null && talk && talk.parentRect is { } screen && Body(screen) is { } body)
        {
            var shown = Shown(screen, controls, body).ToList();
            if (shown.Any(rect => rect.Overlaps(body)))
                raise = LeastClearing(screen, body, shown);
        }
        var delta = raise - clearRaise;
        if (delta == 0f)
            return;
        clearRaise = raise;
        RaiseTalk(TalkRaise + delta);
        if (buttonContaienr && buttonContaienr.transform is RectTransform row)
            row.anchoredPosition += new Vector2(0f, delta);
    }

    // The move nearest to none that keeps the talk clear of every control beside or under it and inside its bounds;
    // with no such move, the highest it may stand.
    private float LeastClearing(RectTransform screen, Rect body, List<Rect> shown)
    {
        var floorBar = floor?.Invoke();
        var lowest =
            floorBar && floorBar.sceneObject.activeInHierarchy
                ? Local(screen, floorBar).yMax + RowClearance
                : screen.rect.yMin;
        var least = lowest - body.yMin;
        var most = screen.rect.yMax - LeastTopClearance - body.yMax;
        // Each control shuts out the moves that would bring the talk over it.
        var shut = shown
            .Select(rect =>
                (from: rect.yMin - ControlClearance - body.yMax, to: rect.yMax + ControlClearance - body.yMin)
            )
            .ToList();
        bool Open(float move) => move >= least && move <= most && !shut.Any(s => move > s.from && move < s.to);
        var candidates = shut.SelectMany(s => new[] { s.from, s.to }).Append(least).Append(most).Where(Open);
        return candidates.OrderBy(System.MathF.Abs).Cast<float?>().FirstOrDefault() ?? System.MathF.Max(0f, most);
    }

    // What moves with the talk, where it stands unmoved: the window with its name plate and the button row.
    private Rect? Body(RectTransform screen)
    {
        if (Foot(screen) is not { } body)
            return null;
        foreach (var button in new[] { autoButton, skipButton })
            if (button && button.transform is RectTransform pill && pill.sceneObject.activeInHierarchy)
            {
                var rect = Local(screen, pill);
                rect.y -= clearRaise;
                body = Rect.MinMaxRect(
                    System.MathF.Min(body.xMin, rect.xMin),
                    System.MathF.Min(body.yMin, rect.yMin),
                    System.MathF.Max(body.xMax, rect.xMax),
                    System.MathF.Max(body.yMax, rect.yMax)
                );
            }
        return body;
    }

    // The shown controls that stand beside or under the talk's column, in the screen's space.
    private static IEnumerable<Rect> Shown(RectTransform screen, IEnumerable<RectTransform> controls, Rect body)
    {
        foreach (var control in controls)
        {
            if (!control || !control.sceneObject.activeInHierarchy)
                continue;
            var rect = Local(screen, control);
            if (rect.xMax > body.xMin && rect.xMin < body.xMax)
                yield return rect;
        }
    }

    // The talk window with its name plate, in the screen's space, where it stands when not lifted clear of a control.
    private Rect? Foot(RectTransform screen)
    {
        if (!talkWindow)
            return null;
        var window = Local(screen, talkWindow);
        if (textTalkerName && textTalkerName.transform.parent is RectTransform plate)
            window.yMax = System.MathF.Max(window.yMax, Local(screen, plate).yMax);
        window.y -= clearRaise;
        return window;
    }

    private static Rect Local(RectTransform space, RectTransform rect)
    {
        System.Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var low = space.InverseTransformPoint(corners[0]);
        var high = space.InverseTransformPoint(corners[2]);
        return Rect.MinMaxRect(low.x, low.y, high.x, high.y);
    }

    public RectTransform GetTransform() => rectTransform;

    public void Hide() => sceneObject.SetActive(false);

    public void ResetContents()
    {
        SetName("");
        SetMessage("");
        SetRecollectionMessage("");
        SetFullScreenMessage("");
        SetNext(false);
        HideTalkWindow();
        HideRecollectionTalkWindow();
        HideBalloon();
        foreach (var button in choiceButtonExtendsList)
            if (button)
                button.sceneObject.SetActive(false);
    }

    public void ShowTalkWindow()
    {
        ClearOf(null);
        StandAbove(floor?.Invoke());
        ClearOf(guided?.Invoke());
        talkWindow.sceneObject.SetActive(true);
        SetActiveTalkerName(true);
        if (autoButton)
            autoButton.sceneObject.SetActive(true);
    }

    public void HideTalkWindow()
    {
        if (talkWindow)
            talkWindow.sceneObject.SetActive(false);
        SetActiveTalkerName(false);
    }

    public void SetMessage(string text) => textTalkNovel.text = text ?? "";

    public void SetName(string text)
    {
        textTalkerName.text = text ?? "";
        RefreshNamePlate();
    }

    public void ClearMessage() => SetMessage("");

    public void ClearName() => ClearMessage();

    public void SetActiveTalkerName(bool on)
    {
        if (textTalkerName)
            textTalkerName.sceneObject.SetActive(on);
        RefreshNamePlate();
    }

    public RectTransform GetTalk() => talk;

    public void ShowRecollectionTalkWindow()
    {
        if (recollectionTalkWindow)
            recollectionTalkWindow.sceneObject.SetActive(true);
        SetActiveTalkerName(true);
    }

    public RectTransform GetTalkWindow() => talkWindow;

    public RectTransform GetTalkWindowBackground() => talkWindowBackground;

    public Text GetTalkNovelText() => textTalkNovel;

    public NovelTextGenerator GetTalkNovelTextGenerator() => generatorTalkNovel;

    public Image GetAnimationTalkWindow() => animationTalkWindow;

    // The speech balloon shows only while it grows from a new speaker's mouth into the talk window's place.
    void HideBalloon()
    {
        if (animationTalkWindow && animationTalkWindow.rectTransform != talkWindow)
            animationTalkWindow.sceneObject.SetActive(false);
    }

    public SceneObject GetTalkWindowOverlay() => talkWindowOverlay;

    public void SetRecollectionMessage(string text)
    {
        if (textRecollectionTalkNovel)
            textRecollectionTalkNovel.text = text ?? "";
    }

    public void HideRecollectionTalkWindow()
    {
        if (recollectionTalkWindow)
            recollectionTalkWindow.sceneObject.SetActive(false);
        SetActiveTalkerName(false);
    }

    public void SetFullScreenMessage(string text)
    {
        if (textFullScreenNovel)
            textFullScreenNovel.text = text ?? "";
        // The full-screen window darkens the whole scene, so it shows only while it has something to say.
        if (fullScreenWindow)
            fullScreenWindow.SetActive(!string.IsNullOrEmpty(text));
    }

    public void ClearRecollectionMessage() => SetRecollectionMessage("");

    public RectTransform GetRecollectionTalkWindow() => recollectionTalkWindow;

    public Text GetRecollectionNovelText() => textRecollectionTalkNovel;

    public NovelTextGenerator GetRecollectionNovelGenerator() => generatorRecollectionTalkNovel;

    public void SetOverlay(bool on) => blackScreen.sceneObject.SetActive(on);

    public Text GetFullScreenNovelText() => textFullScreenNovel;

    public NovelTextGenerator GetFullScreenNovelTextGenerator() => generatorFullScreenNovel;

    public RectTransform GetFullscreenTalk() =>
        fullScreenWindow ? fullScreenWindow.GetComponent<RectTransform>() : null;

    public void SetWhiteScreen(bool on) => whiteScreen.sceneObject.SetActive(on);

    public Image GetOverlay() => blackScreen;

    public void SetMainImage(Texture texture)
    {
        if (mainImage)
            mainImage.texture = texture;
    }

    public Image GetWhiteScreen() => whiteScreen;

    public void SetBottomButtonContaienr(bool on)
    {
        if (buttonContaienr)
            buttonContaienr.SetActive(on);
    }

    public void SetMainImageActive(bool on)
    {
        if (mainImage)
            mainImage.enabled = on;
    }

    public void ResetMainImage() => SetMainImage(null);

    public void SetEnabledLogButton(bool on)
    {
        if (logButton)
            logButton.IsEnabled = on;
    }

    public int AutoSpeedLevel
    {
        get => _autoSpeedLevel;
        set => _autoSpeedLevel = value >= AutoLevels ? 0 : value;
    }

    public void SetEnabledSkipButton(bool on)
    {
        if (skipButton)
            skipButton.IsEnabled = on;
    }

    public override void PlaySe(string key)
    {
        foreach (var bank in banks)
        {
            if (bank is null || !bank.ExistKey(key))
                continue;
            if (bank.useReferenceCount)
                bank.useReferenceCount = false;
            bank.Play(key, 0f, 0f, false);
            return;
        }
    }

    public void ClearDebugText() => SetDebugText("");

    public void PlayMoziokuri() => PlaySe("letter_feed");

    // The log is a view of its own; these stay for callers of the older window.
    public void DisplayWaku() { }

    public void AddLog(string name, string text) { }

    public void SetLogWindowActive(bool on) { }

    public void AddLogCloseButtonListener(Action action) { }

    public void RemoveLogCloseButtonListener() { }

    public void PlayPageOkuri() => PlaySe("page_feed");

    public void SetDebugText(string text)
    {
        if (DebugText)
            DebugText.text = text ?? "";
    }

    // Kept, like the log members above, for callers of the older window.
    public void SetLutText(string text) { }
}
