using CardHall.Client.Art;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

/// <summary>The parts the Lieng and Xi To seat templates build the same way: their art and the bet panel in its box.</summary>
public static class BettingSeatParts
{
    /// <summary>The client's art, the betting tables' sprites, the chrome's and the seats'.</summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ClientArt.EnsureRegistered(UiServices.Of(engine));
        AtlasOnce.Register(UiServices.Of(engine).Atlas, static () => new BettingArt());
        TableChromeView.RegisterArt(engine);
        SeatTemplates.RegisterArt(engine);
    }

    /// <summary>The bet panel, hidden: its amount in gold on the seat's bet box.</summary>
    public static BetPanel AddBetPanel(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var box = new GameObject("BetPanel", root);
        var back = box.AddComponent(new Sprite { SpriteName = SeatArt.BetBox, Width = 110, Height = 32, Depth = 20 });
        var amount = new GameObject("lblBet", box).AddComponent(new Label
        {
            Style = TableChromeView.Caption with { FontSize = 16, Bold = true, Color = TableChromeView.Rim }, Depth = 21,
        });
        var panel = box.AddComponent(new BetPanel { lblBet = amount, nenBet = back });
        box.SetActive(false);
        return panel;
    }
}
