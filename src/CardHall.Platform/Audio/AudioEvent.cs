namespace CardHall.Platform.Audio;

/// <summary>One call the null backend saw, stamped with the clock time it happened at.</summary>
/// <param name="Time">Clock seconds (<see cref="Timing.IClock.Now"/>).</param>
/// <param name="Kind">What was done.</param>
/// <param name="Voice">The voice, or 0 for the master volume.</param>
/// <param name="Clip">The clip's name for plays; for other kinds the name of the clip the voice plays, if known.</param>
/// <param name="Value">Volume for plays and volume changes, pitch for pitch changes.</param>
/// <param name="Pitch">Pitch for plays.</param>
/// <param name="Loop">Looping flag for plays.</param>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, int Voice, string? Clip, float Value, float Pitch = 1, bool Loop = false);
