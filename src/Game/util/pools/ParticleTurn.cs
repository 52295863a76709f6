using Engine;

namespace Tamber.ObjectPooling;

/// <summary>The turn order of particle pools: each play takes the next instance, wrapping round, so the first play
/// uses instance 1; one still playing is left alone and a new instance takes its place in the turn.</summary>
internal static class ParticleTurn
{
    public static ParticleSystem Next(List<ParticleSystem> instances, ref int index, Func<ParticleSystem> make)
    {
        if (instances.Count == 0) instances.Add(make());
        index = (index + 1) % instances.Count;
        ParticleSystem at = instances[index];
        if (!EngineObject.Exists(at)) instances[index] = make();
        else if (at.isPlaying) instances.Insert(index, make());
        return instances[index];
    }
}
