using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>An answer of a server as the dispatchers see it: operation code, 16-bit return code and the message.</summary>
public sealed record OperationResponse(byte OperationCode, short ReturnCode, ParameterTable Parameters);
