/*
 * Moves a reward drop through a phase machine whose state is kept in public fields. Init builds
 * the emission switches and turns them off; it must come before Play, because a default switch
 * holds no system and ignores writes. Play draws the launch values and enters Drop. Each Execute
 * call then runs Bounce or Fly, which work out currentPosition, the ground point, and
 * currentHeight, the picture's height over it, and copies both to the transforms. EndBounce leads
 * from Drop to Absorp, and arrival in Fly leads to End, after which a short routine ends the
 * trail.
 */
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// The flight of one dropped reward: its picture jumps out of the source, bounces on the ground with a shadow under
/// it, waits, then flies into the controlled player trailing particles. It advances only through <see cref="Execute"/>.
/// </summary>
public class DropItem : Behaviour
{
    public enum Phase
    {
        None = 0,
        Drop = 1,
        Absorp = 2,
        End = 3,
    }

    private const float SpreadJitter = 10f;
    private const float WaitJitter = 0.5f;
    private const float StopSpeed = -0.01f;
    private const float ArrivalDistance = 0.1f;
    private const float FlightHeight = 2.5f;
    private const float TrailLinger = 0.2f;
    private const float ShadowScale = 3f;
    private const float ShadowShrink = 0.5f;

    public SceneObject startLocator;
    public float spreadAngle;
    public Sprite itemSprite;
    public Material itemMaterial;
    public float minPower;
    public float maxPower;
    public float gravity;
    public float spreadPower;
    /// <summary>
    /// Share of the speed lost at each landing, from 0 for none to 1 for all of it.
    /// </summary>
    public float bounceDampen;
    /// <summary>
    /// Seconds from the start of Drop to the flight, bounces included; Play adds a random part of
    /// up to WaitJitter.
    /// </summary>
    public float absorpWait;

    public ParticleEmitter crossParticle;
    public ParticleEmitter ballParticle;
    public ParticleEmitter itemFrontParticle;
    public ParticleEmitter itemBackParticle;
    public ParticleEmitter itemAppearParticle;
    public Curve absorpCurve;
    public float absorpAcceleration;
    public SceneObject shadowObject;
    public SceneObject itemLocator;
    public SpriteDrawable itemSpriteRenderer;
    public Vector3 vector;
    public float vectorY;
    public Vector3 currentPosition;
    public Vector3 currentHeight;
    public float currentTime;
    public Phase currentPhase;
    public float startAbsorpMagnitude;
    public float absorpSpeed;
    public SceneObject itemSpriteObject;

    // The emission switch of each particle system, taken when the drop is set up.
    public EmissionSwitch crossParticleEmission;
    public EmissionSwitch ballParticleEmission;
    public EmissionSwitch itemFrontParticleEmission;
    public EmissionSwitch itemBackParticleEmission;
    public EmissionSwitch itemAppearParticleEmission;

    /// <summary>Where the flight ends; the controlled player unless a caller (a test, a preview) sets it.</summary>
    public Func<Vector3> playerPosition = ControlledPlayerPosition;

    public void Init()
    {
        itemSpriteObject = itemSpriteRenderer != null ? itemSpriteRenderer.sceneObject : null;
        crossParticleEmission = new EmissionSwitch(crossParticle);
        ballParticleEmission = new EmissionSwitch(ballParticle);
        itemFrontParticleEmission = new EmissionSwitch(itemFrontParticle);
        itemBackParticleEmission = new EmissionSwitch(itemBackParticle);
        itemAppearParticleEmission = new EmissionSwitch(itemAppearParticle);
        crossParticleEmission.enabled = false;
        ballParticleEmission.enabled = false;
        itemFrontParticleEmission.enabled = false;
        itemBackParticleEmission.enabled = false;
        itemAppearParticleEmission.enabled = false;
    }

    /// <summary>
    /// The drops' own numbers for their launch and wait: a drop is shown, not reckoned, so its flight leaves the
    /// battle's stream (damage spread, the enemies' choices) as it was, and a battle plays the same with or without it.
    /// </summary>
    public static RandomSource DropRandom = new(0xd40b);

    public void Play()
    {
        var random = DropRandom;
        // One draw serves both the jump and the spread, so a drop that jumps higher also travels
        // faster over the ground.
        var power = random.Range(minPower, maxPower);
        vectorY = power;
        var turn = random.Range(spreadAngle - SpreadJitter, spreadAngle + SpreadJitter);
        // The unturned push points midway between x and z: power 4 and spreadPower 0.5 give (2, 0,
        // 2), a ground speed of about 2.83, which turn then rotates about the vertical axis.
        vector = Quaternion.Euler(0f, turn, 0f) * new Vector3(power * spreadPower, 0f, power * spreadPower);
        currentPosition = startLocator != null ? startLocator.transform.position : transform.position;
        crossParticleEmission.enabled = false;
        ballParticleEmission.enabled = false;
        itemFrontParticleEmission.enabled = true;
        itemBackParticleEmission.enabled = true;
        if (itemAppearParticle != null)
        {
            itemAppearParticleEmission.enabled = true;
            itemAppearParticle.Simulate(0f, withChildren: true, restart: true);
            itemAppearParticle.Play();
        }
        absorpWait = random.Range(absorpWait, absorpWait + WaitJitter);
        if (itemSpriteRenderer != null)
        {
            itemSpriteRenderer.sprite = itemSprite;
            if (itemMaterial != null)
                itemSpriteRenderer.firstMaterial = itemMaterial;
        }
        Show(itemSpriteObject, true);
        Show(shadowObject, true);
        currentPhase = Phase.Drop;
    }

