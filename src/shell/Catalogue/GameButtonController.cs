namespace Zintavo.Shell.Catalogue;

/// <summary>One game's tile. Its title takes reading order.</summary>
public sealed class GameButtonController(Button actionButton, Sprite gameLogo, Label gameTitle) : Component
{
    public int GameId { get; private set; }

    public Button ActionButton => actionButton;

    public void Init(GameDao data)
    {
        GameId = data.GameId;
        actionButton.Name = $"Game {GameId}";
        gameLogo.Picture = Picture.Load(data.GameLogo);
        // The catalogue's language: the child's, or for a guest the menu's.
        gameTitle.Text = LEManager.IsHebrew ? data.GameHeName : data.GameEnName;
    }
}
