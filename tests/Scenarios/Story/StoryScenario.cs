/*
 * Plays the prologue in five passes and a second story's opening in one, asserting on the player's
 * state and taking pictures on the way. Run prepares the stage once; each pass then starts its own
 * StoryPlayer and destroys it at the end. Steps inside a pass follow the script's order, so a page
 * added to the story shifts the page numbers given to TapToEnd and the expected log counts. The
 * checking helpers, such as Lit, Lut and Filtered, read the state at once without waiting, and are
 * called while a page stands still for its tap.
 */
using Corvel.PostEffect;
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using Velloq;

namespace Scenarios.Story;

/// <summary>
/// The prologue played through as a reader would: by taps with a look at the log, on auto at both speeds, from a seek
/// to its second scene, and skipped through the dialog. Pictures are taken where the scene shows something new.
/// </summary>
public sealed class StoryScenario : Scenario
{
    private const string Story = "story_prologue";
    /// <summary>
    /// Serves both as the target of the seek and as the value that Env.CurrentScene must then have.
    /// </summary>
    private const string SecondScene = "beacon";

    // A line comes in a step every fourth frame; a scene's fades and motions take a few seconds.
    private const int LineBudget = 900;
    /// <summary>
    /// Ten times a line's budget, because a single wait on auto covers everything from the choice
    /// to the end of the story.
    /// </summary>
    private const int StoryBudget = 9000;

    public override string Name => "story";

