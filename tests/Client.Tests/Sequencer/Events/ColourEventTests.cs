/*
 * Checks the events that fade a character's materials, through the AddColor of two renderers hung
 * on the owner: an ordinary body and a shadow tagged to be left out of effects. Tests either call
 * OnEnter and OnExit directly, to see the exact end points of a fade, or step a sequence to see
 * its course and what a stop leaves behind. A second class runs the same fades for an enemy owner,
 * where they only take up time.
 */
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class ColourEventTests : IDisposable
{
    private readonly EventWorld world = new();
    private readonly Material body;
    private readonly Material shadow;

    public ColourEventTests()
    {
        body = Renderer("Body", "").OwnMaterial();
        shadow = Renderer("Shadow", "IgnoreEffect").OwnMaterial();
    }

    public void Dispose() => world.Dispose();

    private MeshDrawable Renderer(string name, string tag)
    {
        var obj = new SceneObject(name);
        if (tag.Length > 0)
            obj.tag = tag;
        obj.transform.SetParent(world.Owner.transform);
        var drawable = obj.AddComponent<MeshDrawable>();
        drawable.firstMaterial = new Material(Shader.Find("Custom/Character"));
        // Being a child of the owner is not relied on alone: the drawable is also put in the
        // character's renderer list.
        world.Character.GetRenderers().Add(drawable);
        return drawable;
    }

    [Fact]
    public void A_restore_starts_from_its_colour_in_steps_of_a_256th_and_ends_at_rest()
    {
        var restore = Event<RestoreColorEvent, RestoreColorEventParameter>(
            new() { duration = 30, beginColor = new(255f, 128f, 0f) }
        );
        var seq = world.Sequence(restore);
        // Called directly instead of through Step, which would also execute the event and could
        // move the colour off its starting value. The expected colour is 255/256 = 0.99609375 and
        // 128/256 = 0.5.
        restore.OnEnter(seq);
        Assert.Equal(new Color(0.99609375f, 0.5f, 0f, 1f), body.GetColor(PlayerColours.AddColor));
        Assert.NotEqual(new Color(0.99609375f, 0.5f, 0f, 1f), shadow.GetColor(PlayerColours.AddColor));
        restore.OnExit(seq);
        Assert.Equal(PlayerColours.Black, body.GetColor(PlayerColours.AddColor));
    }

    [Fact]
    public void A_white_fade_is_half_way_at_half_time_and_stays_white()
    {
        var white = Event<ChangeWhiteColorEvent, ChangeWhiteColorEventParameter>(new() { duration = 30 });
        var seq = world.Sequence(white, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 60 }));
        for (var i = 0; i < 15; i++)
            Step(seq);
        var half = body.GetColor(PlayerColours.AddColor);
        // The fade moves by 1/30, about 0.033, per frame, so a tolerance of 0.04 allows for being
        // one frame off.
        Assert.Equal(0.5f, half.r, 0.04f);
        // This makes 31 steps in all, one more than the duration, while the placeholder at frame
        // 60 keeps the run open: white has to stay after the fade itself has ended.
        for (var i = 0; i < 16; i++)
            Step(seq);
        Assert.Equal(PlayerColours.White, body.GetColor(PlayerColours.AddColor));
    }

    // A forced stop gives a working event no exit: a fade cut short stays where it was, not white, and a fade that
    // puts the colours back at the end of its sequence does so.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_white_fade_stopped_by_force_does_not_turn_the_player_white(bool restoreAtEnd)
    {
        var white = Event<ChangeWhiteColorEvent, ChangeWhiteColorEventParameter>(
            new() { duration = 30, sequencerEndRestoreColor = restoreAtEnd }
        );
        var seq = world.Sequence(white, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 60 }));
        for (var i = 0; i < 15; i++)
            Step(seq);
        // About half way to white, so it differs from both Black and White and each outcome below
        // can be told apart.
        var reached = body.GetColor(PlayerColours.AddColor);

        seq.ForceReset();

        Assert.Equal(restoreAtEnd ? PlayerColours.Black : reached, body.GetColor(PlayerColours.AddColor));
        Assert.NotEqual(PlayerColours.White, body.GetColor(PlayerColours.OutlineColor));
    }
}

[Collection("Kernel")]
public sealed class ColourEventOnAnEnemyTests : IDisposable
{
    private readonly EventWorld world = new(player: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_player_fades_in_another_characters_sequence_only_keep_time()
    {
        var white = Event<ChangeWhiteColorEvent, ChangeWhiteColorEventParameter>(new() { duration = 10 });
        var restore = Event<RestoreColorEvent, RestoreColorEventParameter>(
            new() { duration = 10, beginColor = new(255f, 255f, 255f) }
        );
        var seq = world.Sequence(white, restore, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 30 }));
        // One step per frame from 0 to 30 makes 31. A fade that ended the sequence early or held
        // it beyond the placeholder would fall outside the range.
        Assert.InRange(RunOut(seq), 30, 31);
    }
}
