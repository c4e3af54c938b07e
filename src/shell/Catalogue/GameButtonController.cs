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
        gameTitle.Text = Child.Reads(data.GameEnName, data.GameHeName);
    }
}
