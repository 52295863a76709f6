using Engine;

/// <summary>Particle systems that only burst when told (no emission of their own, no loop), as the board effects use.</summary>
public static class ParticleBursts
{
    /// <summary>A system on <paramref name="go"/> drawing <paramref name="sprite"/>, holding up to <paramref name="max"/>
    /// particles, with a cycle of <paramref name="duration"/> seconds and white particles until set otherwise.</summary>
    public static ParticleSystem OneShot(GameObject go, Sprite sprite, int max, float duration)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.sprite = sprite;
        ParticleSettings s = system.settings;
        s.playOnAwake = false;
        s.loop = false;
        s.rateOverTime = 0f;
        s.duration = duration;
        s.maxParticles = max;
        s.startColor = Color.white;
        return system;
    }
}
