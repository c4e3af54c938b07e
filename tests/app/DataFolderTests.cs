/*
 * Checks how the app treats its data folder: the mode it gives or keeps, the refusal of a second
 * copy, and the notice that tells of it. Two tests run the app in this process through TestApp,
 * one starts real processes through Drive because it has to kill one, and the last runs only the
 * notice's scene in a bare host. Those that need a folder of their own make it under the temporary
 * directory and delete it in a finally block.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Zintavo.Drive;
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
            // Set separately, because the mode of a newly created directory is cut down by the
            // process's umask.
            File.SetUnixFileMode(found, Open);
            // Neither made nor data exists yet, so the app has to create both levels; the mode is
            // checked on the inner one.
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

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_has_ended()
    {
        using var first = new TestApp();
        var refusal = Assert.Throws<FolderInUseException>(() => new TestApp(dataFolder: first.DataFolder));
        Assert.Equal($"Zintavo is already running with the data folder {first.DataFolder}.", refusal.Message);
        var folder = first.DataFolder;
        // Only the host is ended here; the first TestApp itself is disposed at the end of the
        // method, after next. So it is the host's end that must free the folder.
        first.Host.Dispose();

        using var next = new TestApp(dataFolder: folder);
        next.UntilScene("Mainmenu");
    }

    [Fact]
    public void A_killed_copy_leaves_the_folder_free_and_a_second_one_says_why_it_does_not_start()
    {
        var folder = Directory.CreateTempSubdirectory("zintavo-lock-").FullName;
        try
        {
            // The long wait keeps this copy alive, and the folder in use, while the second one
            // tries to start.
            using (var running = Drive(folder, "until scene \"Mainmenu\"\nwait 600"))
            {
                // Its log goes to standard error.
                while (running.StandardError.ReadLine() is { } line && !line.Contains("init file sender!"))
                {
                }
                // Started only once the first copy has logged the awaited line, or else the two
                // could race for the folder. If the first ends early, ReadLine gives null and the
                // loop ends too.
                using var second = Drive(folder, "wait 1");
                Assert.True(second.WaitForExit(60_000));
                Assert.Equal(1, second.ExitCode);
                Assert.Equal(
                    $"Zintavo is already running with the data folder {folder}.", second.StandardError.ReadToEnd().Trim());
                // A killed process runs none of its own clean-up, so the folder must come free
                // without it. Waiting for the exit makes sure that the process is gone before the
                // next copy starts.
                running.Kill();
                running.WaitForExit();
            }

            using var after = Drive(folder, "wait 1");
            // Reading starts before the wait, since a child that fills the pipe of its standard
            // error would block and not exit. The text serves as the message if the exit code is
            // not 0.
            var said = after.StandardError.ReadToEndAsync();
            Assert.True(after.WaitForExit(60_000));
            Assert.True(after.ExitCode == 0, said.Join());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_notice_says_the_sentence_in_a_panel_whose_button_closes_it()
    {
        var folder = Directory.CreateTempSubdirectory("zintavo-notice-test-").FullName;
        try
        {
            using var host = new Host(new HostOptions
            {
                DataFolder = folder,
                Clock = new ManualClock(),
                Scenes = [new(StartupNotice.SceneName, () => StartupNotice.Build("Zintavo is already running."))],
            });
            for (var frame = 0; frame < 30; frame++)
            {
                host.Frame(draw: false);
                host.WaitForNextFrame();
            }
            Assert.True(Sight.ShowsText("Zintavo is already running."));
            var close = Sight.Tappable("Close")!.Middle();
            // The touch begins and ends in different frames, so that the button sees a press and
            // then a release.
            foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
            {
                host.Input.Touch(phase, close);
                host.Frame(draw: false);
                host.WaitForNextFrame();
            }
            Assert.True(host.HasQuit);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the driver as a process of its own and feeds it the script; closing standard input
    /// marks the script's end. The caller disposes the process, which frees the handle but does not
    /// end the child.
    /// </summary>
    static Process Drive(string folder, string script)
    {
        var start = new ProcessStartInfo("dotnet",
            [typeof(Driver).Assembly.Location, "--fast", "--data", folder, "--microphone", "none", "--camera", "none", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        return process;
    }
}
