namespace CardHall.Platform.Storage;

/// <summary>The kind a preference key holds; a key holds one kind at a time.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
