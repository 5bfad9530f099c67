using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Services.Pictures;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Client.Lobby.Account;

// The avatar tab: nine built-in avatars and the picture upload.
public partial class Popup_MyInfo
{
    /// <summary>The largest PNG the server takes as an avatar, in bytes.</summary>
    public const int MaxUploadBytes = 512000;

    public const float DimmedAlpha = 0.5f;

    /// <summary>How long a button takes to dim or light up.</summary>
    public const double AvatarFadeSeconds = 0.15;

    /// <summary>Shows only the avatar tab, every button dimmed and the current built-in avatar (0 to 8) lit.</summary>
    public void ClickMoThayAvar()
    {
        ShowOnlyTab(panelThayAvar);
        DimAll();
        var current = InfoMain.LinkAnhDaiDien;
        // All nine can be the current one, avatar 8 included.
        if (!string.IsNullOrEmpty(current) && !AvatarView.IsWebAddress(current)
            && int.TryParse(current, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            Highlight(number);
    }

    public void ClickItemAvar0() => ClickItemAvar(0);

    public void ClickItemAvar1() => ClickItemAvar(1);

    public void ClickItemAvar2() => ClickItemAvar(2);

    public void ClickItemAvar3() => ClickItemAvar(3);

    public void ClickItemAvar4() => ClickItemAvar(4);

    public void ClickItemAvar5() => ClickItemAvar(5);

    public void ClickItemAvar6() => ClickItemAvar(6);

    public void ClickItemAvar7() => ClickItemAvar(7);

    public void ClickItemAvar8() => ClickItemAvar(8);

    /// <summary>Picks built-in avatar <paramref name="number"/> (not yet confirmed).</summary>
    public void ClickItemAvar(int number)
    {
        urlthayavar = number.ToString(CultureInfo.InvariantCulture);
        DimAll();
        Highlight(number);
    }

    /// <summary>Confirms the pick: sends it and closes; the pick is cleared in every case.</summary>
    public void ClickThayAvarta()
    {
        var pick = urlthayavar;
        urlthayavar = string.Empty;
        if (string.IsNullOrEmpty(pick))
            return;
        SendToServer.ThayAvarta(pick);
        Close();
    }

    /// <summary>
    /// Hands the screen to the picture chooser. The app's own pause and resume stay silent meanwhile; whatever
    /// the chooser returns (a picture, a cancel or a failure) clears that and tells the server we are back.
    /// </summary>
    public void clickBtnUpload()
    {
        SendToServer.MPause();
        if (MainApp.instance is { } app)
            app.pauseInitiative = true;
        var chooser = AccountServices.Pictures;
        if (chooser is ConfiguredPathPictureChooser desktop && inputDuongDanAnh is { } path)
            desktop.Path = path.Value.Trim();
        if (chooser is null)
        {
            PickerReturned(this, null);
            return;
        }

        var self = this;
        try
        {
            chooser.Open(picture => PickerReturned(self, picture));
        }
#pragma warning disable CA1031 // a chooser that fails to open is a cancelled pick; the pause must still end
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("The picture chooser failed to open: " + ex.Message);
            PickerReturned(this, null);
        }
    }

    /// <summary>A picture from the chooser: encoded as PNG, kept, and sent when it is small enough.</summary>
    public void GuiAnhChon(SKImage picture, string path)
    {
        ArgumentNullException.ThrowIfNull(picture);
        _ = path;
        SendPng(PictureCodec.EncodePng(picture));
    }

    /// <summary>The PNG is kept as the pending upload; above the limit it is refused with a toast and not sent.</summary>
    public static void SendPng(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var save = SaveData.instance;
        save.AnhUpload = png;
        if (png.Length > MaxUploadBytes)
        {
            AccountText.Toast("CHONANHNHO");
            return;
        }

        SendToServer.MAvatar(png);
        save.ThayAvar = true;
    }

    // Runs once per chooser opening, on the main thread, also when the popup was closed meanwhile.
    private static void PickerReturned(Popup_MyInfo popup, ChosenPicture? picture)
    {
        if (MainApp.instance is { } app)
            app.pauseInitiative = false;
        SendToServer.MResume();
        if (picture is null)
            return;
        using (picture)
        {
            if (IsAlive(popup))
                popup.GuiAnhChonPng(picture);
            else
                SendPng(picture.PngBytes);
        }
    }

    private void GuiAnhChonPng(ChosenPicture picture) => SendPng(picture.PngBytes);

    private void DimAll()
    {
        foreach (var button in ListBtnAva)
        {
            if (IsAlive(button))
                Tween.Alpha(button, 1f, DimmedAlpha, AvatarFadeSeconds);
        }
    }

    private void Highlight(int number)
    {
        if (number >= 0 && number < ListBtnAva.Count && IsAlive(ListBtnAva[number]))
            Tween.Alpha(ListBtnAva[number], DimmedAlpha, 1f, AvatarFadeSeconds);
    }
}
