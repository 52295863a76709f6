namespace Engine;

/// <summary>
/// A particle effect drawn with one sprite: emission over time and bursts, lifetime, speed, gravity, drag,
/// spin, and colour and size over life. Playing also plays particle systems on child objects.
/// Particles live in a fixed array sized by <see cref="ParticleSettings.maxParticles"/>: no allocation per frame.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, spin;
    }

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private float time, emitDebt;
    private bool playing, emitting;

    /// <summary>Look and motion of the effect.</summary>
    public ParticleSettings settings = new();
    /// <summary>Picture of each particle.</summary>
    public Sprite sprite;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a finished cycle's particles are gone.</summary>
    public bool isPlaying => playing;
    /// <summary>True while new particles are being emitted.</summary>
    public bool isEmitting => emitting;
    /// <summary>True when not playing; particles may still be fading out.</summary>
    public bool isStopped => !playing;
    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive() => playing || count > 0;
    /// <summary>Particles alive now.</summary>
    public int particleCount => count;
    /// <summary>Elapsed fraction of the current cycle.</summary>
    public float time01 => settings.duration > 0 ? time / settings.duration : 1;

    /// <summary>Sizes the particle array.</summary>
    protected internal override void Awake() => EnsureCapacity();

    /// <summary>Starts playing on first enable when <see cref="ParticleSettings.playOnAwake"/> is set.</summary>
    protected override void OnRendererEnable()
    {
        if (settings.playOnAwake && !playing && time == 0) Play(false);
    }

    private void EnsureCapacity()
    {
        int n = Math.Max(1, settings.maxParticles);
        if (particles.Length != n) { Array.Resize(ref particles, n); count = Math.Min(count, n); }
    }

    /// <summary>Starts emitting (a new cycle unless already playing) and fires the burst.</summary>
    /// <param name="withChildren">Also play the particle systems on child objects.</param>
    public void Play(bool withChildren = true)
    {
        EnsureCapacity();
        if (!playing) { time = 0; emitDebt = 0; }
        playing = true;
        emitting = true;
        if (settings.burstCount > 0) Emit(settings.burstCount);
        if (withChildren) ForChildren(p => p.Play(false));
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        playing = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(p => p.Stop(false, clear));
    }

    /// <summary>Removes the live particles without stopping emission.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(p => p.Clear(false));
    }

    private void ForChildren(Action<ParticleSystem> act)
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true))
            if (!ReferenceEquals(p, this)) act(p);
    }

    /// <summary>Emits particles at once.</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        RandomSource r = World.Current.Random;
        Matrix2D m = transform.localToWorld;
        ParticleSettings s = settings;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            Vector2 local, dir;
            switch (s.shape)
            {
                case EmitShape.Circle:
                {
                    float a = r.Range(0f, MathF.PI * 2);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    local = dir * (s.radius * MathF.Sqrt(r.value));
                    break;
                }
                case EmitShape.Cone:
                {
                    float a = (90f + r.Range(-s.coneAngle, s.coneAngle)) * Mathf.Deg2Rad;
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    local = new Vector2(r.Range(-s.radius, s.radius), 0);
                    break;
                }
                case EmitShape.Box:
                    local = new Vector2(r.Range(-s.radius, s.radius), r.Range(-s.radius, s.radius));
                    dir = Vector2.up;
                    break;
                default:
                {
                    float a = r.Range(0f, MathF.PI * 2);
                    local = Vector2.zero;
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    break;
                }
            }
            float speed = s.startSpeed.Pick(r);
            ref Particle p = ref particles[count++];
            p.position = s.worldSpace ? m.MultiplyPoint(local) : local;
            p.velocity = (s.worldSpace ? m.MultiplyVector(dir).normalized : dir) * speed;
            p.age = 0;
            p.lifetime = MathF.Max(0.01f, s.startLifetime.Pick(r));
            p.size = s.startSize.Pick(r);
            p.rotation = s.startRotation.Pick(r);
            p.spin = s.angularVelocity.Pick(r);
        }
    }

    /// <summary>Emits, ages and moves the particles.</summary>
    protected internal override void Update()
    {
        ParticleSettings s = settings;
        float dt = s.useUnscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        if (dt <= 0) return;
        if (emitting)
        {
            time += dt;
            emitDebt += s.rateOverTime * dt;
            int n = (int)emitDebt;
            if (n > 0) { emitDebt -= n; Emit(n); }
            if (time >= s.duration)
            {
                if (s.loop) { time -= s.duration; if (s.burstCount > 0) Emit(s.burstCount); }
                else emitting = false;
            }
        }
        float keep = s.drag >= 1 ? 1 : MathF.Pow(MathF.Max(0, s.drag), dt);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity.y -= s.gravity * dt;
            p.velocity = p.velocity * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
        if (!emitting && count == 0) playing = false;
    }

    /// <summary>Emits one quad per live particle.</summary>
    public override void Emit(DrawList list)
    {
        if (sprite is null || count == 0) return;
        ParticleSettings s = settings;
        Matrix2D parent = s.worldSpace ? Matrix2D.Identity : transform.localToWorld;
        float aspect = sprite.rect.height / MathF.Max(1, sprite.rect.width);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.age / p.lifetime;
            float size = p.size * Mathf.LerpUnclamped(1f, s.endSizeFactor, life);
            Color c = Color.Lerp(s.startColor, s.endColor, life);
            Matrix2D m = parent * Matrix2D.TRS(p.position.x, p.position.y, p.rotation, 1, 1);
            list.AddSprite(sprite, m, new Rect(-size / 2, -size * aspect / 2, size, size * aspect), c);
        }
    }
}
