/*
 * Each test registers a `TestBuffEffect` from one character under some target type and checks who
 * ends up holding it. The constructor puts three players and three enemies into the fixture's
 * battle context, with `party[0]` as the context's player and `enemies[0]` as the only boss. `Use`
 * registers the effect, and `Held` and `Pattern` turn the effect counts into something a test can
 * compare. xUnit creates a new instance per test case, so the counts start from newly built
 * characters.
 */
using Engine;
using Nemor;

namespace Client.Tests.Battle.Buffers;

[Collection("Kernel")]
public sealed class BufferTargetTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly List<Player> party = [];
    private readonly List<Enemy> enemies = [];

    public BufferTargetTests()
    {
        for (var i = 0; i < 3; i++)
        {
            var player = Member<Player>($"Member{i}");
            fixture.Context.partyManager.Add(i + 1, player);
            party.Add(player);
        }
        fixture.Context.Player = party[0];
        for (var i = 0; i < 3; i++)
        {
            var enemy = Member<Enemy>($"Enemy{i}");
            enemy.IsBoss = i == 0;
            fixture.Context.enemyManager.Add(i + 1, enemy);
            enemies.Add(enemy);
        }
    }

    public void Dispose() => fixture.Dispose();

    private static T Member<T>(string name)
        where T : BasicCharacter, new()
    {
        var obj = new SceneObject(name);
        var basic = obj.AddComponent<T>();
        // The type argument decides the side, so a `Player` and an `Enemy` built by the same
        // helper differ in this flag as well as in their class.
        basic.IsPlayer = basic is Player;
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(100);
        combat.SetHealth(100);
        obj.AddComponent<BufferComponent>();
        return basic;
    }

    private static int Held(BasicCharacter character) => character.GetComponent<BufferComponent>().EffectCount;

    /// <summary>
    /// One digit per character in creation order, party before the bar: "011|000" means the second
    /// and third players hold one effect each. It reads unambiguously only while counts stay below
    /// ten, so the thirty-draw test sums `Held` instead.
    /// </summary>
    private string Pattern() => string.Concat(party.Select(Held)) + "|" + string.Concat(enemies.Select(Held));

    private void Use(BasicCharacter user, TargetType targetType)
    {
        // A new instance for each call keeps repeated uses from sharing one effect's state.
        var effect = new TestBuffEffect { Duration = 10f };
        effect.Register(
            user.GetComponent<CombatComponent>(),
            user.GetComponent<BufferComponent>(),
            targetType,
            isForceAbility: false
        );
    }

    /// <summary>
    /// The user is `party[0]` in every row, so a leading 0 with ones after it shows that
    /// GROUP_OTHERS and RESERVE_ALL leave the user out, while PARTY includes it.
    /// </summary>
    [Theory]
    [InlineData(TargetType.INVALID, "000|000")]
    [InlineData(TargetType.SELF, "100|000")]
    [InlineData(TargetType.PARTY, "111|000")]
    [InlineData(TargetType.BOSS, "000|100")]
    [InlineData(TargetType.ENEMY_ALL, "000|111")]
    [InlineData(TargetType.GROUP_OTHERS, "011|000")]
    [InlineData(TargetType.RESERVE_ALL, "011|000")]
    public void A_target_type_reaches_its_receivers(TargetType targetType, string expected)
    {
        Use(party[0], targetType);
        Assert.Equal(expected, Pattern());
    }

    [Fact]
    public void A_buff_from_a_player_marks_the_other_receivers_for_the_step_and_one_from_an_enemy_marks_none()
    {
        Use(party[0], TargetType.PARTY);
        Use(enemies[0], TargetType.GROUP_OTHERS);

        // The flags are read with no frame run in between, because they describe the current step
        // only. The enemy's use targets its two companions, yet their entries, the last two, stay
        // false.
        Assert.Equal(
            [false, true, true, false, false, false],
            party.Concat<BasicCharacter>(enemies).Select(c => c.GetGoodStatusFromPlayerOnThisFrame)
        );
    }

    [Fact]
    public void Dying_and_inactive_characters_are_skipped()
    {
        // One enemy is ruled out by zero health and another by an inactive object, which leaves
        // only the boss from what would otherwise be "000|111".
        enemies[1].GetComponent<CombatComponent>().SetHealth(0);
        enemies[2].sceneObject.SetActive(false);

        Use(party[0], TargetType.ENEMY_ALL);

        Assert.Equal("000|100", Pattern());
    }

    [Fact]
    public void Random_targets_get_exactly_one_receiver_and_an_enemy_user_reaches_its_own_side()
    {
        Use(party[0], TargetType.GROUP_OTHERS_RANDOM);
        Use(enemies[0], TargetType.GROUP_OTHERS_RANDOM);

        // Either companion may be drawn, so the sum over both must be 1 whichever it was.
        Assert.Equal(1, party.Skip(1).Sum(Held));
        Assert.Equal(0, Held(party[0]));
        Assert.Equal(1, enemies.Skip(1).Sum(Held));
        Assert.True(party[1].GiveBadStatusOnThisFrame || party[2].GiveBadStatusOnThisFrame);
        Assert.DoesNotContain(enemies, enemy => enemy.GiveBadStatusOnThisFrame);
    }

    [Fact]
    public void A_random_reserve_draw_is_over_the_whole_reserve_and_a_member_without_buffers_receives_nothing()
    {
        // This member goes into the context but not into `party`, because `Held` needs a
        // `BufferComponent` to read.
        var bare = new SceneObject("Bare").AddComponent<Player>();
        bare.IsPlayer = true;
        fixture.Context.partyManager.Add(4, bare);
        // The generator is static, so a fixed seed makes the thirty draws repeatable and the
        // `finally` must put the shared one back for later tests.
        BattleCalculator.Random = new RandomSource(7);
        try
        {
            for (var i = 0; i < 30; i++)
            {
                Use(party[0], TargetType.RESERVE_RANDOM);
            }
        }
        finally
        {
            BattleCalculator.Random = RandomSource.shared;
        }

        // Three reserve members, one of them without buffers: about a third of the draws land on nobody.
        Assert.InRange(party.Skip(1).Sum(Held), 10, 29);
        Assert.Equal(0, Held(party[0]));
        Assert.All(party.Skip(1), member => Assert.InRange(Held(member), 1, 29));
    }
}
