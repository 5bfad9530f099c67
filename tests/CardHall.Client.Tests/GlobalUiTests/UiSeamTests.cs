/*
 * Drives the global UI root through the IGlobalUi interface that handlers use, and reads the
 * results from the root's own panels. CreateRoot makes the root the current one, and destroying
 * its object must withdraw it. The second test walks one root through spinner, toast, dialog and
 * banner in turn.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Localization;

namespace CardHall.Client.Tests.GlobalUiTests;

public class UiSeamTests : GlobalUiTestBase
{
    [Fact]
    public void The_root_installs_itself_for_the_handlers_and_leaves_with_its_object()
    {
        var root = CreateRoot();
        Assert.Same(root, GlobalUi.Current);

        // The check comes a frame after Destroy, so the withdrawal has time to run.
        root.GameObject.Destroy();
        Host.Frame();
        Assert.NotSame(root, GlobalUi.Current);
    }

    [Fact]
    public void Handlers_drive_spinner_toast_dialog_and_banner_through_the_seam()
    {
        var root = CreateRoot();
        var table = new LocalizationTable();
        Assert.True(table.Load("Key,English\ndangtaidulieu,Loading data\n"));
        root.Localization = table;
        IGlobalUi ui = root;
        var calls = new List<string>();

        // The spinner takes a localization key, so the label must show the table's text and not
        // the key.
        ui.ActiveLoading(true, "dangtaidulieu");
        Assert.True(root.IsLoadingShown);
        Assert.True(root.panelLoading!.lblReconnect!.GameObject.ActiveSelf);
        Assert.Equal("Loading data", root.panelLoading.lblReconnect.Text);

        ui.SetMessage("toast", 1);
        Assert.Equal("toast", root.panelPopupToast!.lblContent!.Text);

        ui.ShowDialog(new ConfirmDialog("content", "title", "ok", "cancel", () => calls.Add("ok")));
        Assert.True(root.panelPopup!.IsShowing);
        root.panelPopup.clickOk();
        Assert.Equal(["ok"], calls);
        // This dialog has no ok callback; it is closed from code instead of by a click.
        ui.ShowDialog(new ConfirmDialog("again", "title", "ok", "cancel"));
        ui.HideDialog();
        Assert.False(root.panelPopup.IsShowing);

        // Without a TopBanner the call must simply return; the banner attached afterwards shows
        // the next text.
        ui.ShowBanner("no lobby yet"); // nothing to show it on
        root.TopBanner = GlobalUiView.BuildBanner(Host.Create("Lobby banner"));
        ui.ShowBanner("saved");
        Assert.Equal("saved", root.TopBanner.lblContent!.Text);
    }
}
