/*
 * Places its object after the frame's updates from limited spherical coordinates and a centre.
 * OnEnable builds the coordinates and loads them from the mAdjust values; callers then steer
 * through the properties, whose setters apply the limits. LateUpdate picks the centre, moves
 * towards the goal, aims, and adds the shake last, so the shake shifts the position without
 * turning the view. The coordinate properties and ForceApply need the object that OnEnable
 * creates.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Keeps its object on a sphere of limited radius and angles round a pivot or a fixed point, looking at it, with
/// optional smoothing and a shake. It runs on its own settings.
/// </summary>
public class SphericalCameraLocomotorComponent : BasicComponent
{
    private const float MinRadius = 10f;
    private const float MaxRadius = 50f;
    private const float Smoothing = 0.1f;
    private const float ShakePower = 0.8f;
    private const float ShakeFloor = 0.1f;

    public SphericalCoordinates mSphericalCoordinates;
    public SceneObject mPivot;
    public Vector3 mTargetPos;
    public bool enable_interporation;
    public bool mIsManualRotate;
    public bool mIsAdjustDebug;
    public float mAdjustRadius;
    /// <summary>
    /// In degrees, while mAdjustElevation beside it is in radians; ApplyAdjust converts only this
    /// one.
    /// </summary>
    public float mAdjustPolar;
    public float mAdjustElevation;
    public bool is_shake;
    public float shake_time2;
    public float shake_time;
    public RandomSource shakeRandom = new(0x5fe);

    public SceneObject Pivot
    {
        get => mPivot;
        set => mPivot = value;
    }

    public Vector3 TargetPos
    {
        get => mTargetPos;
        set => mTargetPos = value;
    }

    public bool IsManualRotate
    {
        get => mIsManualRotate;
        set => mIsManualRotate = value;
    }

    public void SetPivot(SceneObject obj) => mPivot = obj;

    public void SetInterporation(bool value) => enable_interporation = value;

    public float Radius
    {
        get => mSphericalCoordinates.radius;
        set => mSphericalCoordinates.radius = value;
    }

    public float Polar
    {
        get => mSphericalCoordinates.polar;
        set
        {
            mSphericalCoordinates.polar = value;
            // Sends the elevation through its limits again; a value already inside them does not
            // change.
            mSphericalCoordinates.elevation = mSphericalCoordinates.elevation;
        }
    }

    public float Elevation
    {
        get => mSphericalCoordinates.elevation;
        set
        {
            mSphericalCoordinates.polar = mSphericalCoordinates.polar;
            mSphericalCoordinates.elevation = value;
        }
    }

    public void SetCoordinates(float radius, float polar, float elevation)
    {
        Radius = radius;
        Polar = polar;
        Elevation = elevation;
    }

    /// <summary>
    /// Starts from new coordinates each time, so values set through the properties before a disable
    /// are replaced by the mAdjust ones.
    /// </summary>
    protected override void OnEnable()
    {
        mSphericalCoordinates = new SphericalCoordinates
        {
            _minRadius = MinRadius,
            _maxRadius = MaxRadius,
            _minPolar = 0f,
            _maxPolar = MathF.PI * 2f,
            loopPolar = true,
            _minElevation = 0f,
            _maxElevation = MathF.PI,
        };
        // The limits must be in place first, because the setters use them. Reading the values back
        // then shows what was accepted: a radius of 0 becomes 10, and a polar angle of 370 degrees
        // becomes 10.
        ApplyAdjust();
        mAdjustRadius = Radius;
        mAdjustPolar = Polar * Mathf.Rad2Deg;
        mAdjustElevation = Elevation;
    }

    private void ApplyAdjust() => SetCoordinates(mAdjustRadius, mAdjustPolar * Mathf.Deg2Rad, mAdjustElevation);

    /// <summary>
    /// Jumps to the goal without smoothing and leaves the rotation alone. It needs a pivot and
    /// ignores mTargetPos.
    /// </summary>
    public void ForceApply() => transform.position = mSphericalCoordinates.toCartesian + mPivot.transform.position;

    /// <summary>
    /// Takes the length in frames of a sixtieth of a second, so 30 lasts half a second. A call
    /// during a shake starts it over.
    /// </summary>
    public void Shake(int frame)
    {
        is_shake = true;
        shake_time2 = 0f;
        shake_time = frame * CameraShakes.Frame;
    }

    public void LookAt(Transform target) => transform.LookAt(target);

    protected override void LateUpdate()
    {
        // Reloads the coordinates every frame, overriding what the properties were given in
        // between.
        if (mIsAdjustDebug)
            ApplyAdjust();
        Vector3 centre;
        // A zero vector means no fixed point, so the pivot is used. With neither, the camera holds
        // still and a running shake's clock waits too.
        if (mTargetPos != Vector3.zero)
            centre = mTargetPos;
        else if (mPivot)
            centre = mPivot.transform.position;
        else
            return;
        var goal = centre + mSphericalCoordinates.toCartesian;
        var position = goal;
        if (enable_interporation)
        {
            // Each frame starts the smoothing afresh from rest.
            var velocity = Vector3.zero;
            position = Vector3.SmoothDamp(transform.position, goal, ref velocity, Smoothing);
        }
        transform.position = position;
        // In manual mode the rotation is left as it stands, for LookAt or other callers to set.
        if (!mIsManualRotate)
            Aim(position, centre);
        Shaking();
    }

    private void Aim(Vector3 position, Vector3 centre)
    {
        // Aims from the smoothed position, not the goal, so the centre is the target even while
        // the camera lags behind.
        var aim = Quaternion.LookRotation(centre - position);
        if (!enable_interporation)
        {
            transform.rotation = aim;
            return;
        }
        var from = transform.eulerAngles;
        var to = aim.eulerAngles;
        transform.eulerAngles = new Vector3(
            SmoothAngle(from.x, to.x),
            SmoothAngle(from.y, to.y),
            SmoothAngle(from.z, to.z)
        );
    }

    /// <summary>Critically damped smoothing towards an angle the short way round, from rest.</summary>
    private static float SmoothAngle(float current, float target)
    {
        var velocity = 0f;
        // From 350 to 10 degrees the difference is 20, so the goal becomes 370 and the angle
        // climbs 20 instead of falling 340.
        return Mathf.SmoothDamp(current, current + Mathf.DeltaAngle(current, target), ref velocity, Smoothing);
    }

    private void Shaking()
    {
        if (!is_shake)
            return;
        shake_time2 += Kernel.I.Time.GameDeltaTime;
        // Ending here also keeps a shake of 0 frames from reaching the division by shake_time
        // below.
        if (shake_time2 >= shake_time)
        {
            is_shake = false;
            return;
        }
        if (!CameraShakes.IsShakeFrame)
            return;
        var amplitude = Mathf.Lerp(ShakePower, ShakeFloor, shake_time2 / shake_time);
        // No earlier offset is taken off. Without smoothing, the next LateUpdate sets the position
        // to the goal again and drops it; with smoothing, the next step starts from the shaken
        // position and eases it out.
        transform.position += new Vector3(shakeRandom.Range(0f, amplitude), shakeRandom.Range(0f, amplitude), 0f);
    }
}
