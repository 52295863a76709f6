/*
 * Throws an ArgumentException, which the entry point answers with the usage text.
 */
namespace Endurance;

internal static class Soak
{
    public static int Run(Options options) => throw new ArgumentException("soak: not yet");
}