    /// <summary>
    /// Halts the particles only; the flight itself stands still when its owner stops calling
    /// Execute.
    /// </summary>
    public void Pause()
    {
        foreach (var system in Systems())
            system?.Pause();
    }

    /// <summary>
    /// Resumes the particles and leaves phase, position and elapsed time alone, so the flight goes
    /// on from where it was.
    /// </summary>
    public void Restart()
    {
        foreach (var system in Systems())
            system?.Play();
    }

    public void Execute(float deltaTime)
    {
        switch (currentPhase)
        {
            case Phase.Drop:
                Bounce(deltaTime);
                break;
            case Phase.Absorp:
                Fly(deltaTime);
                break;
            default:
                return;
        }
        ShadowStep();
        transform.position = currentPosition;
        if (itemLocator != null)
            itemLocator.transform.localPosition = currentHeight;
    }

    private void Bounce(float dt)
    {
        currentPosition += vector * dt;
        var h = currentHeight.y + vectorY * dt;
        currentHeight.y = h;
        vectorY -= gravity * dt;
        // Ground is height zero of the locator, not a collision. With bounceDampen 0.4, landing at
        // -5 gives v = -3, so the picture leaves at 3 and the ground speed falls to 60%. A rebound
        // slower than 0.01 becomes zero.
        if (h < 0f)
        {
            vector *= 1f - bounceDampen;
            var v = vectorY * (1f - bounceDampen);
            vectorY = v > StopSpeed ? 0f : -v;
            currentHeight.y = 0f;
        }
        currentTime += dt;
        // The wait can run out in mid-air; EndBounce then sets the height to zero.
        if (currentTime > absorpWait)
            EndBounce();
    }

    private void EndBounce()
    {
        Show(itemSpriteObject, false);
        crossParticleEmission.enabled = true;
        ballParticleEmission.enabled = true;
        // Living particles are cleared together with the picture, since switching emission off
        // alone would leave them to die out in place.
        ClearOff(itemFrontParticle, itemFrontParticleEmission);
        ClearOff(itemBackParticle, itemBackParticleEmission);
        if (itemAppearParticle != null)
        {
            ClearOff(itemAppearParticle, itemAppearParticleEmission);
            itemAppearParticle.Stop();
        }
        currentHeight.y = 0f;
        transform.position = currentPosition;
        currentPhase = Phase.Absorp;
        absorpSpeed = 0f;
        // The whole way of the flight, against which Fly measures its progress; taken once, from
        // the ground point where bouncing stopped.
        startAbsorpMagnitude = Vector3.Distance(currentPosition, playerPosition());
    }

    private void Fly(float dt)
    {
        // Read anew each step, so the drop follows a moving player. Speed starts at zero, so the
        // first step covers no distance, and MoveTowards stops at the target instead of passing
        // it.
        var target = playerPosition();
        currentPosition = Vector3.MoveTowards(currentPosition, target, absorpSpeed * dt);
        absorpSpeed += absorpAcceleration * dt;
        // From a start distance of 8, 6 left gives a share of 0.25; a player running off to 10
        // gives -0.25, so the curve can be asked below 0.
        var d = Vector3.Distance(target, currentPosition);
        // A flight that starts on the player has covered its whole way: 0 ÷ 0 would write no height at all.
        var share = startAbsorpMagnitude > 0f ? (startAbsorpMagnitude - d) / startAbsorpMagnitude : 1f;
        // A drop template saved without its flight curve flies level rather than failing every frame.
        currentHeight.y = (absorpCurve?.Evaluate(share) ?? 0f) * FlightHeight;
        if (d >= ArrivalDistance)
            return;
        // The ball stops at once, while the cross particles go on until the routine ends them.
        // Execute still writes this last position before End makes later calls return early.
        ballParticleEmission.enabled = false;
        currentPosition = target;
        currentPhase = Phase.End;
        Show(shadowObject, false);
        StartRoutine(TrailDiesAway());
    }

    /// <summary>
    /// The engine's routine times this wait, since Execute does nothing more in End.
    /// </summary>
    private IEnumerator<object> TrailDiesAway()
    {
        yield return new WaitSeconds(TrailLinger);
        crossParticleEmission.enabled = false;
    }

    // The higher the picture, the smaller its shadow.
    private void ShadowStep()
    {
        if (shadowObject == null || itemLocator == null)
            return;
        // Taken from the world height: at 0 the scale is 3, at 2 it is 2.
        var s = ShadowScale - ShadowShrink * itemLocator.transform.position.y;
        shadowObject.transform.localScale = Vector3.one * s;
    }

    private IEnumerable<ParticleEmitter> Systems()
    {
        yield return crossParticle;
        yield return ballParticle;
        yield return itemFrontParticle;
        yield return itemBackParticle;
        yield return itemAppearParticle;
    }

    private static void ClearOff(ParticleEmitter system, EmissionSwitch emission)
    {
        if (system == null)
            return;
        emission.enabled = false;
        system.Clear();
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    /// <summary>
    /// Falls back to the world origin when there is no controller state or player.
    /// </summary>
    private static Vector3 ControlledPlayerPosition()
    {
        var player = Kernel.I?.GetControllerState<BasicControllerState>()?.Player;
        return player != null ? player.transform.position : Vector3.zero;
    }

    /// <summary>Turns one particle system's emission on and off; a switch of no system does nothing.</summary>
    public readonly struct EmissionSwitch(ParticleEmitter system)
    {
        public bool enabled
        {
            get => system != null && system.emissionOn;
            set
            {
                if (system != null)
                    system.emissionOn = value;
            }
        }
    }

    protected override void OnDestroy()
    {
        startLocator = null;
        itemSprite = null;
    }
}
