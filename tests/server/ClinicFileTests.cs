/*
 * Breaks the clinic file in various ways and checks that the server names the place, keeps running
 * and does not rewrite the file. Each test changes the file on disk and then asks for the users,
 * since that request needs its content.
 */
using System.Net;
using Zintavo.Server.Clinics;

namespace Zintavo.Server.Tests;

public sealed class ClinicFileTests : TestClinic
{
    [Theory]
    [InlineData("\"Daniel\",", "\"Daniel\"")]
    [InlineData("\"firstName\": \"Emma\"", "\"fristName\": \"Emma\"")]
    [InlineData("\"manual\"", "\"by hand\"")]
    [InlineData("\"Leo\"", "null")]
    [InlineData("\"id\": 104", "\"id\": 101")]
    [InlineData("\"plans\": [1, 2, 3] }", "\"plans\": [77] }")]
    [InlineData("\"lion\", \"sounds\": [\"l\"]", "\"lion\", \"sounds\": [\"zh\"]")]
    [InlineData("\"id\": 12, \"text\"", "\"id\": 11, \"text\"")]
    [InlineData("\"name\": \"s\", \"low\": 0.3", "\"name\": \"s\", \"low\": 0.9")]
    public async Task A_broken_file_is_reported_with_its_line_and_left_alone(string from, string to)
    {
        var line = File.ReadLines(ClinicPath).TakeWhile(text => !text.Contains(from)).Count() + 1;
        EditClinic(from, to);
        var broken = File.ReadAllText(ClinicPath);
        await Restart();

        // A request that does not need the children still has to succeed while the file is broken.
        await GetJson("get_device_server");
        var reply = await Get("/get_users");
        Assert.Equal(HttpStatusCode.InternalServerError, reply.StatusCode);
        var message = $"{(await JsonOf(reply))["message"]}";
        Assert.StartsWith($"{ClinicPath}, line {line}: ", message);
        // The place is said once, counted from 1.
        Assert.DoesNotContain("LineNumber", message);
        Assert.Contains(Reports, report => report.StartsWith($"{ClinicPath}, line {line}: "));
        Assert.Equal(broken, File.ReadAllText(ClinicPath));

        // Mending the file is enough: the next request succeeds without a restart.
        File.WriteAllText(ClinicPath, DemoClinic.Json);
        await GetJson("/get_users");
    }

    /// <summary>
    /// The first two texts fail at a place that can be named. The third is well-formed JSON with
    /// empty lists, so the message gives the reason instead of a line.
    /// </summary>
    [Theory]
    [InlineData("", "line 1")]
    [InlineData("[]", "line 1")]
    [InlineData("""{ "children": [], "sounds": [], "plans": [] }""", "There are no users")]
    public async Task A_file_without_children_says_why(string text, string expected)
    {
        File.WriteAllText(ClinicPath, text);
        Assert.Contains(expected, $"{(await JsonOf(await Get("/get_users")))["message"]}");
    }
}
