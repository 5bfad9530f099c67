namespace CardHall.Client.Core.Net;

/// <summary>The loaded screens the connections look at.</summary>
public static class ConnectionScenes
{
    /// <summary>The lobby; tables open inside it.</summary>
    public const string MainGame = "Scene_MainGame";

    /// <summary>The slot screens, where a reconnection first stops a running spin.</summary>
    public static IReadOnlyList<string> Slots { get; } = ["GameHoaQua", "GameTayDuKy", "GameTamQuoc", "GameThanTai", "GameBauCua"];

    public static bool IsSlot(string? scene) => scene is not null && Slots.Contains(scene, StringComparer.Ordinal);
}
