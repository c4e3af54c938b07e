namespace Zintavo.TestSupport;

/// <summary>Pictures for the camera in tests.</summary>
public static class TestFaces
{
    /// <summary>A public-domain portrait, facing the camera, from the Debian package python-matplotlib-data.</summary>
    public const string Portrait = "/usr/share/matplotlib/mpl-data/sample_data/grace_hopper.jpg";
}
