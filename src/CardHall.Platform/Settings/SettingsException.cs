namespace CardHall.Platform.Settings;

/// <summary>The deployment settings are missing or malformed; the message names every problem (never a secret value).</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(IReadOnlyList<string> problems)
        : base("Deployment settings are invalid: " + string.Join("; ", problems)) => Problems = problems;

    public SettingsException(string message, Exception inner)
        : base(message, inner) => Problems = [message];

    public SettingsException()
        : this(["unknown"])
    {
    }

    public SettingsException(string message)
        : this([message])
    {
    }

    public IReadOnlyList<string> Problems { get; }
}
