namespace Zintavo.Face.Mask;

/// <summary>The mask model's object. The first one outlives its scene, and later ones destroy themselves.</summary>
public sealed class ARBaseFaceModel : Component
{
    static readonly Lazy<MaskMesh> mesh = new(TigerMask.Build);

    public static ARBaseFaceModel? instance { get => field.Alive(); private set; }

    public static MaskMesh Mesh => mesh.Value;

    /// <summary>Where the last frame with a face put the mask.</summary>
    public MaskPlacement Placement { get; set; }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Stage.Persist(Node);
    }
}
