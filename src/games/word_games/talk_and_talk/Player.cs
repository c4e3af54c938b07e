namespace Zintavo.Games.WordGames.TalkAndTalk;

/// <summary>The logged-in child's language, and what the game remembers for them.</summary>
static class Player
{
    const int DefaultWordCount = 5;

    public static int Language => UserObject.instance?.usr?.language_id ?? LanguageId.English;

    public static int WordCount
    {
        get => Store.GetInt(Key("TalkAndTalkNumOfWords"), DefaultWordCount);
        set => Store.SetInt(Key("TalkAndTalkNumOfWords"), value);
    }

    /// <summary>1 or 0.</summary>
    public static int MusicVolume
    {
        get => Store.GetInt(Key("TalkAndTalkMusicOn"), 1);
        set => Store.SetInt(Key("TalkAndTalkMusicOn"), value);
    }

    static string Key(string name) => name + Child.Id;
}
