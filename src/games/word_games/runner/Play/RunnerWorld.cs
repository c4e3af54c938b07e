namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The links between the components of one runner scene. The scene fills them in.</summary>
public sealed class RunnerWorld
{
    public View3D View { get; set; } = null!;
    public PlayerController Player { get; set; } = null!;
    public PlayerStats Stats { get; set; } = null!;
    public RunnerGameManager Game { get; set; } = null!;
    public TileManager Track { get; set; } = null!;
    public CameraMotor Camera { get; set; } = null!;
    public AudioController Audio { get; set; } = null!;
    public UIManager Ui { get; set; } = null!;
    public Run_Pause Pause { get; set; } = null!;
    public RunnerManager Speech { get; set; } = null!;
}
