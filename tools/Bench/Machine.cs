/*
 * Builds one line about the machine from the runtime and, for CPU model and memory, from the /proc
 * files, with "unknown" texts where those give nothing.
 */
namespace Bench;

/// <summary>The machine the figures were taken on: processors, CPU model, memory.</summary>
internal static class Machine
{
    public static string Describe()
    {
        string model = ReadField("/proc/cpuinfo", "model name") ?? "unknown CPU";
        // The field is in kB, so "16384000 kB" is cut at the space and divided by 1048576 to give
        // 15.6 GiB.
        string memory = ReadField("/proc/meminfo", "MemTotal") is string kb && long.TryParse(kb.Split(' ')[0], out long k)
            ? $"{k / 1048576.0:0.0} GiB" : "unknown";
        return $"{Environment.ProcessorCount} processors ({model}), {memory} memory, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}";
    }

    /// <summary>
    /// Returns the first matching line's text after the colon; a missing or unreadable file gives
    /// null, like a missing field.
    /// </summary>
    private static string ReadField(string file, string name)
    {
        try
        {
            foreach (string line in File.ReadLines(file))
                if (line.StartsWith(name, StringComparison.Ordinal) && line.IndexOf(':') is int at and > 0) return line[(at + 1)..].Trim();
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
