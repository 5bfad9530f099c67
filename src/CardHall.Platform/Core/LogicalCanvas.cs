namespace CardHall.Platform.Core;

/// <summary>
/// The fixed logical canvas the screens are laid out on: 1280×720 units, origin at the centre, y up. One world
/// unit is 360 UI units, so a UI root scaled by <see cref="WorldPerUiUnit"/> makes the canvas span world y −1..1.
/// </summary>
public static class LogicalCanvas
{
    public const float Width = 1280f;

    public const float Height = 720f;

    public const float UiUnitsPerWorldUnit = 360f;

    public const float WorldPerUiUnit = 1f / UiUnitsPerWorldUnit;
}
