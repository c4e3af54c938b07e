namespace Zintavo.Session;

/// <summary>What an installation can set in settings.json. An address that is left out follows the server's.</summary>
public sealed record AppSettings
{
    /// <summary>Where the device-server lookup goes. Null for the embedded back end.</summary>
    public string? Server { get; init; }

    /// <summary>The server of guest sessions and development builds.</summary>
    public string? DevelopmentServer { get; init; }

    /// <summary>Makes this a development build, which has its own folders, version string and server.</summary>
    public bool Development { get; init; }

    public string? Portal { get; init; }

    /// <summary>The full address that answers with the kiosk's unlock code.</summary>
    public string? KioskCode { get; init; }

    public bool Kiosk { get; init; }

    /// <summary>The full ws or wss address of the call's signalling.</summary>
    public string? Signalling { get; init; }

    public string? Stun { get; init; }
    public string? Relay { get; init; }
    public string? RelayUser { get; init; }
    public string? RelayCredential { get; init; }

    /// <summary>The product's information site, named in the about panel and on a device without users.</summary>
    public string InformationSite { get; init; } = "https://zintavo.example";

    public string? PrivacyPolicy { get; init; }
    public string? TermsOfUse { get; init; }

    public string GuestUser { get; init; } = "guest";

    /// <summary>Without one, guest login is refused.</summary>
    public string? GuestPassword { get; init; }

    public int GuestUserId { get; init; } = 2887;

    // The first separator is an en dash; servers know the id in exactly this form.
    public string GuestDeviceId { get; init; } = "00000000\u20130000-0000-0000-0000-0000-000000000000";

    /// <summary>A record prints all its members, and two of these are secrets.</summary>
    public override string ToString() => nameof(AppSettings);
}
