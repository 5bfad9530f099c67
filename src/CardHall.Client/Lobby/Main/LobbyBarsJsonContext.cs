using System.Text.Json.Serialization;

namespace CardHall.Client.Lobby.Main;

/// <summary>Compiled JSON contracts of the banner list and the rules resource (no reflection, no type names).</summary>
[JsonSourceGenerationOptions(
    MaxDepth = 16,
    AllowTrailingCommas = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(List<ClassBannerConfig>))]
[JsonSerializable(typeof(ListLuatChoi))]
internal sealed partial class LobbyBarsJsonContext : JsonSerializerContext
{
}
