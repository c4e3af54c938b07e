using System.Text;
using System.Text.Json;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Clinics;

/// <summary>Says which file is broken, where and how.</summary>
sealed class BrokenClinicException(string message) : Exception(message);

/// <summary>clinic.json. It is written only when missing; an edit counts from the next request on.</summary>
sealed class ClinicFile
{
    readonly string path;
    readonly Action<string> report;
    readonly Lock gate = new();
    string? lastText;
    Clinic? clinic;
    string problem = "";

    public ClinicFile(string path, Action<string> report)
    {
        this.path = path;
        this.report = report;
        if (!File.Exists(path)) WholeFile.Write(path, Encoding.UTF8.GetBytes(DemoClinic.Json));
    }

    /// <exception cref="BrokenClinicException">The file cannot be used as it stands.</exception>
    public Clinic Current => Refresh() ?? throw new BrokenClinicException(problem);

    /// <summary>Null while the file is broken.</summary>
    public Clinic? Refresh()
    {
        lock (gate)
        {
            try
            {
                var text = File.ReadAllText(path);
                if (text == lastText) return clinic;
                lastText = text;
                clinic = Parse(text);
                problem = "";
            }
            catch (JsonException failure)
            {
                Reject($"{path}, line {failure.LineNumber + 1}: {Reason(failure)}");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                lastText = null;
                Reject($"{path}: {failure.Message}");
            }
            return clinic;
        }
    }

    void Reject(string reason)
    {
        clinic = null;
        if (reason != problem) report(reason);
        problem = reason;
    }

    /// <summary>The parser's complaint without its own place, which counts lines from 0 and is said once already.</summary>
    static string Reason(JsonException failure) =>
        failure.Message.Split(" Path: ")[0].Split(" LineNumber: ")[0];

    static Clinic Parse(string text)
    {
        var lines = JsonLines.Of(text);
        var parsed = JsonSerializer.Deserialize(text, ClinicJson.Default.Clinic)!;
        foreach (var (place, message) in ClinicRules.Faults(parsed))
            throw new JsonException(message, place, lines.GetValueOrDefault(place), null);
        return parsed;
    }
}
