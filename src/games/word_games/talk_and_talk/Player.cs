/*
 * Keeps the word count and the music setting in the store, with the child's id appended to each
 * key so that children on one device do not share them.
 */
namespace Zintavo.Games.WordGames.TalkAndTalk;

/// <summary>What the game remembers for the logged-in child.</summary>
static class Player
{
    const int DefaultWordCount = 5;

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
