namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>How the game's components reach each other. The scene fills it in.</summary>
public sealed class TunnelWorld
{
    public View3D View = null!;
    public ColorTunnelGameManager Game = null!;
    public Spawner Spawner = null!;
    public PipeMove Pipe = null!;
    public PlayerMovement Movement = null!;
    public Collision Player = null!;
    public PlayerParticleController Particles = null!;
    public ScoreManager Score = null!;
    public AudioManager Audio = null!;

    /// <summary>Obstacles travel only while this holds.</summary>
    public bool IsMoving => !Game.isGamePause && !Player.gameIsOver;
}
