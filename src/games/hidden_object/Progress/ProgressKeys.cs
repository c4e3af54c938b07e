namespace Zintavo.Games.HiddenObject.Progress;

/// <summary>The settings keys that hold one child's way through the game. A location is named "loc1" to "loc14".</summary>
public readonly record struct ProgressKeys(int UserId)
{
    public const int Levels = 8;
    public const int Open = 0;
    public const int Locked = 1;
    public const string LevelOpen = "false";
    public const string LevelLocked = "true";

    /// <summary>The chosen location's index; one for the whole device.</summary>
    public const string LocationIndex = "Zintavo_locationid";

    public static ProgressKeys Current => new(Child.Id);

    public string ChosenLocation => $"HO_TEMP_nameloc{UserId}";
    public string ChosenLevel => $"HO_TEMP_idlvl{UserId}";
    public string Saved => $"Zintavo_SAVE_USER_HO{UserId}";
    public string TrialClip => $"Zintavo_HO_TrialClip_{UserId}";
    public string Music => $"HO_music{UserId}";
    public string Sound => $"HO_sound{UserId}";

    public static string LocationName(int number) => $"loc{number}";

    public string LocationLock(string loc) => $"HO_loc_{loc}_usr{UserId}_lock";

    public string LocationLock(int number) => LocationLock(LocationName(number));

    public string LevelLock(string loc, int level) => $"HO_loc_{loc}_lvl{level}_usr{UserId}_lock";

    public string Stars(string loc, int level) => $"HO_loc_{loc}_lvl{level}_usr{UserId}_stars";
}
