namespace CardHall.Platform.UI.Layout;

/// <summary>Which way a flow places its children: downwards or rightwards.</summary>
public enum FlowDirection
{
    Vertical = 0,
    Horizontal,
}
