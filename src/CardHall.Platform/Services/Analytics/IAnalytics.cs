namespace CardHall.Platform.Services.Analytics;

/// <summary>Analytics events. Implementations swallow their own failures: analytics never breaks a flow.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, string parameter, string value);
}
