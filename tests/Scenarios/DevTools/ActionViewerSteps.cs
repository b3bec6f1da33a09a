using Engine;
using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>
/// The action viewer, started as `--developer-scene ActionView` starts it: a character faces an undying target, plays
/// an attack from the list at a slower time scale with its frame counter running, R puts it back, the arrows step
/// through the list, and the enemy group loads an enemy with the boss cut-in entries.
/// </summary>
public static class ActionViewerSteps
{
    public static async Task Run(ScenarioContext context)
    {
        var kernel = await DeveloperViewersScenario.Next(context, ActionViewScene.Name);
        await context.Until(
            () => kernel.GetController() is ActionViewController { mIsEndSetup: true },
            "the action viewer's set-up",
            3000
        );
        var viewer = (ActionViewController)kernel.GetController();
        var view = EngineObject.FindComponent<ActionViewUIView>()!;
        var controls = viewer.view;
        ScenarioContext.Assert(
            viewer.mTarget is { name: "Target" } target
                && target.transform.position == new Vector3(0f, 0f, 3f)
                && target.GetComponent<BasicCharacter>()!.Combat.IsUndead,
            "an undying target stands 3 m in front of the character"
        );
        var entries = controls.SequencerList.options.Select(option => option.text).ToList();
        ScenarioContext.Assert(
            entries.Count > 3 && entries[^3..].SequenceEqual(["Skill1", "Skill2", "Skill3"]),
            "the list holds the character's sequences, then its three weapon skills"
        );
        // The model change rebuilt the character's sequences and cut-ins the way a battle builds them.
        var player = viewer.mCharacter.GetComponent<Player>()!;
        var sequences = player.SequencerAction!.SkillConfigList;
        ScenarioContext.Assert(
            sequences.Count > 0 && sequences.Distinct().Count() == sequences.Count,
            "the weapons' sequences, each once: " + sequences.Count
        );
        ScenarioContext.Assert(
            player.GetComponent<CutinComponent>()!.mQuestClearParams != null,
            "the character's win camera is registered"
        );
        await context.Frames(20);
        await context.Checkpoint("action-view");

        // The first combo step, played twice over: each play runs its own motion from the start while its sequence
        // runs to its end, not only the first.
        var motion = viewer.mCharacter.GetComponent<Corvel.MotionEngine.MotionComponent>()!;
        await DeveloperViewersScenario.Choose(context, view, controls.SequencerList, entries.IndexOf("attack1"));
        for (var play = 1; play <= 2; play++)
        {
            await context.Click(Center(view, "Canvas/Container/Play"));
            var frames = new SortedSet<int>();
            for (var f = 0; f < 240 && (f < 2 || viewer.should_play); f++)
            {
                if (motion.IsPlaying("attack1"))
                    frames.Add(motion.Frame);
                await context.Frames(1);
            }
            ScenarioContext.Assert(
                !viewer.should_play && controls.Text.text == "Status: SUCCESS",
                $"play {play} of the first combo step runs to its end: {controls.Text.text}"
            );
            ScenarioContext.Assert(
                frames.Count > 5 && frames.Min < 6,
                $"play {play} of the first combo step moves through its motion from the start (frames {string.Join(", ", frames.Take(12))})"
            );
        }

        // An attack from the list, at half speed: the frame counter counts.
        var attack = entries.IndexOf("attack3");
        ScenarioContext.Assert(attack >= 0, "the list offers the third combo step");
        await DeveloperViewersScenario.Choose(context, view, controls.SequencerList, attack);
        await SlideTo(context, view, controls.TimeScale, 0.25f);
        ScenarioContext.Assert(MathF.Abs(Time.timeScale - 0.5f) < 0.05f, "the time-scale slider slows the viewer");
        await context.Click(Center(view, "Canvas/Container/Play"));
        await context.Until(() => viewer.should_play && viewer.Sequencer?.CurrentFrame > 8, "the attack under way");
        var frame = viewer.Sequencer!.CurrentFrame;
        await context.Frames(4);
        ScenarioContext.Assert(
            viewer.Sequencer.CurrentFrame > frame
                && controls.FrameCount.text.StartsWith("SequencerFrame: ", StringComparison.Ordinal),
            "the frame counter counts: " + controls.FrameCount.text
        );
        await context.Checkpoint("action-attack");
        await context.Until(() => !viewer.should_play, "the attack to end", 2000);
        ScenarioContext.Assert(
            controls.Text.text == "Status: SUCCESS",
            "the status shows the sequence's end: " + controls.Text.text
        );

        // The first weapon skill plays the sequence its weapon names.
        await DeveloperViewersScenario.Choose(context, view, controls.SequencerList, entries.IndexOf("Skill1"));
        await context.Click(Center(view, "Canvas/Container/Play"));
        await context.Until(
            () => viewer.should_play && viewer.Sequencer is { CurrentFrame: > 2 },
            "the first weapon skill's sequence under way"
        );
        await context.Checkpoint("action-skill");
        await context.Until(() => !viewer.should_play, "the skill to end", 3000);

        // R puts a character that moved back at the origin; the arrows step through the list and wrap.
        viewer.mCharacter.transform.position = new Vector3(1f, 0f, 1f);
        await Key(context, Engine.Key.R);
        ScenarioContext.Assert(viewer.mCharacter.transform.position == Vector3.zero, "R resets the character");
        var count = controls.SequencerList.options.Count;
        controls.SequencerList.value = count - 1;
        await Key(context, Engine.Key.DownArrow);
        ScenarioContext.Assert(
            controls.SequencerList.value == 0,
            "down on the last entry wraps to the first: "
                + controls.SequencerList.value
                + " of "
                + count
                + " at "
                + viewer.mCharacter.transform.position
                + " target "
                + viewer.mTarget.transform.position
                + " "
                + viewer.mTarget.activeInHierarchy
                + " camera "
                + viewer.SphericalCamera.transform.position
        );
        await Key(context, Engine.Key.UpArrow);
        ScenarioContext.Assert(controls.SequencerList.value == count - 1, "up on the first entry wraps to the last");
        await SlideTo(context, view, controls.TimeScale, 0.5f);

        // The enemy group lists the enemies by model and name; loading one gives the boss cut-in entries.
        await DeveloperViewersScenario.Choose(context, view, controls.GroupList, 1);
        ScenarioContext.Assert(
            controls.CharacterList.options.Count == viewer.enemy_repo.Count
                && controls.CharacterList.options[0].text.Contains(':', StringComparison.Ordinal),
            "the character list holds one entry per enemy"
        );
        await context.Click(Center(view, "Canvas/LoadButton"));
        await context.Until(
            () =>
                !viewer.IsCharacter && viewer.mCharacter && viewer.mTarget && controls.SequencerList.options.Count > 2,
            "the enemy and its sparring partner",
            2000
        );
        var enemyEntries = controls.SequencerList.options.Select(option => option.text).ToList();
        ScenarioContext.Assert(
            enemyEntries[^2..].SequenceEqual(["BossAppearCutin", "BossDeadCutin"])
                && viewer.mTarget.GetComponent<Player>() != null,
            "an enemy's list ends with the boss cut-ins, and its target is a party character"
        );
        // The reload keeps the list's place: the last entry chosen before stays chosen, on the shorter list its last.
        ScenarioContext.Assert(
            controls.SequencerList.value == Math.Min(count - 1, enemyEntries.Count - 1),
            "the reload keeps the sequence list's place, got " + controls.SequencerList.value
        );
        await context.Frames(20);
        await context.Checkpoint("action-enemy");

        // The boss cut-ins: the controls hide while one plays, and come back with both characters loaded again; an
        // enemy without an appearance of its own plays none and keeps its controls.
        var enemy = viewer.mCharacter;
        await DeveloperViewersScenario.Choose(
            context,
            view,
            controls.SequencerList,
            enemyEntries.IndexOf("BossAppearCutin")
        );
        await context.Click(Center(view, "Canvas/Container/Play"));
        await context.Until(
            () =>
                controls.Canvas.sceneObject.activeSelf && !CutinRunning(viewer) && viewer.mCharacter && viewer.mTarget,
            "the appearance played or passed over, the controls shown",
            3000
        );
        await DeveloperViewersScenario.Choose(
            context,
            view,
            controls.SequencerList,
            enemyEntries.IndexOf("BossDeadCutin")
        );
        await context.Click(Center(view, "Canvas/Container/Play"));
        await context.Until(
            () => CutinRunning(viewer) && !controls.Canvas.sceneObject.activeSelf,
            "the defeat cut-in under way, the controls hidden",
            2000
        );
        await context.Checkpoint("action-boss-dead");
        await context.Until(
            () =>
                !CutinRunning(viewer)
                && controls.Canvas.sceneObject.activeSelf
                && viewer.mCharacter
                && viewer.mCharacter != enemy
                && viewer.mTarget
                && viewer.SphericalCamera.enabled,
            "the defeat over: the controls back and both characters loaded again",
            5000
        );
        await context.Frames(10);
        await context.Checkpoint("action-after-cutin");

        // A hit volume's outline, as the developer switch draws it, in the enemy's red round the studied enemy.
        var volume = new SceneObject("DamageSource");
        volume.transform.position = viewer.mCharacter.transform.position + Vector3.up;
        volume.AddComponent<SmashEngine.SmashSphereCollider>().radius = 1f;
        var outline = new SceneObject("show_hit_collider").AddComponent<CollisionGameView>();
        outline.mOwner = viewer.mCharacter;
        outline.transform.SetParent(volume.transform, false);
        await context.Frames(3);
        ScenarioContext.Assert(outline.Strips is { vertexCount: > 0 }, "the outline's lines are drawn");
        await context.Checkpoint("action-hit-outline");
        EngineObject.Destroy(volume);
        await context.Frames(1);
    }

    static bool CutinRunning(ActionViewController viewer) =>
        viewer.mBossAppearComponent && (viewer.mBossAppearComponent.ExecAppear || viewer.mBossAppearComponent.ExecDead);

    static async Task Key(ScenarioContext context, Engine.Key key)
    {
        Input.injector.KeyChanged(key, true);
        await context.Frames(2);
        Input.injector.KeyChanged(key, false);
        await context.Frames(1);
    }

    // Presses a slider's bar at a fraction of its length.
    static async Task SlideTo(ScenarioContext context, UIView view, Slider slider, float fraction)
    {
        var bar = (RectTransform)slider.transform;
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        var left = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]);
        var right = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[2]);
        await context.Click(new Vector2(left.x + (right.x - left.x) * fraction, (left.y + right.y) * 0.5f));
        await context.Frames(2);
    }
}
