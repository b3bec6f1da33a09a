/*
 * Checks the event that runs an enemy's skill: it records the enemy as the one shown on the HUD,
 * lasts for its duration in game time, then applies the skill's option as a buff. The constructor
 * builds two small master tables, in which skill 3 points to option 7, and listens to the log so
 * that tests can check warnings. The forced-stop tests also listen for
 * BattleHideEnemySkillNameEvent to see whether the name is taken down.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;
using Google.FlatBuffers;
using Nemor;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>An enemy skill names itself on the HUD while it runs and puts its option's buffs on the enemy at the end.</summary>
[Collection("Kernel")]
public sealed class EnemySkillEventTests : IDisposable
{
    private readonly EventWorld world = new(player: false);
    private readonly List<string> warnings = [];

    public EnemySkillEventTests()
    {
        Log.messageLogged += Note;
        world.Context.SkillOptionMaster = LiveCharacter.Table(builder =>
            MasterSkillOptionRow.CreateMasterSkillOptionRow(
                builder,
                id: 7,
                number: 1,
                skill_option_type: SkillOptionType.AttackUp,
                target_type: TargetType.SELF,
                duration_frame: 600,
                effective_percentage: 20,
                probability: 10000
            )
        );
        var builder = new FlatBufferBuilder(128);
        // FlatBuffers does not allow a string to be written while a table is open. The name is an
        // argument, so it is finished before the row starts, and the row is finished before the
        // vector starts.
        var row = MasterEnemySkillRow.CreateMasterEnemySkillRow(
            builder,
            id: 3,
            nameOffset: builder.CreateString("Ember Roar"),
            master_skill_option_id: 7
        );
        // A vector with one element of 4 bytes, the offset of the row. The root table below has
        // one field, slot 0, which refers to this vector.
        builder.StartVector(4, 1, 4);
        builder.AddOffset(row);
        var data = builder.EndVector();
        builder.StartTable(1);
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        world.Context.EnemySkillMaster = MasterEnemySkill.GetRootAsMasterEnemySkill(
            new ByteBuffer(builder.SizedByteArray())
        );
    }

    public void Dispose()
    {
        // Without this the log would keep calling, and keep alive, the instance of a finished
        // test.
        Log.messageLogged -= Note;
        world.Dispose();
    }

    private void Note(LogMessage message)
    {
        if (message.level == LogLevel.Warning)
            warnings.Add(message.text);
    }

    [Fact]
    public void A_skill_shows_its_enemy_while_it_runs_and_buffs_it_when_it_ends()
    {
        var buffer = world.Owner.GetComponent<BufferComponent>();
        var skill = Event<ExecuteEnemySkillEvent, ExecuteEnemySkillEventParameter>(
            new() { enemySkillId = 3, duration = 30 }
        );
        var seq = world.Sequence(skill);
        Step(seq);
        Assert.Same(world.Combat, world.Context.DispSkillEnemy);
        Assert.Null(buffer.GetEffect<AttackUpEffect>());
        // Half a second on the game clock: the run counts game time, not its own steps.
        world.Scene.Kernel.Time.UpdateDeltaTime(0.1f);
        // The duration of 30 frames is 0.5 s, and each step now counts for 0.1 s, so about five
        // steps are enough. Counting the steps' own 1/60 s would take nearly thirty.
        Assert.InRange(RunOut(seq), 5, 7);
        Assert.Equal(20f, buffer.GetEffect<AttackUpEffect>()?.EffectiveValue);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_skill_stopped_by_force_takes_its_name_down_and_gives_nothing_unless_it_is_force_exec()
    {
        // The order matters: both rounds share one owner, and the buff given in the second round
        // lasts 600 frames. With true first, the false round would find that buff still there.
        foreach (var forceExec in new[] { false, true })
        {
            var buffer = world.Owner.GetComponent<BufferComponent>();
            var skill = Event<ExecuteEnemySkillEvent, ExecuteEnemySkillEventParameter>(
                new()
                {
                    enemySkillId = 3,
                    duration = 30,
                    forceExec = forceExec,
                }
            );
            var seq = world.Sequence(skill);
            Step(seq);
            var hidden = false;
            // Added after the first step, so only what ForceReset sends is noted. The variable is
            // declared inside the loop, so a listener left from the first round cannot set the
            // second round's flag.
            EventDispatcher.I.AddEventListener<BattleHideEnemySkillNameEvent>(_ => hidden = true);

            seq.ForceReset();

            Assert.True(hidden);
            Assert.Equal(forceExec, buffer.GetEffect<AttackUpEffect>() != null);
        }
    }

    [Fact]
    public void A_skill_stopped_by_force_leaves_the_name_of_another_enemys_skill_shown_since()
    {
        // The stop may hide the name only while the context still shows this owner; the name of
        // whoever took its place has to stay up.
        var skill = Event<ExecuteEnemySkillEvent, ExecuteEnemySkillEventParameter>(
            new() { enemySkillId = 3, duration = 30 }
        );
        var seq = world.Sequence(skill);
        Step(seq);
        // Another enemy's skill has taken the HUD over.
        world.Context.DispSkillEnemy = world.TargetAt(Vector3.one);
        var hidden = false;
        EventDispatcher.I.AddEventListener<BattleHideEnemySkillNameEvent>(_ => hidden = true);

        seq.ForceReset();

        Assert.False(hidden);
    }

    [Fact]
    public void An_unknown_skill_warns_ends_at_once_and_gives_nothing()
    {
        var buffer = world.Owner.GetComponent<BufferComponent>();
        var before = buffer.GetBuffCount();
        // The table holds skill 3 only, so 4 has no row.
        var skill = Event<ExecuteEnemySkillEvent, ExecuteEnemySkillEventParameter>(
            new() { enemySkillId = 4, duration = 30 }
        );
        var seq = world.Sequence(skill);
        Assert.True(RunOut(seq) < 30);
        Assert.Equal(before, buffer.GetBuffCount());
        Assert.Null(world.Context.DispSkillEnemy);
        // Compares whole messages, not parts of them, so the warning's wording and the id at its
        // end are both fixed by this check.
        Assert.Contains("EnemySkillMasterに存在しないIDです: 4", warnings);
    }

    [Theory]
    [InlineData(Attributes.NONE, "NOTHING")]
    [InlineData(Attributes.DARKNESS, "DARK")]
    [InlineData((Attributes)99, "INVALID")]
    public void Attack_attributes_map_to_the_huds_attributes(Attributes attribute, string shown)
    {
        // Compared by name, so renaming a member of the HUD's enum breaks this test. The cast
        // value 99 shows that an attribute without a mapping gives INVALID and does not throw.
        Assert.Equal(shown, ExecuteEnemySkillEvent.ConvertAttributes(attribute).ToString());
    }
}
