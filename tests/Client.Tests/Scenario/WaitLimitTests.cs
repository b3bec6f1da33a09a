using Velloq;

namespace Client.Tests.Scenario;

/// <summary>How the time-limited waits give up on an actor that plays on, at quarter-second frames.</summary>
public class WaitLimitTests
{
    const float Frame = 0.25f;

    readonly StoryFixture story = new(stage: true);

    public WaitLimitTests() => story.State.deltaTime = Frame;

    int Ticks(string command, params GValue[] arguments)
    {
        for (var tick = 1; tick <= 40; tick++)
            if (!GValue.IsYieldValue(story.Tick(command, arguments)))
                return tick;
        throw new InvalidOperationException(command + " never ended");
    }

    // The effect wait gives up only once its time is more than used up.
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 5)]
    [InlineData(0f, 1)]
    public void An_effect_wait_gives_up_after_its_time_has_run_out(float limit, int ticks)
    {
        var effect = story.PlaceEffect("spark");
        effect.sceneObject.SetActive(true);
        effect.AddAnimation("loop", new Engine.AnimationClip { name = "loop", length = 100f });
        effect.Play("loop", null);
        story.State.effects["spark"] = effect;

        Assert.False(effect.IsDone());
        Assert.Equal(ticks, Ticks("wait_effect_animation", GValue.Float(limit)));
    }

    // The arity each wait registers with the module; the effect wait reads its limit without declaring it.
    [Theory]
    [InlineData("wait", 1)]
    [InlineData("wait_animation", 0)]
    [InlineData("wait_background_move", 0)]
    [InlineData("wait_character_animation", 0)]
    [InlineData("wait_character_move", 1)]
    [InlineData("wait_effect_animation", 0)]
    [InlineData("wait_trigger_event", 1)]
    [InlineData("wait_until_effect_key", 0)]
    public void Each_wait_registers_the_arguments_it_declares(string command, int arity)
    {
        var entry = story.Env.ModuleManager.Get(VelloqModuleManager.GLOBAL).m_Functions[command][0];
        Assert.Equal(arity, entry.Arity);
    }

    [Fact]
    public void An_animation_wait_that_gives_up_frees_the_process_for_the_next_timed_command()
    {
        story.State.deltaTime = 10f;
        story.State.IsWait = true;

        Assert.Equal(1, Ticks("wait_animation"));
        Assert.False(story.State.IsWait);
    }

    // The target is looked up when the call begins, so a name nobody has fails even while seeking.
    [Fact]
    public void A_move_wait_for_an_unknown_character_fails_when_it_begins()
    {
        story.Env.DebugSeekMode = true;
        story.Env.character_master = new CachedMasterScenarioCharacter([
            new CachedMasterScenarioCharacterRow
            {
                Id = 1,
                Alias = "rio",
                FukidashiKey = "rio",
            },
        ]);

        Assert.Throws<Exception>(() => story.Tick("wait_character_move", StoryFixture.Text("nobody")));
        Assert.Equal(1, Ticks("wait_character_move", StoryFixture.Text("rio")));
    }

    // The background wait has no limit: it holds while a process of that name is listed, also one that ended in
    // this tick and waits for the sweep.
    [Fact]
    public void A_background_wait_holds_while_a_background_process_is_listed()
    {
        Assert.False(GValue.IsYieldValue(story.Tick("wait_background_move")));

        var move = new VelloqProcess("background");
        story.Env.Processes.Add(move);
        Assert.True(GValue.IsYieldValue(story.Tick("wait_background_move")));
        move.is_finished = true;
        Assert.True(GValue.IsYieldValue(story.Tick("wait_background_move")));

        story.Env.Processes.Remove(move);
        story.Env.Processes.Add(new VelloqProcess("other"));
        Assert.False(GValue.IsYieldValue(story.Tick("wait_background_move")));
    }

    // The count of a timed wait is the command's, one for the scene: a second process that begins the same wait
    // starts it again for the first, which then waits its whole time from there.
    [Theory]
    [InlineData("wait", 3)]
    [InlineData("se_fade", 4)]
    public void A_wait_begun_in_another_process_starts_the_count_again(string command, int ticksLeft)
    {
        var second = new ScenarioState { deltaTime = Frame };
        Assert.True(GValue.IsYieldValue(story.Tick(command, GValue.Float(1f))));
        Assert.True(GValue.IsYieldValue(story.Tick(command, GValue.Float(1f))));

        Assert.True(GValue.IsYieldValue(story.Tick(second, command, GValue.Float(1f))));

        var left = 0;
        while (GValue.IsYieldValue(story.Tick(command, GValue.Float(1f))))
            Assert.True(++left < 10);
        Assert.Equal(ticksLeft, left + 1);
    }
}
