using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Context;

// What the server-message handlers and the core reach of the rest of this client; the composition root wires it.
public sealed partial class ClientContext
{
    private IGlobalUi? _ui;
    private IClientShell? _shell;

    /// <summary>The global UI root, or a silent stand-in (keys as texts, nothing shown) until one is installed; null puts the stand-in back.</summary>
    [AllowNull]
    public IGlobalUi Ui
    {
        get => _ui ?? SilentGlobalUi.Instance;
        set => _ui = value;
    }

    /// <summary>The connections and platform services as the handlers use them; a shell that does nothing until one is set.</summary>
    [AllowNull]
    public IClientShell Shell
    {
        get => _shell ??= ClientShell.CreateNone();
        set => _shell = value;
    }
}
