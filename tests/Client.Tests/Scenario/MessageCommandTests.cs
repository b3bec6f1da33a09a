/*
 * Ticks the message, question and narration commands of a StoryFixture and pins how much text
 * shows on which tick. Run serves the "idmessage" tests: it sets the tap, ticks the command,
 * records story.Visible and stops when the result is no longer a yield, so the list's length is
 * the number of ticks taken. The question and narration tests tick by hand, because they click
 * buttons or read story.Narrated instead. Each test builds its own fixture and sets the Env
 * switches before the first tick.
 */
using Velloq;
using static Client.Tests.Scenario.StoryFixture;

namespace Client.Tests.Scenario;

public class MessageCommandTests
{
    /// <summary>Ticks "idmessage" until it ends; the visible length after each tick, the first tick counting as 1.</summary>
    static List<float> Run(StoryFixture story, string id, Func<int, bool> tapAt = null, int limit = 200)
    {
        var seen = new List<float>();
        for (var tick = 1; tick <= limit; tick++)
        {
            // Rewritten on every tick, so a tap lasts for one tick only; without a tapAt function
            // nothing is ever pressed.
            story.Env.pressed = tapAt?.Invoke(tick) ?? false;
            var result = story.Tick("idmessage", GValue.String(id));
            seen.Add(story.Visible);
            // The length is stored before this check, so the tick that ends the message has an
            // entry too.
            if (!GValue.IsYieldValue(result))
                return seen;
        }
        // The limit turns a message that waits forever into a failed test instead of a hang.
        throw new Xunit.Sdk.XunitException("the message never ended");
    }

    [Fact]
    public void Letter_by_letter_a_step_comes_every_fourth_tick_after_the_first_four()
    {
        var story = new StoryFixture();
        story.Env.isLineFeed = false;
        story.Message("m", Text("ab"));
        var seen = Run(story, "m");
        // Index 4 is tick 5, so steps come on ticks 5, 9, 13 and 17 and the end on 18. The visible
        // length climbs to 4 although the text has two letters.
        Assert.Equal(18, seen.Count);
        Assert.Equal([1f, 2f, 3f, 4f], new[] { seen[4], seen[8], seen[12], seen[16] });
        Assert.Equal(0f, seen[3]);
    }

    [Fact]
    public void Line_by_line_a_one_line_message_shows_whole_on_the_fifth_tick_and_ends_on_the_sixth()
    {
        var story = new StoryFixture();
        story.Message("m", Text("ab"));
        var seen = Run(story, "m");
        Assert.Equal(6, seen.Count);
        Assert.Equal(2f, seen[4]);
    }

    [Fact]
    public void A_tap_wait_holds_the_page_until_the_tap_and_a_tap_during_the_reveal_is_ignored()
    {
        var story = new StoryFixture();
        story.Message("m", Text("灯を"), Call("r"), Text("ともす"), Call("k"));
        var seen = Run(story, "m", tick => tick is 3 or 40);
        // The tap on tick 3 falls in the reveal and is dropped; the one on 40 ends the wait, and
        // the message ends a tick later. Had the first tap counted, the list would be far shorter.
        Assert.Equal(41, seen.Count);
        // Six is two letters, one for the line break and three letters.
        Assert.Equal(6f, seen[^1]);
        Assert.True(story.View.escapementIcon.sceneObject.activeSelf is false);
    }

    [Fact]
    public void A_tap_wait_at_the_end_of_the_first_line_still_lets_the_second_line_show()
    {
        var story = new StoryFixture();
        story.Message("m", Text("灯を"), Call("k"), Call("r"), Text("ともす"));
        var seen = Run(story, "m", tick => tick == 20);
        // The wait comes before the line break here, so a length stuck at the first line would
        // show that the tap had ended the whole message.
        Assert.Equal(6f, seen[^1]);
    }

    [Fact]
    public void Letter_by_letter_the_tap_that_ends_a_wait_counts_as_a_step()
    {
        var story = new StoryFixture();
        story.Env.isLineFeed = false;
        story.Message("m", Text("ab"), Call("k"), Text("cd"));
        var seen = Run(story, "m", tick => tick == 20);
        // Three letters shown by the wait on tick 14; after the tap two reveal steps, then the end.
        Assert.Equal(3f, seen[18]);
        Assert.Equal(29, seen.Count);
        // Two steps after the tap take the length from 3 to 5, one past the four letters.
        Assert.Equal(5f, seen[^1]);
    }

