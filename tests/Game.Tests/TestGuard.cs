using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>Every game test fails when the game logs an error it did not announce (see HeadlessHost.ExpectError).</summary>
internal static class TestGuard
{
    [ModuleInitializer]
    internal static void FailOnLoggedErrors() => HeadlessHost.FailOnUnexpectedErrorsByDefault = true;
}
