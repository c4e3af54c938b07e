namespace Zintavo.Shell.Portal;

/// <summary>The portal's words in one language, and the side that its layout starts from.</summary>
public sealed record PortalTexts(bool IsHebrew)
{
    public string Title => Pick("Parents' portal", "פורטל הורים");
    public string Invitation => Pick("See how your child's practice is going", "כאן רואים איך מתקדם התרגול של ילדכם");
    public string UserName => Pick("User name", "שם משתמש");
    public string Password => Pick("Password", "סיסמה");
    public string SignIn => Pick("Sign in", "כניסה");
    public string Incorrect =>
        Pick("Incorrect user name or password, or no connection", "שם המשתמש או הסיסמה שגויים, או שאין חיבור");
    public string Started => Pick("Treatment started", "תחילת הטיפול");
    public string Sessions => Pick("Sessions in the last week", "תרגולים בשבוע האחרון");
    public string Average => Pick("Average session", "משך תרגול ממוצע");
    public string Minutes => Pick(" minutes", " דקות");
    public string Progress => Pick("Progress by sound", "התקדמות לפי צליל");
    public string Write => Pick("Write to the clinic", "הודעה למרפאה");
    public string YourAddress => Pick("Your e-mail", "הדואר האלקטרוני שלכם");
    public string AddressName => Pick("name", "שם");
    public string AddressDomain => Pick("example.com", "דומיין");
    public string Message => Pick("Your message", "ההודעה שלכם");
    public string Send => Pick("Send", "שליחה");
    public string Sending => Pick("Sending...", "שולחים...");
    public string Sent => Pick("Your message was sent.", "ההודעה נשלחה.");
    public string NotSent => Pick("The message was not sent. Please try again.", "ההודעה לא נשלחה. אנא נסו שוב.");

    /// <summary>An x of the English layout, mirrored for Hebrew.</summary>
    public float X(float x) => IsHebrew ? -x : x;

    public Align Start => IsHebrew ? Align.Right : Align.Left;

    string Pick(string english, string hebrew) => IsHebrew ? hebrew : english;
}
