/*
 * Drives one ScenarioPlayer as a reader would, by clicks and by waits on what its view shows.
 * Start loads the player, hangs a ScenarioPlayerDriver on a scene object so that it is stepped
 * every frame, and begins playing. A caller then waits with UntilPage or UntilChoices, reads
 * properties such as Name or Text, and moves on with Tap or Choose, which return once the old page
 * or choices have gone. Destroy removes the driver's object and the player together.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;

namespace Scenarios.Story;

/// <summary>A story player under test, with the reader's taps and what the screen shows.</summary>
public sealed class StoryPlayer
{
    private const int LoadBudget = 6000;
    private const int PageBudget = 900;
    /// <summary>
    /// Bounds the loop in TapToEnd so that a story that never finishes cannot be tapped forever. It
    /// must stay above the highest page a caller names, which is 15 in the prologue.
    /// </summary>
    private const int PagesPerStory = 20;
    private readonly ScenarioContext context;
    private readonly SceneObject holder;

    private StoryPlayer(ScenarioContext context, ScenarioPlayer player, SceneObject holder)
    {
        this.context = context;
        Player = player;
        this.holder = holder;
    }

    public ScenarioPlayer Player { get; }

    /// <summary>
    /// Reads through scenarioEntry, which is null until loading is done; Start waits for it before
    /// handing out an instance.
    /// </summary>
    public ScenarioScriptEnvironment Env => Player.scenarioEntry.Env;

    public ScenarioUIView View => Player.scenarioUIView.view;

    public string Name => View.textTalkerName.text;

    public string Text => View.textTalkNovel.text;

    public string Narration => View.textFullScreenNovel.text;

    public int LogCount => Player.scenarioStoryLogUIView.view.cellList?.Count ?? 0;

    public static async Task<StoryPlayer> Start(ScenarioContext context, string story, string scene)
    {
        // Both error callbacks write to this local, and the wait below watches it, so a failed
        // load ends the wait at once instead of using up the budget.
        Exception failure = null;
        var player = ScenarioPlayer.CreateInstance(UIViewPriority.Background, e => failure = e, false);
        player.Load(story, null, e => failure = e);
        await context.Until(
            () => player.scenarioEntry is not null || failure is not null,
            "the story to load",
            LoadBudget
        );
        ScenarioContext.Assert(failure is null, $"the story loads: {failure}");
        var holder = new SceneObject("StoryDriver");
        holder.AddComponent<ScenarioPlayerDriver>().player = player;
        // A null scene plays from the beginning; a scene name seeks to that scene first.
        player.Play(null, scene);
        ScenarioContext.Assert(failure is null, $"the story starts: {failure}");
        return new StoryPlayer(context, player, holder);
    }

    /// <summary>Waits until a page of text is whole and the marker asks for a tap.</summary>
    public Task UntilPage(string what) =>
        context.Until(() => View.escapementIcon.sceneObject.activeInHierarchy, what + " to wait for a tap", PageBudget);

    /// <summary>Waits until a new speaker's balloon has grown to at least half its size.</summary>
    public Task UntilBalloon(string what) =>
        context.Until(
            () =>
                View.animationTalkWindow.sceneObject.activeInHierarchy
                && View.animationTalkWindow.rectTransform.localScale.x >= 0.5f,
            what + " to grow",
            PageBudget
        );

    public Vector2 Balloon => View.animationTalkWindow.rectTransform.anchoredPosition;

    /// <summary>
    /// Needs both the flag and a full alpha, so the buttons have finished fading in before a test
    /// reads or clicks them.
    /// </summary>
    public Task UntilChoices() =>
        context.Until(
            () =>
                View.isPlayChoiceButtonTweenIn
                && View.choicesButtonContainer.sceneObject.GetComponent<CanvasGroup>()!.alpha == 1f,
            "the choices to come in",
            PageBudget
        );

    /// <summary>
    /// Call this while a page waits. Waiting for the marker to go keeps a following UntilPage from
    /// seeing the old page's marker and returning too early.
    /// </summary>
    public async Task Tap()
    {
        await context.Click(new Vector2(375f, 700f));
        await context.Until(() => !View.escapementIcon.sceneObject.activeInHierarchy, "the page to turn", PageBudget);
    }

    /// <summary>
    /// The index is zero-based and follows the order of the container's children; unused buttons
    /// remain children and are only switched off, which ChoiceShown tells.
    /// </summary>
    public string Choice(int index) =>
        View.choicesButtonContainer.GetChild(index).sceneObject.GetComponentInChildren<Text>()!.text;

    public bool ChoiceShown(int index) => View.choicesButtonContainer.GetChild(index).sceneObject.activeSelf;

    public async Task Choose(int index)
    {
        await context.Click(Center(View, (RectTransform)View.choicesButtonContainer.GetChild(index)));
        await context.Until(() => !View.isPlayChoiceButtonTweenIn, "the choices to go", PageBudget);
    }

    /// <summary>The face sheet a character shows.</summary>
    public string Face(string key) => Player.scenarioEntry.State.characters[key].dicing.Sheet;

    public async Task OpenLog()
    {
        await context.Click(Center(View, (RectTransform)View.logButton.transform));
        var log = Player.scenarioStoryLogUIView.view;
        await context.Until(() => log.containtsCanvasGroup.alpha == 1f, "the log to open", PageBudget);
    }

    /// <summary>Closes the log by its close button, or by the back key, which presses that button.</summary>
    public async Task CloseLog(bool byBackKey = false)
    {
        var log = Player.scenarioStoryLogUIView.view;
        if (byBackKey)
        {
            // The story plays here without the game's root machine, which reads the key every frame: the key is
            // read once while it is down.
            Input.injector.KeyChanged(Key.Escape, true);
            // The frame lets the input system take in the pressed key before the back key handler
            // reads it; the frame after the release does the same for the key going up.
            await context.Frames(1);
            AndroidBackKey.Execute();
            Input.injector.KeyChanged(Key.Escape, false);
            await context.Frames(1);
        }
        else
            await context.Click(Center(log, (RectTransform)log.transform.Find("Contents/Panel/Close")!));
        await context.Until(() => !log.sceneObject.activeSelf, "the log to close", PageBudget);
        await context.Frames(12);
    }

    public Task Auto() => context.Click(Center(View, (RectTransform)View.autoButton.transform));

    /// <summary>
    /// Only clicks the button. The story goes on to its end after ConfirmSkip has answered the
    /// dialog.
    /// </summary>
    public Task Skip() => context.Click(Center(View, (RectTransform)View.skipButton.transform));

    public async Task ConfirmSkip()
    {
        var modal = Player.modalGenericUIView?.view;
        ScenarioContext.Assert(modal is not null, "the skip button asks first");
        await context.Until(() => modal!.containtsCanvasGroup.alpha == 1f, "the dialog to come in", PageBudget);
        // The yes button is looked for in the two-button group first, then directly under the
        // buttons.
        var ok = modal!.transform.Find("Contents/Modal/Buttons/YesNo/Yes")
            ?? modal.transform.Find("Contents/Modal/Buttons/Yes");
        ScenarioContext.Assert(ok is not null, "the dialog has a yes button");
        await context.Click(Center(modal, (RectTransform)ok!));
    }

    /// <summary>
    /// Taps through every page to the end; at each page that <paramref name="shots"/> names, the check runs and a
    /// picture is taken.
    /// </summary>
    public async Task TapToEnd(ScenarioContext context, params (int page, string shot, Action check)[] shots)
    {
        // Pages are counted from the call, not from the story's start: a page already waiting for
        // its tap is page 1.
        for (var page = 1; page <= PagesPerStory && !Player.isFinished; page++)
        {
            // The last tap brings no further page, so the end of the story has to satisfy this
            // wait too.
            await context.Until(
                () => Player.isFinished || View.escapementIcon.sceneObject.activeInHierarchy,
                "the next page or the end",
                PageBudget
            );
            if (Player.isFinished)
                break;
            foreach (var (at, shot, check) in shots)
                if (at == page)
                {
                    // A null check takes the picture only. Both happen before the tap, while the
                    // page is still up.
                    check?.Invoke();
                    await context.Checkpoint(shot);
                }
            await Tap();
        }
        await context.Until(() => Player.isFinished, "the story to end", PageBudget);
    }

    /// <summary>The effect object of a layout that the story preloaded, switched on or not.</summary>
    public SceneObject Effect(string layout) => Player.scenarioEntry.State.effects[layout].sceneObject;

    public void Destroy()
    {
        EngineObject.Destroy(holder);
        Player.Destroy();
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the middle whatever the pivot:
    /// (100, 200) and (300, 260) give (200, 230). The view's own canvas camera then turns that into
    /// the screen point to click.
    /// </summary>
    private static Vector2 Center(UIView view, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) * 0.5f;
        var screen = RectMath.WorldToScreenPoint(view.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }
}
