using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>One pushed event of a server as the peer delivered it: event code and the message.</summary>
public sealed record EventData(byte Code, ParameterTable Parameters);
