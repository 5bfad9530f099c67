namespace CardHall.Platform.Tests.Desktop;

/// <summary>A theory that is skipped (not failed) on machines without xvfb-run or without the built desktop app.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DesktopSmokeTheoryAttribute : TheoryAttribute
{
    public DesktopSmokeTheoryAttribute()
    {
        if (DesktopApp.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
