using Zintavo.Games.WordGames.ColorTunnel.Play;
using Collision = Zintavo.Games.WordGames.ColorTunnel.Play.Collision;

namespace Zintavo.Drive.Bots;

/// <summary>Scores a hit in each game and then flies into the wrong colour, because the words come after three games.</summary>
public sealed class ColorTunnelBot : GameBot
{
    const float CloseEnough = 4;

    protected override IReadOnlyList<int> GameIds => [4];

    static ColorTunnelGameManager Game => Stage.Find<ColorTunnelGameManager>()!;

    public override void ReachWord() => KeepPlaying(() =>
    {
        _ = App.TryTap("Play") || App.TryTap("Again") || App.TryTap("Resume");
        Steer(safely: Stage.Find<ScoreManager>()!.score == 0);
    }, () => WordIsOpen, "a word in the tunnel");

    public override void FinishWords() => AnswerWords(() => !Game.InWordPhase);

    public override void Leave() =>
        KeepPlaying(() => _ = App.TryTap("Home") || App.TryTap("Back") || App.TryTap("Pause"), () =>
            Stage.SceneName == Catalogue, "the catalogue");

    /// <summary>Holds the arrow key towards the nearest way through the next group, or towards the nearest crash.</summary>
    public void Steer(bool safely)
    {
        var (angle, hue) = (Stage.Find<PlayerMovement>()!.Angle, Stage.Find<Collision>()!.Hue);
        var pieces = Stage.Find<Spawner>()!.obstaclesList.FirstOrDefault(group => group.IsAhead)?.Pieces ?? [];
        var goals = pieces.Where(piece =>
            piece.Tag != Thing.ColorChanger && safely == (piece.Tag == Thing.Token || piece.Hue == hue));
        var turn = goals.Select(piece => Tunnel.Between(angle, piece.Angle)).DefaultIfEmpty().MinBy(MathF.Abs);
        App.Hold(Key.Right, turn > CloseEnough);
        App.Hold(Key.Left, turn < -CloseEnough);
    }
}
