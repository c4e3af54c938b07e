/*
 * Makes the solids and meshes of the tunnel, measured by Tunnel's angles and radii. Group and
 * Changer return new solids on each call, whose Obstacle components carry the angle, span and hue
 * by which a meeting is judged. The meshes come from Shared, which builds one at the first request
 * for its key and hands out the same one afterwards. A key must therefore hold everything that can
 * vary in the shape.
 */
using Zintavo.Games.WordGames.ColorTunnel.Play;

namespace Zintavo.Games.WordGames.ColorTunnel.Scenes;

/// <summary>The meshes of everything in the tunnel, each built once.</summary>
public static class TunnelThings
{
    public static readonly Color Fog = Color.Hex(0xFFF1DC);

    /// <summary>
    /// A piece reaches from radius 2.5 to 4.9, across the player's track at 3.7 and just short of
    /// the wall. Seam is in degrees and is cut from both ends: a span of 90 is drawn as 88.4, while
    /// Obstacle still judges the full 90.
    /// </summary>
    const float Inner = 2.5f, Outer = Tunnel.WallRadius - 0.1f, Thickness = 0.6f, Seam = 0.8f;

    /// <summary>
    /// Keys compare by value and by type, so a skin's (int, Hue) never meets a piece's (float,
    /// Hue).
    /// </summary>
    static readonly Dictionary<object, Mesh> meshes = [];

    /// <summary>Ribs and rails with the stars between them, over a floor that runs all the way round.</summary>
    public static Mesh Pipe => Shared(nameof(Pipe), mesh =>
    {
        const int Sides = 20, RingsInPeriod = 4;
        // The period is 13.2 long, which gives rings of 3.3, and each side covers 18 degrees.
        const float Ring = PipeMove.Period / RingsInPeriod, Side = 360f / Sides;
        Color[] tiles = [Color.Hex(0xDCCFFF), Color.Hex(0xF4EEFF), Color.Hex(0xFFD9F0)];
        // Starts at z = -9.9, behind the camera, and ends at 85.8. The pipe slides up to 13.2
        // towards the player before it jumps back, and even then it reaches 72.6, beyond the
        // spawner at 70.
        for (var ring = -3; ring * Ring < Tunnel.SpawnerZ + PipeMove.Period; ring++)
        {
            // The added 4 keeps the beat from going negative: ring -3 gives 1, as ring 1 does.
            var (near, far, beat) = (ring * Ring, (ring + 1) * Ring, (ring + RingsInPeriod) % RingsInPeriod);
            for (var side = 0; side < Sides; side++)
            {
                var (from, to) = ((side - 0.5f) * Side, (side + 0.5f) * Side);
                // Reads as beat >= 2 and (side % 5 is 2 or 3): two rings in four have openings,
                // each two sides wide, four times round. The sides at the bottom stay closed.
                var isWindow = beat >= 2 && side % 5 is 2 or 3;
                // Beat 0 has a colour of its own and the rest alternate. Both 4 rings and 20 sides
                // are even, so the pattern meets itself after a period and all the way round.
                if (!isWindow) mesh.Polygon(tiles[beat == 0 ? 2 : (ring + side) & 1], Wall(from, near), Wall(from, far),
                    Wall(to, far), Wall(to, near));
            }
        }

        static Vector3 Wall(float angle, float z) => Tunnel.At(angle, Tunnel.WallRadius, z);
    });

    /// <summary>
    /// Zip stops at the shorter list, so there must be a hue for each piece. A piece's mesh is
    /// centred on angle 0 and turned to its middle, the same angle its Obstacle gets. Tokens have
    /// span 0 and are caught by Obstacle's TokenReach alone.
    /// </summary>
    public static Solid Group(GroupPlan plan, Hue[] hues) => new(plan.Name)
    {
        plan.Pieces.Zip(hues, (middle, hue) =>
            new Solid("Obstacle", Piece(plan.Span, hue)) { Glow = 0.8f }.Turned(0, 0, middle)
                .With(new Obstacle(Thing.Obstacle, middle, plan.Span, hue))),
        plan.Tokens.Select(angle => new Solid("Token", Token) { Location = Tunnel.At(angle, Tunnel.TrackRadius), Glow = 0.5f }
            .Turned(0, 0, angle).With(new Obstacle(Thing.Token, angle, 0, null) { rotationSpeed = 160 })),
    };

    /// <summary>A curtain of coloured bubbles round the whole tunnel.</summary>
    public static Solid Changer(Hue hue)
    {
        const int Bubbles = 14;
        var curtain = Shared((nameof(Changer), hue), mesh =>
        {
            for (var i = 0; i < Bubbles; i++)
            {
                var at = Tunnel.At(360f * i / Bubbles, Tunnel.TrackRadius);
                // The ball's radius is 0.62, so at 0.64 the sign lies just before its near side,
                // facing the player.
                Sign(mesh.Ball(at, 0.62f, hue.Color, 10), hue, at - Vector3.UnitZ * 0.64f, 0.32f);
            }
        });
        var solid = new Solid("ColorChanger", curtain) { Glow = 0.5f, Alpha = 0.8f };
        // With a span of 360 the clearance is never above 0, so the changer is met at any angle,
        // even between two bubbles. The Obstacle sits on a child because it reads its angle from
        // the MainObstacles on its parent.
        return new Solid("Changer") { solid.With(new Obstacle(Thing.ColorChanger, 0, 360, hue)) };
    }

