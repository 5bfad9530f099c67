using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the login screen: "login" (English), "login-myanmar" and "register" (the registration form
/// open, with a typed name). The texts come from the engine's table when the app has set one, else from the
/// language CSV of the repository.
/// </summary>
public static class LoginScreens
{
    public const string Login = "login";
    public const string LoginMyanmar = "login-myanmar";
    public const string RegisterScreen = "register";

    public const string CsvRelativePath = "src/CardHall.Client/Resources/Localization/LocalizationAsset.csv";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Login, c => Build(c, null, register: false), 0.2)
        {
            Golden = true,
            Walks = [RegisterOpensAndCloses],
        });
        catalogue.Register(new ScreenDefinition(LoginMyanmar, c => Build(c, LanguageChoices.MyanmarColumn, register: false), 0.2) { Golden = true });
        catalogue.Register(new ScreenDefinition(RegisterScreen, c => Build(c, null, register: true), 0.2) { Golden = true });
    }

    private const string Entry = "UI Root Login/PanelLogin/Entry/";
    private const string RegisterForm = "UI Root Login/PanelLogin/DangKy";

    private static readonly ScreenWalk RegisterOpensAndCloses = new("register-opens-and-closes",
        ScreenStep.Press(Entry + "btnDangKy"),
        ScreenStep.Wait(0.3),
        ScreenStep.Expect("the registration form is shown", c => c.Engine.Find(RegisterForm) is not null),
        ScreenStep.Press(RegisterForm + "/btnClose"),
        ScreenStep.Wait(0.3),
        ScreenStep.Expect("the registration form is closed", c => c.Engine.Find(RegisterForm) is null),
        ScreenStep.Expect("the entry buttons are back", c => c.Engine.Find(Entry + "btnGuest") is not null));

    /// <summary>The repository's language CSV, found by walking up from the program and the working folder; null when absent.</summary>
    public static string? FindCsv()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var path = Path.Combine(dir.FullName, CsvRelativePath);
                if (File.Exists(path))
                    return path;
            }
        }

        return null;
    }

    private static void Build(ScreenContext context, string? language, bool register)
    {
        language ??= ScreenTexts.LanguageOf(context.Engine);
        ScreenTexts.UseLanguage(context.Engine, language);
        ScreenTexts.Table(context.Engine);

        // A player who has chosen a language already: the first-run panel stays closed.
        InfoMain.LuuNgonNguQuocGia(language == LanguageChoices.English ? LanguageChoices.NgonNguEnglish : LanguageChoices.NgonNguUnicode,
            LanguageChoices.QuocGiaChosen);
        var login = LoginScene.Build(context.Engine);
        if (!register)
            return;
        login.ClickButonDangKy();
        login.sUserNameDK?.Set("lucky_ace");
        login.sPasswordDK?.Set("secret42");
        login.sPasswordDK2?.Set("secret42");
    }
}
