/*
 * Turns pointer and wheel input into a camera pose once per frame. Radius, Phi and Theta (in
 * degrees) are the working values; Awake, Orbit and the zoom copy them into the spherical
 * coordinates, which hold radians. Update applies orbit, pan, zoom and follow before it places the
 * camera, so input shows in the same frame. The pointer is stored last, which makes each drag
 * delta one frame's movement.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The developer action viewer's camera, on a sphere round a centre of interest: Alt and the primary button orbit,
/// the middle button pans, the wheel over the viewer zooms, and it can follow the viewed character.
/// </summary>
public partial class SphericalCamera : Behaviour
{
    private const float DragScale = 0.1f;
    private const float MinRadius = 2f;
    private const float MaxRadius = 300f;
    private const float FollowRate = 0.1f;
    private const float Grid = 100f;
    private const float UpsideDown = 90f;
    public const string BlockerName = "blocker";

    public float Radius = 100f;
    public float Phi = 15f;
    public float Theta = -90f;
    public Vector3 COI;
    public MySphericalCoordinates spherical;
    public MySphericalCoordinates spherical2;
    public Vector3 last;
    public bool follow = true;

    protected override void Awake()
    {
        spherical = new MySphericalCoordinates(Radius, Phi * Mathf.Deg2Rad, Theta * Mathf.Deg2Rad);
        spherical2 = new MySphericalCoordinates(1f, Phi * Mathf.Deg2Rad, Theta * Mathf.Deg2Rad);
    }

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        var camera = GetComponentInChildren<Camera>();
        var altHeld = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetMouseButton(0) && altHeld)
            Orbit(last - pointer);
        if (Input.GetMouseButton(2))
            Pan(last - pointer);
        if (Input.mouseScrollDelta != Vector2.zero && camera && Over(camera, pointer) && BlockerSelected())
        {
            Radius = Mathf.Clamp(Radius - Input.mouseScrollDelta.y, MinRadius, MaxRadius);
            spherical.SetRadius(Radius);
        }
        // Comes after the pan, so while following, a panned centre is drawn back by a tenth of the
        // gap per frame, whatever the frame time.
        if (follow && Kernel.I.GetController() is ActionViewController viewer && viewer.mCharacter)
            COI = Floor(Vector3.Lerp(COI, viewer.mCharacter.transform.position, FollowRate));
        transform.position = COI + spherical.ToCartesian();
        // Just past 90 degrees the camera has gone over the top of the sphere, and the reversed up
        // vector keeps the picture from rolling over.
        transform.LookAt(COI, Theta > UpsideDown ? -Vector3.up : Vector3.up);
        last = pointer;
    }

    private void Orbit(Vector3 delta)
    {
        // Repeat keeps the angle from 0 up to 360. A pointer that drops 10 pixels gives delta.y 10
        // and adds 1 degree.
        Theta = Mathf.Repeat(Theta + delta.y * DragScale, 360f);
        Phi = Mathf.Repeat(Phi + delta.x * DragScale, 360f);
        spherical.SetRotation(Phi * Mathf.Deg2Rad, Theta * Mathf.Deg2Rad);
        spherical2.SetRotation(Phi * Mathf.Deg2Rad, Theta * Mathf.Deg2Rad);
    }

    private void Pan(Vector3 delta)
    {
        // Moves along world x and y, whichever way the camera faces.
        COI = new Vector3(COI.x + delta.x * DragScale, COI.y - delta.y * DragScale, COI.z);
        // The offset stays the same but its angles return to their principal ranges. Phi and Theta
        // are untouched, and the next orbit sets the angles from them again.
        spherical.FromCartesian(spherical.ToCartesian());
    }

    private static bool Over(Camera camera, Vector3 pointer)
    {
        // The rect's origin is a fraction of the screen: x 0.5 on a width of 1920 starts at pixel
        // 960.
        var area = new Rect(
            camera.rect.x * Screen.width,
            camera.rect.y * Screen.height,
            camera.drawWidth,
            camera.drawHeight
        );
        return pointer.x >= area.xMin && pointer.x <= area.xMax && pointer.y >= area.yMin && pointer.y <= area.yMax;
    }

    // Without an input component nothing is selected, and the wheel does not zoom.
    private static bool BlockerSelected() =>
        UIInput.current?.currentSelectedObject is { } selected && selected && selected.name == BlockerName;

    /// <summary>
    /// Rounds down, so -0.004 becomes -0.01. A followed centre less than 0.1 below its target stays
    /// put, as a tenth of that gap is under one grid step.
    /// </summary>
    private static Vector3 Floor(Vector3 v) =>
        new(MathF.Floor(v.x * Grid) / Grid, MathF.Floor(v.y * Grid) / Grid, MathF.Floor(v.z * Grid) / Grid);
}
