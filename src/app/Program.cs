using Zintavo.App;

return Launch.Explained(() =>
{
    var arguments = new Arguments(args);
    var options = AppOptions.Take(arguments);
    if (arguments.Rest.Count > 0) throw new StartupException($"Usage: ./run {AppOptions.Usage}");

    using var host = ZintavoApp.Start(options, TimeProvider.System,
        ready => ready with { Display = new GlWindow(ZintavoApp.Name), Speaker = true });
    host.Run();
    return 0;
});
