/*
 * Turns recipe values into a scene object template and an animation clip made to fit it. Build
 * makes the root first, merges all parts into one body mesh, gives each wheel a child object of
 * its own, and makes the clip last. The clip reaches its targets by name, so BodyName and
 * WheelName serve both the hierarchy and the curve paths and must agree in both. Values of the
 * wrong shape end the build with a FormatException.
 */
using System;
using System.Collections.Generic;
using Corvel.MotionEngine;
using Engine;

/// <summary>
/// The caravan that drives into the home: its wagon written as shapes on the body and wheels, and its drive as keys
/// of distance over time. Decoding builds <see cref="CaravanModel"/> and <see cref="CaravanAnimation"/>, a clip that
/// moves the caravan by root motion while its wheels roll and its body rocks.
/// </summary>
public class CaravanParameter : Asset, IBuiltAsset
{
    public const string BodyName = "Body";

    public class Part
    {
        public string shape = "box";
        public float[] at = [0f, 0f, 0f];
        public float[] size = [1f, 1f, 1f];
        /// <summary>
        /// Angles for Quaternion.Euler; null or empty leaves the part unturned.
        /// </summary>
        public float[] turn;
        public string color = "#ffffff";
        /// <summary>
        /// Read for boxes only; a ball ignores it.
        /// </summary>
        public float taper = 1f;
    }

    public class Wheel
    {
        public float[] at = [0f, 0.45f, 0f];
        public float radius = 0.45f;
        public string color = "#6b4a32";
    }

    public string AnimationName = "drive_in";
    /// <summary>
    /// Sets the clip's length and also the spacing of the rock and roll samples: 4 over 16 steps
    /// puts a key every 0.25.
    /// </summary>
    public float Length = 4f;
    public List<Part> Parts = [];
    public List<Wheel> Wheels = [];

    /// <summary>[time, forward distance] keys; the caravan ends where the last key puts it.</summary>
    public List<float[]> Drive = [];

    /// <summary>How far the body rocks up and down while it drives.</summary>
    public float Rock = 0.03f;

    /// <summary>How far the drive takes the caravan forward: where it rests when the drive is not played.</summary>
    public float DriveDistance =>
        Drive.Count > 0 && Drive[0] is { Length: 2 } first && Drive[^1] is { Length: 2 } last ? last[1] - first[1] : 0f;

    /// <summary>
    /// Null until Build has run. Build sets it before the wheels are added, because AddWheel
    /// parents each wheel to it.
    /// </summary>
    public SceneObject CaravanModel;
    public AnimationClip CaravanAnimation;

    public void Build()
    {
        if (Length <= 0f)
            throw new FormatException("a caravan's drive has a length");
        CaravanModel = SceneObject.CreateTemplate(name);
        var body = new SceneObject(BodyName);
        body.transform.SetParent(CaravanModel.transform, false);
        var parts = new MeshBuilder();
        foreach (var part in Parts)
            AddPart(parts, part);
        Draw(body, parts.Build(name + "_body"));
        for (var i = 0; i < Wheels.Count; i++)
            AddWheel(i, Wheels[i]);
        CaravanAnimation = Clip();
    }

    private void AddPart(MeshBuilder mesh, Part part)
    {
        // A null at or size fails the length pattern just as a wrong count does, so both are
        // caught before the indexing below.
        if (part.at is not { Length: 3 } || part.size is not { Length: 3 } || part.turn is { Length: not (0 or 3) })
            throw new FormatException(
                $"a caravan part has at and size (and turn, when it is turned) of three numbers, not {Describe(part)}"
            );
        var at = new Vector3(part.at[0], part.at[1], part.at[2]);
        var size = new Vector3(part.size[0], part.size[1], part.size[2]);
        var turn = part.turn is { Length: 3 } t ? Quaternion.Euler(t[0], t[1], t[2]) : Quaternion.identity;
        var color = RecipeValues.Color(string.IsNullOrEmpty(part.color) ? "#ffffff" : part.color);
        switch (part.shape)
        {
            case "box" or "" or null:
                mesh.Box(at, size, color, 0, part.taper, turn);
                break;
            case "ball":
                // The same size spans the same extent in either shape: a box takes it whole, a
                // ball takes half of it as its radii.
                mesh.Ball(at, size * 0.5f, color, 0, 10, 6, turn);
                break;
            default:
                throw new FormatException($"a caravan part is a box or a ball, not {part.shape}");
        }
    }

    private static string Describe(Part part) =>
        $"at {Count(part.at)}, size {Count(part.size)}, turn {Count(part.turn)}";

