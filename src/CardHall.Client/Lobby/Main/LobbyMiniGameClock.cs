using System.Globalization;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>The countdown of a lobby mini-game widget: runs down by frame time, shown as two digits.</summary>
internal struct LobbyMiniGameClock
{
    private static readonly string[] Digits = Enumerable.Range(0, 60).Select(i => i.ToString("D2", CultureInfo.InvariantCulture)).ToArray();

    public bool Running;
    public float SecondsLeft;

    /// <summary>
    /// The shown value: the seconds left rounded half away from zero, modulo 60; never below 0, since the last
    /// frame may overshoot past zero by more than half a second.
    /// </summary>
    public static string Text(float secondsLeft)
    {
        var whole = (long)Math.Round(secondsLeft, MidpointRounding.AwayFromZero);
        return Digits[(int)(Math.Max(0, whole) % 60)];
    }

    public void Restart(int seconds)
    {
        if (seconds <= 0)
            return;
        Running = true;
        SecondsLeft = seconds;
    }

    /// <summary>One frame: counts down and writes the label; a clock at or below zero stops, keeping its last text.</summary>
    public void Tick(float deltaTime, Label? label)
    {
        if (!Running)
            return;
        SecondsLeft -= deltaTime;
        if (label is { IsDestroyed: false })
            label.Text = Text(SecondsLeft);
        if (SecondsLeft <= 0)
            Running = false;
    }
}