    public override string Description => "plays the prologue by taps, on auto, from a seek and skipped";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        // Has to come first: it opens the content and creates the input system and the sound
        // player that the passes rely on.
        await StoryStage.Open(context);
        await ByTaps(context);
        await OnAuto(context);
        await FromSeek(context);
        await PastTheCrystal(context);
        await Skipped(context);
        await ChapterOpening(context);
    }

    // The second chapter's opening in the flooded corridor: four lines, the third bringing in Noa, whose portrait is
    // drawn from her model; each line's speaker is named on the plate.
    private static async Task ChapterOpening(ScenarioContext context)
    {
        var story = await StoryPlayer.Start(context, "battle_2001_start", null);
        // Names are gathered at pages 1, 2, 4 and 5, and page 3 is tapped through unchecked.
        // Comparing the whole list afterwards catches a page that never came as well as a wrong
        // name or order.
        var speakers = new List<string>();
        await story.TapToEnd(
            context,
            (1, "chapter-two", () => speakers.Add(story.Name)),
            (2, "chapter-two-rio", () => speakers.Add(story.Name)),
            (4, "chapter-two-noa", () =>
            {
                speakers.Add(story.Name);
                ScenarioContext.Assert(story.Face("noa") == "normal", "Noa comes in with her quiet face");
            }),
            (5, "chapter-two-end", () => speakers.Add(story.Name))
        );
        ScenarioContext.Assert(
            speakers.SequenceEqual(["セラ", "リオ", "ノア", "リオ"]),
            $"Sera, Rio, Noa and Rio speak in turn, not {string.Join(", ", speakers)}"
        );
        story.Destroy();
    }

    private static async Task ByTaps(ScenarioContext context)
    {
        var story = await StoryPlayer.Start(context, Story, null);
        // Lets the opening run for a moment so that the picture catches the fade under way.
        await context.Frames(30);
        await context.Checkpoint("fade-in");
        // A tap in the narration's pause after its first line is no tap at its end: the second line still comes.
        var narration = story.View.generatorFullScreenNovel;
        await context.Until(() => narration.VisibleLength > 0f, "the narration's first line", LineBudget);
        // Clicks directly instead of using Tap, since this click is not meant to turn a page and
        // there is no marker whose going could be awaited.
        await context.Click(new Vector2(375f, 700f));
        await story.UntilPage("the narration");
        // Line breaks are taken out of the text before its length is compared, as they are not
        // counted among the shown characters: "ab\ncd" has five characters but needs a visible
        // length of 4.
        ScenarioContext.Assert(
            narration.VisibleLength >= story.Narration.Replace("\n", "").Length,
            $"the narration shows its second line after the pause ({narration.VisibleLength} of [{story.Narration}])"
        );
        ScenarioContext.Assert(
            story.Narration.StartsWith("灯守りの旅は", StringComparison.Ordinal),
            $"the story opens on its narration, not [{story.Narration}] (talk [{story.Text}])"
        );
        await context.Checkpoint("narration");
        await story.Tap();
        // The check below holds only while the balloon is growing. Waiting for the whole page here
        // would be too late, as Rio's name is on the plate by then.
        await story.UntilBalloon("Rio's speech balloon");
        ScenarioContext.Assert(
            story.Balloon.x < 0f && story.Name.Length == 0,
            $"Rio's balloon comes from her place on the left before her name shows ({story.Balloon}, [{story.Name}])"
        );
        await context.Checkpoint("balloon");
        await story.UntilPage("the first line");
        ScenarioContext.Assert(story.Name == "リオ", $"the first line is Rio's, not {story.Name}");
        // Text returns the raw string with its markup, so the ruby tag itself can be looked for.
        ScenarioContext.Assert(
            story.Text.Contains("<ruby=とうだい>灯台</ruby>"),
            "the first line reads 灯台 with its ruby"
        );
        await context.Checkpoint("first-line");
        await story.Tap();
        await story.UntilPage("Sera's line");
        ScenarioContext.Assert(story.Face("sera") == "smile", "Sera smiles as she speaks");
        // Speaker first, listener second; the next line turns the two round as Rio answers.
        Lit(story, "sera", "rio");
        await context.Checkpoint("two-speak");
        await story.Tap();
        await story.UntilPage("Rio's surprise");
        Lit(story, "rio", "sera");
        ScenarioContext.Assert(story.Face("rio") == "surprised", "Rio is surprised");
        await story.Tap();
        // This tap leads to the choices and not to another page, so UntilPage would be the wrong
        // wait here.
        await story.UntilChoices();
        ScenarioContext.Assert(
            story.Choice(0) == "灯台まで急ごう" && story.Choice(1) == "少し休んでいこう",
            "the two choices"
        );
        // The button exists as a child even when only two choices are offered, so it is its active
        // state that counts.
        ScenarioContext.Assert(!story.ChoiceShown(2), "a third button stays hidden");
        await context.Checkpoint("choice");
        // Takes the second choice, whose branch shows Rio sad; the pass on auto takes the first,
        // where he or she smiles.
        await story.Choose(1);
        await story.UntilPage("Rio's rest");
        ScenarioContext.Assert(story.Face("rio") == "sad", "the second choice leads to Rio's rest");
        await story.Tap();
        await story.UntilPage("Sera's answer");
        await story.OpenLog();
        // The count is 1 narration, 5 lines (Rio, Sera, Rio's surprise, Rio's rest, Sera's answer)
        // and 1 choice, which makes 7.
        ScenarioContext.Assert(
            story.LogCount == 7,
            $"the log holds the narration, five lines and the choice, not {story.LogCount}"
        );
        await context.Checkpoint("log");
        await story.CloseLog();
        // Adds two entries of its own to the log, so it must run after the count above.
        await LongLineInLog(context, story);
        await story.Tap();
        await story.UntilPage("Gald's welcome");
        ScenarioContext.Assert(story.Name == "ガルド", "the smith greets them at the beacon");
        Lut(story, "gald", true, "the night beacon's colour lookup colours the smith");
        await context.Checkpoint("beacon");
        await BackgroundTurnedAndTinted(context, story);
        // Gald's welcome has not been tapped yet and is therefore page 1 here; "lit" at page 3
        // comes two taps later. Each check belongs to the page whose number stands before it.
        await story.TapToEnd(context, (3, "lit", () =>
            {
                Lut(story, "gald", false, "the lit beacon names no colour lookup");
                Lit(story, "gald", "rio");
            }), (5, "item", () => ItemShown(story)), (6, "cutin", () => CutinShown(story)), (7, "still", () => StillPaused(story)), (8, "still-resumed", () => ScenarioContext.Assert(story.Env.Still.sceneObject.activeSelf, "the still stays while Gald speaks")), (9, "sepia", () => Filtered<SepiaPostEffect>(story, "sepia")), (10, "diffusion", () => Filtered<DiffusionPostEffect>(story, "diffusion")), (11, "gradation", () => Filtered<ScreenGradationPostEffect>(story, "screen gradation")), (12, "memory-lut", () => Remembered(story, true)), (13, "memory-clear", () => Remembered(story, false)), (14, "inverse", () => Filtered<InversePostEffect>(story, "inverse")), (15, "radial-blur", () => Filtered<RadialBlurPostEffect>(story, "radial blur")));
        // Each page above had its own effect switched on, so this makes sure that none is left
        // running once the story is over.
        foreach (var effect in story.Env.postEffect.GetEffects())
            ScenarioContext.Assert(!effect.enabled, $"{effect.GetType().Name} is off at the story's end");
        ScenarioContext.Assert(!story.Player.isSkipScenario, "a story read to its end is not skipped");
        story.Destroy();
    }

    // A line of four rows, as long as the guide's first lesson in battle, takes a row of its height in the log, and
    // the next speaker's name stands below it.
    private static async Task LongLineInLog(ScenarioContext context, StoryPlayer story)
    {
        var log = story.Player.scenarioStoryLogUIView.view;
        // Written straight into the log view, past the script, so the row layout can be tested
        // with a text of known length.
        log.AddLog(
            "セラ",
            "画面を押したままマウスを動かすと、\nその方向へ走れるわ。\n影に近づいたら、クリックで攻撃。\n続けてクリックすれば連続攻撃よ。"
        );
        log.AddLog("リオ", "えっ、あれが影……？");
        await story.OpenLog();
        // Rows that show a choice have their line container switched off, and are left out because
        // they have no line to measure.
        var cells = log.cellList.Where(cell => cell.logContainer.activeSelf).ToList();
        foreach (var cell in cells)
            ScenarioContext.Assert(
                cell.logNovelText.rectTransform.rect.height + 1f >= cell.logNovelText.preferredHeight,
                $"the log's line fits its row ({cell.logNovelText.rectTransform.rect.height} for "
                    + $"{cell.logNovelText.preferredHeight}: {cell.logNovelText.text})"
            );
        // Starts at 1 because each entry is compared with the one before it.
        for (var i = 1; i < log.cellList.Count; i++)
        {
            // Corner 0 is at the bottom and corner 1 at the top, with y growing upwards. The
            // bottom of the upper line may lie at most 0.5 below the top of the next name: with a
            // bottom at 400, a name top at 400.4 passes and one at 401 fails. A choice row above
            // is let through.
            var above = Corners(log.cellList[i - 1].logNovelText.rectTransform);
            var name = Corners(log.cellList[i].textName.rectTransform);
            ScenarioContext.Assert(
                log.cellList[i - 1].choiceContainer.activeSelf || above[0].y >= name[1].y - 0.5f,
                $"entry {i}'s name stands below the line before it ({above[0].y} above {name[1].y})"
            );
        }
        var viewport = Corners((RectTransform)log.scrollRect.transform);
        // Only the name of the last entry is measured. It must lie inside the viewport from bottom
        // to top, with one unit of tolerance at either edge.
        var newest = Corners(log.cellList[^1].textName.rectTransform);
        ScenarioContext.Assert(
            newest[0].y >= viewport[0].y - 1f && newest[1].y <= viewport[1].y + 1f,
            $"the log opens on its newest entry ({newest[0].y}..{newest[1].y} in {viewport[0].y}..{viewport[1].y})"
        );
        await context.Checkpoint("log-long");
        // Opened a second time, the log still takes the back key as its close.
        await story.CloseLog(byBackKey: true);
    }

    /// <summary>
    /// The corners come in world space, starting at the bottom left and going on to the top left,
    /// so [0].y is the lower edge and [1].y the upper one.
    /// </summary>
    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    // The speaker stands in full light and the listener steps back into the grey.
    private static void Lit(StoryPlayer story, string speaker, string listener)
    {
        var characters = story.Player.scenarioEntry.State.characters;
        var (lit, dim) = (characters[speaker].dicing.Color, characters[listener].dicing.Color);
        // The limits leave room for rounding: a half grey of 128/255 = 0.502 still counts as
        // dimmed, and full light need only pass 0.99.
        ScenarioContext.Assert(
            lit.r > 0.99f && lit.g > 0.99f && lit.b > 0.99f && dim.r < 0.51f && dim.g < 0.51f && dim.b < 0.51f,
            $"{speaker} speaks in full light ({lit}) and {listener} listens dimmed ({dim})"
        );
    }

    /// <summary>
    /// Compares with the expected state, so the same helper proves that the lookup is on and,
    /// later, that it is off again.
    /// </summary>
    private static void Lut(StoryPlayer story, string key, bool on, string what)
    {
        var portrait = story.Player.scenarioEntry.State.characters[key].dicing;
        ScenarioContext.Assert(portrait.lutEnabled == on, what + $" ({key}: {portrait.lutEnabled})");
    }

    // The background commands the prologue does not use, run on the beacon as a script would run them: the picture
    // mirrored, then tinted at once to a dusk colour; each put back before the reading goes on.
    private static async Task BackgroundTurnedAndTinted(ScenarioContext context, StoryPlayer story)
    {
        var entry = story.Player.scenarioEntry;
        // Finds the command by name in the global module and calls its built-in function with the
        // running story's own runtime and state, so that it acts on the scene now on screen.
        GValue Run(string command, params GValue[] arguments) =>
            entry
                .Env.ModuleManager.Get(VelloqModuleManager.GLOBAL)
                .m_Functions[command][0]
                .builtinFunction.commandObject.Callback(arguments, entry.Runtime, entry.State);
        var background = story.Player.scenarioMainUIView.view.GetBackgroundLayer1Image();
        // Reads the flip from the material: x is 1 when the picture is mirrored and 0 when it is
        // not.
        float Mirror() => background.material.GetVector(ScenarioBackgroundImage.FlipId).x;

        Run("background_flip");
        ScenarioContext.Assert(Mirror() == 1f, $"the beacon is drawn mirrored ({Mirror()})");
        await context.Frames(1);
        await context.Checkpoint("beacon-mirrored");
        // The command turns the picture over each time it runs, so a second call puts it back.
        Run("background_flip");
        ScenarioContext.Assert(Mirror() == 0f, $"the beacon is the right way round again ({Mirror()})");

        // Red, green, blue and alpha in hex: B4 is 180/255 = 0.71 and 8C is 140/255 = 0.55, which
        // is why the check below asks for green under 0.75 and blue under 0.6 with red still full.
        var dusk = GValue.String("#FFB48CFF");
        Run("background_color", dusk, dusk, GValue.Float(0f));
        // The material is read after a frame has passed, unlike the flip above, which is read
        // straight after the command.
        await context.Frames(1);
        var tint = background.material.color;
        ScenarioContext.Assert(
            tint.g < 0.75f && tint.b < 0.6f && tint.r > 0.99f,
            $"the beacon's material takes the dusk tint ({tint})"
        );
        await context.Checkpoint("beacon-dusk");
        // White takes the tint off again; without it the later pages and their pictures would stay
        // dusky.
        var white = GValue.String("#FFFFFFFF");
        Run("background_color", white, white, GValue.Float(0f));
        await context.Frames(1);
    }

    // A remembered evening: both speakers in the faded lookup, the beacon behind them blurred; then both clear.
    private static void Remembered(StoryPlayer story, bool remembering)
    {
        // Called for two pages in a row, first with true and then with false, so the second call
        // shows that the first page's look was undone.
        Lut(story, "sera", remembering, remembering ? "Sera is in the memory's colours" : "Sera's colours are back");
        Lut(story, "rio", remembering, remembering ? "Rio is in the memory's colours" : "Rio's colours are back");
        var background = story.Player.scenarioMainUIView.view.GetBackgroundLayer1Image();
        var blur = background.material.GetFloat(ScenarioBackgroundImage.DistanceId);
        // Any blur above 1 will do while remembering, but the cleared background must be at
        // exactly 0.
        ScenarioContext.Assert(
            remembering ? blur > 1f : blur == 0f,
            (remembering ? "the beacon is out of focus" : "the beacon is sharp again") + $" ({blur})"
        );
    }

    // The one effect of the page is on the story camera's chain, which draws the stage canvas and nothing else.
    private static void Filtered<T>(StoryPlayer story, string what)
        where T : PostEffectBase
    {
        var chain = story.Env.postEffect;
        ScenarioContext.Assert(chain is not null, "the story has its own camera chain");
        // Checks both ways: on the sepia page SepiaPostEffect has to be enabled, and an inverse
        // effect in the same chain has to be disabled.
        foreach (var effect in chain.GetEffects())
            ScenarioContext.Assert(
                effect.enabled == (effect is T),
                $"only the {what} effect is on while the line is read ({effect.GetType().Name} {effect.enabled})"
            );
        var stage = story.Player.scenarioCanvas.canvas;
        ScenarioContext.Assert(stage.targetCamera == chain.camera, "the stage canvas draws into the story camera");
        // With no target camera of its own, the message window is kept out of the filtered
        // picture, so text and buttons keep their colours.
        ScenarioContext.Assert(
            story.View.canvas.canvas.targetCamera is null,
            "the message window and buttons draw over the screen, after the chain"
        );
    }

    // The beacon's crystal: in its frame over the fireflies, with Gald speaking.
    private static void ItemShown(StoryPlayer story)
    {
        var frame = story.Effect("ef_item_frame");
        ScenarioContext.Assert(frame.activeSelf, "the item frame is up");
        var picture = frame.transform.Find("container/item_pivot").sceneObject.GetComponent<Image>();
        // The null-conditional reads turn a missing image or sprite into null, which fails this
        // assertion with its message instead of throwing.
        ScenarioContext.Assert(
            picture?.sprite?.name == "crystal",
            $"the frame shows the crystal, not {picture?.sprite?.name}"
        );
        ScenarioContext.Assert(story.Effect("ef_fireflies").activeSelf, "fireflies drift over the beacon");
        Shaded(story, "rio");
    }

    // Lit by the lamp from above, in the night below.
    private static void Shaded(StoryPlayer story, string key)
    {
        var portrait = story.Player.scenarioEntry.State.characters[key].dicing;
        // The second colour is the lower one. Its blue must lie within 0.01 of 0.784 and its red
        // must be at about half or less, which sets the night tone apart from plain white.
        ScenarioContext.Assert(
            portrait.UseGradation && Mathf.Abs(portrait.color2.b - 0.784f) < 0.01f && portrait.color2.r < 0.51f,
            $"{key} is shaded from the lamp's light above to the night below ({portrait.color2})"
        );
    }

    private static void CutinShown(StoryPlayer story)
    {
        Shaded(story, "gald");
        var frame = story.Effect("ef_cutin_frame");
        ScenarioContext.Assert(frame.activeSelf, "the cut-in band is open");
        var slot = frame.transform.Find("container/MaskImage/image_locator");
        // Asked before GetChild(0) below, which needs the picture to be there; a second picture
        // left in the band would fail as well.
        ScenarioContext.Assert(slot.childCount == 1, $"Rio's picture is in the band ({slot.childCount})");
        var face = slot.GetChild(0).sceneObject.GetComponentInChildren<DicingImage>().sheetName;
        ScenarioContext.Assert(face == "smile", $"Rio smiles in the cut-in, not {face}");
        // The frame was up on the page before, in ItemShown, so this shows that the story took it
        // down in between.
        ScenarioContext.Assert(!story.Effect("ef_item_frame").activeSelf, "the item frame has gone");
    }

    private static void StillPaused(StoryPlayer story)
    {
        // The still is compared by its object's name, and a missing still gives null and fails
        // here before the later lines use it.
        ScenarioContext.Assert(
            story.Env.Still?.sceneObject.name == "ef_lantern_still",
            "the lantern still is the scene's still"
        );
        // The page after the key wait shows only once the opening's pause key came; the wait used the key up.
        ScenarioContext.Assert(!story.Env.EffectKey, "the pause key ended the wait and was used up by it");
        ScenarioContext.Assert(story.Env.Still.IsDone(), "the still's opening holds at its pause key");
        ScenarioContext.Assert(!story.Effect("ef_cutin_frame").activeSelf, "the cut-in band has closed");
    }

    private static async Task OnAuto(ScenarioContext context)
    {
        var story = await StoryPlayer.Start(context, Story, null);
        await story.UntilPage("the narration");
        await story.Auto();
        // The first press switches auto on at speed 1 and the second raises it to 2. The frame
        // picture counts from zero, so speed 2 shows as Num 1.
        ScenarioContext.Assert(story.Env.auto && story.Env.auto_speed == 1, "one press turns auto on");
        await story.Auto();
        ScenarioContext.Assert(
            story.Env.auto_speed == 2 && story.View.speedLevelFrame.Num == 1,
            "a second press is fast"
        );
        await context.Checkpoint("auto");
        // Auto does not take a choice by itself, so the pass answers it here and then leaves the
        // story alone until it ends.
        await story.UntilChoices();
        await story.Choose(0);
        await context.Until(() => story.Face("rio") == "smile", "Rio to smile at the first choice");
        await context.Checkpoint("auto-choice");
        await context.Until(() => story.Player.isFinished, "the story to end on its own", StoryBudget);
        story.Destroy();
    }

    private static async Task FromSeek(ScenarioContext context)
    {
        var story = await StoryPlayer.Start(context, Story, SecondScene);
        // Asked straight after Start, without a wait: the seek has been run by the time Play
        // returns.
        ScenarioContext.Assert(story.Env.CurrentScene == SecondScene, "the seek stops at the beacon");
        await story.UntilPage("Gald's welcome after the seek");
        // The log keeps what the seek ran past (the first choice is taken there), so a reader can catch up.
        ScenarioContext.Assert(
            story.LogCount == 6,
            $"the log holds the narration, the four lines before the beacon and Gald's, not {story.LogCount}"
        );
        await context.Checkpoint("seek");
        // No check goes with this page, only the picture; the call mainly shows that a story
        // entered by a seek can still be read to its end.
        await story.TapToEnd(context, (2, "seek-lit", null));
        story.Destroy();
    }

    // A seek runs the crystal scene without showing it: what it puts up and takes down is down again at dawn.
    private static async Task PastTheCrystal(ScenarioContext context)
    {
        // The checks up to the characters' one run before the first page is awaited, so they see
        // the stage as the seek left it.
        var story = await StoryPlayer.Start(context, Story, "dawn");
        ScenarioContext.Assert(story.Env.CurrentScene == "dawn", "the seek stops at dawn");
        // Effect finds a preloaded layout even when it is switched off, so each one can be asked
        // for its active state.
        foreach (
            var layout in new[] { "ef_item_frame", "ef_cutin_frame", "ef_fireflies", "ef_sparkle", "ef_lantern_still" }
        )
            ScenarioContext.Assert(!story.Effect(layout).activeSelf, $"{layout} is down after the seek");
        ScenarioContext.Assert(!story.Env.Still, "no still is held after the seek");
        // A seek skips the ramps: the radial blur stays on, at no strength, until it is next blended out.
        foreach (var effect in story.Env.postEffect.GetEffects())
            ScenarioContext.Assert(
                effect is RadialBlurPostEffect { Mix: 0f } || !effect.enabled,
                $"{effect.GetType().Name} shows nothing after the seek past the memories"
            );
        // Covers every character the story has loaded, whichever scene brought them in.
        foreach (var (key, actor) in story.Player.scenarioEntry.State.characters)
            ScenarioContext.Assert(!actor.sceneObject.activeSelf, $"{key} has left the stage");
        await story.UntilPage("the dawn's narration");
        ScenarioContext.Assert(
            story.Narration.StartsWith("夜が明けるころ", StringComparison.Ordinal),
            "dawn is narrated"
        );
        await context.Checkpoint("seek-dawn");
        // Passes no shots, so this only requires that the remaining pages turn and the story
        // finishes.
        await story.TapToEnd(context);
        story.Destroy();
    }

    private static async Task Skipped(ScenarioContext context)
    {
        // Has to come before the skip button is pressed, because it sets the layout from which the
        // dialog is made.
        await StoryStage.LoadDialog(context);
        var story = await StoryPlayer.Start(context, Story, null);
        await story.UntilPage("the narration");
        await story.Tap();
        // The skip button takes taps while a line waits for the reader.
        await story.UntilPage("the first line");
        await story.Skip();
        await context.Checkpoint("skip-dialog");
        await story.ConfirmSkip();
        // The confirmed skip does not end the story at once, so the end is awaited before the flag
        // is read. The same flag must be false after ByTaps, where the story is read through.
        await context.Until(() => story.Player.isFinished, "the skipped story to fade out and end", LineBudget);
        ScenarioContext.Assert(story.Player.isSkipScenario, "the player reports the skip");
        story.Destroy();
    }
}
