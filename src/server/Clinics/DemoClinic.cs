namespace Zintavo.Server.Clinics;

/// <summary>The clinic that a new data folder starts with.</summary>
public static class DemoClinic
{
    /// <summary>The text of its clinic.json.</summary>
    public static string Json
    {
        get
        {
            using var reader = new StreamReader(typeof(DemoClinic).Assembly.GetManifestResourceStream("demo-clinic.json")!);
            return reader.ReadToEnd();
        }
    }
}
