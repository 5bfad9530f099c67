namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>A card on the Chi At arranging panel: the standard card item under the names this table uses.</summary>
public sealed class LaBaiKeoThaChiAt : CardDragDrop
{
    /// <summary>The face of the card it holds, not chosen.</summary>
    public void ChangeCard() => SetSpriteName();

    /// <summary>Ends any drag state.</summary>
    public void SetLaiCacThuocTinh() => ResetDrag();
}
