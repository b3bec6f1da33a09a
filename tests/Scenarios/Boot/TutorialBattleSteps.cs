using Engine;
using Nemor;
using Scenarios.Api;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// The tutorial's first battle as a new player meets it: the party and the stage are made from the quest's tables, the
/// guide's opening scene seals the cockpit and shows a finger sliding up the field, drags up the path set off the
/// ambush, whose shadows strike back while blows fell the first of them, which brings the lesson on the weapon skill;
/// taps leave the others standing, the skill's button, which a finger taps in the lesson, ends them, and the clear
/// scene reports the step and leaves the battle for the next one. All of it by taps and drags, as a player plays it.
/// Interrupted, the game is also minimised and brought back in the middle of the fight, which pauses it behind a plain
/// notice, and the answer to the clear's report is lost once, which the retry dialog sends again.
/// </summary>
public static class TutorialBattleSteps
{
    private const int TutorialQuestId = 9001;
    private const int PartySize = 3;
    private const int EnemyCount = 3;
    private const int AmbushGroup = 1;
    private const int MaxSceneTaps = 40;
    private const int BlowTaps = 12;
    private const int FightFrames = 3600;
    private const string AmbushName = "Ambush";
    private const string TutorialUpdateRoute = "api/tutorial/update";
    private static readonly Vector2 SceneTap = new(375f, 500f);

    // Above the cockpit, where a tap reaches the battle's touch machine and swings the blade.
    private static Vector2 BlowTap => new(Screen.width * 0.5f, Screen.height * 0.55f);

