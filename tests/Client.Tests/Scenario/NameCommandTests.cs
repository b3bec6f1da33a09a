/*
 * Runs the commands that name a speaker or fade the text screen against a staged StoryFixture with
 * two characters. The constructor fills the character master, builds the balloon and places both
 * actors before a test ticks anything. A character's key ties its master row to its actor in
 * story.State.characters. Run ticks a command to its end and returns the tick count, while single
 * story.Tick calls let a test look at the screen midway. xUnit creates a new instance for each
 * test, so colours, talker and flags start afresh.
 */
using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>
/// How the speaker is named (the growing speech balloon of a new speaker, the dimming of the others) and how the
/// whole text screen fades.
/// </summary>
public class NameCommandTests
{
    readonly StoryFixture story = new(stage: true);
    readonly RectTransform balloon;
    readonly DicingMeshRenderer rio;
    readonly DicingMeshRenderer sera;

    public NameCommandTests()
    {
        story.Env.character_master = new CachedMasterScenarioCharacter([
            Row(1, "リオ", "ch_rio", "rio"),
            Row(2, "セラ", "ch_sera", "sera"),
        ]);
        var shape = new SceneObject("Balloon");
        balloon = shape.AddComponent<RectTransform>();
        // A sibling of the talk window, not its child, so the balloon can show while the window is
        // hidden.
        balloon.SetParent(story.View.talkWindow.parent, false);
        story.View.animationTalkWindow = shape.AddComponent<Image>();
        // Starts hidden, so a balloon seen active later was switched on by the command.
        shape.SetActive(false);
        rio = Place("rio");
        sera = Place("sera");
    }

    /// <summary>
    /// Alias and FukidashiKey share the key under which Place stores the actor, while PictureName
    /// differs, so a test can name a character either way.
    /// </summary>
    static CachedMasterScenarioCharacterRow Row(uint id, string name, string picture, string key) =>
        new()
        {
            Id = id,
            Name = name,
            PictureName = picture,
            Alias = key,
            FukidashiKey = key,
        };

    /// <summary>
    /// Builds the actor on a holder with its portrait on a child, links the two by hand and
    /// registers the actor, which is where the commands find it.
    /// </summary>
    DicingMeshRenderer Place(string key)
    {
        var holder = new SceneObject(key);
        holder.AddComponent<RectTransform>();
        var model = new SceneObject("model");
        model.AddComponent<RectTransform>();
        model.transform.SetParent(holder.transform, false);
        var portrait = model.AddComponent<DicingMeshRenderer>();
        var actor = holder.AddComponent<ScenarioActor>();
        actor.dicing = portrait;
        story.State.characters[key] = actor;
        return portrait;
    }

    // Ticks the command until it stops yielding; the count includes the tick that ends it.
    int Run(string command, params GValue[] arguments)
    {
        var ticks = 1;
        while (GValue.IsYieldValue(story.Tick(command, arguments)))
            ticks++;
        return ticks;
    }

    [Fact]
    public void A_new_speaker_grows_the_balloon_for_its_time_and_the_plate_takes_the_name_at_the_end()
    {
        // A scene's own lighting of the portraits stays: naming by id dims no one.
        var warm = new Color(1f, 0.94f, 0.86f, 1f);
        sera.Color = warm;
        // A single tick first, to catch the start of the growth: scale near zero, window hidden,
        // name plate still empty.
        Assert.True(GValue.IsYieldValue(story.Tick("display_name_id", GValue.Long(1))));
        Assert.True(balloon.sceneObject.activeSelf);
        Assert.False(story.View.talkWindow.sceneObject.activeSelf);
        Assert.Equal("", story.View.textTalkerName.text);
        Assert.InRange(balloon.localScale.x, 0f, 0.1f);

        var ticks = 1 + Run("display_name_id", GValue.Long(1));

        // At 1/60 s a tick, 18 ticks are 0.3 s; the range leaves room for the ticks that start and
        // end the command.
        Assert.InRange(ticks, 18, 20);
        Assert.False(balloon.sceneObject.activeSelf);
        Assert.Equal(1f, balloon.localScale.x, 3);
        Assert.Equal("リオ", story.View.textTalkerName.text);
        Assert.Equal("リオ", story.State.Talker);
        Assert.Equal((Color.white, warm), (rio.Color, sera.Color));

        // The speaker has not changed, so the command ends on its first tick and no balloon
        // appears.
        Assert.Equal(1, Run("display_name_id", GValue.Long(1)));
        Assert.False(balloon.sceneObject.activeSelf);
    }

