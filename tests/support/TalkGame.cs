using System.Text.Json;
using System.Text.Json.Nodes;
using Zintavo.Drive;
using Zintavo.Games.WordGames.TalkAndTalk;
using Zintavo.Server.Clinics;
using Zintavo.Session;

namespace Zintavo.TestSupport;

/// <summary>The shortest way to a practice turn: talk-and-talk, in a clinic whose plans have few words to fetch.</summary>
public static class TalkGame
{
    /// <summary>Logs the child in with the first words of their first plan. Maya's are rabbit, rocket and carrot.</summary>
    public static TestApp LoggedIn(this TestApp app, string child = "Maya", int words = 1)
    {
        // By then the server has put its demo in place, and will not overwrite ours.
        app.UntilText(child);
        WriteClinic(app.DataFolder, words);
        app.Login(child);
        return app;
    }

    static void WriteClinic(string dataFolder, int words)
    {
        var clinic = JsonNode.Parse(DemoClinic.Json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        foreach (var child in clinic["children"]!.AsArray())
        {
            Shorten(child!["plans"]!.AsArray(), 1);
            child.AsObject().Remove("clips");
        }

        foreach (var plan in clinic["plans"]!.AsArray()) Shorten(plan!["words"]!.AsArray(), words);
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "clinic")).FullName;
        SafeFile.Write(Path.Combine(folder, "clinic.json"), JsonSerializer.SerializeToUtf8Bytes(clinic));

        static void Shorten(JsonArray list, int count) => list.RemoveRange(count, list.Count - count);
    }

    /// <summary>Goes straight into a game of so many words.</summary>
    public static void StartTalking(this TestApp app, int words, string scene = SceneNames.Game)
    {
        Store.SetInt($"TalkAndTalkNumOfWords{Child.Id}", words);
        app.Load(scene);
    }

    public static int Logged(this TestApp app, string start) => app.Log.Lines.Count(line => line.StartsWith(start));
}
