/*
 * Checks the events that turn player input into reservations. Input and result both pass through
 * the board: a test sets flags such as `attacking`, `touch.pressed` or `touch.flick`, takes a
 * step, and reads the reserved flags the event wrote. Flags are sampled when a step runs, so they
 * must be set before the `Step` meant to see them, and they stay set until a test or an event
 * clears them.
 */
using Corvel.ActionSequencer;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

[Collection("Kernel")]
public sealed class InputWindowTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    private bool Flag(string key) => world.Board.GetBool(key);

    [Fact]
    public void Automatic_play_reserves_the_attack_on_enter_and_ends_the_window_at_once()
    {
        world.Context.AutoMode = true;
        // The window is 30 frames long, yet the first step must complete the sequence: automatic
        // play waits for no input.
        var window = Event<AttackReserveEvent, AttackReserveEventParameter>(new() { frame = 0, duration = 30 });
        var seq = world.Sequence(window, new PseudoEvent());
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        Assert.True(Flag("attack.reserved"));
    }

    [Fact]
    public void An_npc_ally_reserves_on_enter_and_the_window_still_runs_to_its_end()
    {
        ((Player)world.Character).is_npc = true;
        var seq = world.Sequence(Event<AttackReserveEvent, AttackReserveEventParameter>(new() { duration = 5 }));
        Assert.Equal(SequencerStatus.RUNNING, Step(seq));
        Assert.True(Flag("attack.reserved"));
        // One step was taken above, so the remaining run has to take 4 for a total of 5. Unlike
        // automatic play, the early reservation does not shorten the window.
        Assert.Equal(5, RunOut(seq) + 1);
    }

    /// <summary>
    /// An ordinary window takes the tap whatever the parry flag says. With `isParryCancel` the tap
    /// counts only if `parry.success` is set.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_tap_reserves_an_attack_unless_the_window_wants_a_parry_first(
        bool parryCancel,
        bool parried,
        bool reserved
    )
    {
        world.Board.SetBool("parry.success", parried);
        var normal = Event<AttackReserveEvent, AttackReserveEventParameter>(
            new() { duration = 10, isParryCancel = parryCancel }
        );
        var seq = world.Sequence(normal);
        // Enters the window with no tap yet, so the reservation can only come from the tap seen on
        // the second step.
        Step(seq);
        world.Board.SetBool("attacking", true);
        Step(seq);
        Assert.Equal(reserved, Flag("attack.reserved"));
    }

    [Fact]
    public void A_normal_reservation_blocks_the_just_attack()
    {
        var just = Event<JustAttackReserveEvent, JustAttackReserveEventParameter>(new() { duration = 10 });
        var seq = world.Sequence(just);
        // The tap and a normal reservation are present together, and the reservation wins.
        world.Board.SetBool("attack.reserved", true);
        world.Board.SetBool("attacking", true);
        Step(seq);
        Assert.False(Flag("just.attack.reserved"));
        // The tap flag is still up, so clearing the reservation is enough: the block is judged
        // anew on each step and does not spoil the rest of the window.
        world.Board.SetBool("attack.reserved", false);
        Step(seq);
        Assert.True(Flag("just.attack.reserved"));
    }

    [Fact]
    public void A_charge_needs_an_unbroken_hold_longer_than_its_frames()
    {
        var charge = Event<ChargeAttackReserveEvent, ChargeAttackReserveEventParameter>(
            new()
            {
                duration = 60,
                chargeFrame = 3,
                nextChargeAttackName = "charge_attack",
            }
        );
        var seq = world.Sequence(charge);
        // Two holds of three steps with a break between them. Three is not longer than
        // `chargeFrame`, and the break resets the count; if holds were added up, the fifth held
        // step would already have passed the limit.
        foreach (var held in new[] { true, true, true, false, true, true, true })
        {
            world.Board.SetBool("touch.pressed", held);
            Step(seq);
        }
        Assert.False(Flag("chargeattack.reserved"));
        // The fourth held step in a row exceeds 3 and reserves the charge, along with the name of
        // the attack to follow.
        world.Board.SetBool("touch.pressed", true);
        Step(seq);
        Assert.True(Flag("chargeattack.reserved"));
        Assert.Equal("charge_attack", world.Board.GetString("next.chargeattack"));
    }

    [Fact]
    public void A_flick_window_writes_once_and_drops_the_pending_attack()
    {
        var flick = Event<FlickReserveEvent, FlickReserveEventParameter>(new() { duration = 10 });
        var seq = world.Sequence(flick);
        // A pending attack and a flick in the same step: the flick is reserved and the attack is
        // dropped.
        world.Board.SetBool("attack.reserved", true);
        world.Board.SetBool("touch.flick", true);
        Step(seq);
        Assert.True(Flag("flick.reserved"));
        Assert.False(Flag("attack.reserved"));
        // The flick flag is still up, but the window has already written once. A second write
        // would clear this new attack reservation.
        world.Board.SetBool("attack.reserved", true);
        Step(seq);
        Assert.True(Flag("attack.reserved"));
    }

    [Fact]
    public void An_on_exit_flick_window_ignores_flicks_before_its_last_step()
    {
        var flick = Event<FlickReserveEvent, FlickReserveEventParameter>(
            new() { duration = 3, writeTime = FlickReserveEventParameter.eWriteTime.ON_EXIT }
        );
        var seq = world.Sequence(flick);
        world.Board.SetBool("touch.flick", true);
        Step(seq);
        // The flick is gone before the last step, so it must not be remembered from the first.
        world.Board.SetBool("touch.flick", false);
        RunOut(seq);
        Assert.False(Flag("flick.reserved"));
        // Closes the first run before the same event is set up for a second one.
        seq.Exit();
        seq = world.Sequence(flick);
        Step(seq);
        Step(seq);
        // The third step is the last of a duration of 3, and a flick present there is taken.
        world.Board.SetBool("touch.flick", true);
        Step(seq);
        Assert.True(Flag("flick.reserved"));
    }

    /// <summary>
    /// A flick breaks the window but allows no follow-up. An attack normally sets `comboable`, but
    /// during `evasion_forward` it sets `evasion.cancel.attack` instead. A charged attack during
    /// `attack1` also sets `comboable`.
    /// </summary>
    [Theory]
    [InlineData("flick.reserved", "", false, false)]
    [InlineData("attack.reserved", "", true, false)]
    [InlineData("attack.reserved", "evasion_forward", false, true)]
    [InlineData("chargeattack.reserved", "attack1", true, false)]
    public void A_cancel_window_breaks_on_a_reservation_and_allows_the_follow_up_it_names(
        string reservation,
        string motion,
        bool comboable,
        bool evasionCancel
    )
    {
        // The motion has to be playing beforehand, since the event chooses the follow-up by it.
        world.Animation.Play(motion, 0, 0);
        var cancel = Event<ActionCancelEvent, ActionCancelEventParameter>(new() { duration = 30 });
        var seq = world.Sequence(cancel, new PseudoEvent());
        // A step without a reservation first, so the break comes from the flag raised inside the
        // open window.
        Step(seq);
        world.Board.SetBool(reservation, true);
        // The second step of a 30-frame window completes the run, so the reservation ends it
        // early.
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        Assert.Equal(comboable, Flag("comboable"));
        Assert.Equal(evasionCancel, Flag("evasion.cancel.attack"));
    }

    [Fact]
    public void A_cancel_window_without_reservations_is_a_frame_window()
    {
        var cancel = Event<ActionCancelEvent, ActionCancelEventParameter>(new() { frame = 2, duration = 4 });
        var seq = world.Sequence(cancel);
        // A start at frame 2 and a duration of 4 end the run after 6 steps when nothing breaks it.
        Assert.Equal(6, RunOut(seq));
        Assert.Equal(6, seq.CurrentFrame);
    }

    [Fact]
    public void The_next_combo_names_are_written_on_enter_and_the_last_step_blanks_them()
    {
        var next = Event<NextComboSetEvent, NextComboSetEventParameter>(
            new() { comboName = "attack2", justComboName = "attack2_just" }
        );
        // No time passes in this call, so the names must be written on entering and not after some
        // frames.
        world.Sequence(next).Execute(0f);
        Assert.Equal("attack2", world.Board.GetString("next.comboname"));
        Assert.Equal("attack2_just", world.Board.GetString("next.comboname.just"));
        // An event with no names set overwrites those of the one before, which keeps an old combo
        // from being continued after the last attack. Null and empty both count as blank.
        world.Sequence(Event<NextComboSetEvent, NextComboSetEventParameter>(new())).Execute(0f);
        Assert.True(string.IsNullOrEmpty(world.Board.GetString("next.comboname")));
    }
}
