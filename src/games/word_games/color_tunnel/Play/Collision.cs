/*
 * Holds the player's skin and colour and decides what each touched piece does. Meet picks the
 * pieces of a group at the player's angle and handles them one by one: a matching obstacle scores,
 * another ends the game, and changers and tokens have their own effects. EndGame stops the world
 * and hides the player, and ResetPlayer brings it back. Dress is the only place that changes skin
 * or colour, so mesh and particles stay in step.
 */
using Zintavo.Games.WordGames.ColorTunnel.Scenes;

namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>The player: its colour, and what happens when a group reaches it.</summary>
public sealed class Collision(TunnelWorld world) : Component
{
    int skin;

    public bool gameIsOver { get; set; }
    public Hue Hue { get; private set; } = Hue.Blue;

    public void Wear(int newSkin) => Dress(newSkin, Hue);

    /// <summary>
    /// The touched pieces are copied to a list first, so removing obstacles while they are handled
    /// does not disturb the loop.
    /// </summary>
    public void Meet(MainObstacles group)
    {
        // On the seam between two pieces the child gets the benefit of the doubt.
        var touched = group.Pieces.Where(piece => piece.Touches(world.Movement.Angle)).ToList();
        // A blue player touching a blue and a red obstacle loses the red one from the list and
        // scores. Tokens and changers stay in it.
        if (touched.Exists(piece => piece.Tag == Thing.Obstacle && piece.Hue == Hue))
            touched.RemoveAll(piece => piece.Tag == Thing.Obstacle && piece.Hue != Hue);
        // TakeWhile tests gameIsOver before each piece, so nothing after a fatal one counts.
        foreach (var piece in touched.TakeWhile(_ => !gameIsOver)) Meet(piece);
    }

    public void StopPlayer()
    {
        Node.Alpha = 0;
        world.Movement.Enabled = false;
        world.Particles.PlayDeathParticle();
        world.Game.CheckPauseGame();
    }

    /// <summary>
    /// Undoes the hiding and the movement stop, but leaves gameIsOver as it is.
    /// </summary>
    public void ResetPlayer()
    {
        Node.Alpha = 1;
        world.Movement.Enabled = true;
        world.Particles.PlayParticle();
    }

    void Meet(Obstacle piece)
    {
        switch (piece.Tag)
        {
            // The matching case has to come first, as the next one takes every obstacle that is
            // left.
            case Thing.Obstacle when piece.Hue == Hue:
                world.Audio.ScoreSound();
                world.Score.IncrementScore();
                world.Spawner.RemoveObstacle(piece.Node);
                world.Particles.PlayHit(Hue.Color);
                break;
            case Thing.Obstacle:
                EndGame();
                break;
            case Thing.ColorChanger:
                world.Audio.ColorChangeSound();
                // Dress runs before PlayHit, so the burst already has the new colour.
                Dress(skin, piece.Hue!);
                piece.Node.FadeTo(0, 0.15f);
                world.Particles.PlayHit(Hue.Color);
                break;
            case Thing.Token:
                world.Audio.TokenSound();
                world.Score.IncrementToken();
                world.Spawner.RemoveObstacle(piece.Node);
                world.Particles.PlayHit(Palette.Gold);
                break;
        }
    }

    void EndGame()
    {
        gameIsOver = true;
        world.Pipe.StopPipes();
        world.Audio.DeathSound();
        world.Game.EndPanelActivation();
        world.Spawner.CancleSpawn();
        world.Spawner.Enabled = false;
        StopPlayer();
    }

    void Dress(int newSkin, Hue hue)
    {
        (skin, Hue) = (newSkin, hue);
        Node.Find<Solid>()!.Mesh = TunnelThings.Skin(skin, hue);
        world.Particles.SetBasicParticleColor(hue);
    }
}
