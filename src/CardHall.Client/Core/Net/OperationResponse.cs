using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>One answer of a server as the peer delivered it: operation code, 16-bit return code and the message.</summary>
public sealed record OperationResponse(byte OperationCode, short ReturnCode, ParameterTable Parameters);
