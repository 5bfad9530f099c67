/*
 * Runs a PointerEchoFilter over short scripted event sequences and checks which events it lets
 * through. Each row is parsed and fed to one filter in order, because a verdict can depend on what
 * came before. The verdicts are joined into a string of marks and compared with the expected one.
 */
using CardHall.Platform.Input;

namespace CardHall.Platform.Tests.Input;

public sealed class PointerEchoFilterTests
{
    private const ulong Ms = 1_000_000;

    // Each event: press (true) or release, time in ms, x; y is 100. The expected string marks what passes.
    [Theory]
    [InlineData("the X server's echo of one click", "d0:10 u1:10 d1.4:10 u1.5:10", "++--")]
    [InlineData("a person's double click", "d0:10 u80:10 d160:10 u240:10", "++++")]
    [InlineData("a fast second press elsewhere", "d0:10 u1:10 d2:40 u3:40", "++++")]
    [InlineData("the echo window closes after 10 ms", "d0:10 u1:10 d11:10 u12:10", "++++")]
    [InlineData("an echo, then a real click", "d0:10 u1:10 d1.2:10 u1.3:10 d200:10 u260:10", "++--++")]
    [InlineData("a held press echoed while down", "d0:10 d0.4:10 u100:10 u100.4:10", "+-+-")]
    [InlineData("a release with no press", "u0:10 d50:10 u90:10", "-++")]
    public void PassesEachPhysicalPressOnce(string why, string events, string expected)
    {
        // A new filter for each row, so no press from one row can make an event in another look
        // like an echo.
        var filter = new PointerEchoFilter();
        var passed = string.Concat(events.Split(' ').Select(e =>
        {
            var parts = e[1..].Split(':');
            // Script times are milliseconds and may be fractional; 1.4 becomes 1,400,000, the unit
            // Accept is given.
            var at = (ulong)(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * Ms);
            return filter.Accept(e[0] == 'd', at, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 100) ? '+' : '-';
        }));
        Assert.True(expected == passed, $"{why}: expected {expected}, passed {passed}");
    }
}
