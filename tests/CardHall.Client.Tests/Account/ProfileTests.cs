/*
 * Drives the profile popup through its public click handlers and checks what it shows, what it
 * sends and what it leaves in shared state. Most tests get their popup from `Shown`, which feeds a
 * sample answer to `XemThongTinCaNhan` and runs one frame; the others build it themselves to
 * change the answer first. `InfoMain` and `SaveData` carry values between the popup and the test,
 * so a test that sets them for the first display does so before the popup is made. The upload
 * tests follow the picture from the pause message, through the chooser's callback, to the bytes in
 * the sent message.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Realtime;
using CardHall.Platform.Services.Pictures;
using CardHall.Scenes;
using CardHall.Testing.Fakes;
using SkiaSharp;

namespace CardHall.Client.Tests.Account;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// its own fixture and `Dispose` ends it.
    /// </summary>
    private readonly AccountFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The avatar travels as text under key 3 of the answer. The frame after the answer lets
    /// per-frame work finish before a test reads the popup.
    /// </summary>
    private Popup_MyInfo Shown(string avatar = "3")
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        var answer = AccountScreens.SampleProfile();
        answer.Parameters[3] = avatar;
        popup.XemThongTinCaNhan(answer);
        _f.Host.Frame();
        return popup;
    }

    [Fact]
    public void The_profile_answer_fills_the_labels_and_only_the_avatar_reaches_the_profile_state()
    {
        // A marker value: the answer carries a gold amount for the label, and 99 must still be
        // here afterwards, which shows that the amount did not reach the profile state.
        InfoMain.SoTien = 99;
        var popup = Shown();

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("100001", popup.lblUIDTT!.Text);
        Assert.Equal("1,250K", popup.lblSoGold!.Text);
        Assert.Equal("(lucky_ace)", popup.lblTenDangNhap!.Text);
        Assert.Equal("L:gioitinhnam", popup.lblGioiTinh!.Text);
        Assert.True(popup.togNam!.Value);
        Assert.Equal("0912345678", popup.inputSDT!.Value);
        Assert.Equal("LevelTB7", popup.sprLevel!.SpriteName);
        Assert.Equal("3", InfoMain.LinkAnhDaiDien);
        Assert.Equal(99, InfoMain.SoTien);
        Assert.True(popup.panelThongTInNguoiChoi!.ActiveSelf);
        Assert.False(popup.btnKichHoat!.ActiveSelf);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void A_new_players_level_0_shows_no_badge_and_a_later_level_brings_it_back()
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        var answer = AccountScreens.SampleProfile();
        // One popup receives all three answers, so level 7 has to reactivate the badge that level
        // 0 hid, and the last 0 has to hide it again.
        foreach (var (level, shown) in new[] { (0, false), (7, true), (0, false) })
        {
            answer.Parameters[15] = level;
            popup.XemThongTinCaNhan(answer);
            _f.Host.Frame();
            Assert.Equal(shown, popup.sprLevel!.GameObject.ActiveInHierarchy);
        }

        // The last answer had level 0, yet the sprite name is still the one from level 7: hiding
        // the badge leaves its sprite alone.
        Assert.Equal("LevelTB7", popup.sprLevel!.SpriteName);
    }

    [Fact]
    public void An_open_profile_follows_a_rename_and_a_new_avatar()
    {
        var popup = Shown();

        // Kept so that the check below can tell a newly made picture from the old one by
        // reference.
        var before = popup.texAvatar!.Image;
        InfoMain.TenHienThi = "RiverQueen";
        SaveData.SetAva("5");
        // No second answer arrives; a single frame must be enough for the open popup to notice
        // both changes.
        _f.Host.Frame();

        Assert.Equal("RiverQueen", popup.lblTenHienThi!.Text);
        Assert.NotNull(InfoMain.AnhDaiDien);
        Assert.NotSame(before, InfoMain.AnhDaiDien);
        // The popup shows the very image held in the profile state, not a copy of it.
        Assert.Same(InfoMain.AnhDaiDien, popup.texAvatar.Image);
    }

    [Fact]
    public void Gender_two_leaves_the_toggles_and_empty_phone_and_mail_show_their_placeholders()
    {
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        // Switched on beforehand, so that a handler which reset the toggles for gender 2 would be
        // caught.
        popup.togNu!.Set(true);
        var answer = AccountScreens.SampleProfile();
        // Parameters are boxed, and the cast makes this one a byte; a plain 2 would be boxed as an
        // int.
        answer.Parameters[7] = (byte)2;
        answer.Parameters[6] = string.Empty;
        answer.Parameters[13] = string.Empty;
        popup.XemThongTinCaNhan(answer);

        Assert.True(popup.togNu.Value);
        Assert.False(popup.togNam!.Value);
        Assert.Equal("L:Chuacapnhatgioitinh", popup.lblGioiTinh!.Text);
        Assert.Equal("L:Chuacapnhatsdt", popup.lblSDT!.Text);
        Assert.Equal("L:Chuacapnhatemail", popup.lblemail!.Text);
    }

    /// <summary>
    /// The first row meets both conditions and each of the others breaks one, so neither the scene
    /// nor the permission is enough alone.
    /// </summary>
    [Theory]
    [InlineData("Scene_MainGame", true, true)]
    [InlineData("Scene_SlotThanTai", true, false)]
    [InlineData("Scene_MainGame", false, false)]
    public void The_rename_button_shows_only_in_the_lobby_when_allowed(string scene, bool allowed, bool shown)
    {
        _f.Ui.LoadedScene = scene;
        var popup = _f.Make<Popup_MyInfo>(AccountTemplates.Profile);
        var answer = AccountScreens.SampleProfile();
        answer.Parameters[11] = allowed;
        popup.XemThongTinCaNhan(answer);

        Assert.Equal(shown, popup.btnDoiTen!.ActiveSelf);
    }

    [Fact]
    public void An_answer_missing_a_key_changes_nothing()
    {
        var popup = Shown();
        var answer = AccountScreens.SampleProfile();
        // Key 1 feeds the UID label and key 15 is gone. Had the label been written before the
        // missing key was noticed, it would read 555 instead of 100001, so the values must be read
        // before the label is touched.
        answer.Parameters[1] = 555;
        answer.Parameters.Remove(15);

        Assert.Throws<ParameterException>(() => popup.XemThongTinCaNhan(answer));
        Assert.Equal("100001", popup.lblUIDTT!.Text);
    }

    [Theory]
    [InlineData(KieuDangNhap.Facebook, false)]
    [InlineData(KieuDangNhap.Guest, true)]
    [InlineData(KieuDangNhap.TaiKhoan, true)]
    public void The_password_tab_is_refused_to_social_logins_only(KieuDangNhap kind, bool opens)
    {
        // Set before the popup is shown, because the edit button checked at the end depends on the
        // login kind too.
        SaveData.instance.kieuDangNhap = kind;
        var popup = Shown();
        popup.ClickMoDoiKhau();

        Assert.Equal(opens, popup.PanelDoiMK!.ActiveSelf);
        // Tab and toast are opposites: a refusal shows the message and opens nothing, an opened
        // tab shows no message.
        Assert.Equal(!opens, _f.Toasts.Contains("L:bandangnhapfbkdoiduocmk"));
        // Social and guest logins have no edit button, and the password button takes its place.
        Assert.Equal(kind == KieuDangNhap.TaiKhoan, popup.btnDoiTT!.ActiveSelf);
    }

    /// <summary>
    /// Built-in avatars run from 0 to 8. An empty text, a web address and the out-of-range "12"
    /// expect -1, which equals no index in the loop, so all nine buttons must be dim.
    /// </summary>
    [Theory]
    [InlineData("8", 8)]
    [InlineData("0", 0)]
    [InlineData("4", 4)]
    [InlineData("", -1)]
    [InlineData("http://img.local/a.png", -1)]
    [InlineData("12", -1)]
    public void Opening_the_avatar_tab_lights_the_current_built_in_avatar_avatar_8_included(string current, int lit)
    {
        var popup = Shown(current);
        popup.ClickMoThayAvar();
        // Alphas are read after half a second of running, not straight after the click.
        _f.Host.RunFor(0.5);

        for (var i = 0; i < 9; i++)
            Assert.Equal(i == lit ? 1f : 0.5f, popup.ListBtnAva[i].Alpha, 3);
    }

    [Fact]
    public void A_confirmed_pick_sends_it_and_closes_and_a_confirm_without_a_pick_does_nothing()
    {
        var popup = Shown();
        // Nothing has been picked yet, so this confirm must neither send a message nor close the
        // popup. The same popup then goes on to the real pick.
        popup.ClickThayAvarta();
        Assert.DoesNotContain((int)HanhDong.DoiAvar, _f.Sent);
        Assert.True(popup.GameObject.ActiveSelf);

        popup.ClickItemAvar(6);
        _f.Host.RunFor(0.5);
        Assert.Equal(1f, popup.ListBtnAva[6].Alpha, 3);
        // Avatar 3 is the current one from the sample answer; picking 6 must dim it.
        Assert.Equal(0.5f, popup.ListBtnAva[3].Alpha, 3);
        popup.ClickThayAvarta();

        // The pick went in as the number 6 and leaves as the text "6" under key 1, the same form
        // the answer uses for the avatar.
        Assert.Equal("6", _f.LastSent(HanhDong.DoiAvar)[1]);
        Assert.True(popup.IsDestroyed || popup.GameObject.IsDestroyed);
    }

    public static TheoryData<bool> Outcomes => new() { true, false };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_picker_silences_pause_while_open_and_any_return_clears_it_and_resumes(bool picked)
    {
        // The fake holds its callback until `Complete` is called, which leaves time to check the
        // state while the picker is still open.
        var chooser = new FakePictureChooser { HoldCallback = true };
        ClientContext.Current.Get<AccountHooks>().Pictures = chooser;
        var popup = Shown();
        popup.clickBtnUpload();

        Assert.True(_f.App.pauseInitiative);
        Assert.Equal([(int)HanhDong.TamDungGame], _f.Sent);

        // A null picture stands for a cancelled pick.
        chooser.Complete(picked ? Picture(16, 16) : null);

        Assert.False(_f.App.pauseInitiative);
        // Both outcomes send the resume message, and the upload comes after it. The whole list is
        // compared, so order and repeats count as well.
        int[] expected = picked
            ? [(int)HanhDong.TamDungGame, (int)HanhDong.QuayLaiGame, (int)HanhDong.UploadAvatar]
            : [(int)HanhDong.TamDungGame, (int)HanhDong.QuayLaiGame];
        Assert.Equal(expected, _f.Sent);
        Assert.Equal(picked, SaveData.instance.ThayAvar);
    }

    [Fact]
    public void Without_a_chooser_the_upload_counts_as_cancelled()
    {
        // No chooser is installed here, so pause and resume both happen within the click, with no
        // frame or callback in between.
        var popup = Shown();
        popup.clickBtnUpload();

        Assert.False(_f.App.pauseInitiative);
        Assert.Equal([(int)HanhDong.TamDungGame, (int)HanhDong.QuayLaiGame], _f.Sent);
    }

    /// <summary>
    /// The limit is inclusive: 512000 bytes still go out, one more brings the toast instead.
    /// </summary>
    [Theory]
    [InlineData(512000, true)]
    [InlineData(512001, false)]
    public void A_png_is_sent_up_to_512000_bytes_and_kept_either_way(int size, bool sent)
    {
        // A blank buffer is not a decodable PNG, so a send at this point depends on the length and
        // not on the content.
        var png = new byte[size];
        Popup_MyInfo.SendPng(png);

        // The same array is kept even when it is too large to send.
        Assert.Same(png, SaveData.instance.AnhUpload);
        Assert.Equal(sent, _f.Sent.Contains((int)HanhDong.UploadAvatar));
        Assert.Equal(sent, SaveData.instance.ThayAvar);
        Assert.Equal(!sent, _f.Toasts.Contains("L:CHONANHNHO"));
    }

    [Fact]
    public void The_desktop_chooser_reads_the_typed_path_and_sends_the_picture_as_png()
    {
        // The GUID keeps test runs that share the temp folder from using the same file.
        var path = Path.Combine(Path.GetTempPath(), "cardhall-avatar-" + Guid.NewGuid().ToString("N") + ".png");
        using (var image = Picture(24, 24))
            File.WriteAllBytes(path, image.PngBytes);
        try
        {
            var callbacks = new CardHall.Platform.Services.ServiceCallbackQueue(_f.Host.Engine.Log);
            // The callback queue runs in the Update stage, so the chooser's result is delivered by
            // the `Frame` call after the click.
            _f.Host.Engine.AddSystem(CardHall.Platform.Core.FrameStage.Update, callbacks);
            // With no configured path, the text typed into the popup's input has to lead to the
            // file.
            ClientContext.Current.Get<AccountHooks>().Pictures = new ConfiguredPathPictureChooser(callbacks, path: null);
            var popup = Shown();
            popup.inputDuongDanAnh!.Set(path);
            popup.clickBtnUpload();
            _f.Host.Frame();

            var png = (byte[])_f.LastSent(HanhDong.UploadAvatar)[1]!;
            // Decoding the sent bytes proves they form a picture, without requiring them to equal
            // the file byte for byte.
            Assert.NotNull(PictureCodec.TryDecode(png));
            Assert.False(_f.App.pauseInitiative);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The bitmap is released here, but the image passes to the `ChosenPicture` and must outlive
    /// this method, so it has no `using`.
    /// </summary>
    private static ChosenPicture Picture(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Goldenrod);
        var image = SKImage.FromBitmap(bitmap);
        return new ChosenPicture(image, PictureCodec.EncodePng(image), "picked.png");
    }
}
