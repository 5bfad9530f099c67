/*
 * Builds the two round widgets that show a mini game's state in the lobby. Both methods make a
 * root, add the widget component and store in its fields the parts it will change later. At the
 * start the disc, the clock and a "00" countdown are visible, while the glow, the result parts and
 * the amount labels are switched off. The reminder is on but empty, and both widgets size it
 * through FitInsideDisc. The caller gets the root back.
 */
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>Builds the lobby's Big-Small and mini Bau Cua widgets: a round plate with the clock, countdown, reminder and result.</summary>
internal static class MiniGameWidgetLayout
{
    public static GameObject BuildTaiXiu(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, LobbyBarsTemplates.WidgetTaiXiu);
        var widget = root.AddComponent<LobbyTaiXiuWidget>();
        // Depth sets the layers: glow -2 behind the disc at 0, then the result plate at 1,
        // pictures at 2 and texts at 3.
        var glow = LobbyBarsLayout.Sprite(root, "vongsangtaixiu", LobbyBarsArt.Glow, 0, 0, depth: -2);
        glow.GameObject.SetActive(false);
        widget.vongsangtaixiu = glow.GameObject;
        LobbyBarsLayout.Sprite(root, "Plate", LobbyBarsArt.WidgetPlate, 0, 0, depth: 0);
        widget.donghoTaiXiu = LobbyBarsLayout.Sprite(root, "donghoTaiXiu", LobbyBarsArt.Clock, -34, 20, depth: 2).GameObject;
        widget.lblDemNguocTaiXiu = LobbyBarsLayout.Label(root, "lblDemNguocTaiXiu", "00", 18, 20, 34, LobbyBarsLayout.Gold, bold: true, depth: 3);
        var plate = LobbyBarsLayout.Sprite(root, "nenketquaTaiXiu", LobbyBarsArt.ResultPlate, 0, 8, depth: 1);
        plate.GameObject.SetActive(false);
        widget.nenketquaTaiXiu = plate.GameObject;
        // KetQuaTai is only the starting picture of the hidden sprite, not a result.
        widget.sprKetQuaTaiXiu = LobbyBarsLayout.Sprite(root, "sprKetQuaTaiXiu", LobbyBarsArt.KetQuaTai, 0, 8, depth: 2);
        widget.sprKetQuaTaiXiu.GameObject.SetActive(false);
        var banker = LobbyBarsLayout.Sprite(root, "caican", LobbyBarsArt.Banker, 0, 20, depth: 2);
        banker.GameObject.SetActive(false);
        widget.caican = banker.GameObject;
        widget.lblnhacnhotaixiu = LobbyBarsLayout.Label(root, "lblnhacnhotaixiu", string.Empty, 0, -34, 18, LobbyBarsLayout.Cream, depth: 3);
        FitInsideDisc(widget.lblnhacnhotaixiu);
        // Lies at y -90, well under the reminder at -34, while the winnings label sits above the
        // disc at 96. Neither takes the width limit, which is meant for text on the disc.
        widget.lblSoTienThayDoiTaiXiu = LobbyBarsLayout.Label(root, "lblSoTienThayDoiTaiXiu", string.Empty, 0, -90, 20, SKColors.White, bold: true, depth: 3);
        widget.lblSoTienThayDoiTaiXiu.GameObject.SetActive(false);
        widget.LblTienThang = LobbyBarsLayout.Label(root, "LblTienThang", string.Empty, 0, 96, 22, LobbyBarsLayout.Gold, bold: true, depth: 3);
        widget.LblTienThang.GameObject.SetActive(false);
        return root;
    }

    // The reminder sits low on the round plate: it shrinks to the chord there, so no language runs off the disc.
    private static void FitInsideDisc(Label label) => (label.MaxWidth, label.Fit, label.MinFontSize) = (DiscChordWidth, LabelFit.Shrink, 10);

    /// <summary>
    /// Belongs to the height of the reminder, y -34 in both widgets. It matches a circle with a
    /// radius of about 58, as 2 * sqrt(58 * 58 - 34 * 34) is close to 94. Move the reminder further
    /// from the centre and the chord gets shorter, so this number has to follow.
    /// </summary>
    private const float DiscChordWidth = 94;

    /// <summary>
    /// Same build as the Big-Small widget, but with three result pictures in place of one, and
    /// without a banker sprite or a winnings label.
    /// </summary>
    public static GameObject BuildBauCuaMini(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, LobbyBarsTemplates.WidgetBauCuaMini);
        var widget = root.AddComponent<LobbyBauCuaMiniWidget>();
        var glow = LobbyBarsLayout.Sprite(root, "vongsangBauCua", LobbyBarsArt.Glow, 0, 0, depth: -2);
        glow.GameObject.SetActive(false);
        widget.vongsangBauCua = glow.GameObject;
        LobbyBarsLayout.Sprite(root, "Plate", LobbyBarsArt.WidgetPlate, 0, 0, depth: 0);
        widget.donghoBaucua = LobbyBarsLayout.Sprite(root, "donghoBaucua", LobbyBarsArt.Clock, -34, 20, depth: 2).GameObject;
        widget.lblDemNguocBauCua = LobbyBarsLayout.Label(root, "lblDemNguocBauCua", "00", 18, 20, 34, LobbyBarsLayout.Gold, bold: true, depth: 3);
        var plate = LobbyBarsLayout.Sprite(root, "nenketquaBauCua", LobbyBarsArt.ResultPlate, 0, 8, depth: 1);
        plate.GameObject.SetActive(false);
        widget.nenketquaBauCua = plate.GameObject;
        var dice = new Sprite[3];
        for (var i = 0; i < dice.Length; i++)
        {
            // The index gives x of -46, 0 and 46, so the row is centred and runs left to right.
            // The cast to char matters: '0' + i is an int, and without the cast the first name
            // would end in 48 instead of 0.
            dice[i] = LobbyBarsLayout.Sprite(root, "KetQua" + (char)('0' + i), LobbyBarsArt.BauCuaPrefix + (char)('0' + i), -46 + (i * 46), 8, depth: 2);
            dice[i].GameObject.SetActive(false);
        }

        // Handed over once all three are filled, so index 0 is the leftmost picture.
        widget.ListSprKetQuaBauCua = dice;
        widget.lblnhacnhoBauCua = LobbyBarsLayout.Label(root, "lblnhacnhoBauCua", string.Empty, 0, -34, 18, LobbyBarsLayout.Cream, depth: 3);
        FitInsideDisc(widget.lblnhacnhoBauCua);
        widget.lblSoTienThayDoiBauCua = LobbyBarsLayout.Label(root, "lblSoTienThayDoiBauCua", string.Empty, 0, -90, 20, SKColors.White, bold: true, depth: 3);
        widget.lblSoTienThayDoiBauCua.GameObject.SetActive(false);
        return root;
    }
}
