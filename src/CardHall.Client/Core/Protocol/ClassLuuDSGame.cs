using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// The lobby's game list: four parallel arrays, entry i of each describing the same game. An array the server left
/// out stays null.
/// </summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Wire record.")]
public sealed class ClassLuuDSGame
{
    public EnumGameId[]? ListIDGame { get; set; }

    public TrangThaiGame[]? ListTrangThaiGame { get; set; }

    public string[]? ListURL { get; set; }

    public IconGame[]? TrangThaiMoi { get; set; }
}