    /// <summary>Fights the guided battle to its clear scene; with <paramref name="reported"/> the step is then
    /// reported and the battle left for the prologue; <paramref name="interrupted"/> also pauses the fight by a
    /// minimise and loses the report's first answer, and reports the step.</summary>
    public static async Task Battle(
        ScenarioContext context,
        Kernel kernel,
        bool reported = true,
        bool interrupted = false
    )
    {
        var scene = await Scene(context, kernel, "the guide's opening scene");
        await GuideEnters(context);
        var data = GameData.instance;
        ScenarioContext.Assert(
            data.PartyResponse?.characters?.Length == PartySize
                && data.PartyResponse.party_slots!.Select(slot => slot.character_id).SequenceEqual([1u, 2u, 3u]),
            "the party is made of the quest's three supporter rows"
        );
        ScenarioContext.Assert(
            data.QuestStartResponse?.stage?.enemies?.Length == EnemyCount && data.SupporterCharacter is null,
            "the stage lists the quest's enemies and no supporter comes"
        );
        var state = kernel.GetControllerState<BasicControllerState>();
        ScenarioContext.Assert(
            Active<BattleState>(kernel)?.parameter?.questId == TutorialQuestId,
            "the tutorial quest is fought"
        );
        await context.Frames(90);
        await context.Checkpoint("battle");
        await MoveHint(context, state.UI.BattleUIView.view);
        await TapThrough(context, kernel, scene);
        ScenarioContext.Assert(
            state.partyManager.PlayerList.TrueForAll(player => player.Combat.IsUndead),
            "the guide keeps the party from falling"
        );
        await context.Until(
            () => Active<BattleOnlinePlayingState>(kernel) is not null,
            "play to begin after the opening scene",
            BattleSteps.BattleBudget
        );
        await context.Frames(30);
        await context.Checkpoint("battle-playing");

        // A drag up the path runs the hero into the ambush's trigger, and the shadows come out to fight.
        var road = new Road(context, state);
        var ambush = state.newGimmickManager.Find(AmbushName);
        ScenarioContext.Assert(ambush is not null, "the path has its ambush");
        await road.RunTo(ambush!.transform.position, () => AllOut(state), 0.2f);
        ScenarioContext.Assert(road.WalkedByDrags, "drags ran the hero up the path");
        ScenarioContext.Assert(AllOut(state), "the ambush brings every shadow out");
        ScenarioContext.Assert(!Lesson(kernel), "the shadows are fought before the guide speaks again");
        await context.Frames(40);
        await context.Checkpoint("battle-ambush");

        // Blows and combos fell the first shadow, while the others wind up and strike; then the guide comes back.
        var party = state.partyManager.PlayerList;
        await road.ByHand(() => Lesson(kernel), FightFrames);
        scene = await Scene(context, kernel, "the guide's lesson on the weapon skill, after the first shadow fell");
        var felled = state.enemyManager.EnemyList.Where(enemy => enemy.Combat.IsDead).ToList();
        ScenarioContext.Assert(
            felled.Count == 1 && felled[0].Combat.KilledBy?.GetComponent<Player>() is { is_npc: false },
            $"the hero's blows fell one shadow before the lesson ({felled.Count} fell)"
        );
        ScenarioContext.Assert(
            party.Exists(player => player.Combat.TotalReceiveDamage > 0),
            "the shadows strike at the party while it fights them"
        );
        await context.Frames(90);
        // The lesson lifts each control only while the guide speaks of it: nothing while she greets the hero, then
        // the reserve members above the guide's layer. The talk window rises over them, and the speakers behind it
        // rise with it, so that it still hides where their pictures end.
        var lesson = Active<BattleOnlineScenarioTutorialState>(kernel)!;
        var cockpit = state.UI.BattleUIView.view;
        ScenarioContext.Assert(
            !cockpit.focusFrameReserve.activeSelf && !cockpit.focusFramePC.activeSelf,
            "nothing is lifted while the guide greets the hero"
        );
        for (var tap = 0; tap < MaxSceneTaps && !cockpit.focusFrameReserve.activeSelf; tap++)
        {
            await context.Click(SceneTap);
            await context.Frames(20);
        }
        ScenarioContext.Assert(cockpit.focusFrameReserve.activeSelf, "the reserve members are lifted for their line");
        await context.Frames(40);
        var raised = lesson.view.view.TalkRaise;
        var speakers = lesson.mainView.view.GetCharacterList().anchoredPosition.y;
        ScenarioContext.Assert(
            raised > 0f && MathF.Abs(speakers - raised) < 0.5f,
            $"the speakers rise with the talk window ({speakers} for {raised})"
        );
        await context.Checkpoint("battle-lesson");
        await LogOverLesson(context, state, lesson, cockpit);
        // The next line lifts the lit skill instead: the members go back under the cockpit.
        await context.Click(SceneTap);
        await context.Until(() => cockpit.focusFrameVek.activeSelf, "the skill to be lifted for its line");
        ScenarioContext.Assert(!cockpit.focusFrameReserve.activeSelf, "the members are put back after their line");
        await context.Frames(40);
        // The line asks for the lit skill: the hand points at the first weapon's button, not at the blank slots.
        var guide = state.UI.TutorialUIView!.view;
        var skill = cockpit.AtVek(0)!.RectTransform;
        var hand = CenterOf(guide, guide.pointer);
        var button = CenterOf(guide, skill);
        ScenarioContext.Assert(
            guide.pointer.sceneObject.activeSelf && MathF.Abs(hand.x - button.x) < skill.rect.width / 2f,
            $"the hand points at the lit skill ({hand.x:0} for a button at {button.x:0})"
        );
        await context.Checkpoint("battle-skill-lesson");
        await TapHint(context, cockpit);
        await TapThrough(context, kernel, scene);
        ScenarioContext.Assert(
            state.enemyManager.EnemyList.TrueForAll(enemy => enemy.Combat.IsUndead && enemy.Combat.IsAlwaysDeadBySkill),
            "after the lesson the shadows fall only to a skill"
        );
        await context.Until(() => Active<BattleOnlinePlayingState>(kernel) is not null, "play again");
        if (interrupted)
            await MinimisedAndBack(context, kernel);

        // Taps leave the other shadows standing; the lit weapon skill ends them all when it is over.
        for (var tap = 0; tap < BlowTaps; tap++)
        {
            await context.Click(BlowTap);
            await context.Frames(10);
        }
        ScenarioContext.Assert(
            state.enemyManager.EnemyList.Count(enemy => enemy.Combat.IsDead) == 1,
            "after the lesson blows alone fell no other shadow"
        );
        await road.Skill();
        scene = await Scene(context, kernel, "the clear scene");
        await context.Frames(90);
        await context.Checkpoint("battle-clear");
        if (interrupted)
        {
            await ClearReportLostOnce(context, kernel, scene);
            return;
        }
        await TapThrough(context, kernel, scene);
        if (reported)
            await Reported(context, kernel);
    }

