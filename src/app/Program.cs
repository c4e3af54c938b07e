/*
 * Reads the options, starts the app with a window and speaker, and runs it; a failure that can be
 * explained exits with 1.
 */
using Zintavo.App;

return Launch.Explained(() =>
{
    var arguments = new Arguments(args);
    var options = AppOptions.Take(arguments);
    // Take removed what it knows, so leftovers are unknown or repeated options.
    if (arguments.Rest.Count > 0) throw new StartupException($"Usage: ./run {AppOptions.Usage}");

    Host host;
    try
    {
        host = ZintavoApp.Start(options, TimeProvider.System,
            ready => ready with { Display = new GlWindow(ZintavoApp.Name), Speaker = true });
    }
    catch (FolderInUseException busy)
    {
        // Said at once where it is read first, then where it is seen.
        Console.Error.WriteLine(busy.Message);
        StartupNotice.Show(busy.Message, new GlWindow(ZintavoApp.Name));
        return 1;
    }
    using (host) host.Run();
    return 0;
});
