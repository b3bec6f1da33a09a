using Corvel.Mathematics;
using Engine;

/// <summary>
/// The base of the battle's virtual cameras: orbits a smoothed centre of interest on a vertical path through rigs
/// (height and radius pairs), turns slowly to stay behind the controlled character, and shakes on demand.
/// </summary>
public partial class VirtualCamera : BasicActor
{
    private const float BaseOffset = 270f;
    private const float Follow = 0.1f;
    private const float NearestTurn = 3f;
    private const float TurnMargin = 15f;

    /// <summary>One rig of the path: a height above the centre of interest and a horizontal distance from it.</summary>
    [Serializable]
    public struct RigSetting
    {
        public string name;
        public float hight;
        public float radius;
    }

    public Camera camera;
    public bool setPosAndRot = true;
    public Vector3 COI;
    public Vector3 TargetCOI;
    public float Distance = 10f;
    public float t = 1f;
    public float orgT;
    public float degress;
    public float orgDegress;
    public Vector3 mOrgCameraForward;
    public RigSetting[] settings;
    public readonly Dictionary<int, Vector3> positions = [];
    public readonly CatmullRomSpline spline = new();
    public bool use_follow;
    public float _rotSpeedMax = 2.5f;
    public float _rotAccel = 0.0025f;
    public float _rotSpeed;
    public float timer = 3f;
    public float timer_elapsed;
    public bool work;
    public float _end_angle;

    // This engine has no editor scene view, so the camera's frustum, rig circles and path are not drawn anywhere.
    protected static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    public override void Init() { }

    public override void Execute(float deltaTime)
    {
        var player = Context.Player;
        if (!player)
            return;
        var target = TargetOf(player);
        var at = player.transform.position;
        var distance = target ? Vector3.Distance(at, target.transform.position) : 0f;
        TargetCOI = target && distance < Distance ? (at + target.transform.position) * 0.5f : at;
        COI = Vector3.Lerp(COI, TargetCOI, Follow);
        timer_elapsed += Time.deltaTime;
        if (target)
        {
            if (distance > NearestTurn && distance < Distance)
                TurnBehind(at);
            else
                _rotSpeed = 0f;
        }
        degress = Wrap(degress);
        RebuildPath();
        Place();
    }

    /// <summary>The character's current target, or none.</summary>
    protected static BasicCharacter TargetOf(BasicCharacter character)
    {
        var combat = character.Combat;
        var target = combat ? combat.CurrentTarget : null;
        return target ? target.Basic : null;
    }

    private void TurnBehind(Vector3 player)
    {
        var current = Wrap(-FlatAngle(Vector3.back, player - COI) + 360f);
        _end_angle = current;
        if (!(MathF.Abs(Mathf.DeltaAngle(current, degress)) > TurnMargin) || !(timer_elapsed > timer))
            return;
        // The shorter way round.
        var increasing =
            (current > degress && current - degress <= 180f) || (current <= degress && degress - current > 180f);
        if (!work)
        {
            work = true;
            _rotSpeed = 0f;
        }
        _rotSpeed = MathF.Min(_rotSpeed + _rotAccel, _rotSpeedMax);
        float goal;
        if (increasing)
        {
            degress += _rotSpeed;
            goal = current - TurnMargin;
        }
        else
        {
            degress -= _rotSpeed;
            goal = current + TurnMargin;
        }
        if (MathF.Abs(Mathf.DeltaAngle(goal, degress)) < TurnMargin)
        {
            work = false;
            timer_elapsed = 0f;
        }
    }

    /// <summary>The signed angle in degrees about the up axis from one direction to another, both laid flat.</summary>
    protected static float FlatAngle(Vector3 from, Vector3 to)
    {
        from.y = 0f;
        to.y = 0f;
        from = from.normalized;
        to = to.normalized;
        return UpAngle(from, to);
    }

    /// <summary>The signed angle in degrees about the up axis, as the vectors are.</summary>
    protected static float UpAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Dot(Vector3.up, Vector3.Cross(from, to)), Vector3.Dot(from, to)) * Mathf.Rad2Deg;

    protected static float Wrap(float angle) => Mathf.Repeat(angle, 360f) % 360f;

    /// <summary>Puts the rigs on the path around the orbit angle; at angle 0 the camera is on the −z side.</summary>
    protected void RebuildPath()
    {
        if (settings is null)
            return;
        spline.Clear();
        var radians = (degress + BaseOffset) * Mathf.Deg2Rad;
        for (var k = 0; k < settings.Length; k++)
        {
            var rig = settings[k];
            var point = new Vector3(MathF.Cos(radians) * rig.radius, rig.hight, MathF.Sin(radians) * rig.radius);
            positions[k] = point;
            spline.Add(point);
        }
    }

    protected Vector3 PathPoint() => spline.GetPoint(t) + (use_follow ? COI : Vector3.zero);

    protected void Place()
    {
        transform.position = PathPoint();
        transform.LookAt(COI, Vector3.up);
    }

    public virtual Vector3 GetPosition() => transform.position;

    public virtual Quaternion GetRotation() => transform.rotation;

    public void AddCullingMask(int layer)
    {
        if (camera)
            camera.layerMask |= 1 << (layer & 31);
    }

    public void DeleteCullingMask(int layer)
    {
        if (camera)
            camera.layerMask &= ~(1 << (layer & 31));
    }
}
