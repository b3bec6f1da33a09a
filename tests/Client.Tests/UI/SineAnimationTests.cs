/*
 * Checks the sine-driven movement of an object: which axes move, when the clock stands still, and
 * how a reset returns it to rest. Waving builds an object with a period on x only, and the tests
 * advance it by whole frames before reading its local position. The inherited scene supplies the
 * frames, and Host can run one of a chosen length.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class SineAnimationTests : UIScene
{
    /// <summary>
    /// The holder is inactive while the component is added and configured, so the component wakes
    /// with its final values. The y offset of 5 has no period to go with it.
    /// </summary>
    private static SineAnimation Waving()
    {
        var holder = new SceneObject("Lantern");
        holder.SetActive(false);
        var sine = holder.AddComponent<SineAnimation>();
        sine.m_translateTimeCoef = new Vector3(2f, 0f, 0f);
        sine.m_translateOffset = new Vector3(10f, 5f, 0f);
        holder.SetActive(true);
        return sine;
    }

    [Fact]
    public void ItWavesOnlyAlongTheAxesThatHaveAPeriod()
    {
        var sine = Waving();

        Frames(30);

        var position = sine.transform.localPosition;
        // The lower bound proves that x has moved, and the upper bound is its offset of 10. y
        // stays at 0 despite its own offset.
        Assert.InRange(MathF.Abs(position.x), 0.1f, 10f);
        Assert.Equal(0f, position.y);
    }

    [Fact]
    public void ADisabledRendererHoldsThePoseAndTheClock()
    {
        var holder = new SceneObject("Lantern");
        holder.SetActive(false);
        var sprite = holder.AddComponent<SpriteDrawable>();
        var sine = holder.AddComponent<SineAnimation>();
        sine.m_translateTimeCoef = new Vector3(2f, 0f, 0f);
        sine.m_translateOffset = new Vector3(10f, 5f, 0f);
        holder.SetActive(true);
        Frames(5);
        // Only the sprite is disabled, not the animation. The clock and position are captured
        // afterwards as the values that ten more frames must not change.
        sprite.enabled = false;
        var (time, position) = (sine.currentTime, sine.transform.localPosition);

        Frames(10);

        Assert.Equal(time, sine.currentTime);
        Assert.Equal(position, sine.transform.localPosition);
    }

    [Fact]
    public void AFrameOfNoLengthLeavesTheClockAndThePoseFinite()
    {
        var sine = Waving();
        Frames(5);
        var before = sine.currentTime;

        // A frame of zero seconds would turn any division by the frame time into infinity or NaN.
        Host.RunFrame(0f);

        Assert.Equal(before, sine.currentTime);
        Assert.True(float.IsFinite(sine.transform.localPosition.x));
    }

    [Fact]
    public void TheRestPoseIsReachedOverTheResetDuration()
    {
        var sine = Waving();
        Frames(10);
        // The 20 frames have to cover 0.25 seconds, and the position must then be exactly zero,
        // not merely close to it.
        sine.m_resetDuration = 0.25f;
        sine.m_isResetTransform = true;

        Frames(20);

        Assert.Equal(Vector3.zero, sine.transform.localPosition);
    }

    [Fact]
    public void AnEasedResetAskedForWhileWavingCarriesTheObjectToThePoseAndTheWavesThenResume()
    {
        var sine = Waving();
        Frames(10);
        // Makes sure the object is away from rest, as the reset would otherwise prove nothing.
        Assert.NotEqual(0f, sine.transform.localPosition.x);

        sine.ResetTransform(0.25f, isAwakeTransform: false);
        Frames(15);

        Assert.Equal(Vector3.zero, sine.transform.localPosition);
        // No further call is made: the waves must start again by themselves once the reset has
        // ended.
        Frames(5);
        Assert.NotEqual(0f, sine.transform.localPosition.x);
    }
}