    // While the guide tells how to run, a finger slides up the field: it runs twice, and then stays at the end of
    // its fade-out, shown but clear, until the guide's next step hides it.
    private static async Task MoveHint(ScenarioContext context, BattleUIView cockpit)
    {
        var hint = cockpit.moveGuide.GetComponent<BattleCockpitTutoCharacterMove>()!;
        for (var tap = 0; tap < MaxSceneTaps && !hint.sceneObject.activeInHierarchy; tap++)
        {
            await context.Click(SceneTap);
            await context.Frames(20);
        }
        ScenarioContext.Assert(hint.sceneObject.activeInHierarchy, "the finger shows with the lesson on running");
        await context.Until(() => hint.tweenLocalPos.isPlaying, "the finger to slide");
        await context.Frames(30);
        var fade = hint.GetComponent<Engine.UI.CanvasGroup>()!;
        ScenarioContext.Assert(
            fade.alpha == 1f && hint.cursol.anchoredPosition.y > hint.startPosition,
            $"the finger slides up the field, in full sight (at {hint.cursol.anchoredPosition.y:0})"
        );
        await context.Checkpoint("battle-move-hint");
        await context.Until(
            () => hint.playCount == hint.maxPlayCount,
            "the finger to finish its runs",
            BattleSteps.BattleBudget
        );
        await context.Frames(90);
        ScenarioContext.Assert(
            hint.sceneObject.activeInHierarchy
                && fade.alpha == 0f
                && !hint.tweenAlphaIn.isPlaying
                && hint.playCount == hint.maxPlayCount,
            $"after {hint.playCount} runs the finger stays faded out (alpha {fade.alpha})"
        );
    }

    // The lit skill's finger presses it twice as its ring swells, then the hint fades out.
    private static async Task TapHint(ScenarioContext context, BattleUIView cockpit)
    {
        var hint = cockpit.tapGuide.GetComponent<BattleCockpitTutoTap>()!;
        ScenarioContext.Assert(hint.sceneObject.activeInHierarchy, "the finger shows over the lit skill");
        await context.Until(() => hint.playCount == hint.maxPlayCount, "the finger to press the skill again");
        await context.Frames(20);
        var fade = hint.GetComponent<Engine.UI.CanvasGroup>()!;
        ScenarioContext.Assert(fade.alpha == 1f, "the second press is in full sight");
        await context.Checkpoint("battle-tap-hint");
        await context.Until(() => fade.alpha == 0f && !hint.tweenParentAlphaOut.isPlaying, "the tap hint to fade out");
        await context.Frames(60);
        ScenarioContext.Assert(
            fade.alpha == 0f && !hint.tweenCircleAlphaIn.isPlaying && hint.playCount == hint.maxPlayCount,
            "after its two presses the tap hint stays faded out"
        );
    }

