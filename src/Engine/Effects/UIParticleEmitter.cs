namespace Engine;

/// <summary>
/// An interface effect whose particles burst out of the emitter and then fly to a target (coins to the coin
/// display, tiles into a mission panel). <see cref="onFirstParticleArrived"/> fires when the first particle
/// reaches the target and <see cref="onLastParticleArrived"/> when the last one of the play does.
/// The number of particles of a play is <see cref="rate"/> × <see cref="duration"/> (at least one).
/// </summary>
public sealed class UIParticleEmitter : Graphic
{
    private struct Particle
    {
        public Vector2 start, burst, position;
        public float age, rotation, spin, size, flyTime;
        public bool arrived;
    }

    private Particle[] particles = new Particle[64];
    private int count, toEmit, emitted, arrivedCount;
    private float emitClock;
    private bool playing;

    /// <summary>Particles a second while emitting.</summary>
    public float rate = 10f;
    /// <summary>Seconds of emission in one play.</summary>
    public float duration = 1f;
    /// <summary>Picture of each particle.</summary>
    public Sprite sprite;
    /// <summary>Size of a particle in canvas units.</summary>
    public RangeValue size = new(70f, 90f);
    /// <summary>How far particles burst out before heading to the target, in canvas units.</summary>
    public float burstRadius = 160f;
    /// <summary>Seconds of the outward burst.</summary>
    public float burstTime = 0.35f;
    /// <summary>Seconds of the flight from the burst to the target.</summary>
    public RangeValue flyTime = new(0.55f, 0.8f);
    /// <summary>Scale of a particle when it reaches the target.</summary>
    public float arriveScale = 0.7f;
    /// <summary>Where the particles fly; without one they fade where they burst.</summary>
    public Transform target;
    /// <summary>How fast the whole effect runs (2 plays it in half the time).</summary>
    public float speed = 1f;
    /// <summary>Run on real time, so the effect plays while the game is paused.</summary>
    public bool unscaledTime = true;

    /// <summary>Fired when the first particle of a play reaches the target.</summary>
    public readonly UIEvent onFirstParticleArrived = new();
    /// <summary>Fired when the last particle of a play reaches the target.</summary>
    public readonly UIEvent onLastParticleArrived = new();
    /// <summary>Fired each time a particle reaches the target, before the first and last events of that arrival.</summary>
    public readonly UIEvent onParticleArrived = new();

    /// <summary>True while a play is running.</summary>
    public bool isPlaying => playing;
    /// <summary>Particles alive now.</summary>
    public int particleCount => count;

    /// <summary>Particles never take touches.</summary>
    protected internal override void Awake() => raycastTarget = false;

    /// <summary>Sets where the particles fly.</summary>
    public void SetTarget(Transform t) => target = t;

    /// <summary>Starts a play from the emitter's position; a play already running goes on beside it.</summary>
    public void Play()
    {
        int n = Math.Max(1, (int)MathF.Round(rate * duration));
        if (!playing) { emitted = 0; toEmit = 0; arrivedCount = 0; emitClock = 0; }
        toEmit += n;
        playing = true;
        if (particles.Length < count + n) Array.Resize(ref particles, count + n + 16);
    }

    /// <summary>Ends the play at once: live particles vanish and no arrival events fire.</summary>
    public void Stop()
    {
        playing = false;
        count = 0;
        toEmit = emitted = arrivedCount = 0;
    }

    /// <summary>Emits, bursts and flies the particles and fires the arrival events.</summary>
    protected internal override void Update()
    {
        if (!playing) return;
        float dt = (unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime) * MathF.Max(speed, 0.01f);
        emitClock += dt;
        float interval = rate > 0 ? 1f / rate : 0;
        while (emitted < toEmit && (interval <= 0 || emitClock >= emitted * interval)) EmitOne();

        Vector2 goal = target ? (Vector2)target.position : (Vector2)transform.position;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            if (p.arrived) continue;
            p.age += dt;
            if (p.age < burstTime)
            {
                float t = 1 - (1 - p.age / burstTime) * (1 - p.age / burstTime);
                p.position = Vector2.LerpUnclamped(p.start, p.burst, t);
            }
            else
            {
                float t = Mathf.Clamp01((p.age - burstTime) / p.flyTime);
                float e = t * t * (3 - 2 * t);
                p.position = Vector2.LerpUnclamped(p.burst, goal, e);
                if (t >= 1) Arrive(ref p);
            }
            p.rotation += p.spin * dt;
        }
        int w = 0;
        for (int i = 0; i < count; i++) if (!particles[i].arrived) particles[w++] = particles[i];
        count = w;
        if (emitted >= toEmit && count == 0) playing = false;
    }

    private void EmitOne()
    {
        RandomSource r = World.Current.Random;
        Vector2 origin = transform.position;
        float a = r.Range(0f, MathF.PI * 2), d = burstRadius * MathF.Sqrt(r.Range(0.2f, 1f));
        particles[count++] = new Particle
        {
            start = origin,
            position = origin,
            burst = origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d,
            size = size.Pick(r),
            rotation = r.Range(-20f, 20f),
            spin = r.Range(-90f, 90f),
            flyTime = MathF.Max(0.05f, flyTime.Pick(r)),
        };
        emitted++;
    }

    private void Arrive(ref Particle p)
    {
        p.arrived = true;
        arrivedCount++;
        onParticleArrived.Invoke();
        if (arrivedCount == 1) onFirstParticleArrived.Invoke();
        if (arrivedCount == toEmit) onLastParticleArrived.Invoke();
    }

    /// <summary>Emits one quad per live particle.</summary>
    protected internal override void EmitGraphic(DrawList list)
    {
        if (sprite is null || count == 0) return;
        float aspect = sprite.rect.height / MathF.Max(1, sprite.rect.width);
        Color c = drawColor;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            float flight = p.age < burstTime ? 0 : Mathf.Clamp01((p.age - burstTime) / p.flyTime);
            float s = p.size * Mathf.LerpUnclamped(1f, arriveScale, flight);
            Matrix2D m = Matrix2D.TRS(p.position.x, p.position.y, p.rotation, 1, 1);
            Color pc = target ? c : c.WithAlpha(c.a * (1 - flight));
            list.AddSprite(sprite, m, new Rect(-s / 2, -s * aspect / 2, s, s * aspect), pc);
        }
    }
}
