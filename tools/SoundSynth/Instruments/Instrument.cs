using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>Renders one note: frequency in Hz, how long it is held in seconds, loudness 0..1. The wave includes its ring-out.</summary>
public delegate Wave Instrument(double frequency, double seconds, double velocity);