    [Fact]
    public void In_auto_a_page_moves_on_after_one_second_at_the_first_speed_and_half_at_the_second()
    {
        foreach (var (speed, atLeast, atMost) in new[] { (1, 60, 66), (2, 30, 36) })
        {
            var story = new StoryFixture();
            story.Env.auto = true;
            story.Env.auto_speed = speed;
            story.Message("m", Text("ab"), Call("k"));
            // The text is whole on the fifth tick, so what remains is the wait: 60 ticks for one
            // second, 30 for half, with up to six ticks of slack.
            var waited = Run(story, "m").Count - 5;
            Assert.InRange(waited, atLeast, atMost);
        }
    }

    [Fact]
    public void A_seek_takes_two_ticks_and_leaves_the_whole_text_shown()
    {
        var story = new StoryFixture();
        story.Env.DebugSeekMode = true;
        story.Message("m", Text("ab"), Call("k"));
        var seen = Run(story, "m");
        Assert.Equal(2, seen.Count);
        Assert.True(seen[^1] >= 2f);
    }

    [Fact]
    public void An_unknown_message_ends_at_once()
    {
        var story = new StoryFixture();
        Assert.Single(Run(story, "missing"));
    }

    [Fact]
    public void A_question_answers_the_tapped_choice_and_a_shorter_question_hides_and_ignores_surplus_buttons()
    {
        var story = new StoryFixture();
        var log = new List<MessageInfo>();
        story.Env.MessageCallback = log.Add;
        var three = new[] { GValue.String("東へ"), GValue.String("西へ"), GValue.String("休む") };
        Assert.True(GValue.IsYieldValue(story.Tick("question", three)));
        // The first tick has to put up the buttons before one can be clicked. The index counts
        // from zero, so 2 is the third choice, and the answer carries the same index.
        Helper(story, 2).clicked = true;
        var answer = story.Tick("question", three);
        Assert.Equal(2, answer.tuple[1].lval);
        Assert.Equal("休む", log[^1].Message);
        Assert.True(log[^1].IsQuestion);

        var two = new[] { GValue.String("灯台へ"), GValue.String("戻る") };
        story.View.isPlayChoiceButtonTweenIn = false;
        story.Tick("question", two);
        Assert.False(Helper(story, 2).sceneObject.activeSelf);
        // The third button is left over from the longer question: clicking it must keep the
        // command yielding, while a click on index 1 answers.
        Helper(story, 2).clicked = true;
        Assert.True(GValue.IsYieldValue(story.Tick("question", two)));
        Helper(story, 1).clicked = true;
        Assert.Equal(1, story.Tick("question", two).tuple[1].lval);
    }

    [Fact]
    public void Narration_shows_its_second_line_after_the_pause_whenever_the_player_taps()
    {
        // Ticks of 1/60 s: the first line shows on the fifth, the pause of 0.5 s holds about thirty ticks.
        foreach (var tapAt in new[] { 6, 10, 20, 30 })
        {
            var story = new StoryFixture();
            var log = new List<MessageInfo>();
            story.Env.MessageCallback = log.Add;
            story.Message("n", Text("灯を"), Call("r"), Seconds(0.5f), Text("ともす"), Call("k"));
            var seen = new List<float>();
            for (var tick = 1; tick <= 200; tick++)
            {
                story.Env.pressed = tick == tapAt || tick == 150;
                var result = story.Tick("idmessage_f", GValue.String("n"));
                seen.Add(story.Narrated);
                if (!GValue.IsYieldValue(result))
                    break;
            }
            // The tap on tick 150 ends the page and tick 151 ends the command, whichever early tap
            // came before. An early tap that was kept for the page end would make the list
            // shorter.
            Assert.Equal(151, seen.Count);
            Assert.Equal(6f, seen[^1]);
            // Both lines reach the callback as one message.
            Assert.Single(log);
        }
    }

    static ChoiceButtonHelper Helper(StoryFixture story, int index) =>
        story.View.choicesButtonContainer.GetChild(index).sceneObject.GetComponent<ChoiceButtonHelper>();
}
