using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>Gives each test a fresh headless world, disposed afterwards.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected World world => host.World;
    public virtual void Dispose() => host.Dispose();
}
