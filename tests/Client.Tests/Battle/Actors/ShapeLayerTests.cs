using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class ShapeLayerTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static CharacterColliderParameter Shapes() =>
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
                },
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashColliderInternal.ColliderType.CAPSULE,
                    Attribute = SmashColliderInternal.ColliderAttribute.HURT,
                    Radius = 0.5f,
                    Height = 1.8f,
                },
            ],
        };

    // A character comes from its model on the default layer; its shapes put it on its side's layer, so that its
    // push capsule meets walls and bodies but is never shoved by an attack volume (its own follows it about) or by
    // its own hurt volume.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attack_volume_over_a_character_leaves_it_where_it_stands(bool party)
    {
        BasicCharacter who = party
            ? fixture.Player("Hero", controlled: false)
            : fixture.Enemy("Slime", at: new Vector3(0f, 0f, 0f));
        who.sceneObject.layer = 0;
        if (who is Player player)
            player.FinishSetup(Shapes(), null);
        else
            ((Enemy)who).BuildShapes(Shapes());
        var attack = new SceneObject("attack") { layer = CollisionLayers.HIT };
        attack.transform.SetParent(who.transform, false);
        attack.transform.localPosition = new Vector3(0f, 0.8f, 0.8f);
        var sphere = attack.AddComponent<SmashSphereCollider>();
        sphere.attr = SmashColliderInternal.ColliderAttribute.HIT;
        sphere.radius = 2.2f;
        sphere.layer = party ? (byte)1 : (byte)2;
        sphere.ApplySetting(sphere.EngineCollider);
        CollisionLayers.Apply();
        fixture.Scene.Frames(1);
        var start = who.transform.position;

        for (var i = 0; i < 30; i++)
            CollisionStep.Run(
                SmashEngineComponent.I.Engine,
                ActorFixture.Step,
                [who.GetComponent<SmashBodyComponent>().body]
            );

        Assert.True(Vector3.Distance(start, who.transform.position) < 0.01f, $"moved to {who.transform.position}");
        Assert.Equal(party ? CollisionLayers.Player : CollisionLayers.Enemy, who.sceneObject.layer);
    }

    // The supporter's push shapes stand on its own layer and keep the default mask; a party member's push shapes
    // stand on the party's layer with the party's mask. The hurt shapes are the same for both.
    [Theory]
    [InlineData(false, 1, 247)]
    [InlineData(true, 8, 255)]
    public void Push_shapes_take_the_layer_and_mask_of_their_side(bool supporter, int pushLayer, int pushMask)
    {
        var member = fixture.Player("Member", controlled: false);
        member.is_npc = supporter;

        member.FinishSetup(Shapes(), null);

        var shapes = member.sceneObject.GetComponentsInChildren<SmashCollider>(true);
        var push = Assert.Single(shapes, s => s.attr == SmashColliderInternal.ColliderAttribute.PUSH);
        var hurt = Assert.Single(shapes, s => s.attr == SmashColliderInternal.ColliderAttribute.HURT);
        Assert.Equal((pushLayer, pushMask), ((int)push.layer, (int)push.push_layer));
        Assert.Equal((1, 254), ((int)hurt.layer, (int)hurt.hurt_layer));
        Assert.Equal(supporter ? CollisionLayers.NPC : CollisionLayers.Player, member.sceneObject.layer);
    }

    // A set-up run again on the same character, as a model change does, leaves one set of shapes, not two.
    [Fact]
    public void Shapes_built_again_after_removal_are_a_single_set()
    {
        var hero = fixture.Player("Hero", controlled: false);
        hero.FinishSetup(Shapes(), null);
        fixture.Scene.Frames(1);
        var engineShapes = hero.sceneObject.GetComponents<CollisionShape>().Length;

        CharacterShapes.Remove(hero);
        hero.FinishSetup(Shapes(), null);
        fixture.Scene.Frames(1);

        var mine = hero
            .sceneObject.GetComponentsInChildren<SmashCollider>(true)
            .Where(shape => shape.character_id == hero.sceneObject.GetInstanceID())
            .Select(shape => shape.attr)
            .Order()
            .ToList();
        Assert.Equal(
            [SmashColliderInternal.ColliderAttribute.HURT, SmashColliderInternal.ColliderAttribute.PUSH],
            mine
        );
        Assert.Equal(engineShapes, hero.sceneObject.GetComponents<CollisionShape>().Length);
    }

    // Only a shape that is made weighs the enemy's body: a push box aligned with the axes makes none.
    [Theory]
    [InlineData(SmashColliderInternal.ColliderType.AABB, false)]
    [InlineData(SmashColliderInternal.ColliderType.CAPSULE, true)]
    public void A_push_shape_that_is_made_gives_the_body_its_mass(SmashColliderInternal.ColliderType type, bool weighed)
    {
        var enemy = fixture.Enemy("Slime", at: new Vector3(0f, 0f, 0f));
        var body = enemy.GetComponent<PhysicsBody>() ?? enemy.sceneObject.AddComponent<PhysicsBody>();
        const float Sentinel = 7.25f;
        body.mass = Sentinel;

        enemy.BuildShapes(
            new CharacterColliderParameter
            {
                Colliders =
                [
                    new CharacterColliderParameter.ColliderParameter
                    {
                        Type = type,
                        Attribute = SmashColliderInternal.ColliderAttribute.PUSH,
                        Radius = 0.4f,
                        Height = 1.6f,
                        Size = Vector3.one,
                    },
                ],
            }
        );

        Assert.Equal(weighed, body.mass != Sentinel);
    }
}
