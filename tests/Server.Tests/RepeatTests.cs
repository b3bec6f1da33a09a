/*
 * Checks how the server tells a repeat, which gets the earlier answer again, from a new request,
 * which takes effect. Each test starts its own world and player, and sends through SendAndLose
 * where the client is to miss the answer, or through Send, Get or Post where it receives it.
 * Sending one composed request twice is a resend, while composing again signs a new request. The
 * order of the sends matters, because a repeat is recognised by its place in the session.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class RepeatTests
{
    [Fact]
    public async Task A_quest_end_sent_again_after_a_lost_answer_rewards_once_whether_resent_or_composed_anew()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var end = player.Compose("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start));

        var lost = await player.SendAndLose(end);
        var resent = await player.SendAndLose(end);
        world.Clock.Now = world.Clock.Now.AddSeconds(20); // the time-out retry composes the request again
        // Composed 20 seconds later, so it is signed anew and is not the same request as the lost
        // one; the equal bodies below show that it was still taken for a repeat of it.
        var retried = await player.Send(player.Compose("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start)));

        Assert.Equal(lost.Body, resent.Body);
        Assert.Equal(lost.Body, retried.Body);
        Assert.Equal(1, QuestCalls.Result(retried).GetProperty("clear_count").GetInt32());
        var next = await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start));
        Assert.Equal(409, next.Code); // the play was ended once, by the first of the three
    }

    [Fact]
    public async Task Honest_identical_requests_each_count_and_a_lost_answer_is_not_counted_again()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var paid = new QuestContinueRequestPayload
        {
            type = 2,
            master_quest_id = Tables.FirstQuest,
            level = 1,
        };

        var first = player.Compose("api/quest/continue", paid);
        Assert.Equal(200, (await player.SendAndLose(first)).Code);
        Assert.Equal(200, (await player.Send(first)).Code); // the repeat, answered from memory
        Assert.Equal(200, (await player.Post("api/quest/continue", paid)).Code); // the second continue
        // Of the four sends the second repeats the first, so the continues counted are 1, still 1,
        // then 2, and this one would be the third.
        Assert.Equal(409, (await player.Post("api/quest/continue", paid)).Code); // the level allows two
    }

    [Fact]
    public async Task The_first_request_of_a_new_run_is_never_taken_for_a_repeat()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var first = await player.Get("api/start");
        player.Restart("9999");
        world.Clock.Now = world.Clock.Now.AddMinutes(5);
        var second = await player.Get("api/start");
        // Five minutes on the clock are 300 seconds; an answer repeated from the first run would
        // make the difference 0.
        Assert.Equal(
            300,
            second.Json.GetProperty("server_time").GetInt64() - first.Json.GetProperty("server_time").GetInt64()
        );
    }

    [Fact]
    public async Task A_request_refused_is_answered_the_same_when_repeated_and_changes_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var locked = player.Compose("api/quest/start", QuestCalls.Start(Tables.SecondQuest));
        Assert.Equal(409, (await player.SendAndLose(locked)).Code);
        Assert.Equal(409, (await player.Send(locked)).Code);
        // A refused start must not count as a play, not even when it was sent twice.
        var quests = await player.Get("api/quest");
        Assert.All(quests.Data.GetProperty("quest_progress").EnumerateArray(), quest =>
            Assert.Equal(0, quest.GetProperty("play_count").GetInt32())
        );
    }

    [Fact]
    public async Task Reads_keep_their_resend_answers_and_a_read_that_changes_the_player_counts_once_across_a_restart()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var party = player.Compose("GET", "api/party", null);
        var lostParty = await player.SendAndLose(party);
        var home = player.Compose("GET", "api/home", null);
        var lostHome = await player.SendAndLose(home);
        var granted = lostHome.Data.GetProperty("player").GetProperty("crenn").GetInt32();
        Assert.Single(lostHome.Data.GetProperty("login_bonus").EnumerateArray());

        await world.Restart();
        Assert.Equal(lostHome.Body, (await player.Send(home)).Body); // the session's last request, answered again
        // This is a new request and no resend: the bonus was given by the lost read, so the list
        // is now empty and crenn stays at the granted amount.
        var again = (await player.Get("api/home")).Data;
        Assert.Empty(again.GetProperty("login_bonus").EnumerateArray());
        Assert.Equal(granted, again.GetProperty("player").GetProperty("crenn").GetInt32());
        Assert.Equal(200, lostParty.Code);
        Assert.Equal(lostParty.Data.GetRawText(), (await player.Get("api/party")).Data.GetRawText());
    }
}
