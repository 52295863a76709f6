using SoundSynth;
using SoundSynth.Dsp;
using SoundSynth.Output;

// Renders every sound of the game into the folder given (default assets/audio), checks each one and
// exits with 1 if any check fails. The same run always writes the same files.
string root = args.Length > 0 ? args[0] : Path.Combine("assets", "audio");
var results = new (ClipSpec spec, Wave wave, List<string> problems)[Catalogue.All.Count];
Parallel.For(0, Catalogue.All.Count, i =>
{
    var spec = Catalogue.All[i];
    var wave = Finish(spec, spec.Render());
    results[i] = (spec, wave, ClipCheck.Problems(wave, spec.Loop, spec.MinSeconds, spec.MaxSeconds));
});

long bytes = 0;
bool failed = false;
Console.WriteLine($"{"file",-26} {"seconds",8} {"peak dB",8} {"rms dB",8}  check");
foreach (var (spec, wave, problems) in results)
{
    string path = Path.Combine(root, spec.Path);
    WavWriter.Write(path, wave);
    bytes += new FileInfo(path).Length;
    string seam = spec.Loop ? $" (seam step {ClipCheck.SeamStep(wave):0.0000}, largest step near it {ClipCheck.LargestStepNearSeam(wave, ClipCheck.SeamWindow):0.0000})" : "";
    string status = problems.Count == 0 ? "ok" + seam : "FAILED: " + string.Join("; ", problems);
    failed |= problems.Count > 0;
    Console.WriteLine($"{spec.Path,-26} {wave.Duration,8:0.000} {Mastering.GainToDb(wave.Peak()),8:0.0} {Mastering.GainToDb(wave.Rms()),8:0.0}  {status}");
}
Console.WriteLine($"{results.Length} files, {bytes / 1024.0 / 1024.0:0.00} MB in {Path.GetFullPath(root)}");
return failed ? 1 : 0;

// Loops keep their every sample (only their offset goes); one-shots lose offset and silent tail and get click-free edges.
static Wave Finish(ClipSpec spec, Wave wave)
{
    wave = spec.Loop ? Looping.RemoveMean(wave) : Mastering.RemoveDc(wave);
    wave = spec.RmsDb is double rms ? Mastering.NormalizeLoudness(wave, rms, spec.PeakDb) : Mastering.NormalizePeak(wave, spec.PeakDb);
    if (spec.Loop) return wave;
    wave = Mastering.TrimTail(wave, -48);
    return Mastering.FadeEdges(wave, 0.002, Math.Min(0.25, 0.2 * wave.Duration));
}
