namespace CardHall.Platform.Animation;

/// <summary>The transform part a <see cref="Vector3Track"/> drives.</summary>
public enum TrackProperty
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,
}
