/*
 * Tells which backend call an AudioEvent records.
 */
namespace CardHall.Platform.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
    Volume,
    Pitch,
    MasterVolume,
}
