using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Composition;

/// <summary>
/// Stand-in for the start screen until the real one lands: the built-in pack is already installed by the
/// composition root, so it only opens the login screen.
/// </summary>
public sealed class StartScenePlaceholder : Component
{
    public const string RootName = "UI Root Start";

    public static GameObject Build(Engine engine)
    {
        var root = Platform.UI.UiRoot.Create(engine, RootName);
        GlobalUiLayout.AddSprite(root, "Backdrop", GlobalUiArt.Backdrop, 0, 0, depth: -50);
        root.AddComponent<StartScenePlaceholder>();
        return root;
    }

    protected override void Start() => GlobalController.instance?.ChangeScene(ClientScenes.Login);
}
