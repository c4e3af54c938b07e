using System.Runtime.Versioning;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests;

public class DataFolderTests
{
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode Open = Private | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute | UnixFileMode.StickyBit;

    [Fact, UnsupportedOSPlatform("windows")]
    public void A_folder_that_the_app_makes_is_private_and_one_that_it_finds_keeps_its_mode()
    {
        var parent = Directory.CreateTempSubdirectory("zintavo-folders-").FullName;
        try
        {
            var found = Directory.CreateDirectory($"{parent}/found").FullName;
            File.SetUnixFileMode(found, Open);
            var made = $"{parent}/made/data";
            foreach (var folder in new[] { found, made })
                using (new TestApp(dataFolder: folder))
                {
                }

            Assert.Equal(Open, File.GetUnixFileMode(found));
            Assert.Equal(Private, File.GetUnixFileMode(made));
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }
}
