using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The templates of the account screens, built in code: the profile "Popup_TTNCCaNhan", the settings
/// "Popup_CaiDat", the friends popup "Popup_DSBanBe" with its row "ItemBanBe", the invitation row "MoiBanBeItem",
/// the mailbox "Popup_HopThu" with its row "ItemThu", the gift-code popup "Popup_SDGift" with its row
/// "prefabGiftcode", and the display-name popup "Popup_DoiTen" that the lobby keeps as <c>panelDoiTen</c>.
/// </summary>
public static partial class AccountTemplates
{
    public const string Profile = "Popup_TTNCCaNhan";
    public const string Settings = "Popup_CaiDat";
    public const string Friends = "Popup_DSBanBe";
    public const string FriendRow = Panel_Friendlist.RowTemplate;
    public const string InviteRow = "MoiBanBeItem";
    public const string Mailbox = "Popup_HopThu";
    public const string MailRow = Popup_Mail.RowTemplate;
    public const string GiftCodes = "Popup_SDGift";
    public const string GiftCodeRow = Popup_SDGiftCode.RowTemplate;
    public const string DisplayName = "Popup_DoiTen";

    /// <summary>Registers every template (replacing stand-ins of the same names) and the screens' art.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        AccountText.EnsureArt(UiServices.Of(engine));
        var templates = engine.Templates;
        templates.Register(Profile, () => BuildProfile(engine));
        templates.Register(Settings, () => BuildSettings(engine));
        templates.Register(Friends, () => BuildFriends(engine));
        templates.Register(FriendRow, () => BuildFriendRow(engine));
        if (!templates.Contains(InviteRow))
            templates.Register(InviteRow, () => BuildInviteRow(engine));
        templates.Register(Mailbox, () => BuildMailbox(engine));
        templates.Register(MailRow, () => BuildMailRow(engine));
        templates.Register(GiftCodes, () => BuildGiftCodes(engine));
        templates.Register(GiftCodeRow, () => BuildGiftCodeRow(engine));
        templates.Register(DisplayName, () => BuildDisplayName(engine));
    }
}