    [Fact]
    public void After_skip_ballon_even_a_new_speaker_shows_no_balloon_and_the_flag_is_used_up()
    {
        story.Tick("skip_ballon");
        Assert.True(story.Env.SkipBallon);

        Assert.Equal(1, Run("display_name_id", GValue.Long(2)));

        Assert.False(balloon.sceneObject.activeSelf);
        Assert.Equal("セラ", story.View.textTalkerName.text);
        Assert.False(story.Env.SkipBallon);
        // With the flag gone, a change of speaker takes several ticks again.
        Assert.True(Run("display_name_id", GValue.Long(1)) > 1);
    }

    [Fact]
    public void A_balloon_key_shown_by_no_actor_points_at_the_shown_actor_with_the_nearest_key()
    {
        // Three edits: k to s, e to i, and a g added at the end.
        Assert.Equal(3, ScenarioDisplayNameIdCommand.EditDistance("kitten", "sitting"));
        Assert.Equal(0, ScenarioDisplayNameIdCommand.EditDistance("", ""));

        Assert.Same(story.State.characters["sera"], ScenarioDisplayNameIdCommand.Speaker(story.State, "sera"));
        // "rion" is one edit away from "rio" and four from "sera".
        Assert.Same(story.State.characters["rio"], ScenarioDisplayNameIdCommand.Speaker(story.State, "rion"));
        // Hidden actors are left out of the search, so the nearest key loses to a farther one that
        // is shown, and with both hidden the result is null.
        story.State.characters["rio"].sceneObject.SetActive(false);
        Assert.Same(story.State.characters["sera"], ScenarioDisplayNameIdCommand.Speaker(story.State, "rion"));
        story.State.characters["sera"].sceneObject.SetActive(false);
        Assert.Null(ScenarioDisplayNameIdCommand.Speaker(story.State, "rion"));
    }

    [Fact]
    public void A_name_waits_five_frames_for_a_hidden_window_and_dims_everyone_but_the_named_character()
    {
        story.View.HideTalkWindow();

        // Five ticks of waiting and the one that ends it. With two arguments the second names the
        // speaker; the first has no effect on the talker.
        Assert.Equal(6, Run("display_name", GValue.String("ignored"), GValue.String("sera")));

        Assert.True(story.View.talkWindow.sceneObject.activeSelf);
        Assert.Equal("sera", story.State.Talker);
        // The plate is left to the id call that follows.
        Assert.NotEqual("sera", story.View.textTalkerName.text);
        Assert.Equal(Color.white, sera.Color);
        Assert.Equal(127f / 255f, rio.Color.r, 4);
        // The window is already up, so there is no wait. A single argument can be the picture
        // name, and the dimming swaps sides.
        Assert.Equal(1, Run("display_name", GValue.String("ch_rio")));
        Assert.Equal(Color.white, rio.Color);
        Assert.Equal(127f / 255f, sera.Color.g, 4);
    }

    [Fact]
    public void The_text_screen_fades_on_a_cubic_and_one_already_at_its_alpha_is_hidden_or_shown_at_once()
    {
        story.View.ShowTalkWindow();
        story.View.SetAlpha(0f);
        // The alpha is already 0, so there is nothing to fade: the command ends at once and still
        // hides the window.
        Assert.Equal(1, Run("ui_off"));
        Assert.False(story.View.talkWindow.sceneObject.activeSelf);

        Assert.Equal(1, Run("ui_on", GValue.Float(0f)));
        Assert.Equal(1f, story.View.GetAlpha());

        for (var i = 0; i < 15; i++)
            Assert.True(GValue.IsYieldValue(story.Tick("ui_off", GValue.Float(0.5f))));
        // Fifteen ticks are 0.25 s, half of the fade. The cubic gives 0.5 * 0.5 * 0.5 = 0.125 of
        // the way, so alpha is 0.875, where a linear fade would stand at 0.5.
        Assert.Equal(1f - 0.125f, story.View.GetAlpha(), 3);
        var ticks = 15 + Run("ui_off", GValue.Float(0.5f));
        Assert.InRange(ticks, 30, 32);
        Assert.Equal(0f, story.View.GetAlpha());
    }
}
