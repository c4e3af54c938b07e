namespace Zintavo.Session;

/// <summary>The build's constants, the server addresses and the storage folders.</summary>
/// <remarks>A guest session has its own folders, so read a folder when it is needed and never keep it.</remarks>
public static class Config
{
    public const string ProductName = "Zintavo";
    public const string ANDROID_PLATFORM = "android";
    public const string ANDROID_PROD_VERSION = "v2.0.2.8a-GA";
    public const string ANDROID_DEV_VERSION = "v2.0.2.7a-Internal";
    public const string BASE_DIR = "Zintavo";
    public const string BASE_TEST_DIR = "ZintavoTEST";
    public const string SONAKIT_DIR = "Sonakit";
    public const string OUTPUT_DIR = "Output";
    public const string EXPECTED_WORDS_FILE_DIR = "ExpectedWordsFile";
    public const string LOGS_DIR = "logs";
    public const string RECORDINGS_DIR = "Recordings";
    public const string EN_ASSET_DIR = "Asset/EN";
    public const string HE_ASSET_DIR = "Asset/HE";
    public const int API_DATA_VERSION = 3;
    public const int API_MEDIA_VERSION = 2;
    public const int API_AUTHENTICATION_VERSION = 2;
    public static readonly bool KNOX_VERSION = false;

    static readonly AppSettings Defaults = new();

    public static AppSettings Settings => Services.Find<AppSettings>() ?? Defaults;
    public static int DEFAULT_GUEST_USER_ID => Settings.GuestUserId;
    public static string DEFAULT_GUEST_DEVICE_ID => Settings.GuestDeviceId;

    /// <summary>Ends when the server addresses are known: at once, unless the embedded back end is still starting.</summary>
    public static Task ServerReady => Settings.Server is null && Embedded is { } starting ? starting : Task.CompletedTask;

    /// <summary>The production server without a trailing slash; empty until <see cref="ServerReady"/>.</summary>
    public static string WebHost =>
        (Settings.Server ?? (Embedded is { IsCompletedSuccessfully: true } started ? started.Outcome() : "")).TrimEnd('/');

    public static string SERVER_PROD => WebHost + "/";
    public static string SERVER_DEV => (Settings.DevelopmentServer?.TrimEnd('/') ?? WebHost) + "/";
    public static string PortalUrl => Settings.Portal?.TrimEnd('/') ?? WebHost;
    public static string KioskCodeUrl => Settings.KioskCode ?? WebHost + "/get_activation_code";

    public static string ApplicationVersion => Settings.Development ? ANDROID_DEV_VERSION : ANDROID_PROD_VERSION;
    public static bool IsDevBuild => ApplicationVersion.Contains("internal", StringComparison.OrdinalIgnoreCase);
    public static bool IsDev => IsDevBuild || UserObject.instance is { isGuest: true };
    public static string Version => IsDev ? ANDROID_DEV_VERSION : ANDROID_PROD_VERSION;
    public static string ServerUrl => IsDev ? SERVER_DEV : SERVER_PROD;
    public static string Platform => ANDROID_PLATFORM;

    public static string BaseDir => Created($"{Host.DataFolder}/{(IsDev ? BASE_TEST_DIR : BASE_DIR)}");
    public static string SonakitDir => $"{BaseDir}/{SONAKIT_DIR}";
    public static string UsersDir => Created($"{BaseDir}/Users");
    public static string OutputDir => Created($"{BaseDir}/{OUTPUT_DIR}");
    public static string ExpectedWordsFileDir => Created($"{BaseDir}/{EXPECTED_WORDS_FILE_DIR}");
    public static string LogsDir => Created($"{BaseDir}/{LOGS_DIR}");
    public static string RecordingsDir => Created($"{BaseDir}/{RECORDINGS_DIR}");

    /// <summary>The root of the storage that is shared with other apps. Not created here.</summary>
    public static string SharedStorageRoot => $"{Host.DataFolder}/shared-storage";

    /// <summary>The app family's folder on shared storage. Not created here.</summary>
    public static string SharedDir => $"{SharedStorageRoot}/{BASE_DIR}";

    static Task<string>? Embedded => Services.Find<BackEnd>()?.Address;

    /// <summary>The word-media folder of a language; empty for a language that the app does not have.</summary>
    public static string GetAssetsDirByLang(int id) => id switch
    {
        LanguageId.English => Created($"{BaseDir}/{EN_ASSET_DIR}"),
        LanguageId.Hebrew => Created($"{BaseDir}/{HE_ASSET_DIR}"),
        _ => "",
    };

    static string Created(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            // Whoever writes there fails next and deals with it. Logging here would ask for the logs folder again.
        }
        return folder;
    }
}
