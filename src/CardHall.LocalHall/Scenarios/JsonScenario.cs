/*
 * Turns a JSON script into handlers and timed pushes on a loopback server. Load reads the file and
 * Parse keeps its root element; the entries are interpreted only in Install. Install walks
 * "handlers" and then "timed", building the replies through ReadReply, ReadTable and ReadValue,
 * while Resolve fills in the running server's values. Replies are built once per Install, so a
 * wrong entry throws there and not when a request arrives, with the handlers ahead of it already
 * registered.
 */
using System.Globalization;
using System.Text.Json;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A fixed script in JSON: handlers per (app, action) with their replies, and timed pushes. Every value names its
/// kind (<c>{"int": 4530}</c>, <c>{"string": "x"}</c>, <c>{"long[]": [1, 2]}</c>, <c>{"null": null}</c>), so widths are
/// exact. A reply with <c>"when": {"1": {"byte": 45}}</c> goes only to requests whose listed keys hold those values;
/// a request that no reply of a handler matches passes on to the next handler (an earlier scenario's, or the
/// "not in this scenario" answer). A reply of type "none" takes the request and sends nothing.
/// The strings "$game", "$gameHost", "$gamePort" and "$loginPort" stand for the running server's values.
/// </summary>
public sealed class JsonScenario : IScenario
{
    /// <summary>
    /// Read again on each Install, so it must stay usable after Parse has disposed its document.
    /// </summary>
    private readonly JsonElement _root;

    private JsonScenario(string name, JsonElement root)
    {
        Name = name;
        _root = root;
        Description = root.TryGetProperty("description", out var d) ? d.GetString() ?? string.Empty : string.Empty;
    }

    public string Name { get; }

    /// <summary>The file's "description": one line for the scenario list.</summary>
    public string Description { get; }

    /// <summary>
    /// The file name without its extension is the fallback name: "lobby.json" without a "name"
    /// becomes "lobby".
    /// </summary>
    public static JsonScenario Load(string path)
    {
        var text = File.ReadAllText(path);
        return Parse(text, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// Comments and trailing commas are accepted, so scripts can be annotated by hand. Malformed
    /// JSON throws here, but a missing "app" or an unknown reply type shows up only in Install.
    /// </summary>
    public static JsonScenario Parse(string json, string fallbackName = "scenario")
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // The clone outlives the document, which is disposed on return; without it Install would
        // read a disposed document.
        var root = document.RootElement.Clone();
        var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName;
        return new JsonScenario(name, root);
    }

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (_root.TryGetProperty("handlers", out var handlers))
        {
            foreach (var handler in handlers.EnumerateArray())
            {
                var app = Resolve(server, handler.GetProperty("app").GetString() ?? string.Empty);
                // A handler without "action" covers the whole application.
                var builder = handler.TryGetProperty("action", out var action)
                    ? server.On(app, action.GetInt32())
                    : server.OnAny(app);
                // A "times" that is not a JSON number is ignored and leaves the handler without a
                // set limit.
                if (handler.TryGetProperty("times", out var times) && times.ValueKind == JsonValueKind.Number)
                {
                    builder.Times(times.GetInt32());
                }

                if (handler.TryGetProperty("replies", out var replies))
                {
                    foreach (var reply in replies.EnumerateArray())
                    {
                        // Read now, so the "$" strings take the server's values at install time
                        // and the same reply objects serve every later request.
                        var steps = ReadReply(server, reply);
                        if (reply.TryGetProperty("when", out var when))
                        {
                            // Only for requests whose listed keys hold exactly these values.
                            var expected = ReadTable(server, when);
                            // The empty list means "not matched", which lets the request pass on.
                            builder.ReplyWithMany(request => Matches(request.Parameters, expected) ? steps : []);
                            continue;
                        }

                        foreach (var step in steps)
                        {
                            builder.Step(step);
                        }
                    }
                }
            }
        }

        if (_root.TryGetProperty("timed", out var timed))
        {
            foreach (var item in timed.EnumerateArray())
            {
                var at = item.GetProperty("at").GetDouble();
                var app = Resolve(server, item.GetProperty("app").GetString() ?? string.Empty);
                var replies = ReadReply(server, item.GetProperty("reply"));
                // The replies are already built; the callback only pushes them, in order, to the
                // application named by the item.
                server.Schedule(at, s =>
                {
                    foreach (var reply in replies)
                    {
                        s.Push(app, reply);
                    }
                });
            }
        }
    }

    /// <summary>
    /// Keys of the request that are not listed are ignored, and an empty "when" matches everything.
    /// Equals compares boxed values, so the kind counts as well as the number: {"byte": 45} does
    /// not match an int 45. An expected null needs the key to be present and hold null.
    /// </summary>
    private static bool Matches(ParameterTable actual, ParameterTable expected) =>
        expected.All(e => actual.ContainsKey(e.Key) && Equals(actual[e.Key], e.Value));

