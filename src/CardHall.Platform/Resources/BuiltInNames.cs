namespace CardHall.Platform.Resources;

/// <summary>Validated maps for the resource families that servers pick by number.</summary>
public static class BuiltInNames
{
    /// <summary>The built-in avatars "Avatar/ava0" … "Avatar/ava8"; anything else shows "Avatar/ava0".</summary>
    public static IndexedNameMap Avatar { get; } = new("Avatar/ava", 0, 8, "Avatar/ava0");
}
