/*
 * Builds a battle context on a kernel scene and fills it with complete players and enemies for the
 * actor tests. Each character goes through the same stages: Body makes an inactive object with the
 * common components, the caller adds the Player or Enemy, Finish adds combat and activates it, and
 * then stats are applied and the character joins its manager. StepCharacters afterwards advances
 * everyone the managers hold. The context is also the kernel's controller state, so a test must
 * dispose the fixture before another one is built.
 */
using Client.Tests.Core;
using Corvel.BehaviourTree;
using Corvel.MotionEngine;
using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Actors;

/// <summary>A battle context under a kernel, and players and enemies made of all their components.</summary>
public sealed class ActorFixture : IDisposable
{
    public const float Step = 0.016666668f;

    private readonly KernelScene scene = new();

    public ActorFixture()
    {
        // The damage formulas read the battle's tuning, which the stage builder hands over; its own defaults here.
        Context = new BasicControllerState { DamageCalculateParameter = Asset.Create<DamageCalculateParams>() };
        // The context becomes the kernel's state before the battle processor and the pool are set
        // up on it.
        scene.Kernel.ControllerState = Context;
        Context.BattleProcessor = new global::Battle(Context);
        Context.DamageSourcePool.Populate(8);
        Context.DamageSourcePool.ResetPool();
    }

    public BasicControllerState Context { get; }

    public KernelScene Scene => scene;

    /// <summary>The motions every character has: idle, run and the reactions, each a second long.</summary>
    public static ClipDriver StandardClips() =>
        new ClipDriver()
            .With("idle", 2f, loop: true)
            .With("run", 1f, loop: true)
            .With("dead", 1f)
            .With("knockback", 0.5f)
            .With("knockdown_begin", 0.5f)
            .With("knockdown_loop", 1f, loop: true)
            .With("knockdown_end", 0.5f)
            .With("down_begin", 0.5f)
            .With("down_loop", 1f, loop: true)
            .With("down_end", 0.5f)
            .With("charge_begin", 0.25f)
            .With("charge_loop", 1f, loop: true)
            .With("attack", 0.5f);

    /// <summary>
    /// Creates a party member ready to be stepped. Pass controlled as false for a member that
    /// should not become the context's player; passing null for clips gives the standard motions.
    /// </summary>
    public Player Player(
        string name,
        int hp = 1000,
        Vector3 at = default,
        ClipDriver clips = null,
        bool controlled = true
    )
    {
        var obj = Body(name, at, clips);
        obj.layer = CollisionLayers.Player;
        var player = obj.AddComponent<Player>();
        obj.AddComponent<ForceAbilityComponent>();
        Finish(obj, player);
        // Init comes before the stats, and the party receives the player only once the setup is
        // finished.
        player.Init();
        player.ApplyStats(
            new Player.PlayerStats(
                new Nemor.ViewModel.Status
                {
                    HP = hp,
                    MP = 7,
                    ATP = 500,
                    DFP = 100,
                    LCK = 0,
                },
                1,
                10,
                60,
                20,
                Nemor.CharacterClass.INVALID,
                30,
                5
            )
        );
        player.FinishSetup(null, null);
        // The count before adding serves as the id, so players are numbered 0, 1, 2 in order of
        // creation.
        player.ChangeCharacterId = Context.partyManager.PlayerList.Count;
        Context.partyManager.Add(player.ChangeCharacterId, player);
        if (controlled)
        {
            // Only the first controlled player is taken; later ones join the party and leave
            // Context.Player as it is.
            Context.Player ??= player;
        }
        return player;
    }

    /// <summary>
    /// Creates an enemy in the same stages as a player, but with no ability component and no
    /// closing FinishSetup call.
    /// </summary>
    public Enemy Enemy(string name, int hp = 1000, Vector3 at = default, ClipDriver clips = null)
    {
        var obj = Body(name, at, clips);
        obj.layer = CollisionLayers.Enemy;
        var enemy = obj.AddComponent<Enemy>();
        Finish(obj, enemy);
        enemy.Init();
        enemy.ApplyStats(
            new EnemyStats(
                (uint)hp,
                100,
                100,
                100,
                100,
                0,
                10,
                60,
                20,
                10,
                5,
                100,
                30,
                30,
                60,
                [1, 1, 1, 1, 1, 1, 1],
                [1, 1, 1, 1],
                [0, 0, 0, 0, 0, 0, 0, 0, 0],
                [Nemor.Tribe.NONE, Nemor.Tribe.NONE, Nemor.Tribe.NONE],
                Nemor.CharacterClass.INVALID,
                3,
                false,
                false
            )
        );
        // Enemy ids start at 1, unlike the players' ids, which start at 0.
        enemy.Id = Context.enemyManager.EnemyList.Count + 1;
        Context.enemyManager.Add(enemy.Id, enemy);
        return enemy;
    }

    /// <summary>One fixed step of the battle's characters, as the battle loop runs them.</summary>
    public void StepCharacters()
    {
        // The kernel clock has to move first, because the delta handed to both managers is read
        // back from it.
        Kernel.I.Time.UpdateDeltaTime(Step);
        var dt = Kernel.I.Time.GameDeltaTime;
        Context.partyManager.Update(dt);
        Context.partyManager.UpdateAnimation(dt);
        Context.enemyManager.Update(dt);
        Context.enemyManager.UpdateAnimation(dt);
        // The after-updates wait until both sides have moved and animated, so they see players and
        // enemies at the same step.
        Context.partyManager.UpdateAfter(dt);
        Context.enemyManager.UpdateAfter(dt);
    }

    /// <summary>
    /// Sixty steps make one second of battle time.
    /// </summary>
    public void StepCharacters(int count)
    {
        for (var i = 0; i < count; i++)
        {
            StepCharacters();
        }
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Makes the part that players and enemies share. The caller must add its character component
    /// and then call Finish, or the object stays inactive.
    /// </summary>
    private static SceneObject Body(string name, Vector3 at, ClipDriver clips)
    {
        var obj = new SceneObject(name);
        // Inactive until Finish, so the object is never active with only some of its components.
        obj.SetActive(false);
        obj.transform.position = at;
        obj.AddComponent<SmashBodyComponent>();
        obj.AddComponent<BlackboardComponent>();
        obj.AddComponent<BehaviourComponent>();
        obj.AddComponent<SequencerActionComponent>();
        obj.AddComponent<BufferComponent>();
        obj.AddComponent<LocomotorComponent>();
        var motion = obj.AddComponent<MotionComponent>();
        // A fresh set of standard clips is made for each character that brings none, so no two of
        // them share a driver.
        motion.SetDriver(clips ?? StandardClips());
        obj.AddComponent<AnimationComponent>();
        obj.AddComponent<ListTargetComponent>();
        obj.AddComponent<EnmityComponent>();
        obj.AddComponent<SoundBankComponent>();
        return obj;
    }

    /// <summary>
    /// Completes what Body began, once the character component is on the object. The animation is
    /// initialised last, when the motion driver is set and the object is active.
    /// </summary>
    private static void Finish(SceneObject obj, BasicCharacter character)
    {
        obj.AddComponent<CombatComponent>();
        obj.SetActive(true);
        character.SetupBasicComponent();
        obj.GetComponent<AnimationComponent>().Init(true);
    }
}
