namespace CardHall.Client.Core.UI;

public static partial class Tool
{
    /// <summary>Sort direction. Only <see cref="ASCENDING"/> sorts ascending; every other value sorts descending.</summary>
    public enum Dir
    {
        ASCENDING = 0,
        DECENDING = 1,
        ACCENDINGValue = 2,
    }
}
