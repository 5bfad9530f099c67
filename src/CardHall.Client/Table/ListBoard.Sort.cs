using System.Numerics;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Table;

// The four sort headers of the table list. Each tap flips its own column between ascending and descending; the
// sort is stable both ways, so rows with equal keys keep the order the previous sort left them in.
public partial class ListBoard
{
    public void ClickOrderTienCuoc() => Order(ref demclickodertiencuoc, 0, static r => r.tiencuocban);

    public void ClickOrderSoNguoi() => Order(ref demclickodersonguoi, 1, static r => r.songuoidangchoi);

    public void ClickOrderTienCan() => Order(ref demclickodertiencan, 2, static r => r.tiencan);

    public void ClickOrderTrangThai() => Order(ref demclickodertrangthai, 3, static r => r.trangthaiban);

    /// <summary>Every header back to ascending, every arrow up.</summary>
    public void ResetOrder()
    {
        demclickodertiencuoc = demclickodersonguoi = demclickodertiencan = demclickodertrangthai = 0;
        foreach (var arrow in sprTG)
        {
            if (arrow is not null)
                arrow.GameObject.LocalEulerAngles = Vector3.Zero;
        }
    }

    private void Order<TKey>(ref int clicks, int arrow, Func<ItemChonBanChoi, TKey> key)
    {
        if (ListGOBan.Count == 0)
            return;
        if (posGameobjec.Length < ListGOBan.Count)
            posGameobjec = new Vector3[ListGOBan.Count];
        for (var i = 0; i < ListGOBan.Count; i++)
            posGameobjec[i] = ListGOBan[i].GameObject.LocalPosition;

        var ascending = clicks % 2 == 0;
        Tool.Sort(ref ListGOBan, key, ascending ? Tool.Dir.ASCENDING : Tool.Dir.DECENDING);
        if (arrow < sprTG.Length && sprTG[arrow] is { } sprite)
            sprite.GameObject.LocalEulerAngles = new Vector3(0, 0, ascending ? 0 : 180);

        for (var i = 0; i < ListGOBan.Count; i++)
            ListGOBan[i].GameObject.LocalPosition = posGameobjec[i];
        clicks++;
    }
}
