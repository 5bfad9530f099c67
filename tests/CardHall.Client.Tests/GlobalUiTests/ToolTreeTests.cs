/*
 * Checks the helpers of Tool that copy and clear parts of the object tree. Clone is called with
 * explicit scale and position and its result compared with the template, and DestroyAllChild is
 * run on a filled list while release requests are counted.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.GlobalUiTests;

public class ToolTreeTests : GlobalUiTestBase
{
    [Fact]
    public void A_clone_at_scale_zero_gets_unit_scale_and_keeps_the_templates_active_state()
    {
        var parent = Host.Create("List");
        var template = Host.Create("ItemBan");
        template.SetActive(false);

        // A scale of zero is replaced by one, since the copy would otherwise have no size. The
        // position zero is taken as given.
        var copy = Tool.Clone(template, parent, Vector3.Zero, Vector3.Zero);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(Vector3.One, copy.LocalScale);
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        Assert.False(copy.ActiveSelf);
        var placed = Tool.Clone(template, parent, new Vector3(2, 2, 2), new Vector3(5, 6, 0));
        Assert.Equal((new Vector3(2, 2, 2), new Vector3(5, 6, 0)), (placed.LocalScale, placed.LocalPosition));
    }

    [Fact]
    public void Emptying_a_list_removes_its_children_at_once_and_asks_for_an_asset_release()
    {
        var releases = 0;
        Host.Engine.UnusedAssetsReleaseRequested += () => releases++;
        var list = Host.Create("List");
        for (var i = 0; i < 3; i++)
            _ = new GameObject("Row" + i, list);

        Tool.DestroyAllChild(list);
        Assert.Equal(0, list.ChildCount);
        // Runs in the same frame on a list that is already empty, which must be harmless.
        Tool.DestroyAllChild(list);
        // The release event is raised as the frame ends, so the count is read only after it.
        Host.Frame();

        Assert.Equal(1, releases); // both requests are served by one release at the end of the frame
    }
}
