using Zintavo.Shell.Permissions;

namespace Zintavo.Shell.Menu;

/// <summary>A child's card on the users screen.</summary>
public sealed class UserComponent(Label userNameText, Sprite userPhoto) : Component
{
    public int userCode { get; private set; }

    public Picture? Photo => userPhoto.Picture;

    /// <param name="userImage">A picture in base64. Without one that can be read, the card keeps its own.</param>
    public void setUserComponent(string userName, int code, string userImage)
    {
        Node.Name = userNameText.Text = userName;
        userCode = code;
        if (userImage == "") return;
        Log.Info(Secrets.HideInReply(userImage));
        userPhoto.ShowBase64(userImage);
    }

    public void selectUser()
    {
        if (Stage.Find<PermissionsManager>()!.HasAllPermissions()) ManagerUI.instanse?.AuthorizateID(userCode);
        else Log.Info("Error: user didnt give permissions!");
    }
}
