namespace Zintavo.Shell.Languages;

/// <summary>Shows the version of a picture for the logged-in child's language. Before a login the picture stays.</summary>
public sealed class ImageSetLanguageSprite(Sprite image, Picture enSprite, Picture heSprite) : Component
{
    protected override void OnStart()
    {
        if (UserObject.instance?.usr is { } child) image.Picture = child.language_id == LanguageId.English ? enSprite : heSprite;
    }
}
