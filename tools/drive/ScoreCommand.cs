/*
 * Judges the recordings named in a tab-separated table and prints one row for each. Run sets up
 * the log and the engine once, then hands a row's cells to Judge, which passes a request in as
 * JSON, waits, and reads the result back. Those calls carry nothing to tell one request from
 * another, so rows are judged strictly in turn.
 */
using System.Globalization;
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;

namespace Zintavo.Drive;

/// <summary>Runs a table of recordings through the speech engine, and prints each row's code, label and score.</summary>
public static class ScoreCommand
{
    const string Usage = "Usage: ./drive score CASES.tsv [AUDIO_ROOT]";

    // Only the engine's complaints are of interest, and they must not mix with the rows.
    sealed class ErrorsOnly(TextWriter errors) : ILogHandler
    {
        readonly WriterLog log = new(errors);

        public void Write(LogLevel level, string text)
        {
            if (level != LogLevel.Log) log.Write(level, text);
        }
    }

    /// <param name="arguments">The table (file, language, text, phoneme, ...) and, optionally, the files' folder.</param>
    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        if (arguments is not [var table, ..] || arguments.Length > 2 || !File.Exists(table))
        {
            errors.WriteLine(Usage);
            return 1;
        }

        Log.Handler = new ErrorsOnly(errors);
        SonakitAPI.CreateSonakitMethod(AlgoMethod.FromRecording);
        var root = arguments.ElementAtOrDefault(1) ?? Path.GetDirectoryName(Path.GetFullPath(table))!;
        var rows = File.ReadLines(table).Where(line => line.Length > 0).Select(line => line.Split('\t'));
        // Header rows are skipped at the top of the table, and empty lines were dropped before.
        foreach (var cells in rows.SkipWhile(cells => cells[0] == "file"))
        {
            // A row that cannot be judged still prints, with NoResult, which keeps the output in
            // step with the table.
            var record = Judge(cells, root) ?? new Data_JSON { FeedbackCode = FeedbackCodes.NoResult };
            // The lowest score stands for the whole word: 0.9 and 0.4 print 0.4. MinBy gives null
            // when there are no results, hence the fallback.
            var worst = record.AllTargetPhonemes().SelectMany(target => target.Result).MinBy(result => result.Score)
                ?? new ResultObject { PhonemeLabel = FeedbackLabel.NONE };
            var score = worst.Score.ToString("0.######", CultureInfo.InvariantCulture);
            output.WriteLine($"{record.FeedbackCode}\t{worst.PhonemeLabel}\t{score}");
        }
        return SpeechModel.Scorer.IsFaulted ? 1 : 0;
    }

    static Data_JSON? Judge(string[] cells, string root)
    {
        if (cells is not [var file, var language, var text, var phoneme, ..]) return null;

        var word = new Data_JSON
        {
            LanguageID = language switch { "en" => LanguageId.English, "he" => LanguageId.Hebrew, _ => 0 },
            PracticeInfo = [new() { ExpectedText = text, TargetWord = text, TargetPhonemes = [new() { Phoneme = phoneme }] }],
        };
        if (SonakitAPI.SetDataJSON(word.ToJson()) == EngineResult.Failed) return null;
        // Join holds the row until processing ends; without it GetDataJSON could be read too
        // early. A rooted path in the table overrides root.
        SonakitAPI.ProcessFromFileOuter(Path.Combine(root, file)).Join();
        return Json.Read<Data_JSON>(SonakitAPI.GetDataJSON());
    }
}
