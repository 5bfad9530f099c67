namespace CardHall.Platform.Services.Push;

/// <summary>A received push notification.</summary>
public sealed record PushMessage(string Title, string Body, IReadOnlyDictionary<string, string> Data);
