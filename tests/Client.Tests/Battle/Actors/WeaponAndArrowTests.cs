/*
 * Checks two things a fighter carries: the set of weapon models, with its switch between ordinary
 * and charge weapons, and the arrow, which moves frame by frame on its owner's time. The weapon
 * test needs the child objects in place before the models are added, because some are found by
 * name.
 */
using Engine;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class WeaponAndArrowTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static SceneObject Part(string name, Transform parent)
    {
        var part = new SceneObject(name);
        part.transform.SetParent(parent, false);
        return part;
    }

    [Fact]
    public void Charge_weapons_replace_the_shown_ones_and_a_hidden_weapon_stays_hidden()
    {
        var player = fixture.Player("Hero");
        var hand = Part("RightHand", player.transform);
        Part("Sword", player.transform);
        Part("Spare", player.transform);
        var weapons = player.sceneObject.AddComponent<WeaponComponent>();
        var greatsword = new SceneObject("Greatsword");
        // Sword and Spare pass no object and are matched to the player's children of those names.
        // Greatsword brings its own object, which is hung under the RightHand child.
        weapons.AddModel("Sword", true, true, false, Nemor.CharacterLocator.INVALID, null);
        weapons.AddModel("Spare", true, false, false, Nemor.CharacterLocator.INVALID, null);
        weapons.AddModel("Greatsword", false, false, true, Nemor.CharacterLocator.RIGHT_HAND, greatsword);
        var (sword, spare, charge) = (weapons.WeaponObjList[0], weapons.WeaponObjList[1], weapons.WeaponObjList[2]);
        Assert.Same(hand.transform, charge.transform.parent);
        Assert.Same(hand, weapons.FindChildObject("RightHand"));
        Assert.Null(weapons.FindChildObject(""));

        weapons.UseChargeWeapon();
        // The second call must not record the already hidden sword as its normal state, or
        // restoring would leave it hidden.
        weapons.UseChargeWeapon();
        Assert.Equal((false, false, true), (sword.activeSelf, spare.activeSelf, charge.activeSelf));
        weapons.RestoreActiveWeapon();

        // Restoring brings back the sword and leaves the spare hidden, but does not hide the
        // charge weapon.
        Assert.Equal((true, false, true), (sword.activeSelf, spare.activeSelf, charge.activeSelf));
        Assert.Throws<InvalidOperationException>(() =>
            weapons.AddModel("Axe", true, true, false, Nemor.CharacterLocator.INVALID, null)
        );
    }

    [Fact]
    public void An_arrow_falls_in_its_seventh_frame_and_stands_still_in_its_owners_hit_stop()
    {
        var owner = fixture.Enemy("Archer");
        var arrow = new SceneObject("Arrow").AddComponent<ArrowMove>();
        arrow.mOwner = owner.sceneObject;
        arrow.Setup(0.1f, 0f, 0.1f, -0.89f, 0f, null);
        owner.UpdateDeltaTime(ActorFixture.Step);

        var frames = 0;
        // At sixty frames a second the rising speed of 0.1 loses 0.89 / 60, about 0.0148, each
        // frame: 0.011 is left after six and -0.004 after seven. The limit of 20 ends the loop if
        // the arrow never falls.
        while (arrow.mYSpeed >= 0f && frames < 20)
        {
            fixture.Scene.Frames(1);
            frames++;
        }

        Assert.Equal(7, frames);
        Assert.True(arrow.transform.position.z > 0f && arrow.transform.position.y > 0f);
        var speed = arrow.mYSpeed;
        // The arrow takes its time step from its owner, so with a step of zero a scene frame
        // passes without changing its speed.
        owner.UpdateDeltaTime(0f);
        fixture.Scene.Frames(1);
        Assert.Equal(speed, arrow.mYSpeed);
    }
}
