/*
 * Picks the job by the first argument: face and score go to their own commands, and anything else
 * is read by RunScript as options and one script.
 */
using Zintavo.App;
using Zintavo.Drive;
using Zintavo.Drive.Scripts;

return Launch.Explained(() => args switch
{
    ["face", .. var pictures] => FaceCommand.Run(pictures, Console.Out),
    ["score", .. var rest] => ScoreCommand.Run(rest, Console.Out, Console.Error),
    _ => RunScript(new Arguments(args)),
});

static int RunScript(Arguments arguments)
{
    var options = DriveOptions.Take(arguments);
    if (arguments.Rest is not [var file])
        throw new StartupException($"Usage: ./drive {AppOptions.Usage} {DriveOptions.Usage} SCRIPT");
    var lines = file == "-" ? Console.In.ReadToEnd().Split('\n') : File.ReadAllLines(file);
    try
    {
        // The driver is disposed before Faults is read, so a fault noted during its shutdown
        // counts too. The throw lands in the catch below and gives 1.
        using (var app = new Driver(options)) new Script(app, Console.Out).Run(lines);
        return Faults.First is null ? 0 : throw new DriveException($"After the last line an exception escaped: {Faults.First}");
    }
    catch (DriveException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
