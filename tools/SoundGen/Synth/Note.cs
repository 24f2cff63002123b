namespace Escape.Tools.SoundGen.Synth;

/// <summary>A note in a bar: MIDI pitch, start beat and length in beats.</summary>
public readonly record struct Note(int Midi, double Beat, double Beats);
