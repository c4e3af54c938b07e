/*
 * Puts the run together: Build makes one RunnerWorld, gives it the controllers, screens and tiles,
 * and returns the tree of nodes that holds them. The parts reach each other through this shared
 * world, so whatever is read while another part is being built must be assigned before it. Lambdas
 * read the world only when they run, which lets them refer to parts made later.
 */
using Zintavo.Games.Common.Words;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>A run down a country lane.</summary>
public static class RunnerScene
{
    /// <summary>
    /// StartZ places both the runner and the menu camera, whose eye is 5.2 behind it at 8.8, so
    /// they move together.
    /// </summary>
    const float StartZ = 14, HorizonInSky = 330;

    static readonly Color Haze = Color.Hex(0xDDF3FB);

    static readonly ParticleStyle Glitter = new()
    {
        Picture = Kit.IconPicture("star"),
        Colors = [Palette.Gold, Color.White],
        Speed = (140, 320),
        Size = (14, 28),
        Life = (0.3f, 0.5f),
        Spin = (-300, 300),
    };

    /// <summary>
    /// Copies Glitter, so picture, size and spin carry over. Glitter must be declared first, or
    /// there would be nothing to copy.
    /// </summary>
    static readonly ParticleStyle Confetti =
        Glitter with { Colors = Flourish.PartyColors, Speed = (250, 620), Life = (0.6f, 1), Drag = 2 };

    public static SceneEntry Entry { get; } = new("runner", Build);

    static Node Build()
    {
        // The countdown is made before world.Game exists; that works because it asks for the game
        // only when it is shown.
        var (world, figure) = (new RunnerWorld(), new Figure());
        var (glitter, newLevel) = (new Particles(Glitter), new Particles(Confetti).At(Screen.Centre));
        var (waiting, countdown) = (RunnerScreens.Waiting(), RunnerScreens.Countdown(world));
        world.View = MenuView();
        // Must come before the pause panel and the menu, which take methods of world.Player as
        // they are built.
        world.Player = new PlayerController(world, figure);
        world.Stats = new PlayerStats(world, newLevel, glitter);
        world.Game = new RunnerGameManager(world, countdown);
        // The track gets functions, not finished tiles, so a tile is built only when one of them
        // is called.
        world.Track = new TileManager(world, Tiles.All(world), () => Tiles.Empty(world));
        world.Camera = new CameraMotor(world);
        world.Speech = new RunnerManager(world, TrackThings.Word) { newlevelPanel = waiting };
        // The pause button looks up world.Pause when pressed, because the property is still unset
        // while this initialiser runs.
        world.Pause = new Run_Pause(world)
        {
            pauseUI = RunnerScreens.Paused(world),
            pauseBtn = Kit.PauseButton(() => world.Pause.PauseGame()),
        };
        world.Ui = new UIManager
        {
            Menu = RunnerScreens.Menu(world, out var top, out var music),
            scorePanel = RunnerScreens.Score(out var score),
            DeathPanel = RunnerScreens.Fallen(world, out var lastScore, out var again),
            scoreTop = top,
            scoreText = score,
            scoreDeath = lastScore,
            tryAgain_btn = again,
        };
        // Comes after Speech and the menu, as it needs the sound of the one and the music toggle
        // of the other.
        world.Audio = new AudioController(world.Speech.sound) { toggleButton = music };

        return new Node
        {
            world.Camera,
            Sky(world.View),
            world.View.With(Runner(world, figure), new Solid("Track") { world.Track }),
            glitter,
            newLevel,
            world.Ui.Menu,
            world.Ui.scorePanel,
            world.Ui.DeathPanel,
            countdown,
            world.Pause.pauseBtn,
            world.Pause.pauseUI,
            PracticeRig.Build(world.Speech),
            Kit.BackButton(world.Player.backToGames).Ordered(MainPanel.Order + 1),
            waiting,
            world.Game,
            world.Ui,
            world.Audio,
            world.Pause,
        };
    }

    /// <summary>Until the run starts, the camera is close to the waving child.</summary>
    static View3D MenuView() => new()
    {
        Eye = new Vector3(1.7f, 3.3f, StartZ - 5.2f),
        Orientation = Solid.Angles(9, 0, 0),
        FieldOfView = 70,
        Ambient = 0.7f,
        FogColor = Haze,
        FogStart = 55,
        FogEnd = 165,
    };

    /// <summary>Only as high as the sky ever shows, and kept on the camera's horizon.</summary>
    static Sprite Sky(View3D view)
    {
        var sky = new Sprite("runner/sky", Screen.Width, 400).Pivoted(0, 0);
        return sky.With(new Callbacks { LateUpdate = Follow });

        // A point far ahead at the eye's own height lies on the horizon. The picture's row 330 is
        // put there: with the horizon at 400, Y is 70. Rounding keeps the sky on whole pixels.
        void Follow() => sky.Y = MathF.Round(view.WorldToScreen(view.Eye + Vector3.UnitZ * 1000).Y - HorizonInSky);
    }

    static Solid Runner(RunnerWorld world, Figure figure)
    {
        var (shadow, stars) = (Shapes.Shadow(0.95f), TrackThings.Stars());
        return new Solid("Player") { figure, shadow, stars, world.Player, world.Stats, new Callbacks { LateUpdate = Follow } }
            .At(0, 0, StartZ);

        void Follow()
        {
            var hips = figure.Hips;
            // Shadow and stars are children of the player, so a jump would carry the shadow up.
            // Taking off the player's height cancels that: at height 2 it is placed at -1.94,
            // still 0.06 above the ground. The hips' z keeps it under the body in a roll or fall.
            shadow.At(0, Shapes.ShadowHeight - world.Player.Location.Y, hips.Z);
            stars.Active = world.Game.IsDizzy;
            stars.At(0, hips.Y + 2.7f, hips.Z).Turned(0, 240 * Time.InScene, 0);
        }
    }
}
