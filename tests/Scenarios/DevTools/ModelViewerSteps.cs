/*
 * Drives the model viewer with injected mouse input, first from the debug menu into the viewer and
 * at the end back out to it. Both entry points open the viewer, wait until a character's model is
 * up, and leave by the footer's back button; the short one does only that, the long one works
 * through the controls in between. Steps wait on the viewer's state before they assert or save a
 * checkpoint, since loads take a varying number of frames. In the long run each step relies on the
 * selection and playback left by the one before, so their order matters.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.DevTools.DeveloperSteps;

namespace Scenarios.DevTools;

/// <summary>The model viewer from the debug menu, by mouse: a character, its attack, the camera, the enemies, the walk.</summary>
public static class ModelViewerSteps
{
    /// <summary>
    /// The walk button's text while no walk runs; during a walk it reads "Abort", so the text tells
    /// the two apart.
    /// </summary>
    const string TakeAll = "Take Screenshot All";

    static DebugModelTopState? Viewer(Kernel kernel) => Active<DebugModelTopState>(kernel);

    /// <summary>
    /// True once the view exists, no load is pending and the character has its model. The pattern
    /// tests only references, so the character is also put through its own conversion to bool
    /// before its model is read.
    /// </summary>
    static bool Shown(Kernel kernel) =>
        Viewer(kernel) is { view: not null, Loading: null, Character: not null } viewer
        && viewer.Character
        && viewer.Character.Model != null;

    /// <summary>
    /// Needs the debug menu on screen, as both presses wait for buttons found by their text. The
    /// state returned is not null because the wait has just seen it.
    /// </summary>
    static async Task<DebugModelTopState> Open(ScenarioContext context, Kernel kernel)
    {
        await Press(context, "テスト機能");
        await Press(context, "モデルテスト");
        await context.Until(() => Shown(kernel), "the model viewer's first character", 3000);
        return Viewer(kernel)!;
    }

    static async Task Back(ScenarioContext context, Kernel kernel, DebugModelUIView view)
    {
        await context.Click(Center(view, "Footer/Back"));
        await context.Until(() => Control("開始") is not null, "the debug menu after the model viewer", 3000);
        // Checked only after the menu's button is drawn again, when the way back has got far
        // enough for the scene and the controller state to be read.
        ScenarioContext.Assert(
            Scenes.activeScene.name == OutGameScene.Name && Kernel.I.ControllerState is null,
            "the way back swaps the menu's scene in and drops the battle context"
        );
    }

    /// <summary>
    /// Moves in ten equal steps, one per frame, so the drag is seen as motion rather than a jump:
    /// 100 units to the right go as 10, 20 and so on up to exactly 100. The button is held two
    /// frames before the first move.
    /// </summary>
    static async Task Drag(ScenarioContext context, Vector2 from, Vector2 to)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        await context.Frames(2);
        const int Steps = 10;
        for (var i = 1; i <= Steps; i++)
        {
            Input.injector.PointerMoved(Vector2.Lerp(from, to, (float)i / Steps));
            await context.Frames(1);
        }
        Input.injector.PointerButton(0, false);
        await context.Frames(2);
    }

    /// <summary>The viewer opened from the debug menu with its first character shown, then left by its back button.</summary>
    public static async Task Visit(ScenarioContext context, Kernel kernel)
    {
        var viewer = await Open(context, kernel);
        ScenarioContext.Assert(viewer.Character is Player, "the viewer shows the first playable character");
        await context.Frames(10);
        await Back(context, kernel, viewer.view);
    }

    /// <summary>
    /// Starts and ends on the debug menu, visiting the viewer twice.
    /// </summary>
    public static async Task Run(ScenarioContext context, Kernel kernel)
    {
        var viewer = await Open(context, kernel);
        var view = viewer.view;
        ScenarioContext.Assert(
            viewer.Character is Player && view.ModelDropdown.options.Count == 7,
            "the first mode lists the playable characters and shows the first"
        );
        // The mask must be non-zero as well, since an empty mask would pass the layer test while
        // drawing nothing.
        ScenarioContext.Assert(
            !viewer.camera.layerMask.Equals(0)
                && (viewer.camera.layerMask & (1 << DebugModelTopState.TargetLayer)) == 0,
            "the opponent stands outside the picture's layers"
        );
        await context.Frames(10);
        await context.Checkpoint("model-viewer");

        ScenarioContext.Assert(
            view.SequenceControlInteractable && view.PrevSequenceButton.interactable && viewer.currentSequence == null,
            "a finished load leaves every sequence control usable, its list kept on the first entry unplayed"
        );
        var picture = Center(view, "Picture/Texture");
        var phi = view.PSlider.value;
        await Drag(context, picture, picture + new Vector2(100f, 0f));
        ScenarioContext.Assert(
            MathF.Abs(view.PSlider.value - phi) > 5f,
            $"a drag turns the camera ({phi} -> {view.PSlider.value})"
        );
        // The release lands on the picture, where a plain click plays the sequence. Nothing may be
        // playing yet, or the wait after the next click would prove nothing.
        ScenarioContext.Assert(viewer.currentSequence == null, "the click that ends a drag plays nothing");
        await context.Click(picture);
        await context.Until(() => viewer.currentSequence != null, "the next click on the picture to play the sequence");
        var r = view.RSlider.value;
        Input.injector.PointerMoved(picture);
        Input.injector.Wheel(new Vector2(0f, 1f));
        await context.Frames(3);
        // One wheel notch takes 0.1 off the distance slider; the tolerance only absorbs float
        // rounding.
        ScenarioContext.Assert(MathF.Abs(view.RSlider.value - (r - 0.1f)) < 1e-3f, "the wheel brings the camera in");

        // The list opens on its first entry: the attack chosen is another, so that the choice changes the selection.
        var attack = view.SequenceDropdown.options.FindLastIndex(o =>
            o.text.StartsWith("attack", StringComparison.Ordinal)
        );
        // Rules out both -1, when no entry starts with "attack", and 0, the entry already
        // selected, whose choice would change nothing.
        ScenarioContext.Assert(attack > 0, "the sequence list holds attacks");
        await Choose(context, view, "Sequences/Sequence", view.SequenceDropdown.options[attack].text);
        await context.Until(() => viewer.currentSequence != null, "the attack to play");
        await context.Frames(12);
        await context.Checkpoint("model-attack");

        await context.Click(Center(view, "Footer/White"));
        await context.Until(() => viewer.BackgroundColor == Color.white, "the white background");
        await context.Frames(3);
        await context.Checkpoint("model-white");

        await Choose(context, view, "Models/Mode", "en");
        // The type and list length are tested beside Shown, which could still hold for the
        // player's model just after the mode is chosen.
        await context.Until(
            () =>
                viewer.Character is Enemy
                && Shown(kernel)
                && view.ModelDropdown.options.Count == MasterEnemyExtension.GetInstance().DataLength,
            "the enemy mode's list and its first enemy",
            3000
        );
        ScenarioContext.Assert(!view.VariationControlInteractable, "enemies have no variations to step");
        // The new list's first entry replaced the attack chosen before: a change of the selection, so it plays.
        ScenarioContext.Assert(
            view.SequenceDropdown.value == 0 && viewer.currentSequence != null,
            "the enemy plays its list's first entry, which the selection moved to"
        );
        await context.Frames(10);
        await context.Checkpoint("model-enemy");

        await Choose(context, view, "Models/Mode", "ch");
        await context.Until(() => viewer.Character is Player && Shown(kernel), "the first character again", 3000);
        // Pressed in code, so that the state is read in the frame the load starts, before any of it can finish.
        view.LoadModelButton.onClick.Invoke();
        ScenarioContext.Assert(
            viewer.Loading != null && !view.ModelControlInteractable && view.VariationDropdown.interactable,
            "a load turns the model controls off and leaves the character's variations to choose"
        );
        await context.Until(() => Shown(kernel), "the character loaded again", 3000);
        var label = view.TakeScreenshotAllButton.GetComponentInChildren<Text>()!;
        // Keyed by mode text and id, so an id used in both modes counts twice, and a model seen
        // over many polls counts once.
        var seen = new HashSet<string>();
        await context.Click(Center(view, "Footer/TakeAll"));
        // The start is awaited first, because the next wait ends as soon as no walk is running.
        await context.Until(() => viewer.TakingScreenshot && label.text == "Abort", "the walk to start");
        // The condition also collects: each poll records the model on show before it tests for the
        // end.
        await context.Until(
            () =>
            {
                // A step may load and pass on within one frame, so each model is counted as the walk puts it up; a
                // model that fails to load is reported to the error log, which fails the run.
                if (viewer.Character)
                    seen.Add(viewer.view.ModeDropdown.captionText.text + viewer.SelectedCharacterId);
                return !viewer.TakingScreenshot;
            },
            "the walk through every model to end by itself",
            20000
        );
        ScenarioContext.Assert(
            label.text == TakeAll
                && seen.Count
                    == MasterCharacterExtension.GetInstance().DataLength
                        + MasterEnemyExtension.GetInstance().DataLength,
            $"the walk showed every character and every enemy ({seen.Count}) and its button reads again"
        );
        await context.Frames(5);
        await context.Checkpoint("model-walk-end");
        await Back(context, kernel, view);

        // A second visit has a store, a view and loaders of its own.
        viewer = await Open(context, kernel);
        ScenarioContext.Assert(GameData.instance != null, "the second visit runs with a data store");
        await context.Frames(10);
        await context.Checkpoint("model-second-visit");
        // Takes the view from the reopened viewer; the local view still belongs to the first
        // visit.
        await Back(context, kernel, viewer.view);
    }
}
