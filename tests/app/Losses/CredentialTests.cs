using Zintavo.Drive;
using Zintavo.Session.Logging;

namespace Zintavo.App.Tests.Losses;

public class CredentialTests
{
    const string Password = "s3cret-of-the-clinic";

    [Fact]
    public void A_server_address_with_credentials_is_used_and_written_down_without_them()
    {
        using var site = new Site();
        var address = site.Address.Replace("://", $"://clinic:{Password}@");
        using (var app = site.Start(address))
        {
            // The users list comes only from a lookup that went to the address given.
            app.Login(Site.Children[0]);
            Log.Info($"Asked {address}/somewhere and http://a:{Password}@example.test?x=y@z");
            LogsManager.instance!.SendLogsFile();
            app.UntilLog("-->> sendLogs Finished");
            Assert.Contains(app.Log.Lines, line => line.Contains($"Asked {site.Address}/somewhere and http://example.test"));
            Assert.DoesNotContain(app.Log.Lines, line => line.Contains(Password));
        }

        var uploadedLogs = Directory.GetFiles($"{site.ClinicFolder}/uploads", "*.txt", SearchOption.AllDirectories);
        Assert.NotEmpty(uploadedLogs);
        var sharedConfig = $"{site.DataFolder}/shared-storage/Zintavo/config.json";
        Assert.Contains($"\"server\":\"{site.Address}\"", File.ReadAllText(sharedConfig));
        var holding = Directory.GetFiles(site.DataFolder, "*", SearchOption.AllDirectories).Concat(uploadedLogs)
            .Where(path => File.ReadAllText(path).Contains(Password));
        Assert.Empty(holding);
    }
}
