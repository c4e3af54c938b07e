namespace Zintavo.Session;

/// <summary>The address of the embedded back end, which may still be starting while the first frames are drawn.</summary>
/// <remarks>Handed to the host as a service when <see cref="AppSettings.Server"/> is not set.</remarks>
public sealed record BackEnd(Task<string> Address);
