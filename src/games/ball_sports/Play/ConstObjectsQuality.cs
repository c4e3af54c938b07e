namespace Zintavo.Games.BallSports.Play;

/// <summary>Swaps the sprites below it for those of a sheet for very small or large screens, where there is one.</summary>
public sealed class ConstObjectsQuality(string spriteSheet) : Component
{
    const string OwnSprites = "2x";

    public static string SuffixFor(int screenHeight) => screenHeight switch { < 720 => "1x", <= 1440 => OwnSprites, _ => "4x" };

    protected override void OnCreate()
    {
        Log.Info($"{Screen.PixelHeight}");
        var qSuffix = SuffixFor(Screen.PixelHeight);
        if (qSuffix == OwnSprites) return;
        foreach (var sprite in Node.FindAll<Sprite>())
        {
            var key = $"{spriteSheet}@{qSuffix}/{Path.GetFileName(sprite.Picture?.Name)}";
            if (Picture.Exists(key)) sprite.Picture = Picture.Load(key);
        }
    }
}
