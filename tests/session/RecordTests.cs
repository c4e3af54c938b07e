/*
 * Checks how JSON from the server becomes users, plans, games and interface strings, and how badly
 * formed input is absorbed. Json.Read gives null for text that holds no record and falls back to
 * defaults for single odd values. The plan test then follows the data through the session:
 * reading, word list, request texts and lookups, where each step uses what the step before it
 * stored.
 */
using Zintavo.Session.Localization;

namespace Zintavo.Session.Tests;

public class RecordTests : SessionRig
{
    /// <summary>
    /// Mixes ids given as numbers and as text, a null word, a null word list and a phoneme id, 3,
    /// that occurs in two words.
    /// </summary>
    const string Plans = """
        {"attached_data":{"user_id":7,"feedback_mode":"2","plans":[
          {"plan_id":1,"words":[{"utterance_id":10,"target_word_id":"123","target_word":"sun","target_phonemes_ids":[5,3]}]},
          {"plan_id":2,"words":[null,{"utterance_id":"11","target_word_id":12,"target_phonemes_ids":[3,9]}]},
          {"plan_id":3,"words":null}]}}
        """;

    /// <summary>
    /// Covers empty text, JSON that is no object, a web page, a record that breaks off and an
    /// escape for half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"user_id":7,"first_na""")]
    [InlineData("""{"first_name":"\ud800"}""")]
    public void TextThatIsNoRecordReadsAsNothing(string text) => Assert.Null(Json.Read<User>(text));

    [Fact]
    public void OddValuesAreConvertedOrLeftAtTheirDefaults()
    {
        var user = Json.Read<User>("""
            {"user_id":"7","isLog":1,"developer_mode":"false","first_name":null,"wordsList":{},"session_id":1e20,"Token":"t"}
            """)!;

        // "7" and 1 convert to a number and a flag, null becomes empty text, and 1e20, too large
        // even for a 64-bit integer, becomes 0.
        Assert.Equal((7, true, false, "", 0), (user.user_id, user.isLog, user.developer_mode, user.first_name, user.session_id));
        Assert.Empty(user.wordsList);
        // Names are matched by case, so "Token" doesn't fill token.
        Assert.Null(user.token);
    }

    [Fact]
    public void PlansGiveTheWordListAndTheRequestTexts()
    {
        Start();
        var session = LogIn();
        Assert.Equal(("", "[]"), (session.GetWordsCodes(), session.GetPhonemesIDs()));
        // The old list is held on to, with an entry in it, to see that generating the words
        // empties it.
        var oldList = session.usr!.wordsList;
        oldList.Add(new words());

        session.usrData = Json.Read<UserData>(Plans);
        // The ids [5,3] and [3,9] join in order of first appearance, with 3 named once.
        Assert.Equal("[5,3,9]", session.GenerateWordsData());
        session.usr.GenerateWordsList(session.GetWordsData());

        Assert.Empty(oldList);
        Assert.Equal([(1, "123"), (2, "12")], session.usr.wordsList.Select(word => (word.plan_id, word.word_id)));
        // Ids go out as numbers even where the plan gave them as text, such as "123".
        Assert.Equal(
            """[{"utterance_id":10,"target_word_id":123},{"utterance_id":11,"target_word_id":12}]""", session.GetWordsCodes());
        // Word, utterance and plan must fit together: utterance 11 belongs to another word, and
        // plan 4 doesn't exist.
        Assert.Equal("sun", session.GetWordData("123", "10", 1)?.target_word);
        Assert.Null(session.GetWordData("123", "11", 1));
        Assert.Null(session.GetWordData("123", "10", 4));

        LEManager.CurrentLocSet = LEManager.English;
        Assert.Equal("score S K", session.gDictinary(["12", "jb_score"], ["T", "S K"]));
        // The call before has also taken word 12 off the list, which held two words until then.
        Assert.Equal("123", Assert.Single(session.usr.wordsList).word_id);
    }

    [Fact]
    public void TheGamesListOnlyRenamesAndOutlivesItsScene()
    {
        Start();
        LogIn();
        var games = DataManager.instance!;

        games.SetData("<html>");
        // Game 9 isn't in the app's list and isn't added, empty params leave "One" as it is, and
        // the later of two entries for game 2 wins.
        games.SetData("""
            {"games":[{"game_id":9,"params":{"EnName":"Nine"}},{"game_id":1,"params":[]},
              {"game_id":2,"params":{"EnName":"Early"}},{"game_id":2,"params":{"EnName":"Late","HeName":"מאוחר"}}]}
            """);

        Assert.Equal([("One", "אחת"), ("Late", "מאוחר")], games.Games.Select(game => (game.GameEnName, game.GameHeName)));
    }

    [Fact]
    public void TheStringTableFollowsTheLocaleAndSurvivesAMissingOne()
    {
        Start();
        Assert.Equal("", LEManager.Get("jb_score"));

        LEManager.CurrentLocSet = LEManager.Hebrew;
        // There is no table for "fr": the locale changes, but the Hebrew strings stay in use.
        LEManager.CurrentLocSet = "fr";

        Assert.Equal(("fr", "ניקוד", null), (LEManager.CurrentLocSet, LEManager.Get("jb_score"), LEManager.Get("absent")));
    }

    [Fact]
    public void BothStringTablesHaveTheSameKeys()
    {
        // Sorted, so that the order of keys in the files doesn't matter and a key missing from
        // either one fails.
        static IEnumerable<string> Keys(string locale) => System.Text.Json.Nodes.JsonNode
            .Parse(typeof(LEManager).Assembly.GetManifestResourceStream($"{locale}.json")!)!
            .AsObject().Select(pair => pair.Key).Order();

        Assert.Equal(Keys(LEManager.English), Keys(LEManager.Hebrew));
    }
}