    /// <summary>
    /// Builds the one or two steps of a reply. Left out, "type" is "response", "delay" 0, "op" 200
    /// and "rc" 0, and "action" stays null. "params" is read whatever the type, so a bad table
    /// throws even under "close".
    /// </summary>
    private static List<LoopbackReply> ReadReply(LoopbackServer server, JsonElement reply)
    {
        var type = reply.TryGetProperty("type", out var t) ? t.GetString() : "response";
        var delay = reply.TryGetProperty("delay", out var d) ? d.GetDouble() : 0;
        int? action = reply.TryGetProperty("action", out var a) ? a.GetInt32() : null;
        var code = reply.TryGetProperty("op", out var op) ? op.GetByte() : (byte)200;
        var table = reply.TryGetProperty("params", out var p) ? ReadTable(server, p) : new ParameterTable();
        LoopbackReply[] steps = type switch
        {
            "response" => [LoopbackReply.Response(reply.TryGetProperty("rc", out var rc) ? rc.GetInt16() : (short)0, table, action, code)],
            "event" => [LoopbackReply.Event(table, action, code)],
            "close" => [LoopbackReply.CloseConnection()],
            "none" => [LoopbackReply.Nothing()],
            "truncated" => [LoopbackReply.Raw(BadFrames.Truncated()), LoopbackReply.CloseConnection()],
            "corrupt" => [LoopbackReply.Raw(BadFrames.UnknownValueTag())],
            _ => throw new FormatException($"unknown reply type '{type}'"),
        };
        // Each step gets the same delay, so both the cut frame and the close of "truncated" carry
        // it.
        return [.. steps.Select(s => s with { Delay = delay })];
    }

    private static ParameterTable ReadTable(LoopbackServer server, JsonElement element)
    {
        var table = new ParameterTable();
        foreach (var property in element.EnumerateObject())
        {
            // NumberStyles.None takes digits only: "45" is a key, while "-1", " 45" and "256"
            // throw.
            var key = byte.Parse(property.Name, NumberStyles.None, CultureInfo.InvariantCulture);
            table[key] = ReadValue(server, property.Value);
        }

        return table;
    }

    /// <summary>
    /// Gives the value the exact .NET type its kind names, because the type decides the width on
    /// the wire and whether Matches succeeds. A bare JSON null is accepted as well as the {"null":
    /// null} form. Whole numbers of kind "int" and "long" bypass Number, since a double cannot hold
    /// every long above 2^53. "byte[]" takes base64 text or a list: "AQI=" and [1, 2] give the same
    /// bytes.
    /// </summary>
    private static object? ReadValue(LoopbackServer server, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        // An object naming two kinds throws here, so a value cannot be ambiguous.
        var property = element.EnumerateObject().SingleOrDefault();
        var value = property.Value;
        return property.Name switch
        {
            "null" => null,
            "byte" => (byte)Number(server, value),
            "bool" => value.GetBoolean(),
            "int" => value.ValueKind == JsonValueKind.Number ? value.GetInt32() : int.Parse(Text(server, value), CultureInfo.InvariantCulture),
            "long" => value.ValueKind == JsonValueKind.Number ? value.GetInt64() : long.Parse(Text(server, value), CultureInfo.InvariantCulture),
            "float" => (float)Number(server, value),
            "string" => Resolve(server, value.GetString() ?? string.Empty),
            "byte[]" => value.ValueKind == JsonValueKind.String ? Convert.FromBase64String(value.GetString()!) : Array(value, e => e.GetByte()),
            "bool[]" => Array(value, e => e.GetBoolean()),
            "int[]" => Array(value, e => e.GetInt32()),
            "long[]" => Array(value, e => e.GetInt64()),
            "float[]" => Array(value, e => e.GetSingle()),
            "string[]" => Array(value, e => e.ValueKind == JsonValueKind.Null ? null! : Resolve(server, e.GetString()!)),
            "int[][]" => Array(value, row => Array(row, e => e.GetInt32())),
            "byte[][]" => Array(value, row => Array(row, e => e.GetByte())),
            "long[][]" => Array(value, row => Array(row, e => e.GetInt64())),
            _ => throw new FormatException($"unknown value kind '{property.Name}'"),
        };
    }

    /// <summary>
    /// Copies the elements out at once; a jagged kind such as "int[][]" nests one call per row.
    /// </summary>
    private static T[] Array<T>(JsonElement element, Func<JsonElement, T> read) => [.. element.EnumerateArray().Select(read)];

    /// <summary>
    /// A string is allowed so that a placeholder can stand where a number is expected: {"float":
    /// "$gamePort"} is resolved to the port's digits and then parsed.
    /// </summary>
    private static double Number(LoopbackServer server, JsonElement value) =>
        value.ValueKind == JsonValueKind.String
            ? double.Parse(Text(server, value), CultureInfo.InvariantCulture)
            : value.GetDouble();

    private static string Text(LoopbackServer server, JsonElement value) => Resolve(server, value.GetString() ?? string.Empty);

    /// <summary>
    /// Only a whole string is replaced: "$gameHost" becomes the host, but "$gameHost:80" passes
    /// through unchanged, as does an unknown "$" name. Ports are returned as text, which the
    /// numeric kinds parse back.
    /// </summary>
    private static string Resolve(LoopbackServer server, string text) => text switch
    {
        "$game" => server.GameApplication,
        "$gameHost" => server.Host,
        "$gamePort" => server.GamePort.ToString(CultureInfo.InvariantCulture),
        "$loginPort" => server.LoginPort.ToString(CultureInfo.InvariantCulture),
        _ => text,
    };
}
