using Engine;

/// <summary>
/// One play of a flight of reward pictures: aims an emitter at a target, runs the given handlers when the first and
/// the last picture arrive, and removes them once they have run, so a later play of the same emitter does not run
/// them again.
/// </summary>
public static class ParticleFlight
{
    public static void Play(UIParticleEmitter emitter, Transform target, Action onFirstArrived, Action onLastArrived)
    {
        if (!emitter) return;
        emitter.SetTarget(target);
        emitter.speed = 1f / ComfortSettings.FlightSeconds(1f);
        Action first = null, last = null;
        first = () =>
        {
            emitter.onFirstParticleArrived.RemoveListener(first);
            onFirstArrived?.Invoke();
        };
        last = () =>
        {
            emitter.onLastParticleArrived.RemoveListener(last);
            onLastArrived?.Invoke();
        };
        emitter.onFirstParticleArrived.AddListener(first);
        emitter.onLastParticleArrived.AddListener(last);
        emitter.Play();
    }
}
