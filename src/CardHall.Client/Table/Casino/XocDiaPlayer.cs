using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;

namespace CardHall.Client.Table.Casino;

/// <summary>
/// The seat of the casino betting tables: every seat but the local player's is drawn smaller, and a few parts
/// are placed per game. Each fill re-sizes it, so a seat that changes hands takes the matching size.
/// </summary>
public class XocDiaPlayer : BasePlayer
{
    public static readonly Vector3 OtherAvatarScale = new(0.72f, 0.72f, 0);
    public static readonly Vector3 OtherInfoScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 OtherBlockPosition = new(0, 7.6f, 0);
    public static readonly Vector3 WinLossPosition = new(0, -65, 0);
    public static readonly Vector3 WinLossTextLowered = new(0, -95, 0);

    /// <summary>The info block (name and gold).</summary>
    public GameObject? ScaleTT;

    /// <summary>The avatar block.</summary>
    public GameObject? ScaleAva;

    /// <summary>The seat's bet box, on templates that have one.</summary>
    public BetPanel? BetBox;

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
        if (GameObject.IsAlive(winLight))
            winLight!.SetActive(false);
        if (GameObject.IsAlive(iconOwner))
            iconOwner!.SetActive(false);
        var winLoss = Component.IsAlive(hieuUngTraTien) ? hieuUngTraTien!.GameObject : null;
        if (winLoss is not null)
            winLoss.LocalPosition = WinLossPosition;

        if (Uid == InfoMain.Uid)
        {
            Place(ScaleAva, Vector3.One, Vector3.Zero);
            Place(ScaleTT, Vector3.One, Vector3.Zero);
        }
        else
        {
            Place(ScaleAva, OtherAvatarScale, OtherBlockPosition);
            Place(ScaleTT, OtherInfoScale, OtherBlockPosition);
            if (ViTriClient == 0)
                GameObject.LocalPosition = SpectatorSeatZero(GameId);
        }

        if (LowersWinLossText(SaveData.GameIDCurrent, ViTriClient) && winLoss is { ChildCount: > 0 })
            winLoss.GetChild(0).LocalPosition = WinLossTextLowered;
    }

    /// <summary>Where another player at client position 0 sits (a spectator's view).</summary>
    public static Vector3 SpectatorSeatZero(EnumGameId game) =>
        game == EnumGameId.GBauCua ? new Vector3(-345, -280, 0) : new Vector3(0, -260, 0);

    /// <summary>The dice tables lower the amount text of their two bottom side seats.</summary>
    public static bool LowersWinLossText(EnumGameId game, int clientPos) =>
        game is EnumGameId.GXocDia or EnumGameId.GKenXocDia or EnumGameId.GBauCua && clientPos is 4 or 5;

    private static void Place(GameObject? block, Vector3 scale, Vector3 position)
    {
        if (block is null)
            return;
        block.LocalScale = scale;
        block.LocalPosition = position;
    }
}
