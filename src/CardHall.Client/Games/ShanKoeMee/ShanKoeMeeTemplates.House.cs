/*
 * Builds the house-dealer table as a detached tree and stores its nodes in the fields of a
 * ShanKoeMeeGolden_Board. Frame lays the felt and containers, Common adds the clock, slider and
 * draw controls, and BuildHouse then hangs the dealer area, the slider opener and the fixed-bet
 * buttons on that tree. Dealer marks, captions and buttons start hidden, so the table's logic
 * decides when they appear.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Games.ShanKoeMee;

// The house-dealer table: the dealer area at the top of the felt and the five fixed bets.
public static partial class ShanKoeMeeTemplates
{
    /// <summary>The house-dealer table (detached).</summary>
    public static GameObject BuildHouse(Engine engine)
    {
        RegisterArt(engine);
        var table = new ShanKoeMeeGolden_Board();
        var root = Frame(HouseTable, table);
        var ui = GlobalUi.Current;
        // Common looks up the Controls node that Frame creates, so Frame has to run first.
        Common(root, table, ui);
        // The area hangs just below the chrome's dealer, over the bet panel's row.
        var dealer = new UiNode("DealerArea", 0, DealerAreaY) { new Panel { SortingOrder = SortingOrder + 2 }, new Sprite { SpriteName = ShanKoeMeeArt.DealerArea, Depth = -1 } }.Build(root);
        for (var i = 0; i < 3; i++)
        {
            var card = CardTemplates.Build("LaBaiBanker" + i, dealer);
            card.GameObject.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
            card.GameObject.SetActive(false);
            table.LaBaiBanker[i] = card;
        }

        var badge = new UiNode("BadgeBanker", 0, -78, active: false)
        {
            new Sprite { SpriteName = ShanKoeMeePlayer.BadgePoint, Depth = 10 },
            new UiNode("LabelDiemBanker") { new Label { Style = TableChromeView.Caption with { FontSize = 18, Bold = true }, Depth = 11 } },
        }.Build(dealer);
        table.LabelDiemBanker = badge.FindChild("LabelDiemBanker")!.GetComponent<Label>();
        // The three marks, the point badge and the hand caption all sit at (0, -78) under the
        // dealer area, so showing two of them together makes them overlap.
        table.Spine3LaBanker = DealerMark(dealer, "Spine3LaBanker", ShanKoeMeeArt.MarkSilver);
        table.SpineAuto8Banker = DealerMark(dealer, "SpineAuto8Banker", ShanKoeMeeArt.MarkGold);
        table.SpineAuto9Banker = DealerMark(dealer, "SpineAuto9Banker", ShanKoeMeeArt.MarkGold);
        table.LabelKieuBaiBanker = new UiNode("LabelKieuBaiBanker", 0, -78, active: false) { new Label { Style = TableChromeView.Caption with { FontSize = 20, Bold = true, Color = DealerCaption }, Depth = 12 } }.Build(dealer).GetComponent<Label>();
        table.LabelHeSoBanker = new UiNode("LabelHeSoBanker", 110, -78, active: false) { new Label { Style = TableChromeView.Caption with { FontSize = 20, Bold = true, Color = DealerCaption }, Depth = 12 } }.Build(dealer).GetComponent<Label>();

        var controls = root.FindChild("Controls")!;
        table.goDatCuoc = new UiNode("goDatCuoc", 0, BetRowY, active: false)
        {
            TableChromeView.PillButton("btnSlider", 0, 0, 170, "+ / −", () => OpenSlider(table)),
        }.Build(controls);
        // Handlers pair with buttons by index: entry 0 becomes btnCuoc0 and also fills slot 0 of
        // btnCuoc and lblTiencuoc. Reordering this array changes which bet a button places.
        Action[] clicks = [table.ClickCuoc1, table.ClickCuoc2, table.ClickCuoc5, table.ClickCuoc10, table.ClickCuocHesoTangCuoc];
        for (var i = 0; i < 5; i++)
        {
            // Centres the five buttons on AmountRowX with a pitch of 116 + 8 = 124: i = 0 gives
            // 170 - 248 = -78, i = 2 gives 170, i = 4 gives 418.
            var x = AmountRowX + ((i - 2) * (FixedBetWidth + 8));
            var button = TableChromeView.PillButton("btnCuoc" + i, x, AmountRowY, FixedBetWidth, "0", clicks[i], active: false).Build(controls);
            table.btnCuoc[i] = button;
            table.lblTiencuoc[i] = button.FindChild("Label")?.GetComponent<Label>();
        }

        table.btnCuocLai = TableChromeView.PillButton("btnCuocLai", ActionX, -250, ActionWidth, ui.Localize("shan_cuoclai"), table.ClickCuocLai, active: false).Build(controls);
        return root;
    }

    /// <summary>The dealer's area: its centre, with its top edge clear of the chrome's dealer.</summary>
    public const float DealerAreaY = 108;

    private const float FixedBetWidth = 116;

    /// <summary>
    /// Setting clicked is what makes the table's Update recompute the amount from the slider on
    /// each pass, and that in turn shows the confirm button. Without a slider the flag stays
    /// untouched, yet the bet row still closes.
    /// </summary>
    private static void OpenSlider(ShanKoeMeeGolden_Board table)
    {
        if (table.BetSlider is { } slider)
        {
            slider.GameObject.SetActive(true);
            table.clicked = true;
        }

        table.goDatCuoc?.SetActive(false);
    }

    private static GameObject DealerMark(GameObject parent, string name, string sprite) =>
        new UiNode(name, 0, -78, active: false) { new Sprite { SpriteName = sprite, Depth = 10 } }.Build(parent);
}
