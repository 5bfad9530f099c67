/*
 * Checks the shared confirm dialog from the outside: static calls on PopupController set its
 * texts, callbacks and buttons, and the tests then press the buttons of the instance taken from
 * the Global root. The constructor builds that root first, so the static calls have a dialog to
 * act on. Callbacks append a label to one list, which shows which of them ran, how often and in
 * what order. Most tests call the click handlers directly, while the last one sends taps through
 * the input queue.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.GlobalUiTests;

public class ConfirmDialogTests : GlobalUiTestBase
{
    private readonly PopupController _dialog;
    private readonly List<string> _calls = [];

    public ConfirmDialogTests()
    {
        _dialog = CreateRoot().panelPopup!;
    }

    [Fact]
    public void A_new_dialog_replaces_the_texts_and_callbacks_of_one_still_open()
    {
        PopupController.Open("first content", "first title", "ok-1", "cancel-1", () => _calls.Add("ok-1"), () => _calls.Add("cancel-1"));
        // Null for Cancel has to overwrite the stored cancel-1, not leave it in place.
        PopupController.Open("second content", "second title", "ok-2", "cancel-2", () => _calls.Add("ok-2"), null);

        Assert.True(_dialog.IsShowing);
        Assert.Equal(("second content", "second title", "ok-2", "cancel-2"),
            (_dialog.lblContent!.Text, _dialog.labelHeader!.Text, _dialog.labelOk!.Text, _dialog.labelCancel!.Text));

        _dialog.clickOk();
        Assert.Equal(["ok-2"], _calls);
        Assert.False(_dialog.IsShowing);

        PopupController.Open("third", "t", "ok", "cancel", null, null);
        _dialog.clickCancel();
        Assert.Equal(["ok-2"], _calls); // the first dialog's Cancel went with it
    }

    [Fact]
    public void Ok_runs_its_callback_once_and_clears_it_also_one_the_callback_stored()
    {
        // The callback stores a new one while it runs. The slot is emptied after the callback
        // returns, so the inner one is lost too and the second clickOk adds nothing.
        PopupController.OnClickOk(() =>
        {
            _calls.Add("ok");
            PopupController.OnClickOk(() => _calls.Add("stored-during-ok"));
        });
        _dialog.Show();
        _dialog.clickOk();
        _dialog.Show();
        _dialog.clickOk();

        Assert.Equal(["ok"], _calls);
        Assert.Null(_dialog.endClickOk);
    }

    [Fact]
    public void Cancel_runs_its_callback_once_and_the_close_button_runs_none_and_keeps_both()
    {
        PopupController.Open("c", "t", "ok", "cancel", () => _calls.Add("ok"), () => _calls.Add("cancel"));
        _dialog.ClickTat();
        Assert.False(_dialog.IsShowing);
        Assert.Empty(_calls);

        // A later dialog opened without setting callbacks would run the stored ones: callers always set both.
        _dialog.Show();
        // Pressing Cancel empties only its own slot: the second press adds nothing, yet the Ok
        // callback is still there for the last press.
        _dialog.clickCancel();
        _dialog.Show();
        _dialog.clickCancel();
        _dialog.Show();
        _dialog.clickOk();

        Assert.Equal(["cancel", "ok"], _calls);
    }

    [Fact]
    public void A_throwing_callback_is_still_cleared()
    {
        PopupController.OnClickOk(() => throw new InvalidOperationException("boom"));
        _dialog.Show();
        // The exception reaches the caller, so the slot has to be emptied even when the callback
        // does not return normally.
        Assert.Throws<InvalidOperationException>(_dialog.clickOk);
        Assert.Null(_dialog.endClickOk);
    }

    [Theory]
    [InlineData(true, 4, Pivot.Center)]
    [InlineData(false, 0, Pivot.TopLeft)]
    [InlineData(true, 8, Pivot.BottomRight)]
    public void Content_sets_the_close_button_alignment_and_button_places(bool showClose, int alignment, Pivot pivot)
    {
        _dialog.Show();
        // Puts the support button in Cancel's place first, so the assertions below prove that
        // SetContent undoes it.
        PopupController.ActiveMessenger(true);
        PopupController.SetContent("content", "title", showClose, alignment);

        Assert.Equal(showClose, _dialog.btnX!.ActiveSelf);
        Assert.Equal(pivot, _dialog.lblContent!.Pivot);
        Assert.Equal(PopupController.OkPosition, _dialog.buttonOk!.LocalPosition);
        Assert.Equal(PopupController.CancelPosition, _dialog.buttonCancel!.LocalPosition);
        Assert.True(_dialog.buttonOk.ActiveSelf && _dialog.buttonCancel.ActiveSelf);
        Assert.False(_dialog.buttonMessenger!.ActiveSelf);
    }

    [Fact]
    public void Support_chat_takes_the_place_of_cancel_after_the_content_and_back()
    {
        string? opened = null;
        ClientContext.Current.Tools.OpenSupportChat = id => opened = id;
        // The padding must be gone by the time the id reaches OpenSupportChat.
        ClientContext.Current.Tools.SupportPageId = () => "  hall.support  ";
        PopupController.Open("c", "t", "ok", "cancel", null, null);

        // Has to come after Open, because setting the content brings Cancel back and hides the
        // support button.
        PopupController.ActiveMessenger(true);
        Assert.True(_dialog.buttonMessenger!.ActiveSelf);
        Assert.False(_dialog.buttonCancel!.ActiveSelf);
        _dialog.Messenger();
        Assert.Equal("hall.support", opened);

        PopupController.ActiveMessenger(false);
        Assert.False(_dialog.buttonMessenger.ActiveSelf);
        Assert.True(_dialog.buttonCancel.ActiveSelf);
    }

    [Fact]
    public void The_open_dialog_is_modal_and_its_buttons_take_clicks()
    {
        LobbyButton(-500, 300, () => _calls.Add("lobby"));
        PopupController.Open("c", "t", "ok", "cancel", () => _calls.Add("ok"), () => _calls.Add("cancel"));
        Host.Frame();

        Tap(-500, 300);
        Assert.Empty(_calls);

        // The button's local position serves directly as a canvas point, which holds while the
        // dialog is centred on the canvas.
        Tap(PopupController.OkPosition.X, PopupController.OkPosition.Y);
        Assert.Equal(["ok"], _calls);

        // Ok closed the dialog, so the same point that was blocked before now reaches the lobby
        // button.
        Tap(-500, 300);
        Assert.Equal(["ok", "lobby"], _calls);
    }
}