    private static string Count(float[] values) =>
        values is null ? "none" : values.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Each wheel keeps its own object and mesh, centred on its own origin, so that the roll curve
    /// turns it about its hub. The radius must be above zero because Clip divides by it.
    /// </summary>
    private void AddWheel(int index, Wheel wheel)
    {
        if (wheel.at is not { Length: 3 } || wheel.radius <= 0f)
            throw new FormatException("a wheel has at of three numbers and a radius");
        var holder = new SceneObject(WheelName(index));
        holder.transform.SetParent(CaravanModel.transform, false);
        holder.transform.localPosition = new Vector3(wheel.at[0], wheel.at[1], wheel.at[2]);
        var mesh = new MeshBuilder();
        var r = wheel.radius;
        var color = RecipeValues.Color(string.IsNullOrEmpty(wheel.color) ? "#6b4a32" : wheel.color);
        // Thin along x and round in y and z, which makes x the axle that the roll curve turns
        // about.
        mesh.Ball(Vector3.zero, new Vector3(0.08f, r, r), color, 0, 12, 8);
        // Two crossed bars serve as spokes: 1.7 radii long, they reach 0.85 of the radius each way
        // and stay within the rim.
        mesh.Box(Vector3.zero, new Vector3(0.1f, r * 1.7f, 0.08f), RecipeValues.Color("#c9a46a"), 0);
        mesh.Box(Vector3.zero, new Vector3(0.1f, 0.08f, r * 1.7f), RecipeValues.Color("#c9a46a"), 0);
        mesh.Box(Vector3.zero, new Vector3(0.16f, r * 0.3f, r * 0.3f), RecipeValues.Color("#3b2f4a"), 0);
        Draw(holder, mesh.Build(name + "_" + WheelName(index)));
    }

    private static string WheelName(int index) =>
        "Wheel" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes three kinds of curve: the root's forward travel from the Drive keys, the body's rock,
    /// and one roll for each wheel. Rock and roll are both sampled from the travel curve, so a
    /// changed drive carries them along.
    /// </summary>
    private AnimationClip Clip()
    {
        var clip = new AnimationClip
        {
            name = AnimationName,
            length = Length,
            loop = false,
        };
        var travel = new Curve();
        foreach (var key in Drive)
        {
            if (key is not { Length: 2 })
                throw new FormatException("a drive key is [time, distance]");
            travel.AddKey(key[0], key[1]);
        }
        // Without drive keys a single key at zero still gives the curve a value to evaluate; the
        // caravan then stands still, with no rock and no roll.
        if (travel.length == 0)
            travel.AddKey(0f, 0f);
        clip.SetCurve("", "localPosition.z", travel);
        var rock = new Curve();
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            var t = Length * i / steps;
            // The body rocks only where the caravan moves: a speed of 0.05 or less, which is at
            // most 0.0025 of distance within the measured 0.05 of time, counts as standing.
            var moving = Speed(travel, t) > 0.05f ? 1f : 0f;
            // The absolute sine keeps the lift between zero and Rock, so the body never dips below
            // its rest height. At t = 0.25 with Rock 0.03 it is 0.03 * |sin 2.25|, about 0.023.
            rock.AddKey(t, moving * Rock * MathF.Abs(MathF.Sin(t * 9f)));
        }
        clip.SetCurve(BodyName, "localPosition.y", rock);
        for (var w = 0; w < Wheels.Count; w++)
        {
            var roll = new Curve();
            for (var i = 0; i <= steps; i++)
            {
                var t = Length * i / steps;
                // Distance over radius is the angle in radians for rolling without slipping: 0.9
                // travelled on a radius of 0.45 is 2 radians, about 115 degrees. A drive that goes
                // backwards turns the wheel back.
                roll.AddKey(t, travel.Evaluate(t) / Wheels[w].radius * Mathf.Rad2Deg);
            }
            clip.SetCurve(WheelName(w), "localEulerAngles.x", roll);
        }
        return clip;
    }

    /// <summary>
    /// Looks 0.05 ahead of t and drops the sign, so driving backwards counts as moving too.
    /// </summary>
    private static float Speed(Curve curve, float t) =>
        MathF.Abs(curve.Evaluate(t + 0.05f) - curve.Evaluate(t)) / 0.05f;

    private static void Draw(SceneObject holder, Mesh mesh)
    {
        var drawable = holder.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        drawable.firstMaterial = ModelAssembler.Toon(false);
    }
}
