using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Table.TableChromeLayout;

namespace CardHall.Client.Table.Mates;

/// <summary>The templates of the players list, its card and the table-mate profile, and the seat popup.</summary>
public static class MatesLayout
{
    private static readonly (string Name, DaoCuGiaoLuu Prop)[] PropButtons =
    [
        ("Dep", DaoCuGiaoLuu.Dep), ("Bua", DaoCuGiaoLuu.Bua), ("CaChua", DaoCuGiaoLuu.CaChua), ("Bia", DaoCuGiaoLuu.Bia),
        ("Boom", DaoCuGiaoLuu.Boom), ("Kiss", DaoCuGiaoLuu.Kiss), ("Hoa", DaoCuGiaoLuu.Hoa), ("Cho", DaoCuGiaoLuu.Cho),
        ("TenLua", DaoCuGiaoLuu.TenLua), ("Chai", DaoCuGiaoLuu.Chai), ("But", DaoCuGiaoLuu.But), ("NemBanh", DaoCuGiaoLuu.Banh),
        ("Trung", DaoCuGiaoLuu.Trung), ("Like", DaoCuGiaoLuu.Like), ("NemDa", DaoCuGiaoLuu.NemDa), ("NemShit", DaoCuGiaoLuu.NemShit),
        ("BatTay", DaoCuGiaoLuu.BatTay),
    ];

