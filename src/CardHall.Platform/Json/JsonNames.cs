namespace CardHall.Platform.Json;

/// <summary>How member names are matched when reading.</summary>
public enum JsonNames
{
    /// <summary>Names as written in the type (the default).</summary>
    Exact,

    /// <summary>Any letter case; for named records whose senders are not consistent.</summary>
    CaseInsensitive,
}
