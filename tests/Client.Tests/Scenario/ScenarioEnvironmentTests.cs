/*
 * Checks the script environment that scenario commands run in, and some of the commands
 * themselves. Most tests build an environment without views, hand it to a command through
 * SetEnvironment, and then call the command directly with script values, reading the outcome from
 * the returned value or from the environment. The screen test takes its environment from a
 * StoryFixture instead, since it needs a stage and a story view to measure.
 */
using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

public class ScenarioEnvironmentTests
{
    /// <summary>
    /// The four constructor arguments are null, so this suits only tests that touch no views.
    /// </summary>
    static ScenarioScriptEnvironment Bare() => new(null, null, null, null);

    /// <summary>
    /// ConvertMessage is reached through the base type, and the message command serves as a
    /// concrete instance of it. The environment is set before the command is handed out.
    /// </summary>
    static ScenarioCommandBase Command(ScenarioScriptEnvironment env)
    {
        var command = new ScenarioMessageCommand();
        command.SetEnvironment(env);
        return command;
    }

    /// <summary>
    /// The two atoms are compared by number, so a change in the order in which the table is first
    /// filled would show up here.
    /// </summary>
    [Fact]
    public void A_fresh_environment_registers_every_scenario_command_and_only_the_well_known_atoms()
    {
        var env = Bare();
        Assert.Equal(0, env.atom_table.Lookup("false"));
        Assert.Equal(10, env.atom_table.Lookup("undefined"));
        foreach (
            var name in new[]
            {
                "idmessage",
                "question",
                "scene",
                "background",
                "character_in",
                "fadein",
                "bgm",
                "r",
                "k",
            }
        )
            Assert.True(env.ModuleManager.Get(VelloqModuleManager.GLOBAL).Exists(name), name);
    }

