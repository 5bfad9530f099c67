using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Shop;

// The web top-up channels and their amounts, as the server lists them.
public partial class Panel_BuyCoins
{
    public const string TemplateItemPayMent = "ItemPayMent";
    public const string TemplateItemMenhGiaNap = "ItemMenhGiaNap";

    /// <summary>The web top-up channels: one entry per channel, one nested row of amounts per channel.</summary>
    public virtual void IntPayment(string[] Title, string[] Icon, string[] Id, float[][] MenhGiaNap, string[][] TenMenhGia,
        long[][] SoXuNhanThuc, long[][] SoXuNhanFake, int[][] PhanTramBonus, byte[][] KieuMenhGia, bool[][] IsLucky)
    {
        ArgumentNullException.ThrowIfNull(Title);
        ArgumentNullException.ThrowIfNull(Icon);
        ArgumentNullException.ThrowIfNull(Id);
        // The dispatcher cuts every array to the channels all of them describe; a caller that did not is cut here.
        var count = new[]
        {
            Title.Length, Icon.Length, Id.Length, Len(MenhGiaNap), Len(TenMenhGia), Len(SoXuNhanThuc), Len(SoXuNhanFake),
            Len(PhanTramBonus), Len(KieuMenhGia), Len(IsLucky),
        }.Min();
        if (count > 0 && IsAlive(gridPayment))
        {
            Tool.DestroyAllChild(gridPayment!.GameObject);
            if (GameObject.IsAlive(buttonMoNapIap))
                Tool.Clone(buttonMoNapIap!, gridPayment.GameObject, Vector3.One, Vector3.Zero).SetActive(true);
            for (var i = 0; i < count; i++)
            {
                var tile = Tool.Clone(Engine, TemplateItemPayMent, gridPayment.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<ItemPayMent>();
                tile?.Init(Title[i], Icon[i], Id[i], MenhGiaNap[i], TenMenhGia[i], SoXuNhanThuc[i], SoXuNhanFake[i],
                    PhanTramBonus[i], KieuMenhGia[i], IsLucky[i]);
            }

            ResetGrid();
        }
        else
        {
            ClickMoIAP();
            SetActive(btnBack, false);
        }

        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>A channel tile was clicked: its amounts, under its title.</summary>
    public void OpenChannel(ItemPayMent channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        SetActive(contentPayMent, false);
        SetActive(contentIap, false);
        SetActive(labelNonProduct, false);
        SetActive(contentMenhGiaNap, true);
        SetActive(btnBack, true);
        SetTitle(CardHall.Platform.UI.Markup.Escape(channel.Title));
        idPayment = channel.IdPay;
        IntPrice(channel.MenhGiaNaps, channel.TenMenhGias, channel.SoXuNhans, channel.SoXuCus, channel.PhantramBonus,
            channel.LoaiMenhGias, channel.Luckys);
    }

    /// <summary>The amounts face of one channel; amounts past the end of a shorter row are left out.</summary>
    public void IntPrice(float[] MenhGiaNap, string[] TenMenhGia, long[] SoXuNhanThuc, long[] SoXuNhanFake, int[] PhanTramBonus,
        byte[] KieuMenhGia, bool[] IsLucky)
    {
        if (!IsAlive(GridMenhGiaNap))
            return;
        Tool.DestroyAllChild(GridMenhGiaNap!.GameObject);
        var count = new[]
        {
            MenhGiaNap?.Length ?? 0, TenMenhGia?.Length ?? 0, SoXuNhanThuc?.Length ?? 0, SoXuNhanFake?.Length ?? 0,
            PhanTramBonus?.Length ?? 0, KieuMenhGia?.Length ?? 0, IsLucky?.Length ?? 0,
        }.Min();
        for (var j = 0; j < count; j++)
        {
            var tile = Tool.Clone(Engine, TemplateItemMenhGiaNap, GridMenhGiaNap.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<Item_PriceBuyCoin>();
            tile?.Init(MenhGiaNap![j], TenMenhGia![j], SoXuNhanThuc![j], SoXuNhanFake![j], PhanTramBonus![j], KieuMenhGia![j], IsLucky![j], j);
        }

        ResetGrid();
    }

    /// <summary>Lays the channels and amounts grids out again.</summary>
    public void ResetGrid()
    {
        if (IsAlive(gridPayment))
            gridPayment!.Reposition();
        if (IsAlive(GridMenhGiaNap))
            GridMenhGiaNap!.Reposition();
    }

    /// <summary>A card top-up result while the shop shows; a success closes the shop.</summary>
    public virtual void ThongBaoNapThe(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback)
    {
        if (ThongBaoNapTheDialog.Show(Engine, thongbao, sochipxunapduoc, sovqmm, phantramtrusaithe, iscallback))
            Close();
    }

    private static int Len<T>(T[]? values) => values?.Length ?? 0;
}
