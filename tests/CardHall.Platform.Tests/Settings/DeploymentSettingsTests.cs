/*
 * Checks how deployment settings are built from a defaults file, an optional user file and
 * optional environment variables, each later layer overriding the earlier ones. Tests write small
 * JSON files into a temporary folder, load them, and compare the merged result or the problems
 * named in the exception. The rest covers the helpers around the loader: endpoint normalization,
 * variable names, text output that hides secrets, and certificate pins.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using CardHall.Platform.Settings;
using CardHall.Platform.Tests.Storage;

namespace CardHall.Platform.Tests.Settings;

public sealed class DeploymentSettingsTests : IDisposable
{
    /// <summary>
    /// Some tests edit this text with string replacement, so keep the carrierCode line exactly as
    /// spelled and keep a single opening brace. If a replacement no longer matches, it silently
    /// leaves the text unchanged.
    /// </summary>
    private const string Valid = """
        {
          // comments and trailing commas are allowed
          "loginEndpoints": ["login.example.test"],
          "languageResourceHost": "https://lang.example.test/",
          "packCipherKey": "0123456789abcdef0123456789ABCDEF",
          "packCipherIv": "AAECAwQFBgcICQoLDA0ODw==",
          "deviceIdPassPhrase": "pass-phrase-of-25-chars!!",
          "pushApplicationId": "0f8fad5b-d9cb-469f-a165-70867728950e",
          "certificatePins": [],
          "carrierCode": "none",
        }
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so files written by one case
    /// are not seen by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_shipped_defaults_file_is_beside_the_executable_and_valid()
    {
        Assert.True(File.Exists(DeploymentSettingsLoader.DefaultsFilePath));
        var s = DeploymentSettingsLoader.Load(DeploymentSettingsLoader.DefaultsFilePath, null, null);
        // Assert.All also passes on an empty list, but the loader refuses empty loginEndpoints, as
        // the bad-value cases show.
        Assert.All(s.LoginEndpoints, e => Assert.EndsWith(":4530", e, StringComparison.Ordinal));
        Assert.Equal("none", s.CarrierCode);
        Assert.Equal(32, s.PackCipherKeyBytes().Length);
        Assert.Equal(16, s.PackCipherIvBytes().Length);
        Assert.Equal((15, true), (s.RequestTimeoutSeconds, s.EmbeddedLocalHall));
    }

    /// <summary>
    /// Adds one layer per load: (15, false) when no layer names the fields, (30, true) from the
    /// user file, then (5, false) from the environment. The last step shows that an explicit false
    /// overrides a lower true instead of counting as not set.
    /// </summary>
    [Fact]
    public void The_request_time_out_and_the_embedded_hall_switch_come_from_any_layer()
    {
        var defaults = Write("defaults.json", Valid);
        Assert.Equal((15, false), Read(DeploymentSettingsLoader.Load(defaults, null, null)));

        var user = Write("user.json", """{"requestTimeoutSeconds":30,"embeddedLocalHall":true}""");
        Assert.Equal((30, true), Read(DeploymentSettingsLoader.Load(defaults, user, null)));

        var env = new Dictionary<string, string> { ["CARDHALL_REQUEST_TIMEOUT_SECONDS"] = "5", ["CARDHALL_EMBEDDED_LOCAL_HALL"] = "false" };
        Assert.Equal((5, false), Read(DeploymentSettingsLoader.Load(defaults, user, env)));

        static (int, bool) Read(DeploymentSettings s) => (s.RequestTimeoutSeconds, s.EmbeddedLocalHall);
    }

    [Fact]
    public void Layers_win_field_by_field_file_then_user_file_then_environment()
    {
        var defaults = Write("defaults.json", Valid);
        var user = Write("user.json", """{"carrierCode":"41401","reachabilityOverride":1,"loginEndpoints":["10.0.0.1:9000"]}""");
        // The override is 1 in the user file and 2 here, so 2 must win. The pins show that a list
        // variable is split at commas and the space after a comma is dropped.
        var env = new Dictionary<string, string>
        {
            ["CARDHALL_REACHABILITY_OVERRIDE"] = "2",
            ["CARDHALL_CERTIFICATE_PINS"] = $"{Pin(1)}, {Pin(2)}",
            ["CARDHALL_UNRELATED"] = "ignored",
        };

        var s = DeploymentSettingsLoader.Load(defaults, user, env);

        Assert.Equal("https://lang.example.test/", s.LanguageResourceHost);
        Assert.Equal("41401", s.CarrierCode);
        Assert.Equal(["10.0.0.1:9000"], s.LoginEndpoints);
        Assert.Equal(2, s.ReachabilityOverride);
        Assert.Equal([Pin(1), Pin(2)], s.CertificatePins);
    }

    [Fact]
    public void Missing_files_are_empty_layers_and_an_empty_variable_clears_an_optional_field()
    {
        // Swaps the carrier code for a content address, so the "none" asserted below can only be
        // the built-in default, and there is a file value for the empty variable to clear.
        var defaults = Write("defaults.json", Valid.Replace("\"carrierCode\": \"none\",", "\"contentBaseAddress\": \"https://cdn.example.test/\",", StringComparison.Ordinal));
        var s = DeploymentSettingsLoader.Load(defaults, _folder["absent.json"], new Dictionary<string, string>
        {
            ["CARDHALL_CONTENT_BASE_ADDRESS"] = "",
            ["CARDHALL_FAN_PAGE_URL"] = "https://fan.example.test/cardhall",
        });
        Assert.Null(s.ContentBaseAddress);
        Assert.Equal("https://fan.example.test/cardhall", s.FanPageUrl);
        Assert.Equal("none", s.CarrierCode);
    }

    /// <summary>
    /// A null result means the text was refused. Surrounding spaces are trimmed but inner ones are
    /// not allowed, and ports 0 and 70000 fall outside 1 to 65535. A bare "::1" is refused, while
    /// the bracketed form with a port is kept.
    /// </summary>
    [Theory]
    [InlineData("login.example.test", "login.example.test:4530")]
    [InlineData(" 10.1.2.3 ", "10.1.2.3:4530")]
    [InlineData("host:1", "host:1")]
    [InlineData("[::1]:4531", "[::1]:4531")]
    [InlineData("host:0", null)]
    [InlineData("host:70000", null)]
    [InlineData("host:port", null)]
    [InlineData("ho st", null)]
    [InlineData("::1", null)]
    [InlineData("", null)]
    public void Endpoints_get_the_default_port(string text, string? expected) =>
        Assert.Equal(expected, LoginEndpoint.Normalize(text));

    /// <summary>
    /// The json argument is pasted in raw, so string values carry their own quotes. The key ending
    /// in "é" has 32 characters but 33 UTF-8 bytes, and the 16 base64 characters of the IV give
    /// only 12 bytes. A null key is refused although the defaults hold a good one, so null does not
    /// fall back to the lower layer.
    /// </summary>
    [Theory]
    [InlineData("packCipherKey", "\"short\"")]
    [InlineData("packCipherKey", "\"0123456789abcdef0123456789ABCDEé\"")]
    [InlineData("packCipherIv", "\"AAECAwQFBgcICQoL\"")]
    [InlineData("pushApplicationId", "\"not-a-uuid\"")]
    [InlineData("languageResourceHost", "\"ftp://lang.example.test/\"")]
    [InlineData("languageResourceHost", "\"/var/lang\"")]
    [InlineData("fanPageUrl", "\"javascript:alert(1)\"")]
    [InlineData("fanPageUrl", "\"fan.example.test\"")]
    [InlineData("certificatePins", "[\"abc\"]")]
    [InlineData("reachabilityOverride", "3")]
    [InlineData("carrierCode", "\"\"")]
    [InlineData("deviceIdPassPhrase", "\"\"")]
    [InlineData("loginEndpoints", "[]")]
    [InlineData("loginEndpoints", "[\"bad host\"]")]
    [InlineData("loginEndpoints", "\"host:1\"")]
    [InlineData("packCipherKey", "null")]
    [InlineData("requestTimeoutSeconds", "0")]
    [InlineData("requestTimeoutSeconds", "601")]
    [InlineData("requestTimeoutSeconds", "1.5")]
    [InlineData("embeddedLocalHall", "1")]
    public void Bad_values_are_refused_by_name(string field, string json)
    {
        var user = Write("user.json", $"{{\"{field}\": {json}}}");
        var e = Assert.Throws<SettingsException>(() => DeploymentSettingsLoader.Load(Write("d.json", Valid), user, null));
        // Each problem text has to begin with the JSON field name, which tells the user what to
        // correct.
        Assert.Contains(e.Problems, p => p.StartsWith(field, StringComparison.Ordinal));
    }

    [Fact]
    public void A_malformed_file_names_itself()
    {
        var user = Write("user.json", "{ nope");
        var e = Assert.Throws<SettingsException>(() => DeploymentSettingsLoader.Load(Write("d.json", Valid), user, null));
        // The message must contain the full path, since either of two files could be the broken
        // one.
        Assert.Contains(user, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_fields_are_logged_and_ignored()
    {
        var logged = new List<string>();
        // Adds a misspelt name, without the final "s", beside the correct field. The real
        // endpoints must survive and the stray name must reach the log callback.
        var s = DeploymentSettingsLoader.Load(Write("d.json", Valid.Replace("{", "{\"loginEndpoint\": [],", StringComparison.Ordinal)), null, null, logged.Add);
        Assert.Equal(["login.example.test:4530"], s.LoginEndpoints);
        Assert.Contains(logged, l => l.Contains("loginEndpoint", StringComparison.Ordinal));
    }

    [Fact]
    public void Secrets_never_show_in_text()
    {
        var s = DeploymentSettingsLoader.FromJson(Valid);
        var text = s.ToString();
        Assert.DoesNotContain(s.PackCipherKey, text, StringComparison.Ordinal);
        Assert.DoesNotContain(s.PackCipherIv, text, StringComparison.Ordinal);
        Assert.DoesNotContain(s.DeviceIdPassPhrase, text, StringComparison.Ordinal);
        // Without this check an empty string would pass the three above.
        Assert.Contains("login.example.test:4530", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each capital inside the field name starts a new word, so packCipherIv becomes PACK_CIPHER_IV
    /// behind the common prefix.
    /// </summary>
    [Theory]
    [InlineData("loginEndpoints", "CARDHALL_LOGIN_ENDPOINTS")]
    [InlineData("packCipherIv", "CARDHALL_PACK_CIPHER_IV")]
    [InlineData("carrierCode", "CARDHALL_CARRIER_CODE")]
    public void Environment_names_are_upper_snake_case(string field, string name) =>
        Assert.Equal(name, DeploymentSettingsLoader.EnvironmentName(field));

    [Fact]
    public void A_pin_is_the_base64_sha256_of_the_public_key()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256);
        using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        var pin = CertificatePin.Compute(cert);

        Assert.True(CertificatePin.IsWellFormed(pin));
        // The expected pin is computed from the key alone, not the certificate, so a certificate
        // renewed with the same key keeps its pin.
        Assert.Equal(Convert.ToBase64String(SHA256.HashData(key.ExportSubjectPublicKeyInfo())), pin);
        // One matching entry anywhere in the list is enough; here it is the second.
        Assert.True(CertificatePin.Matches(cert, [Pin(1), pin]));
        Assert.False(CertificatePin.Matches(cert, [Pin(1)]));
    }

    /// <summary>
    /// Fills 32 bytes, the length of a SHA-256 hash, so the pin has a valid form, and different
    /// fill values give different pins.
    /// </summary>
    private static string Pin(byte fill) => Convert.ToBase64String(Enumerable.Repeat(fill, 32).ToArray());

    /// <summary>
    /// Returns the full path to pass to the loader; writing the same name again overwrites the
    /// file.
    /// </summary>
    private string Write(string name, string text)
    {
        File.WriteAllText(_folder[name], text);
        return _folder[name];
    }
}
