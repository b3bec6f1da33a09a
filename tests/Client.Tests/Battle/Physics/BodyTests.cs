/*
 * Checks how a SmashBody handles ground contact, velocity, gravity, inertia and registration with
 * the engine. Some tests call Execute and LateExecute on the body directly, while others let the
 * fixture's Settle and RunStep drive it. xUnit builds a new instance for every test case, so each
 * case starts with its own world and an empty log list.
 */
using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Physics;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// these tests share static state such as the log event and the active scene.
/// </summary>
[Collection("Kernel")]
public sealed class BodyTests : IDisposable
{
    private readonly CollisionWorldFixture world = new();
    private readonly List<string> logged = [];

    /// <summary>
    /// The event is static and outlives this instance, so Dispose must detach the same handler or
    /// messages from later tests would still reach this list.
    /// </summary>
    public BodyTests() => Log.messageLogged += OnLog;

    public void Dispose()
    {
        Log.messageLogged -= OnLog;
        world.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABodyBelowTheGroundIsPutBackAndLandsOnceWhenItWasInTheAir(bool grounded, bool lands)
    {
        // Only the height is corrected: y goes from -0.3 to 0 while x and z stay at 1 and 2. The
        // landing callback and log line depend on is_grounded as it was before the call.
        var (component, rigid) = Body(new Vector3(1f, -0.3f, 2f));
        component.is_grounded = grounded;
        rigid.velocity = new Vector3(2f, -5f, 1f);
        var landings = 0;
        component.body.OnLanding = () => landings++;

        component.body.LateExecute(CollisionWorldFixture.Step);

        Assert.Equal(new Vector3(1f, 0f, 2f), component.transform.position);
        Assert.Equal(Vector3.zero, rigid.velocity);
        Assert.Equal(0f, component.body.velocity);
        Assert.True(component.is_grounded);
        Assert.Equal(lands ? 1 : 0, landings);
        Assert.Equal(lands, logged.Contains("ONLANDING"));
    }

    [Fact]
    public void AFallingBodyKeepsItsVerticalVelocityAndLosesTheRest()
    {
        var (component, rigid) = Body(new Vector3(0f, 2f, 0f));
        // Of the linear velocity only y survives, and of the spin only the turn about y. The body
        // reports the fall of -5 as a velocity of 5, and ClearForce leaves that fall in place.
        rigid.velocity = new Vector3(2f, -5f, 4f);
        rigid.angularVelocity = new Vector3(1f, 3f, 1f);

        component.body.LateExecute(CollisionWorldFixture.Step);

        Assert.Equal(new Vector3(0f, -5f, 0f), rigid.velocity);
        Assert.Equal(new Vector3(0f, 3f, 0f), rigid.angularVelocity);
        Assert.Equal(5f, component.body.velocity);
        component.ClearForce();
        Assert.Equal(new Vector3(0f, -5f, 0f), component.GetForce());
    }

    [Fact]
    public void CharactersFallUnderEngineGravityAndLandOnTheGroundPlane()
    {
        var (root, _) = world.Character("P", CollisionLayers.Player, new Vector3(0f, 1f, 0f), 1);
        root.AddComponent<Player>();
        var component = root.GetComponent<SmashBodyComponent>();
        component.ApplySettings();
        // Cleared first, so that a true value after the sixty steps (one second of game time) can
        // only come from landing.
        component.is_grounded = false;
        world.Settle();

        for (var i = 0; i < 60; i++)
            world.RunStep();

        Assert.Equal(0f, root.transform.position.y);
        Assert.True(component.is_grounded);
        Assert.True(component.mRigidbody.useGravity);
        Assert.Equal(FrozenAxes.Rotation, component.mRigidbody.frozen);
    }

    [Fact]
    public void AKinematicBodyDoesNothingBeforeTheStepButStillKeepsToTheGround()
    {
        var (component, rigid) = Body(new Vector3(0f, -1f, 0f));
        component.is_kinematic = true;
        component.ApplySettings();
        // An infinite force makes Execute throw in the next test, so getting past Execute with NaN
        // here shows that a kinematic body leaves before that check.
        component.force = new Vector3(float.NaN, 0f, 0f);

        component.body.Execute(CollisionWorldFixture.Step);
        component.body.LateExecute(CollisionWorldFixture.Step);

        Assert.True(rigid.isKinematic);
        Assert.Equal(0f, component.transform.position.y);
    }

    [Fact]
    public void ExecuteRejectsANonFiniteVelocityAndComputesTheBoxInertia()
    {
        var (component, _) = Body(Vector3.zero);
        component.body.Execute(CollisionWorldFixture.Step);
        var inertia = component.body.inertia;
        // The values match a solid box, mass / 12 times the sum of two squared sides: for mass 1
        // and sides 2, 4, 2 that is 20/12, 8/12 and 20/12.
        Assert.Equal(1.6667f, inertia.m00, 3);
        Assert.Equal(0.6667f, inertia.m11, 3);
        Assert.Equal(1.6667f, inertia.m22, 3);

        component.force = new Vector3(float.PositiveInfinity, 0f, 0f);
        var error = Assert.Throws<InvalidOperationException>(() => component.body.Execute(CollisionWorldFixture.Step));
        Assert.StartsWith("Invalid value: ", error.Message);
    }

    [Fact]
    public void ExternalForceAddsOnlyWhenGravityIsUsedAndTheBodyIsNotKinematic()
    {
        var body = new SmashBody { mass = 2f };
        var force = new Vector3(0f, -4f, 0f);
        body.ExternalForce(ref force, 0.5f);
        // -4 times 0.5 s divided by mass 2 gives -1. Without gravity the second call zeroes the
        // caller's force through the ref and leaves linearForce as it was.
        Assert.Equal(new Vector3(0f, -1f, 0f), body.linearForce);

        body.use_gravity = false;
        body.ExternalForce(ref force, 0.5f);
        Assert.Equal(Vector3.zero, force);
        Assert.Equal(new Vector3(0f, -1f, 0f), body.linearForce);
    }

    [Fact]
    public void ADisabledBodyKeepsItsRegistrationAndIsInactiveUntilEnabled()
    {
        var (component, _) = Body(Vector3.zero);
        world.Settle();
        // A step of zero time applies the pending registration without moving anything. Disabling
        // then changes the active count at once, with no step in between.
        world.RunStep(0f);
        Assert.Equal(1, world.Engine.GetActiveSmashBodyCount());

        component.enabled = false;
        Assert.Equal(0, world.Engine.GetActiveSmashBodyCount());
        component.enabled = true;
        world.RunStep(0f);

        Assert.Single(world.Engine.bodies);
        Assert.Equal(1, world.Engine.GetActiveSmashBodyCount());
    }

    /// <summary>
    /// The body is not added to world.Bodies, so RunStep receives an empty list here and tests that
    /// need Execute or LateExecute call them directly.
    /// </summary>
    private (SmashBodyComponent component, PhysicsBody rigid) Body(Vector3 at)
    {
        var holder = new SceneObject("body");
        holder.transform.position = at;
        var component = holder.AddComponent<SmashBodyComponent>();
        return (component, component.mRigidbody);
    }

    private void OnLog(LogMessage message) => logged.Add(message.text);
}
