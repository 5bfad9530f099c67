using System.Security.Cryptography;
using System.Text;

namespace CardHall.Client.Testing.Fakes;

/// <summary>
/// Builds encrypted language packs the way the server does (AES-256-CBC, zero padding), with test keys, so
/// tests and the loopback servers can serve packs the client must decrypt.
/// </summary>
public static class LanguagePackFixture
{
    /// <summary>32 ASCII characters: a test key, not a deployment's.</summary>
    public const string TestKey = "test-pack-key-0123456789abcdefgh";

    public static byte[] TestIv { get; } = Encoding.ASCII.GetBytes("test-pack-iv-016");

    /// <summary>A small pack in both languages, with the texts the tests look up.</summary>
    public const string SampleCsv =
        "Key,English,Myanmar\n" +
        "guest,Play now,ကစားမည်\n" +
        "xacnhan,OK,အိုကေ\n" +
        "nhacnho,Notice,သတိပေးချက်\n" +
        "chaomung,\"Welcome, {0}!\",ကြိုဆိုပါတယ် {0}\n";

    public static byte[] Encrypt(string csv, string key = TestKey, byte[]? iv = null) =>
        Encrypt(Encoding.UTF8.GetBytes(csv), key, iv);

    public static byte[] Encrypt(byte[] plain, string key = TestKey, byte[]? iv = null)
    {
        ArgumentNullException.ThrowIfNull(plain);
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes.EncryptCbc(plain, iv ?? TestIv, PaddingMode.Zeros);
    }
}
