using System.Text.Json.Serialization;

namespace CardHall.Client.Core.Protocol;

/// <summary>Compiled JSON contracts of the protocol records (no reflection, no polymorphic type names).</summary>
[JsonSourceGenerationOptions(
    MaxDepth = ProtocolJson.MaxDepth,
    AllowTrailingCommas = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(JaggedArray))]
[JsonSerializable(typeof(ClassBaiNguoiChoi))]
[JsonSerializable(typeof(TinhKQMauBinh))]
internal sealed partial class ProtocolJsonContext : JsonSerializerContext
{
}