    private static async Task Reported(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => TutorialManager.instance.IsCleared(TutorialId.BATTLE_1) && kernel.ControllerState is null,
            "the battle step to be reported and the battle left",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            TutorialManager.instance.IsNextTutorial(TutorialId.SCENARIO_1),
            "the prologue comes after the battle"
        );
    }

    // The clear report's first answer never arrives: its retry dialog sends it again, and the battle is left.
    private static async Task ClearReportLostOnce(
        ScenarioContext context,
        Kernel kernel,
        BattleOnlineScenarioTutorialStateParameter scene
    )
    {
        var plain = ServerAPI.httpClient!;
        var faults = new FaultyHttpClient(plain) { OnlyRoute = TutorialUpdateRoute, TimeOutNext = 1 };
        ServerAPI.httpClient = faults;
        try
        {
            await TapThrough(context, kernel, scene);
            await BattleSteps.Answer(
                context,
                () => Active<BattleOnlineClearTutorialFatalErrorState>(kernel)?.modalGenericUIView,
                "the retry dialog of the clear report's lost answer",
                "battle-clear-lost"
            );
            await Reported(context, kernel);
            ScenarioContext.Assert(faults.Dropped == 1, "one answer of the clear report was lost");
        }
        finally
        {
            ServerAPI.httpClient = plain;
        }
    }

    // The window minimised and restored: the fight stops behind the tutorial's pause notice, whose OK resumes it.
    private static async Task MinimisedAndBack(ScenarioContext context, Kernel kernel)
    {
        context.Host.Engine.SetPaused(true);
        await context.Frames(2);
        context.Host.Engine.SetPaused(false);
        await BattleSteps.Answer(
            context,
            () => Active<BattleOnlinePauseTutorialState>(kernel)?.modalGenericUIView,
            "the tutorial's pause notice after the window came back",
            "battle-paused",
            BattleSteps.OkButton
        );
        await context.Until(() => Active<BattleOnlinePlayingState>(kernel) is not null, "play after the pause");
    }

    // The state object stays from one scene to the next; each entry has a parameter of its own.
    private static async Task<BattleOnlineScenarioTutorialStateParameter> Scene(
        ScenarioContext context,
        Kernel kernel,
        string what
    )
    {
        await context.Until(
            () => Active<BattleOnlineScenarioTutorialState>(kernel) is { env: not null },
            what + " to play",
            BattleSteps.BattleBudget
        );
        return Active<BattleOnlineScenarioTutorialState>(kernel)!.parameter;
    }

    // The guide's portrait from the first frame it shows: one face and one mouth of the layered picture, never the
    // open mouth laid over the closed one.
    private static async Task GuideEnters(ScenarioContext context)
    {
        DicingMeshRenderer Shown() =>
            EngineObject.FindComponents<DicingMeshRenderer>().FirstOrDefault(p => p.sceneObject.activeInHierarchy);
        await context.Until(() => Shown() is not null, "the guide's portrait to come in", BattleSteps.BattleBudget);
        await context.Checkpoint("battle-guide-enters");
        var portrait = Shown();
        var mouths = new[] { portrait.mouthOpen, portrait.mouthClosed }.Count(m => m && m.activeSelf);
        var faces = portrait.faces.Cast<Transform>().Count(face => face.sceneObject.activeSelf);
        ScenarioContext.Assert(
            mouths == 1 && faces == 1,
            $"the entering portrait shows one mouth and one face ({mouths} mouths, {faces} faces)"
        );
    }

    private static bool AllOut(BasicControllerState state) =>
        state.enemyManager.EnemyList.Count == EnemyCount
        && state.enemyManager.EnemyList.TrueForAll(enemy => enemy.sceneObject.activeInHierarchy);

    // The log opened over the lesson covers everything: the guide's layer, with the lifted members, stands aside
    // while it is read and comes back as it was.
    private static async Task LogOverLesson(
        ScenarioContext context,
        BasicControllerState state,
        BattleOnlineScenarioTutorialState lesson,
        BattleUIView cockpit
    )
    {
        var talk = lesson.view.view;
        var log = lesson.logView.view;
        var guide = state.UI.TutorialUIView?.view;
        ScenarioContext.Assert(guide is not null && guide.sceneObject.activeSelf, "the guide's layer is up");
        await context.Click(Center(talk, (Engine.UI.RectTransform)talk.logButton.transform));
        await context.Until(() => log.containtsCanvasGroup.alpha == 1f, "the log to open over the lesson");
        ScenarioContext.Assert(!guide!.sceneObject.activeSelf, "the guide's layer stands aside for the log");
        await context.Checkpoint("battle-lesson-log");
        await context.Click(Center(log, (Engine.UI.RectTransform)log.transform.Find("Contents/Panel/Close")!));
        await context.Until(() => !log.sceneObject.activeSelf, "the log to close");
        await context.Frames(12);
        ScenarioContext.Assert(
            guide.sceneObject.activeSelf && cockpit.focusFrameReserve.activeSelf,
            "the guide's layer comes back with the members still lifted"
        );
    }

    private static Vector2 Center(UIView view, Engine.UI.RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = Engine.UI.RectMath.WorldToScreenPoint(view.canvas.worldCamera, (corners[0] + corners[2]) * 0.5f);
        return new Vector2(screen.x, screen.y);
    }

    private static bool Lesson(Kernel kernel) => Active<BattleOnlineScenarioTutorialState>(kernel) is { env: not null };

    private static bool Playing(Kernel kernel, BattleOnlineScenarioTutorialStateParameter scene) =>
        Active<BattleOnlineScenarioTutorialState>(kernel)?.parameter == scene;

    private static async Task TapThrough(
        ScenarioContext context,
        Kernel kernel,
        BattleOnlineScenarioTutorialStateParameter scene
    )
    {
        for (var tap = 0; tap < MaxSceneTaps && Playing(kernel, scene); tap++)
        {
            await context.Click(SceneTap);
            await context.Frames(20);
        }
        ScenarioContext.Assert(!Playing(kernel, scene), "the guide's scene ends after its lines");
    }
}