    /// <summary>The player as a bunny, a rocket or a flying saucer, with its colour's sign on its back.</summary>
    public static Mesh Skin(int skin, Hue hue) => Shared((skin, hue), mesh =>
    {
        const float R = Tunnel.PlayerRadius;
        var pale = hue.Color.Lighter(0.6f);
        if (skin == 0) mesh.Ball(Vector3.Zero, R, hue.Color, 18);
        if (skin == 1) mesh.Ball(new(0, 0, 0.5f), new Vector3(R * 0.9f, R * 0.9f, R + 0.5f), hue.Color, 18)
            .Box(new(0, R, 0), new(0.1f, 0.6f, 0.7f), pale);
        if (skin == 2) mesh.Ball(new(0, -0.3f, 0.1f), new Vector3(R * 1.7f, 0.18f, R * 1.2f), pale, 18)
            .Ball(Vector3.Zero, R * 0.95f, hue.Color, 18);
        // Draws the paired parts from one offset, mirrored by side.
        foreach (var side in (int[])[-1, 1])
        {
            if (skin == 0) mesh.Ball(new(side * 0.27f, R + 0.22f, 0.1f), new Vector3(0.16f, 0.42f, 0.12f), hue.Color)
                .Ball(new(side * 0.42f, -0.45f, -0.25f), 0.2f, pale);
            if (skin == 1) mesh.Ball(new(side * 0.7f, -0.2f, 0), new Vector3(0.45f, 0.09f, 0.4f), pale);
            if (skin == 2) mesh.Ball(new(side * 0.85f, -0.2f, -0.3f), 0.12f, Palette.Gold)
                .Ball(new(side * 0.3f, R + 0.2f, 0), 0.11f, Palette.Gold);
        }
        // The bodies reach back to -R at the furthest, the long one too: 0.5 - (R + 0.5) = -R. The
        // extra 0.01 keeps the sign in front of them.
        Sign(mesh, hue, new Vector3(0, 0.12f, -R - 0.01f), 0.34f);
    });

    public static Mesh Shadow => Shared(nameof(Shadow), mesh => mesh.Disc(Vector3.Zero, 0.6f, Palette.Ink.WithAlpha(0.25f)));

    static Mesh Token => Shared(nameof(Token), mesh => mesh
        .Ball(Vector3.Zero, new Vector3(0.55f, 0.55f, 0.14f), Palette.Gold, 14)
        .Ball(Vector3.Zero, new Vector3(0.36f, 0.36f, 0.18f), Palette.Gold.Lighter(0.5f), 14));

    static Mesh Piece(float span, Hue hue) => Shared((span, hue), mesh =>
    {
        // The arc is made of flat steps of about 9 degrees: a span of 90 gives 10, a span of 100
        // gives 11.
        var (steps, half) = ((int)(span / 9), span / 2 - Seam);
        var rim = hue.Color.Darker(0.2f);
        for (var step = 0; step < steps; step++)
        {
            var (from, to) = (float.Lerp(-half, half, (float)step / steps), float.Lerp(-half, half, (step + 1f) / steps));
            mesh.Polygon(hue.Color, Tunnel.At(from, Outer), Tunnel.At(from, Inner), Tunnel.At(to, Inner), Tunnel.At(to, Outer))
                .Polygon(rim, Tunnel.At(from, Inner), Tunnel.At(from, Inner, Thickness), Tunnel.At(to, Inner, Thickness),
                    Tunnel.At(to, Inner));
        }
        // Closes the two cut ends. Back and outer side are left out, because a group is removed at
        // z = -2.5, before it could pass the camera at -7.5.
        mesh.Polygon(rim, Tunnel.At(half, Outer), Tunnel.At(half, Inner), Tunnel.At(half, Inner, Thickness),
            Tunnel.At(half, Outer, Thickness))
            .Polygon(rim, Tunnel.At(-half, Inner), Tunnel.At(-half, Outer), Tunnel.At(-half, Outer, Thickness),
                Tunnel.At(-half, Inner, Thickness));
        var signs = (int)(span / 28);
        for (var i = 0; i < signs; i++)
        {
            // Spreads the signs evenly about the middle: a span of 90 has 3, at -30, 0 and 30
            // degrees.
            var angle = span * ((i + 0.5f) / signs - 0.5f);
            Sign(mesh, hue, Tunnel.At(angle, Tunnel.TrackRadius, -0.05f), 0.62f, angle);
        }
    });

    static void Sign(MeshBuilder mesh, Hue hue, Vector3 centre, float radius, float degrees = 0)
    {
        var corners = Array.ConvertAll(hue.Sign, corner =>
            centre + Vector3.Transform(new Vector3(corner * radius, 0), Solid.Angles(0, 0, degrees)));
        // A fan of triangles from the centre, which also fills outlines with inward corners such
        // as the star. The modulo joins the last corner to the first.
        for (var i = 0; i < corners.Length; i++) mesh.Polygon(Color.White, centre, corners[i], corners[(i + 1) % corners.Length]);
    }

    static Mesh Shared(object key, Action<MeshBuilder> build)
    {
        if (meshes.TryGetValue(key, out var made)) return made;
        var builder = new MeshBuilder();
        build(builder);
        return meshes[key] = builder.Build();
    }
}