    /// <summary>The shortcut index each emoticon button of the seat popup sends.</summary>
    private static readonly (string Name, int Index)[] EmoButtons =
    [
        ("ClickChatNheRang", 23), ("ClickChatChatChem", 2), ("ClickChatKhoc", 6), ("ClickNgacNhien", 8),
        ("ClickPhanNo", 11), ("ClickThapHuong", 18), ("ClickLike", 9), ("ClickMoHoi", 20),
    ];

    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, Popup_PlayerTrongBan.TemplateName, BuildProfile);
        Register(engine, PopUp_PlayersInBoard.TemplateName, BuildPlayersList);
        Register(engine, PopUp_PlayersInBoard.ItemTemplate, BuildCard);
    }

    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }

    public static GameObject BuildSeatPopup(GameObject parent)
    {
        var root = new GameObject("Popup_Emogi", parent);
        root.AddComponent<Panel>().SortingOrder = ChatSortingOrder + 5;
        var popup = root.AddComponent<Popup_Emogi>();
        var plate = Box(root, "Plate", 0, 0, 400, 300, Plate, 20);
        plate.BorderColor = Rim;
        plate.HitArea = true;
        RoundButton(root, "btnClose", 185, 135, 40, "✕", popup.Close);
        popup.btnInFo = PillButton(root, "btnInFo", 0, -120, 150, GlobalUi.Current.Localize("xemthongtin"), popup.ClickXemThongTin);
        for (var i = 0; i < PropButtons.Length; i++)
        {
            var (name, prop) = PropButtons[i];
            var at = new Vector3(-160 + ((i % 9) * 40), 100 - ((i / 9) * 46), 0);
            var obj = new GameObject(name, root) { LocalPosition = at };
            var token = obj.AddComponent<Sprite>();
            token.SpriteName = Chat.EmoticonPainter.PropSprite((int)prop);
            token.SetSize(36, 36);
            token.HitArea = true;
            obj.AddComponent<Button>().SetOnClick(() => popup.NemDaoCu(prop, at));
        }

        var emo = new GameObject("EMO", root) { LocalPosition = new Vector3(-160, -20, 0) };
        popup.EMO = emo;
        for (var i = 0; i < EmoButtons.Length; i++)
        {
            var (name, index) = EmoButtons[i];
            var obj = new GameObject(name, emo) { LocalPosition = new Vector3(i * 46, 0, 0) };
            var face = obj.AddComponent<Sprite>();
            face.SpriteName = Chat.EmoticonMap.Prefixes[index] + "0";
            face.SetSize(40, 40);
            face.HitArea = true;
            obj.AddComponent<Button>().SetOnClick(name switch
            {
                "ClickChatNheRang" => popup.ClickChatNheRang,
                "ClickChatChatChem" => popup.ClickChatChatChem,
                "ClickChatKhoc" => popup.ClickChatKhoc,
                "ClickNgacNhien" => popup.ClickNgacNhien,
                "ClickPhanNo" => popup.ClickPhanNo,
                "ClickThapHuong" => popup.ClickThapHuong,
                "ClickLike" => popup.ClickLike,
                _ => popup.ClickMoHoi,
            });
        }

        return root;
    }

    private static GameObject BuildProfile()
    {
        var root = new GameObject(Popup_PlayerTrongBan.TemplateName);
        root.AddComponent<Panel>().SortingOrder = GlobalUiView.PopupSortingOrder;
        var popup = new Popup_PlayerTrongBan();
        var plate = Box(root, "Plate", 0, 0, 560, 360, Plate, 24);
        plate.BorderColor = Rim;
        plate.BorderWidth = 3;
        plate.HitArea = true;
        popup.lblTieude = Text(root, "lblTieude", string.Empty, 0, 150, 26, Rim, bold: true);
        popup.anhavarta = AvatarView.Create(root, "anhavarta", -170, 30, 130);
        popup.lblUsername = Text(root, "lblUsername", string.Empty, 80, 80, 24, Cream, bold: true);
        popup.lblGold = Text(root, "lblGold", string.Empty, 80, 40, 22, Rim);
        popup.lblSoVanThang = Text(root, "lblSoVanThang", string.Empty, 30, 0, 20, Cream);
        popup.lblSoVanThua = Text(root, "lblSoVanThua", string.Empty, 150, 0, 20, Cream);
        popup.lblPhuongTien = Text(root, "lblPhuongTien", string.Empty, 80, -40, 20, Cream);
        popup.sprLevel = new GameObject("sprLevel", root) { LocalPosition = new Vector3(-170, -70, 0) }.AddComponent<Sprite>();
        popup.btnSuaAva = PillButton(root, "btnSuaAva", -170, -120, 150, GlobalUi.Current.Localize("doiavatar"), popup.ClickEditAva);
        PillButton(root, "btnKetBan", 20, -120, 150, GlobalUi.Current.Localize("ketban"), popup.KetBan);
        PillButton(root, "btnHuyKetBan", 190, -120, 150, GlobalUi.Current.Localize("huyketban"), popup.HuyKetBan);
        RoundButton(root, "btnClose", 260, 160, 44, "✕", popup.Close);
        root.AddComponent(popup);
        return root;
    }

    private static GameObject BuildPlayersList()
    {
        var root = new GameObject(PopUp_PlayersInBoard.TemplateName);
        root.AddComponent<Panel>().SortingOrder = GlobalUiView.PopupSortingOrder;
        var popup = new PopUp_PlayersInBoard();
        var plate = Box(root, "Plate", 0, 0, 900, 300, Plate, 24);
        plate.BorderColor = Rim;
        plate.HitArea = true;
        var scroll = new GameObject("ListNguoiChoi", root) { LocalPosition = new Vector3(0, -10, 0) };
        popup.ListNguoiChoi = scroll;
        popup.gridListNguoiChoi = new GameObject("gridListNguoiChoi", scroll) { LocalPosition = new Vector3(-300, 0, 0) };
        var grid = popup.gridListNguoiChoi.AddComponent<Grid>();
        grid.CellWidth = PopUp_PlayersInBoard.CardStep;
        grid.Enabled = false;
        RoundButton(root, "btnClose", 430, 130, 44, "✕", popup.Close);
        root.AddComponent(popup);
        return root;
    }

    private static GameObject BuildCard()
    {
        var root = new GameObject(PopUp_PlayersInBoard.ItemTemplate);
        var card = new ItemPlayerCungBan();
        var plate = Box(root, "Plate", 0, 0, 140, 200, PlateLight, 16);
        plate.BorderColor = Rim;
        card.anhavarta = AvatarView.Create(root, "anhavarta", 0, 40, 90);
        card.lblUsernane = Text(root, "lblUsernane", string.Empty, 0, -30, 18, Cream, bold: true);
        card.lblUID = Text(root, "lblUID", string.Empty, 0, -55, 15, Rim);
        card.sprPhuongTien = new GameObject("sprPhuongTien", root) { LocalPosition = new Vector3(0, -80, 0) }.AddComponent<Sprite>();
        root.AddComponent(card);
        return root;
    }
}
