/*
 * Starts real halls on loopback and follows their language descriptor over HTTP, checking which
 * pack it leads to, how the file name depends on the bytes, and what is answered without a pack.
 * Halls live only inside the test or helper that starts them, so the tests share no state.
 * DescribedFileName fetches the name as a client would, which lets a test compare it with what
 * LocalHallHost.PackFileName computes directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Platform.Tests.Loopback;

public class LocalHallHostTests
{
    [Fact]
    public async Task The_hall_serves_the_pack_its_descriptor_names_and_frees_every_port_when_disposed()
    {
        byte[] pack = [0x10, 0x20, 0x30, 0x40];
        // Declared outside the hall's block because the ports are probed after disposal, when the
        // hall is out of scope.
        int[] ports;
        await using (var hall = LocalHallHost.Start(new LocalHallOptions { Scenario = new EchoScenario(), LanguagePack = pack }))
        {
            using var http = new HttpClient();
            using var descriptor = JsonDocument.Parse(await http.GetStringAsync(new Uri(hall.LanguageDescriptorUrl)));
            var root = descriptor.RootElement;
            // The two parts are joined without a separator, so urldownload has to end where a file
            // name can follow.
            var packUrl = root.GetProperty("urldownload").GetString() + root.GetProperty("filedownload").GetString();

            Assert.Equal(pack, await http.GetByteArrayAsync(new Uri(packUrl)));
            Assert.Matches("^[0-9a-f]{32}$", hall.StoreReceiptKey);
            Assert.StartsWith("127.0.0.1:", hall.LoginAddress, StringComparison.Ordinal);
            ports = [hall.Server.LoginPort, hall.Server.GamePort, hall.LanguageHost.BaseAddress.Port];
        }

        foreach (var port in ports)
        {
            // Start throws while another socket is still listening on the port, so a listener the
            // hall left behind fails the test here.
            var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            listener.Stop();
        }
    }

    [Fact]
    public async Task A_pack_with_other_texts_is_served_under_another_name_so_a_client_that_cached_the_old_one_downloads_it()
    {
        byte[] first = [1, 2, 3], second = [1, 2, 4];
        Assert.Equal(LocalHallHost.PackFileName(first), await DescribedFileName(first));
        // A separate array with equal bytes must give the same name: the content decides it, not
        // the array instance.
        Assert.Equal(LocalHallHost.PackFileName(first), await DescribedFileName([1, 2, 3]));
        Assert.NotEqual(await DescribedFileName(first), await DescribedFileName(second));
        Assert.Matches("^cardhall-local-[0-9a-f]{12}\\.bin$", LocalHallHost.PackFileName(second));
    }

    private static async Task<string?> DescribedFileName(byte[] pack)
    {
        await using var hall = LocalHallHost.Start(new LocalHallOptions { Scenario = new EchoScenario(), LanguagePack = pack });
        using var http = new HttpClient();
        using var descriptor = JsonDocument.Parse(await http.GetStringAsync(new Uri(hall.LanguageDescriptorUrl)));
        return descriptor.RootElement.GetProperty("filedownload").GetString();
    }

    [Fact]
    public async Task Without_a_pack_the_descriptor_is_not_found_so_the_client_keeps_its_own()
    {
        await using var hall = LocalHallHost.Start(new LocalHallOptions { Scenario = new EchoScenario() });
        using var http = new HttpClient();

        // GetAsync returns a 404 as an ordinary answer, where GetStringAsync would throw before
        // the status could be compared.
        using var answer = await http.GetAsync(new Uri(hall.LanguageDescriptorUrl));

        Assert.False(hall.ServesLanguagePack);
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }
}
