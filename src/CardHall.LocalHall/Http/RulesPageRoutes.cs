/*
 * Holds one fixed HTML page as a constant and maps it on a given loopback server, which then
 * answers requests for its path from memory.
 */
namespace CardHall.LocalHall.Http;

/// <summary>A table's rules page on the loopback HTTP server, for the link a join answer carries.</summary>
public static class RulesPageRoutes
{
    /// <summary>The Chi At rules page.</summary>
    public const string ChiAtPath = "/rules/chiat.html";

    /// <summary>
    /// The indentation before the closing quotes is stripped from every line, so the served page
    /// starts at its doctype; moving those quotes changes the text or stops it compiling.
    /// </summary>
    private const string ChiAtPage = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Chi At rules</title></head>
        <body style="font-family: sans-serif; max-width: 40em; margin: 2em auto;">
        <h1>Chi At</h1>
        <p>Arrange your thirteen cards into three hands: three cards on top, five in the middle, five at the back.
        Each hand must be at least as strong as the one above it, or the arrangement is fouled.</p>
        <p>A straight holding an ace beats any straight without one; the straight that runs up to the ace beats the
        one that starts from it.</p>
        <p>Three straights, three flushes and the other special hands win at once, but only when you declare them
        before the arranging time runs out.</p>
        <p>After the hands are compared, every ace you hold is counted against the other players.</p>
        </body></html>
        """;

    public static void MapAll(LoopbackHttpServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        // The charset here agrees with the page's own meta tag; change both together. Mapping
        // again just replaces the route.
        server.Map(ChiAtPath, HttpRoute.Text(ChiAtPage, "text/html; charset=utf-8"));
    }
}
