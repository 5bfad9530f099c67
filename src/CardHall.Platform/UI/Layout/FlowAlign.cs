namespace CardHall.Platform.UI.Layout;

/// <summary>Where children sit on an axis of a flow: at its start (left or top), centre or end.</summary>
public enum FlowAlign
{
    Start = 0,
    Center,
    End,
}
