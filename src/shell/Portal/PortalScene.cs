namespace Zintavo.Shell.Portal;

/// <summary>The scene "ParentsPortal": a page in each language, of which the manager opens one.</summary>
public static class PortalScene
{
    public const string Name = "ParentsPortal";

    public static Node Build()
    {
        var portal = new ParentsPortalmanager();
        return new Node
        {
            portal,
            new Meadow(),
            new PortalPage(portal, new PortalTexts(IsHebrew: false)).As(out portal.en),
            new PortalPage(portal, new PortalTexts(IsHebrew: true)).As(out portal.he),
            Kit.BackButton(portal.exitToMain),
        };
    }
}
