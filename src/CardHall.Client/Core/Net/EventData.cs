using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>An event a server pushed: its code and the message.</summary>
public sealed record EventData(byte Code, ParameterTable Parameters);
