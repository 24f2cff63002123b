namespace Escape.Tools.SoundGen.Synth;

/// <summary>One partial of a struck body: frequency ratio to the fundamental, level and decay time in seconds.</summary>
public readonly record struct Mode(double Ratio, double Amplitude, double Decay);
