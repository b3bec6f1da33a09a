using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The speech balloon over the home's stage: it pops up at a character, types its line a few characters a step, and
/// goes after its time, which runs from the moment it was asked to show.
/// </summary>
public class HomeBalloonUIView : ModelBasedUIView<HomeBalloon>
{
    public float popupTimer;
    public bool isShowing;
    public bool isRunning;
    public int numWaitCount;
    public int numWaitFrame = 2;
    public int numWordByFrame = 1;
    public List<float> scaleBaseList = [1f, 1f, 1f];
    public RectTransform rectBalloon;
    public RectTransform rectBase;
    public RectTransform rectSerif;
    public Text textSerif;

    private int visibleLength;

    public static Handler<HomeBalloonUIView> AddView(HomeBalloonUIView original, UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    protected override void RefreshView() { }

    /// <summary>Shows a line for <paramref name="time"/> seconds at a place on the screen; an empty line hides it.</summary>
    public void Play(string message, float time, Vector2 position)
    {
        if (string.IsNullOrEmpty(message))
        {
            Hide();
            return;
        }
        sceneObject.SetActive(true);
        viewModel.textSerif = Nemor.UIUtils.ConvertNewLineCode(message);
        viewModel.posBalloon = position;
        if (transitionAnimator)
            transitionAnimator.ResetTrigger(TriggerOut);
        Initialize();
        // Marked showing before it plays in: a balloon without an animator is in at once, and its typing starts only
        // when it is showing by then.
        isShowing = true;
        popupTimer = time;
        ContaintsIn();
    }

    public void Hide()
    {
        if (!isShowing)
            return;
        isShowing = false;
        // Hiding also ends the typing: left running, the next line would start typing before its balloon had come
        // in, where a line types only once the balloon is in.
        isRunning = false;
        ContaintsOut(null);
    }

    public void PlayEntryTalk(uint masterCharacterId, uint masterCharacterGroupId, float time, Vector2 position)
    {
        if (
            HomeCharacterTalkManager.instance is { } talk
            && talk.TryGetEntryTalk(masterCharacterId, masterCharacterGroupId, out var line)
        )
            Play(line.serif, time, position);
    }

    /// <summary>Shows a line of the given kind; nothing calls it.</summary>
    public void PlayTalk(
        uint masterCharacterId,
        uint masterCharacterGroupId,
        Nemor.CharacterTalkType characterTalkType,
        float time,
        Vector2 position
    )
    {
        if (
            HomeCharacterTalkManager.instance is { } talk
            && talk.TryGetTalk(masterCharacterId, masterCharacterGroupId, characterTalkType, out var line)
        )
            Play(line.serif, time, position);
    }

    public override void Initialize()
    {
        // A view asset listing fewer scales than there are directions leaves the others unscaled.
        var scale =
            scaleBaseList.Count > (int)viewModel.derectionType ? scaleBaseList[(int)viewModel.derectionType] : 1f;
        // A direction's scale turns the balloon to its side across only: the same scale on every axis would make a
        // mirrored balloon (-1) stand upside down, and a narrower one shorter too.
        if (rectBase)
            rectBase.localScale = new Vector3(scale, 1f, 1f);
        if (rectSerif)
            rectSerif.localScale = new Vector3(scale, 1f, 1f);
        if (rectBalloon)
            rectBalloon.anchoredPosition = viewModel.posBalloon;
        numWaitCount = 0;
        visibleLength = 0;
        if (textSerif)
            textSerif.text = "";
        SetContaintsTouchEnable(false);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        // Playing in gives a view its touch back; the balloon stays as untouchable as its start made it, so a tap on
        // it still reaches the stage beneath.
        SetContaintsTouchEnable(false);
        isRunning = isShowing;
    }

    protected override void Update()
    {
        base.Update();
        if (!isRunning)
            return;
        var line = viewModel.textSerif;
        // A view asset with a wait of 0 frames types every frame rather than dividing by zero.
        if (numWaitCount % System.Math.Max(1, numWaitFrame) == 0)
        {
            visibleLength = System.Math.Min(line.Length, visibleLength + numWordByFrame);
            if (textSerif)
                textSerif.text = line[..visibleLength];
            if (visibleLength >= line.Length)
            {
                isRunning = false;
                // Nothing in the home binds the end of the typing.
                viewModel.actOnFinished?.Invoke();
            }
        }
        numWaitCount++;
    }

    protected override void LateUpdate()
    {
        if (!isShowing)
            return;
        popupTimer -= Time.deltaTime;
        if (popupTimer < 0f)
            Hide();
    }
}
