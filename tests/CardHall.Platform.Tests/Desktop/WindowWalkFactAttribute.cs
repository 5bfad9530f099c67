namespace CardHall.Platform.Tests.Desktop;

/// <summary>A fact that is skipped (not failed) where the walk through the real window has nothing to run on.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowWalkFactAttribute : FactAttribute
{
    public WindowWalkFactAttribute()
    {
        if (DesktopApp.WalkSkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
