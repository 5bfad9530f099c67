using CardHall.Client.Core.State;

namespace CardHall.Scenes;

/// <summary>The one player every catalogued screen shows: the top bar, the profile, the settings and the tables.</summary>
public static class SamplePlayer
{
    public const string Name = "LuckyAce";
    public const int Id = 100001;
    public const long Gold = 1_250_000;
    public const string Avatar = "3";

    /// <summary>Puts the player into the running client's session (the engine made current by the stage).</summary>
    public static void Apply()
    {
        InfoMain.TenHienThi = Name;
        InfoMain.Uid = Id;
        InfoMain.LinkAnhDaiDien = Avatar;
        InfoMain.SoTien = Gold;
    }
}
