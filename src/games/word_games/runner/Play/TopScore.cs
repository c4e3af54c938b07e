using Zintavo.Session.Localization;

namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The child's best score, kept for each language.</summary>
public static class TopScore
{
    public static int Best => Store.GetInt(Key);

    static string Key => $"Zintavo_Runner_{LEManager.CurrentLocSet}_TopScore{Child.Id}";

    public static void Offer(float score) => Store.SetInt(Key, Math.Max(Best, (int)score));
}
