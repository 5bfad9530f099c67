using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;

namespace CardHall.Client.Hall;

// Website labels and game names.
public sealed partial class GlobalController
{
    /// <summary>
    /// Refreshes the website labels from the current configuration: each is shown exactly when the start-up switch
    /// record exists and its website switch is on, with the configured address; otherwise both are hidden.
    /// </summary>
    public void ResetConfig()
    {
        var config = SaveData.instance.clientConfig;
        var show = config?.BattatKhoiDongGame is { } switches && switches.BatTatWebsite;
        // The address comes from the server: shown literally, never read as markup.
        var text = show ? Markup.Escape(config!.Website) : string.Empty;
        Apply(lblwebsitemankhoidong, show, text);
        Apply(lblwebsite, show, text);
    }

    /// <summary>
    /// The localised name of a game for the first top-up dialog. The listed games have their own keys (the Chi At
    /// table shares the Mau Binh name); every other game uses the key equal to its id's name.
    /// </summary>
    public string EnumToStringGame(EnumGameId game) => Localize(GameNameKey(game));

    /// <summary>The message key of <see cref="EnumToStringGame"/>.</summary>
    public static string GameNameKey(EnumGameId game) => game switch
    {
        EnumGameId.GTLMN => "GTLMN",
        EnumGameId.GPoker => "GPoker",
        EnumGameId.GLieng => "GLieng",
        EnumGameId.GSam => "GSam",
        EnumGameId.GXiTo => "GXiTo",
        EnumGameId.GBaCay => "GBaCay",
        EnumGameId.GMauBinhChiAt => "GMauBinh",
        _ => game.ToString(),
    };

    private static void Apply(Label? label, bool show, string text)
    {
        if (label is null || label.IsDestroyed)
            return;
        if (show)
            label.Text = text;
        label.GameObject.SetActive(show);
    }
}
