/*
 * Plays a small fight with real movement, collision and damage: a hero walks to an enemy, swings
 * until it is dead, and the body disappears. BattleDriver executes the battle processor from its
 * Update, so advancing the scene with Frames() drives everything. Body() gives a character its
 * shapes, and Strike() places a damage volume from the pool in front of its owner.
 */
using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Actors;

/// <summary>Runs the battle loop once per engine frame, as the battle flow does.</summary>
public sealed class BattleDriver : Behaviour
{
    /// <summary>
    /// Has to be set before the first engine frame, since Update uses it without a check.
    /// </summary>
    public BasicControllerState State;

    protected override void Update() => State.BattleProcessor.Execute(Time.deltaTime);
}

[Collection("Kernel")]
public sealed class FightTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public FightTests()
    {
        // These collision records are static and outlive a test, so leftover hit pairs could
        // affect this one.
        SmashCollider.FrameChecker.Clear();
        SmashCollider.hit_hurt_pairs.Clear();
        // A fixed seed makes the damage rolls repeatable; Dispose puts the shared source back for
        // other tests.
        BattleCalculator.Random = new RandomSource(11);
        CollisionLayers.Apply();
        new SceneObject("Battle").AddComponent<BattleDriver>().State = fixture.Context;
    }

    public void Dispose()
    {
        BattleCalculator.Random = RandomSource.shared;
        fixture.Dispose();
    }

    /// <summary>
    /// A capsule that pushes other bodies and a sphere that receives hits, centred at 0.9, the same
    /// height as the swing.
    /// </summary>
    public static CharacterColliderParameter Body() =>
        new()
        {
            Colliders =
            [
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashColliderInternal.ColliderType.CAPSULE,
                    Attribute = SmashColliderInternal.ColliderAttribute.PUSH,
                    Radius = 0.4f,
                    Height = 1.6f,
                    Center = new Vector3(0f, 0.8f, 0f),
                },
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashColliderInternal.ColliderType.SPHERE,
                    Attribute = SmashColliderInternal.ColliderAttribute.HURT,
                    Radius = 0.5f,
                    Center = new Vector3(0f, 0.9f, 0f),
                },
            ],
        };

    /// <summary>A swing in front of the owner: a sphere a little ahead at chest height for a few frames.</summary>
    public static CreateImpactEventParameter Swing(float factor = 1f) =>
        new()
        {
            duration = 6,
            radius = 0.6f,
            collisionOffset = new BinaryUtils.MyVector3(0f, 0.9f, 1.2f),
            damageFactor = factor,
            attackCategory = Nemor.AttackCategory.SLASH,
            attackElement = Nemor.Attributes.NONE,
        };

    /// <summary>
    /// Takes a pooled volume and sets its owner before Setup. The swing is centred 1.2 ahead with
    /// radius 0.6, so it meets a hurt sphere of radius 0.5 up to 2.3 away.
    /// </summary>
    private void Strike(BasicCharacter owner)
    {
        var volume = fixture.Context.DamageSourcePool.Take();
        volume.SetOwner(owner.Combat);
        volume.Setup(null, Swing());
    }

    private void Frames(int count) => fixture.Scene.Frames(count);

    [Fact]
    public void A_player_walks_up_to_an_enemy_and_strikes_it_down()
    {
        var hero = fixture.Player("Hero");
        hero.FinishSetup(Body(), null);
        var slime = fixture.Enemy("Slime", hp: 600, at: new Vector3(0f, 0f, 4f));
        slime.BuildShapes(Body());
        slime.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        Frames(2);

        hero.Locomotor.Speed = 3f;
        // At speed 3, 40 frames at 60 a second cover about 2 units, which leaves the enemy at z =
        // 4 within reach.
        hero.Locomotor.Move(Vector3.forward * 3f, false);
        Frames(40);
        hero.Locomotor.Stop();
        var walked = hero.transform.position.z;
        Assert.InRange(walked, 1.5f, 3.5f);

        var hits = 0;
        for (var swing = 0; swing < 20 && slime.Combat.Health > 0; swing++)
        {
            var before = slime.Combat.Health;
            // Aimed anew before each swing, since the bodies may have shifted.
            hero.transform.rotation = Quaternion.LookRotation(slime.transform.position - hero.transform.position);
            Strike(hero);
            // Ten frames outlast the swing's duration of 6, so one volume is finished before the
            // next and a loss of health belongs to this swing.
            Frames(10);
            hits += slime.Combat.Health < before ? 1 : 0;
        }

        Assert.True(hits >= 2, $"{hits} hits landed");
        Assert.True(slime.Combat.IsDead);
        Assert.True(slime.Combat.TotalReceiveDamage >= 600);
        // Leaves time for the death motion to end, after which the body is deactivated.
        Frames(120);
        Assert.False(slime.sceneObject.activeSelf);
    }
}
