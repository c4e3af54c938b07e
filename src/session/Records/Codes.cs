namespace Zintavo.Session.Records;

/// <summary>The server's language ids.</summary>
public static class LanguageId
{
    public const int English = 1;
    public const int Hebrew = 2;
}

/// <summary>The values of <see cref="User.gameModeID"/> that mean something to the app.</summary>
public static class GameModeId
{
    public const int Recorder = 1;
    public const int Games = 2;
    public const int RecognitionTester = 5;
}
