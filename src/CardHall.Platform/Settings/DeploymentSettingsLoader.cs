/*
 * Settings are read in two stages: raw JSON elements from each layer are merged into one
 * dictionary keyed by field name, then Build turns that dictionary into typed settings. The Fields
 * table drives both stages, deciding which names are known and what shape each value must have.
 * Load runs the layers in rising precedence, while FromJson feeds a single text through the same
 * merge and build. Problems are gathered in a shared list instead of thrown one by one, so a
 * single SettingsException can report several at once.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using CardHall.Platform.Storage;

namespace CardHall.Platform.Settings;

/// <summary>
/// Builds <see cref="DeploymentSettings"/> from three layers, later ones winning field by field:
/// the settings file beside the executable, the user's settings file in the config folder, then environment
/// variables named <c>CARDHALL_</c> + the field in upper snake case (<c>loginEndpoints</c> →
/// <c>CARDHALL_LOGIN_ENDPOINTS</c>; lists comma-separated). Missing files are empty layers; a malformed file or
/// value, or a result that fails validation, throws <see cref="SettingsException"/>.
/// </summary>
public static class DeploymentSettingsLoader
{
    public const string FileName = "cardhall.settings.json";
    public const string EnvironmentPrefix = "CARDHALL_";

    /// <summary>Settings files larger than this are refused.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>
    /// The kind is used twice: MergeEnvironment picks the JSON form of a variable's text by it, and
    /// Build picks which JSON value kinds to accept.
    /// </summary>
    private enum FieldKind
    {
        Text,
        OptionalText,
        List,
        OptionalInt,
        Int,
        Bool,
    }

    /// <summary>
    /// Names are matched exactly, including case. A new Text or OptionalText entry also needs an
    /// arm in WithText, which throws for names it does not know. The Int, OptionalInt, Bool and
    /// List cases in Build write to fixed properties, so a new entry of those kinds needs its own
    /// branch there.
    /// </summary>
    private static readonly (string Name, FieldKind Kind)[] Fields =
    [
        ("loginEndpoints", FieldKind.List),
        ("languageResourceHost", FieldKind.Text),
        ("packCipherKey", FieldKind.Text),
        ("packCipherIv", FieldKind.Text),
        ("deviceIdPassPhrase", FieldKind.Text),
        ("pushApplicationId", FieldKind.Text),
        ("certificatePins", FieldKind.List),
        ("socialLoginFakeUserId", FieldKind.Text),
        ("socialLoginFakeToken", FieldKind.Text),
        ("carrierCode", FieldKind.Text),
        ("reachabilityOverride", FieldKind.OptionalInt),
        ("contentBaseAddress", FieldKind.OptionalText),
        ("fanPageUrl", FieldKind.OptionalText),
        ("contentSigningPublicKey", FieldKind.OptionalText),
        ("storeReceiptKey", FieldKind.OptionalText),
        ("requestTimeoutSeconds", FieldKind.Int),
        ("embeddedLocalHall", FieldKind.Bool),
        ("developmentValues", FieldKind.Bool),
    ];

    /// <summary>The shipped defaults file beside the executable.</summary>
    public static string DefaultsFilePath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The user's override file in the config folder.</summary>
    public static string UserFilePath => Path.Combine(UserFolders.Config, FileName);

    /// <summary>Loads the real layers: defaults beside the executable, the user's file, the process environment.</summary>
    public static DeploymentSettings LoadDefault(Action<string>? log = null) =>
        Load(DefaultsFilePath, UserFilePath, ReadProcessEnvironment(), log);

    /// <param name="defaultsFile">The shipped file; null skips the layer.</param>
    /// <param name="userFile">The user's file; null skips the layer.</param>
    /// <param name="environment">Environment variables; null skips the layer.</param>
    /// <param name="log">Receives warnings such as unknown fields; never a value.</param>
    public static DeploymentSettings Load(
        string? defaultsFile,
        string? userFile,
        IReadOnlyDictionary<string, string>? environment,
        Action<string>? log = null)
    {
        // Each layer overwrites entries by name, so the call order below is the precedence. An
        // explicit null counts as a value too: "fanPageUrl": null in the user's file replaces an
        // address from the defaults file.
        var merged = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (defaultsFile is not null)
            MergeFile(defaultsFile, merged, problems, log);
        if (userFile is not null)
            MergeFile(userFile, merged, problems, log);
        if (environment is not null)
            MergeEnvironment(environment, merged);
        // Stops before Build when a file was unreadable or malformed, since the merged values
        // would then lack a layer and could produce misleading follow-up errors.
        if (problems.Count > 0)
            throw new SettingsException(problems);
        return Build(merged, problems);
    }

    /// <summary>Builds settings from one JSON text, as a test or a tool writes them.</summary>
    public static DeploymentSettings FromJson(string json)
    {
        var merged = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var problems = new List<string>();
        // No log is passed, so unknown fields in the text are dropped silently; the file size
        // limit does not apply on this path either.
        MergeJson(Encoding.UTF8.GetBytes(json), "json", merged, problems, log: null);
        if (problems.Count > 0)
            throw new SettingsException(problems);
        return Build(merged, problems);
    }

    /// <summary>The environment name of a settings field: <c>CARDHALL_</c> + upper snake case.</summary>
    public static string EnvironmentName(string field)
    {
        var sb = new StringBuilder(EnvironmentPrefix);
        foreach (var c in field)
        {
            // Each capital starts a new word, so packCipherIv gives CARDHALL_PACK_CIPHER_IV.
            // Adjacent capitals would be split as well: a field ending in URL would end in _U_R_L,
            // which is why names in the table write Url.
            if (char.IsAsciiLetterUpper(c))
                sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    public static IReadOnlyDictionary<string, string> ReadProcessEnvironment()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            // The prefix is compared ordinally, so a lower-case cardhall_ variable is not picked
            // up. Prefixed names that match no field are kept here and simply never looked up
            // later.
            if (e.Key is string k && k.StartsWith(EnvironmentPrefix, StringComparison.Ordinal) && e.Value is string v)
                result[k] = v;
        }
        return result;
    }

    private static void MergeFile(string path, Dictionary<string, JsonElement> merged, List<string> problems, Action<string>? log)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            // A missing file is an empty layer, not a problem. One that disappears after this
            // check makes the read throw FileNotFoundException, which is an IOException and so is
            // reported below.
            if (!info.Exists)
                return;
            // Checked before reading so that an oversized file is never loaded into memory; a file
            // of exactly 262144 bytes still passes.
            if (info.Length > MaxFileBytes)
            {
                problems.Add($"{path}: larger than {MaxFileBytes} bytes");
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read ({e.GetType().Name})");
            return;
        }
        MergeJson(bytes, path, merged, problems, log);
    }

    private static void MergeJson(byte[] bytes, string source, Dictionary<string, JsonElement> merged, List<string> problems, Action<string>? log)
    {
        // Comments and trailing commas are tolerated in the text. Nesting deeper than 8 levels
        // makes the parser throw, and is therefore reported as invalid JSON.
        var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 8 };
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, options);
        }
        catch (JsonException e)
        {
            problems.Add($"{source}: not valid JSON (line {(e.LineNumber ?? 0) + 1})");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{source}: the root must be an object");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Keys such as "$schema" or "// note" serve as annotations and are skipped without
                // the unknown-field warning.
                if (p.Name.StartsWith('$') || p.Name.StartsWith("//", StringComparison.Ordinal))
                    continue;
                // A misspelt or differently cased name, such as LoginEndpoints, is only logged, so
                // the load goes on with the value from another layer or the default.
                if (!Fields.Any(f => f.Name == p.Name))
                {
                    log?.Invoke($"Settings: unknown field '{p.Name}' in {source} ignored");
                    continue;
                }
                // The clone outlives the document, which is disposed at the end of this block;
                // without it Build would read from a disposed document. When a name occurs twice
                // in one file, the last occurrence wins.
                merged[p.Name] = p.Value.Clone();
            }
        }
    }

    private static void MergeEnvironment(IReadOnlyDictionary<string, string> environment, Dictionary<string, JsonElement> merged)
    {
        foreach (var (name, kind) in Fields)
        {
            // Only an absent variable leaves the earlier layers alone. One that is present but
            // empty still overrides: a list becomes empty and an optional field becomes null.
            if (!environment.TryGetValue(EnvironmentName(name), out var text))
                continue;
            // For a list, "a, ,b" becomes ["a","b"]. Numbers and booleans stay JSON strings here,
            // so "30" is parsed only in Build, where text that does not parse is reported as a
            // problem.
            merged[name] = kind switch
            {
                FieldKind.List => JsonSerializer.SerializeToElement(
                    text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)),
                FieldKind.OptionalInt or FieldKind.OptionalText when text.Length == 0 => JsonSerializer.SerializeToElement<string?>(null),
                _ => JsonSerializer.SerializeToElement(text),
            };
        }
    }

    private static DeploymentSettings Build(Dictionary<string, JsonElement> merged, List<string> problems)
    {
        // Fields found in no layer keep the values a new DeploymentSettings starts with.
        var s = new DeploymentSettings();
        foreach (var (name, kind) in Fields)
        {
            if (!merged.TryGetValue(name, out var e))
                continue;
            switch (kind)
            {
                // The guards matter: a known field whose value fails its guard falls through to
                // the default case, so null for a Text field is an error and not a way to clear
                // it.
                case FieldKind.Text when e.ValueKind == JsonValueKind.String:
                    s = WithText(s, name, e.GetString()!);
                    break;
                case FieldKind.OptionalText when e.ValueKind is JsonValueKind.String or JsonValueKind.Null:
                    s = WithText(s, name, e.ValueKind == JsonValueKind.Null ? null : e.GetString());
                    break;
                // An empty array passes, because All is true for no elements; one non-string
                // element rejects the whole list.
                case FieldKind.List when e.ValueKind == JsonValueKind.Array && e.EnumerateArray().All(x => x.ValueKind == JsonValueKind.String):
                    s = WithList(s, name, [.. e.EnumerateArray().Select(x => x.GetString()!)], problems);
                    break;
                case FieldKind.OptionalInt when e.ValueKind == JsonValueKind.Null:
                    s = s with { ReachabilityOverride = null };
                    break;
                // A number such as 1.5 or 3000000000 fails TryGetInt32 and ends up as a wrong kind
                // of value.
                case FieldKind.OptionalInt when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i):
                    s = s with { ReachabilityOverride = i };
                    break;
                case FieldKind.OptionalInt when e.ValueKind == JsonValueKind.String
                    && int.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var j):
                    s = s with { ReachabilityOverride = j };
                    break;
                case FieldKind.Int when TryInt(e, out var seconds):
                    s = s with { RequestTimeoutSeconds = seconds };
                    break;
                case FieldKind.Bool when TryBool(e, out var on):
                    // Every Bool name other than embeddedLocalHall lands in DevelopmentValues,
                    // which holds only while the table has just these two.
                    s = name == "embeddedLocalHall" ? s with { EmbeddedLocalHall = on } : s with { DevelopmentValues = on };
                    break;
                default:
                    problems.Add($"{name}: wrong kind of value");
                    break;
            }
        }
        // Also covers endpoints rejected by WithList. Throwing first means EnsureValid sees only
        // settings whose fields all converted.
        if (problems.Count > 0)
            throw new SettingsException(problems);
        return s.EnsureValid();
    }

    // Environment values arrive as text; files may hold either form.
    private static bool TryInt(JsonElement e, out int value)
    {
        value = 0;
        // Invariant parsing gives the same result on every machine: " 30 " is read as 30, while
        // "1,000" is refused because thousands separators are not allowed.
        return e.ValueKind == JsonValueKind.Number ? e.TryGetInt32(out value)
            : e.ValueKind == JsonValueKind.String && int.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryBool(JsonElement e, out bool value)
    {
        // Settles the result for JSON true and false; for a string, TryParse overwrites it. "True"
        // and "false" are accepted in any case, "1" and "yes" are not.
        value = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False
            || (e.ValueKind == JsonValueKind.String && bool.TryParse(e.GetString(), out value));
    }

    /// <summary>
    /// Null arrives only for OptionalText names, which are the last four named arms, so the
    /// null-forgiving operators on the others hold. The final arm signals that the table and this
    /// switch disagree.
    /// </summary>
    private static DeploymentSettings WithText(DeploymentSettings s, string name, string? value) => name switch
    {
        "languageResourceHost" => s with { LanguageResourceHost = value! },
        "packCipherKey" => s with { PackCipherKey = value! },
        "packCipherIv" => s with { PackCipherIv = value! },
        "deviceIdPassPhrase" => s with { DeviceIdPassPhrase = value! },
        "pushApplicationId" => s with { PushApplicationId = value! },
        "socialLoginFakeUserId" => s with { SocialLoginFakeUserId = value! },
        "socialLoginFakeToken" => s with { SocialLoginFakeToken = value! },
        "carrierCode" => s with { CarrierCode = value! },
        "contentBaseAddress" => s with { ContentBaseAddress = value },
        "fanPageUrl" => s with { FanPageUrl = value },
        "contentSigningPublicKey" => s with { ContentSigningPublicKey = value },
        "storeReceiptKey" => s with { StoreReceiptKey = value },
        _ => throw new InvalidOperationException(name),
    };

    private static DeploymentSettings WithList(DeploymentSettings s, string name, string[] values, List<string> problems)
    {
        // Pins are stored as written.
        if (name == "certificatePins")
            return s with { CertificatePins = values };
        var endpoints = new List<string>();
        foreach (var v in values)
        {
            // Entries are stored with an explicit port, added when missing. A bad entry does not
            // end the loop, so each one gets its own message.
            if (LoginEndpoint.Normalize(v) is { } n)
                endpoints.Add(n);
            else
                problems.Add($"loginEndpoints: '{v}' is not a host with an optional port");
        }
        return s with { LoginEndpoints = endpoints };
    }
}
