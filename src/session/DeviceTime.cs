using System.Globalization;

namespace Zintavo.Session;

/// <summary>The local time in the forms that the server and the log files use.</summary>
public static class DeviceTime
{
    /// <summary>As "2025-03-01 14:05:09".</summary>
    public static string Now => Of(Time.Now);

    /// <summary>As "20250301140509".</summary>
    public static string Compact => CompactOf(Time.Now);

    /// <summary>The stamp of a log or journal line.</summary>
    public static string General => Time.Now.ToString(CultureInfo.InvariantCulture);

    public static string Of(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string CompactOf(DateTime time) => time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
}
