using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table.Lobby;

/// <summary>One bet level of the create-table strip; a tap centres it and chooses it.</summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public sealed class ItemMucCuocTaoBan : Component
{
    /// <summary>How hard the strip springs to a choice when no centring behaviour does it.</summary>
    public const float SpringStrength = 20;

    /// <summary>Name of the child drawing the choice's pill.</summary>
    public const string PillName = "Pill";

    public Label? lblMucCuoc;
    public long MucCuoc;
    public long SoDu;
    public int dodaichu;
    public int Index;

    public void SetById(int index, long level, long minimumBalance)
    {
        if (lblMucCuoc is not null)
        {
            lblMucCuoc.Text = ToolFormat.Format_Money(level);
            lblMucCuoc.Refresh();
        }

        MucCuoc = level;
        SoDu = minimumBalance;
        Index = index;
        dodaichu = lblMucCuoc is null ? 0 : (int)lblMucCuoc.PrintedWidth;
        // The choice's hit box and pill (when it has them) are sized to the label.
        var size = (dodaichu + TableLobbyTemplates.ChoicePadding, TableLobbyTemplates.ChoiceHeight);
        GetComponent<RoundedBox>()?.SetSize(size.Item1, size.Item2);
        GameObject.FindChild(PillName)?.GetComponent<RoundedBox>()?.SetSize(size.Item1, size.Item2);
    }

    public void OnClick()
    {
        var centre = GameObject.GetComponentInParent<CenterOnChild>();
        if (centre is { Enabled: true })
        {
            centre.CenterOn(GameObject);
        }
        else if (GameObject.GetComponentInParent<ScrollView>() is { } view && view.Panel is { Clipping: true })
        {
            var inView = view.GameObject.InverseTransformPoint(GameObject.Position);
            var here = view.GameObject.LocalPosition;
            var target = new Vector2(view.CanMoveHorizontally ? here.X - inView.X : here.X, view.CanMoveVertically ? here.Y - inView.Y : here.Y);
            view.SpringStrength = SpringStrength;
            view.SpringTo(target);
        }

        Popup()?.SelectItem(Index);
    }

    private Popup_CreateTable? Popup() =>
        MainGameController.instance?.panelTaoBan is { } lobbys && IsAlive(lobbys) ? lobbys : GameObject.GetComponentInParent<Popup_CreateTable>();
}
