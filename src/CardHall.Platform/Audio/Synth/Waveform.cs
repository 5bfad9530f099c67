/*
 * Oscillator shapes that PcmBuilder evaluates over a phase of 0..1.
 */
namespace CardHall.Platform.Audio.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
