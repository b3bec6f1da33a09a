/*
 * Checks what FakeCharacter.Setup makes of a fresh fake. Setup puts the fake in the list of the
 * party manager or the enemy manager, depending on its side, and adds a hurt collider when the
 * shot's impact has a shape it handles. The lists are read from the context of a CombatFixture
 * built anew for each test.
 */
using Engine;
using SmashEngine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class FakeCharacterTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static FakeCharacter Fake()
    {
        var obj = new SceneObject("Shot");
        // Added before FakeCharacter, so the combat component is already on the object when the
        // fake arrives.
        obj.AddComponent<CombatComponent>();
        return obj.AddComponent<FakeCharacter>();
    }

    /// <summary>
    /// Each row ties a side and an impact shape to the two layer values expected: a player's
    /// capsule gives 0x01 and 0xFE, an enemy's OBB gives 0xFF and 0xFD.
    /// </summary>
    [Theory]
    [InlineData(true, CreateImpactEventParameter.eCollisionType.Capsule, 0x01, 0xFE)]
    [InlineData(false, CreateImpactEventParameter.eCollisionType.OBB, 0xFF, 0xFD)]
    public void ShotFakeJoinsItsSideWithAHurtShapeLikeTheImpact(
        bool isPlayer,
        CreateImpactEventParameter.eCollisionType shape,
        int layer,
        int hurtLayer
    )
    {
        var fake = Fake();
        var shot = Asset.Create<ShotParameter>();
        shot.ImpactParam = new CreateImpactEventParameter
        {
            collisionType = shape,
            radius = 0.5f,
            height = 2f,
        };
        fake.Setup(isPlayer, shot);

        var fakes = isPlayer
            ? fixture.Context.partyManager.FakeCharacterList
            : fixture.Context.enemyManager.FakeCharacterList;
        Assert.Contains(fake, fakes);
        Assert.True(fake.IsFakeCharacter);
        Assert.Equal(1, fake.Combat.Health);
        // Assert.Single returns the one collider and fails on none or on several.
        var collider = Assert.Single(fake.GetComponents<SmashCollider>());
        Assert.Equal(SmashColliderInternal.ColliderAttribute.HURT, collider.attr);
        Assert.Equal((layer, hurtLayer), (collider.layer, collider.hurt_layer));
    }

    [Fact]
    public void GimmickFakeOrUnknownShapeGetsNoCollider()
    {
        var gimmick = Fake();
        // A null shot is valid input: the fake joins the enemy side all the same, but there is no
        // impact to shape a collider from.
        gimmick.Setup(false, null);
        var odd = Fake();
        var shot = Asset.Create<ShotParameter>();
        shot.ImpactParam = new CreateImpactEventParameter
        {
            collisionType = (CreateImpactEventParameter.eCollisionType)7,
        };
        odd.Setup(true, shot);
        Assert.Empty(gimmick.GetComponents<SmashCollider>());
        Assert.Empty(odd.GetComponents<SmashCollider>());
        Assert.Contains(gimmick, fixture.Context.enemyManager.FakeCharacterList);
    }
}
