namespace Zintavo.Face.Live;

/// <summary>A panel with a "face detected" picture, which has to go when a new face check begins.</summary>
public interface IDetectedImageOwner
{
    void HideDetectedImage();
}