    [Fact]
    public void Every_scenario_command_says_in_one_line_what_it_does()
    {
        var types = typeof(ScenarioCommandBase)
            .Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsDefined(typeof(ScenarioCommand), false))
            .ToList();
        // Without this check the loop would pass unnoticed if the attribute filter matched no
        // type.
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            // Creating the command this way requires a public constructor without parameters on
            // each command type.
            var command = (VelloqScriptCommandBase)Activator.CreateInstance(type)!;
            // A command built on another says what it does itself, not in the words of the one it extends.
            Assert.Equal(type, type.GetProperty(nameof(command.Description))!.DeclaringType);
            Assert.False(string.IsNullOrWhiteSpace(command.Description), command.Name);
            Assert.DoesNotContain('\n', command.Description);
        }
    }

    [Fact]
    public void Converting_a_message_tracks_line_ends_waits_and_ruby()
    {
        var env = Bare();
        var stop = GValue.Atom(env.atom_table.Lookup("stop"));
        var book = Command(env)
            .ConvertMessage(
                [
                    GValue.String("あか"),
                    GValue.Long(1),
                    GValue.String("り"),
                    GValue.List(new[] { GValue.String("灯"), GValue.String("ひ") }),
                    stop,
                    GValue.Float(0.5f),
                ],
                new VelloqVirtualMachine { env = env }
            );
        // The text is five characters long: two, a line break, then two more, with the ruby
        // reading left out of Message. Hence the lines end at 2 and 5. The tap wait is keyed by
        // the length, 5, and the timed wait by the last character's index, 4.
        Assert.Equal("あか\nり灯", book.Message);
        Assert.Equal("あか\nり<ruby=ひ>灯</ruby>", book.RawMessage);
        Assert.Equal([2, 5], book.LineEndLengths);
        Assert.Equal(MessageBook.EventType.WAIT_TAP, book.Events[5]);
        Assert.Equal(MessageBook.EventType.WAIT, book.Events[4]);
        Assert.Equal(0.5f, book.Values[4]);
    }

    [Fact]
    public void An_empty_message_has_one_line_end_at_zero_and_a_leading_pause_sits_before_the_text()
    {
        var env = Bare();
        var book = Command(env).ConvertMessage([GValue.Float(1f)], new VelloqVirtualMachine { env = env });
        Assert.Equal("", book.Message);
        Assert.Equal([0], book.LineEndLengths);
        // A timed pause is keyed one below the current text length, so with no text yet it lands
        // on 0 - 1 = -1.
        Assert.Equal(1f, book.Values[-1]);
    }

    [Fact]
    public void The_scene_command_names_the_scene_and_takes_two_ticks()
    {
        var env = Bare();
        var command = new ScenarioSceneCommand();
        command.SetEnvironment(env);
        var state = new ScenarioState();
        var vm = new VelloqVirtualMachine { env = env };
        Assert.True(GValue.IsYieldValue(command.Callback([GValue.String("夜明け")], vm, state)));
        Assert.Equal("夜明け", env.CurrentScene);
        // The second call must use the same command, machine and state as the first. It no longer
        // yields, which lets the script move on.
        Assert.False(GValue.IsYieldValue(command.Callback([GValue.String("夜明け")], vm, state)));
    }

    // An effect's key is taken only five frames or more after the last one taken; an unknown key is a fault.
    [Theory]
    [InlineData("cue", 4, false)]
    [InlineData("cue", 5, true)]
    [InlineData("PAUSE", 5, true)]
    public void An_animation_key_is_taken_only_five_frames_after_the_last(string key, int gap, bool taken)
    {
        var env = Bare();
        // Places the last taken key the given number of frames in the past. A gap of 4 is refused
        // and must leave frameCount as it was, while a gap of 5 moves it to the current frame.
        env.frameCount = Engine.Time.frameCount - gap;
        env.AnimationKeyEventHandler(new Engine.AnimationEvent { stringParameter = key });
        Assert.Equal(taken, env.EffectKey);
        Assert.Equal(taken ? Engine.Time.frameCount : Engine.Time.frameCount - gap, env.frameCount);
        // Going back five more frames makes the gap 5 after a taken key and 9 after a refused one,
        // so the unknown key cannot be passed over for coming too soon.
        env.frameCount -= 5;
        var fault = Assert.ThrowsAny<Exception>(() =>
            env.AnimationKeyEventHandler(new Engine.AnimationEvent { stringParameter = "spin" })
        );
        Assert.Equal("spin didn't implement yet", fault.Message);
    }

    // The reference screen moves nothing; a 9 by 19.5 one scales the stage and raises its layers and the talk area,
    // and a view that a second scene reuses is raised only once.
    [Fact]
    public void A_taller_screen_scales_the_stage_and_raises_the_talk_area_once()
    {
        var story = new StoryFixture(stage: true);
        var env = story.Env;
        var stage = env.mainView;
        stage.Background = Rect(new Vector2(0f, 0f));
        stage.CharacterList.offsetMax = new Vector2(0f, 7f);
        var view = story.View;
        view.talk = Rect(new Vector2(0f, 100f));
        var window = Rect(new Vector2(0f, 200f));
        view.fullScreenWindow = window.sceneObject;
        view.choicesButtonContainer.anchoredPosition = new Vector2(0f, 300f);
        view.IsFitted = false;

        env.SetupViews(ScenarioScriptEnvironment.ReferenceAspect);
        Assert.Equal(Vector3.one, stage.mainContainer.localScale);
        Assert.Equal(new Vector2(0f, 7f), stage.CharacterList.offsetMax);
        Assert.Equal(new Vector2(0f, 100f), view.talk.anchoredPosition);
        Assert.True(view.IsFitted);

        // Clearing the flag makes the view count as new, so that the taller screen is applied to
        // it.
        view.IsFitted = false;
        env.SetupViews(9f / 19.5f);
        Assert.Equal(0.8209f, stage.mainContainer.localScale.x, 3);
        foreach (var layer in new[] { stage.CharacterList, stage.Locator, stage.ObjectList })
        {
            Assert.Equal(Vector2.zero, layer.offsetMin);
            // The extra height is 291 and replaces the earlier offset of 7 rather than adding to
            // it. The background's top gets half, 145.5, and so do the talk area, 100 + 145.5 =
            // 245.5, and the window, 200 + 145.5 = 345.5. The choice buttons get a quarter, 300 +
            // 72.75 = 372.75.
            Assert.Equal(291f, layer.offsetMax.y, 1);
        }
        Assert.Equal(145.5f, stage.Background.offsetMax.y, 1);
        Assert.Equal(245.5f, view.talk.anchoredPosition.y, 1);
        Assert.Equal(345.5f, window.anchoredPosition.y, 1);
        Assert.Equal(372.75f, view.choicesButtonContainer.anchoredPosition.y, 1);

        // IsFitted is left set this time. A second raise would put the talk area at 391 instead of
        // 245.5.
        env.SetupViews(9f / 19.5f);
        Assert.Equal(245.5f, view.talk.anchoredPosition.y, 1);
        Assert.Equal(372.75f, view.choicesButtonContainer.anchoredPosition.y, 1);
    }

    static RectTransform Rect(Vector2 at)
    {
        var rect = new SceneObject("Part").AddComponent<RectTransform>();
        rect.anchoredPosition = at;
        return rect;
    }
}
