/*
 * Builds the scene's node tree and fills in the TunnelWorld through which its components reach
 * each other. Components receive the world while some of its fields are still null, so their
 * constructors must not read fields that are set later. The order in Build follows what each
 * constructor needs: speech, game manager, screens, then the score manager with the screens'
 * labels.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.ColorTunnel.Play;
using Zintavo.Games.WordGames.ColorTunnel.Words;

namespace Zintavo.Games.WordGames.ColorTunnel.Scenes;

public static class ColorTunnelScene
{
    static readonly ParticleStyle Trail =
        new() { Rate = 40, Heading = (60, 120), Speed = (160, 320), Life = (0.4f, 0.7f), Size = (12, 26), Area = new(50, 10) };

    static readonly ParticleStyle Burst = new()
    {
        Picture = Kit.IconPicture("star"),
        Speed = (250, 700),
        Size = (20, 44),
        Spin = (-300, 300),
        Drag = 2.5f,
    };

    public static SceneEntry Entry { get; } = new("ColorTunnel", Build);

    static Node Build()
    {
        // Audio and View are set first, because the speech component takes the effects source and
        // PlayerMovement takes the view itself while the tree is being built.
        var world = new TunnelWorld
        {
            Audio = new AudioManager(),
            View = new View3D { FogColor = TunnelThings.Fog, FogStart = 30, FogEnd = Tunnel.SpawnerZ + 6 },
        };
        var speech = new SpeechColorTunnel(world) { sourcesAudio = [world.Audio.Effects] };
        var skins = new SkinManager(world);
        world.Game = new ColorTunnelGameManager(world) { speechColorTunnel = speech };
        // The manager and the screens need each other: the screens bind their buttons to the
        // manager's methods, so the manager is made first and gets the screens afterwards.
        var screens = world.Game.Screens = new TunnelScreens(world.Game, skins);
        var (trail, burst) = (new Particles(Trail) { Emitting = false }, new Particles(Burst));
        var player = Player(world);

        // Pipe, spawner, movement and particles start disabled, and the manager's StartButton
        // enables them. The particles lie outside the 3D view, so their node is moved to the
        // player's place on the screen when the scene starts.
        return new Node
        {
            Kit.Backdrop("color_tunnel/sky"),
            world.View.With(
                new Solid("Pipe", TunnelThings.Pipe) { Glow = 0.9f }.With(world.Pipe = new PipeMove { Enabled = false }),
                new Solid("Spawner").With(world.Spawner = new Spawner(world) { Enabled = false }),
                new Solid("Skin")
                {
                    player,
                    new Solid("Shadow", TunnelThings.Shadow) { Translucent = true }.At(0, 0.15f - Tunnel.WallRadius, 0)
                        .As(out var shadow),
                }
                    .With(world.Movement = new PlayerMovement(world.View))),
            new Node("Particles") { trail.At(0, 30), burst }.As(out var particles)
                .With(world.Particles = new PlayerParticleController(trail, burst) { Enabled = false }),
            screens,
            PracticeRig.Build(speech),
            screens.WordButtons,
            world.Audio,
            world.Game,
            skins,
            (world.Score = new ScoreManager(world, screens.scoreText, screens.tokenText)),
            new Callbacks
            {
                Started = () => particles.Position = world.View.WorldToScreen(player.WorldLocation),
                // A shadow with nothing above it is left when the player is hidden after a game over.
                LateUpdate = () => shadow.Alpha = player.Alpha,
            },
            Interruptions.PauseAndResume(speech.PauseGame, speech.ResumeGame),
        };
    }

    /// <summary>
    /// Also sets world.Player, besides returning the solid that Build places in the tree.
    /// </summary>
    static Solid Player(TunnelWorld world)
    {
        var player = new Solid("Player") { Glow = 0.25f }.At(0, -Tunnel.TrackRadius, 0);
        return player.With(world.Player = new Play.Collision(world),
            new Animator(new AnimationClip("Hover", 1.4f, loops: true).Pose(t =>
        {
            // Lift and tilt are a quarter turn apart: at t = 0 the tilt is 5 degrees and the lift
            // 0, at t = 0.25 the lift is 0.08 and the tilt 0. The lift is added to the track's
            // height, since At sets the whole position.
            var (bob, sway) = MathF.SinCos(MathF.Tau * t);
            player.At(0, 0.08f * bob - Tunnel.TrackRadius, 0).Turned(0, 0, 5 * sway);
        })));
    }
}
