namespace CardHall.Platform.Diagnostics;

/// <summary>
/// Severity of a log entry. Personal data (names, chat, push ids) goes at <see cref="Debug"/> only;
/// receipts, passwords, tokens and login/join parameters are never logged at all.
/// </summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    None = 4,
}
