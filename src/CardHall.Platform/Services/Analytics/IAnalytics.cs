namespace CardHall.Platform.Services.Analytics;

/// <summary>Analytics events. Implementations swallow their own failures: analytics never breaks a flow.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, string parameter, string value);

    /// <summary>An event with two parameters of its own kinds (a text and a number, say).</summary>
    void LogEvent(string name, string parameter1, object value1, string parameter2, object value2);
}
