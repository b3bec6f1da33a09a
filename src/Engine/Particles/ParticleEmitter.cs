namespace Engine;

/// <summary>
/// Emits, moves and draws particles as camera-facing quads. Play, pause and stop act on the child systems too
/// unless told otherwise. Stopping ends emission and lets the live particles finish; the system is alive while it
/// emits or has particles. <see cref="Simulate"/> advances by a time at once, for previews and scrubbing.
/// Random starts come from a seeded source, so a replay looks the same.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private const float MaxStep = 1f / 30f;
    private const float EmitTolerance = 1e-3f;

    internal readonly List<Particle> live = [];
    private readonly ParticleQuads quads = new();
    private RandomSource random = new(0);
    private float cycleTime;
    private float emitDebt;
    private int burstsDone;
    private bool playedOnce;

    /// <summary>Seconds in one cycle of emission.</summary>
    public float cycleLength = 1f;

    public bool looping = true;

    public bool playOnStart = true;

    /// <summary>The emission switch: while off, a playing system emits nothing but keeps moving what it has.</summary>
    public bool emissionOn = true;

    public float perSecond = 10f;

    public ParticleBurst[] bursts = [];

    public float lifetime = 1f;

    public float speed = 2f;

    public float size = 0.2f;

    public Color colorFrom = Color.white;

    /// <summary>Colour at the end of life; the colour runs from the start colour to this.</summary>
    public Color colorTo = new(1f, 1f, 1f, 0f);

    /// <summary>Size through life as a factor of the start size; unset keeps it.</summary>
    public Curve? sizeOverLife;

    /// <summary>Multiplies gravity (9.81 downwards).</summary>
    public float gravity;

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Half the cone's opening, in degrees.</summary>
    public float coneAngle = 25f;

    public float radius = 0.1f;

    public int capacity = 1000;

    /// <summary>Particles stay where they were emitted when the object moves; otherwise they move with it.</summary>
    public bool worldSpace = true;

    /// <summary>Steps with unscaled time, so a paused game still animates it.</summary>
    public bool unscaledTime;

    public int seed;

    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>True while it is playing and its emission is on.</summary>
    public bool isEmitting => isPlaying && emissionOn && (looping || cycleTime < cycleLength);

    public int count => live.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>The quads as last built for a camera, readable.</summary>
    public Mesh mesh => quads.mesh;

    public override Bounds bounds
    {
        get
        {
            var origin = worldSpace ? Vector3.zero : transform.position;
            var box = new Bounds(transform.position, Vector3.one * size);
            foreach (var particle in live)
                box.Encapsulate(origin + particle.position);
            box.Expand(size * 2f);
            return box;
        }
    }

    // Each operation on this system alone takes no list and no closure: pooled effects step their systems one by one
    // every frame, and must not allocate doing so.
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
            PlayOwn();
        else
            ForEach(static system => system.PlayOwn());
    }

    public void Pause(bool withChildren = true)
    {
        if (!withChildren)
            PauseOwn();
        else
            ForEach(static system => system.PauseOwn());
    }

    /// <summary>Ends emission; with <paramref name="clear"/> also removes the live particles.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren)
            StopOwn(clear);
        else
            StopAll(clear);
    }

    // Apart, so that the closure is made only when it is used: a captured parameter is boxed on entry.
    private void StopAll(bool clear) => ForEach(system => system.StopOwn(clear));

    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
            live.Clear();
        else
            ForEach(static system => system.live.Clear());
    }

    /// <summary>Advances by <paramref name="seconds"/> at once and leaves the system paused there.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (!withChildren)
            SimulateOwn(seconds, restart);
        else
            SimulateAll(seconds, restart);
    }

    private void SimulateAll(float seconds, bool restart) => ForEach(system => system.SimulateOwn(seconds, restart));

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn();
    }

    /// <summary>True while this system (and, by default, any child) emits or has particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (isEmitting || live.Count > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var child in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            if (!ReferenceEquals(child, this) && child.IsAlive(withChildren: false))
                return true;
        return false;
    }

    protected override void Awake() => firstMaterial ??= WorldMaterials.defaultAdditive;

    // The quads' mesh is this emitter's own: its copy on the device goes with it.
    protected override void OnDestroy() => DestroyImmediate(quads.mesh);

    protected override void Start()
    {
        if (playOnStart && !playedOnce)
            PlayOwn();
    }

    protected override void Update()
    {
        if (isPlaying)
            Step(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        else if (!isPaused && live.Count > 0)
            Step(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    internal override void PrepareFor(Camera camera)
    {
        var origin = worldSpace ? Vector3.zero : transform.position;
        quads.Build(live, origin, camera.transform, sizeOverLife, colorTo);
    }

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (quads.mesh.vertexCount > 0)
            Draw(context, quads.mesh, slot, material, Matrix4x4.identity);
    }

    private void ForEach(Action<ParticleEmitter> action)
    {
        foreach (var system in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            action(system);
    }

    private void PlayOwn()
    {
        if (!isPlaying && !isPaused)
            Restart();
        playedOnce = true;
        isPlaying = true;
        isPaused = false;
    }

    private void PauseOwn()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        isPaused = true;
    }

    private void StopOwn(bool clear)
    {
        playedOnce = true;
        isPlaying = false;
        isPaused = false;
        if (clear)
            live.Clear();
    }

    private void SimulateOwn(float seconds, bool restart)
    {
        if (restart)
        {
            live.Clear();
            Restart();
        }
        playedOnce = true;
        isPlaying = true;
        for (var left = seconds; left > 0f; left -= MaxStep)
            Step(MathF.Min(left, MaxStep));
        isPlaying = false;
        isPaused = true;
    }

    private void Restart()
    {
        random.Reseed(seed);
        cycleTime = 0f;
        emitDebt = 0f;
        burstsDone = 0;
    }

    private void Step(float dt)
    {
        if (dt <= 0f)
            return;
        Move(dt);
        if (isPlaying)
            EmitOver(dt);
    }

    private void Move(float dt)
    {
        var pull = new Vector3(0f, -9.81f * gravity, 0f);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var particle = live[i];
            particle.lifeLeft -= dt;
            if (particle.lifeLeft <= 0f)
            {
                live.RemoveAt(i);
                continue;
            }
            particle.velocity += pull * dt;
            particle.position += particle.velocity * dt;
            live[i] = particle;
        }
    }

    private void EmitOver(float dt)
    {
        var from = cycleTime;
        cycleTime += dt;
        if (emissionOn && (looping || from < cycleLength))
        {
            var emittingFor = looping ? dt : MathF.Min(dt, cycleLength - from);
            emitDebt += perSecond * emittingFor;
            // A tolerance, so steps that add up to a whole particle in floats still emit it.
            for (; emitDebt >= 1f - EmitTolerance; emitDebt -= 1f)
                Spawn();
            for (; burstsDone < bursts.Length && bursts[burstsDone].time <= cycleTime; burstsDone++)
                Emit(bursts[burstsDone].count);
        }
        if (cycleTime < cycleLength)
            return;
        if (!looping)
        {
            isPlaying = false;
            return;
        }
        cycleTime -= cycleLength;
        burstsDone = 0;
    }

    private void Spawn()
    {
        if (live.Count >= capacity)
            return;
        var (offset, direction) = StartPlacement();
        var rotation = transform.rotation;
        var position = worldSpace ? transform.position + rotation * offset : rotation * offset;
        live.Add(
            new Particle
            {
                position = position,
                velocity = rotation * direction * speed,
                lifetime = lifetime,
                lifeLeft = lifetime,
                size = size,
                colorFrom = colorFrom,
                rotation = random.Range(0f, 360f),
            }
        );
    }

    private (Vector3 offset, Vector3 direction) StartPlacement()
    {
        if (shape == ParticleShape.Sphere)
        {
            var outward = random.onUnitSphere;
            return (outward * (radius * random.value), outward);
        }
        var spread = random.insideUnitCircle * MathF.Tan(coneAngle * Mathf.Deg2Rad);
        var disc = random.insideUnitCircle * radius;
        return (new Vector3(disc.x, disc.y, 0f), new Vector3(spread.x, spread.y, 1f).normalized);
    }
}
